using System.Numerics;
using Plimvora.Desktop.Text;
using Plimvora.Platform.Scene;
using Raylib_cs;

namespace Plimvora.Desktop.Rendering;

/// <summary>Places a text texture so its text box's lower-left corner lands on a local point.</summary>
public static class TextQuad
{
    /// <summary>Draws a text's trimmed picture over a rectangle of its node's frame.</summary>
    public static void Draw(TextTexture text, in Matrix3x2 toScreen, CanvasRect picture, float opacity)
    {
        var tint = new Color((byte)255, (byte)255, (byte)255, (byte)Math.Clamp((int)MathF.Round(opacity * 255), 0, 255));
        QuadPainter.Rect(text.Texture, text.Source, toScreen, picture.x, picture.y, picture.width, picture.height, tint);
    }

    /// <param name="unitsPerPixel">Local units one texture pixel covers.</param>
    public static void Draw(TextTexture text, in Matrix3x2 toScreen, float boxLeft, float boxBottom, float unitsPerPixel, float opacity)
    {
        var source = text.Source;
        float k = unitsPerPixel;
        // The bottom margin is the padding plus what rounding the height up added; the texture holds only the
        // inked part of that box, so the quad is moved in by what was trimmed off its left and bottom.
        float bottomMargin = text.FullHeight - text.Pad - text.ContentHeight;
        float left = boxLeft + (text.TrimLeft - text.Pad) * k;
        float bottom = boxBottom + (text.FullHeight - text.TrimTop - source.Height - bottomMargin) * k;
        var tint = new Color((byte)255, (byte)255, (byte)255, (byte)Math.Clamp((int)MathF.Round(opacity * 255), 0, 255));
        QuadPainter.Rect(text.Texture, source, toScreen, left, bottom, source.Width * k, source.Height * k, tint);
    }
}
