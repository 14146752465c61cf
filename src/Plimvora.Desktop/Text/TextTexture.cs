using Raylib_cs;

namespace Plimvora.Desktop.Text;

/// <summary>
/// One rasterized text on the graphics card: a rectangle of a shared page, or a texture of its own when it is
/// too large for a page. The rectangle is the text's box (as wide as the text, one line box high per line) with
/// <see cref="Pad"/> pixels around it for the outline and antialiasing, cut down to the part with ink.
/// </summary>
public sealed class TextTexture
{
    internal TextTexture(TextKey key, Texture2D texture, Rectangle source, TextAtlasPage? page, in TextMetrics size)
    {
        FullWidth = size.Width;
        FullHeight = size.Height;
        TrimLeft = size.TrimX;
        TrimTop = size.TrimY;
        Key = key;
        Texture = texture;
        Source = source;
        Page = page;
        ContentWidth = size.ContentWidth;
        ContentHeight = size.ContentHeight;
        Pad = size.Pad;
        Sizes = size;
    }

    /// <summary>The sizes it was rasterized with: its padded box, the inked part kept of it, its line box.</summary>
    public TextMetrics Sizes { get; }

    public TextKey Key { get; }
    public Texture2D Texture { get; }
    /// <summary>Where the text's pixels are in <see cref="Texture"/>.</summary>
    public Rectangle Source { get; }
    /// <summary>The shared page it sits on; null when the texture is its own.</summary>
    public TextAtlasPage? Page { get; }
    public float ContentWidth { get; }
    public float ContentHeight { get; }
    public int Pad { get; }
    /// <summary>
    /// The whole rasterized box, of which <see cref="Source"/> holds only the inked part, starting
    /// <see cref="TrimLeft"/> texels from its left and <see cref="TrimTop"/> from its top.
    /// </summary>
    public int FullWidth { get; }
    public int FullHeight { get; }
    public int TrimLeft { get; }
    public int TrimTop { get; }
    /// <summary>The text's rendering size; drawing at another size scales it.</summary>
    public int PixelSize => Key.PixelSize;
    internal long LastUsedFrame { get; set; }
    internal LinkedListNode<TextTexture>? Recency { get; set; }
}
