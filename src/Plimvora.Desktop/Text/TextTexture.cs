using Raylib_cs;

namespace Plimvora.Desktop.Text;

/// <summary>
/// One rasterized text on the graphics card. The texture is the text's box (as wide as the text, one line box
/// high per line) with <see cref="Pad"/> pixels around it for the outline and antialiasing.
/// </summary>
public sealed class TextTexture
{
    internal TextTexture(TextKey key, Texture2D texture, float contentWidth, float contentHeight, int pad)
    {
        Key = key;
        Texture = texture;
        ContentWidth = contentWidth;
        ContentHeight = contentHeight;
        Pad = pad;
    }

    public TextKey Key { get; }
    public Texture2D Texture { get; }
    public float ContentWidth { get; }
    public float ContentHeight { get; }
    public int Pad { get; }
    /// <summary>The text's rendering size; drawing at another size scales the texture.</summary>
    public int PixelSize => Key.PixelSize;
    internal long LastUsedFrame { get; set; }
    internal LinkedListNode<TextTexture>? Recency { get; set; }
}
