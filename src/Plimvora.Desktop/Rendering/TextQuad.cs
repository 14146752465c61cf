using System.Numerics;
using Plimvora.Desktop.Text;
using Raylib_cs;

namespace Plimvora.Desktop.Rendering;

/// <summary>Places a text texture so its text box's lower-left corner lands on a local point.</summary>
public static class TextQuad
{
    /// <param name="unitsPerPixel">Local units one texture pixel covers.</param>
    public static void Draw(TextTexture text, in Matrix3x2 toScreen, float boxLeft, float boxBottom, float unitsPerPixel, float opacity)
    {
        var texture = text.Texture;
        float k = unitsPerPixel;
        // The texture's bottom margin is the padding plus what rounding the height up added.
        float bottomMargin = texture.Height - text.Pad - text.ContentHeight;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var tint = new Color((byte)255, (byte)255, (byte)255, (byte)Math.Clamp((int)MathF.Round(opacity * 255), 0, 255));
        QuadPainter.Rect(texture, source, toScreen, boxLeft - text.Pad * k, boxBottom - bottomMargin * k, texture.Width * k, texture.Height * k, tint);
    }
}
