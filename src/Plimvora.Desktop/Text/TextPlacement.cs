using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Text;

/// <summary>
/// Where a fitted text's picture stands in its box: against the side its alignment names, its line box centred
/// from top to foot. Letters that would still reach past the box's top or foot (marks some scripts stack beyond
/// their line, such as Thai vowels written below) are moved back inside as far as the box leaves room.
/// </summary>
public static class TextPlacement
{
    /// <summary>Arabic reads from the right: a text set against one side of its box goes against the other.</summary>
    public static TextAlign Alignment(TextAlign alignment, string lines) =>
        alignment != TextAlign.Center && TextRuns.StartsRightToLeft(lines)
            ? (alignment == TextAlign.Left ? TextAlign.Right : TextAlign.Left)
            : alignment;

    /// <summary>
    /// The rectangle the trimmed picture of a text with these sizes covers in a box, at k box units per texel.
    /// </summary>
    public static CanvasRect Picture(in TextMetrics t, CanvasRect box, TextAlign alignment, float k)
    {
        float width = t.ContentWidth * k, height = t.ContentHeight * k;
        float left = alignment switch
        {
            TextAlign.Left => box.x,
            TextAlign.Right => box.x + box.width - width,
            _ => box.x + (box.width - width) / 2,
        };
        float bottom = box.y + (box.height - height) / 2;
        // The picture holds only the inked part of the padded line box: it is moved in by what was trimmed off.
        float bottomMargin = t.Height - t.Pad - t.ContentHeight;
        var picture = new CanvasRect(left + (t.TrimX - t.Pad) * k, bottom + (t.Height - t.TrimY - t.TrimHeight - bottomMargin) * k,
            t.TrimWidth * k, t.TrimHeight * k);
        var ink = Ink(picture, k);
        float below = box.y - ink.y, above = ink.y + ink.height - (box.y + box.height);
        float shift = below > 0 && above < 0 ? MathF.Min(below, -above)
            : above > 0 && below < 0 ? -MathF.Min(above, -below)
            : 0;
        return picture with { y = picture.y + shift };
    }

    /// <summary>The letters' ink in a picture: it keeps one clear texel around them.</summary>
    public static CanvasRect Ink(CanvasRect picture, float k) =>
        new(picture.x + k, picture.y + k, MathF.Max(0, picture.width - 2 * k), MathF.Max(0, picture.height - 2 * k));
}
