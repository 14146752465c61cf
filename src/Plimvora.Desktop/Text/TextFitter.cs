using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Text;

/// <summary>
/// Lays texts into their boxes with the real shaped widths of their glyphs, and remembers each answer, so a
/// label costs its measuring once. A line box has some room above the letters and below them: a text counts as
/// fitting when its lines stand at most <see cref="HeightAllowance"/> times the box's height.
/// </summary>
public sealed class TextFitter
{
    public const float HeightAllowance = 1.2f;
    /// <summary>How far, as a share of the size, a letter's ink may reach past its advance at either end of a line.</summary>
    public const float InkOverhang = 0.05f;
    private const int Remembered = 4096;

    private readonly TextRasterizer rasterizer;
    private readonly Dictionary<(string Text, int Size, int Width, int Height, bool Wrap, bool Bold, string Font, string Language), TextFit.Result> known = [];

    private readonly Dictionary<(string Text, int Size, bool Bold, string Font, string Language), (float Width, float Height)> measured = [];

    public TextFitter(TextRasterizer rasterizer) => this.rasterizer = rasterizer;

    /// <summary>A text as it is drawn in its box: its lines, the pixel size they are shaped at, and the scale from that size to the box.</summary>
    public readonly record struct Placed(string Text, int PixelSize, float Scale, float Width, float Height);

    /// <summary>
    /// Where a text at pixelSize ends up in a box of these pixels: fitted, shaped at a whole pixel size, and
    /// never wider than the box (the last pixels of rounding are taken off by drawing a little smaller).
    /// </summary>
    public Placed Place(TextData text, float pixelSize, float boxWidth, float boxHeight)
    {
        var fit = Fit(text, pixelSize, boxWidth, boxHeight);
        (boxWidth, boxHeight) = InsideOutline(text, pixelSize, boxWidth, boxHeight);
        int size = Math.Max(1, (int)MathF.Round(MathF.Min(pixelSize * fit.Scale, 512f)));
        var key = (fit.Text, size, text.bold, text.font ?? "", text.language ?? "");
        if (!measured.TryGetValue(key, out var wh))
        {
            if (measured.Count >= Remembered) measured.Clear();
            wh = rasterizer.Measure(new TextKey(fit.Text, size, 0, 0, 0, text.bold, TextAlign.Center, key.Item4, key.Item5));
            measured[key] = wh;
        }
        float k = pixelSize * fit.Scale / size;
        if (boxWidth > 0 && wh.Width * k > boxWidth) k = boxWidth / MathF.Max(wh.Width, 1);
        return new Placed(fit.Text, size, k, wh.Width * k, wh.Height * k);
    }

    public TextFit.Result Fit(TextData text, float pixelSize, float boxWidth, float boxHeight)
    {
        if (string.IsNullOrEmpty(text.text) || pixelSize < 2f) return new TextFit.Result(text.text, 1f);
        (boxWidth, boxHeight) = InsideOutline(text, pixelSize, boxWidth, boxHeight);
        int size = (int)MathF.Round(MathF.Min(pixelSize, 512f));
        var key = (text.text, size, (int)boxWidth, (int)boxHeight, text.wrap, text.bold, text.font ?? "", text.language ?? "");
        if (known.TryGetValue(key, out var result)) return result;
        if (known.Count >= Remembered) known.Clear();
        result = Measure(text, size, boxWidth, boxHeight);
        known[key] = result;
        return result;
    }

    // The outline is stroked around the letters, outside their shapes, and a bold letter's ink reaches a little
    // past its advance at the ends of a line: the letters get the box less both on each side, so what is drawn
    // stays inside the box. A box side of 0 or less still does not limit.
    private static (float Width, float Height) InsideOutline(TextData text, float pixelSize, float boxWidth, float boxHeight)
    {
        bool outlined = text.outlineWidth > 0 && text.outlineColor.a > 0 && text.fontSize > 0;
        float outline = outlined ? 2 * text.outlineWidth * pixelSize / text.fontSize : 0;
        float overhang = 2 * InkOverhang * pixelSize;
        return (boxWidth > 0 ? MathF.Max(1, boxWidth - outline - overhang) : boxWidth, boxHeight > 0 ? MathF.Max(1, boxHeight - outline) : boxHeight);
    }

    // Apart from Fit, so the measuring closure is made only for a text not met before, not at every lookup.
    private TextFit.Result Measure(TextData text, int size, float boxWidth, float boxHeight)
    {
        var probe = new TextKey("", size, 0, 0, 0, text.bold, TextAlign.Center, text.font ?? "", text.language ?? "");
        return TextFit.Fit(text.text, size, boxWidth, boxHeight * HeightAllowance, text.wrap,
            candidate => rasterizer.Measure(probe with { Text = candidate }));
    }
}
