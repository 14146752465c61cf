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
    private const int Remembered = 4096;

    private readonly TextRasterizer rasterizer;
    private readonly Dictionary<(string Text, int Size, int Width, int Height, bool Wrap, bool Bold, string Font, string Language), TextFit.Result> known = [];

    public TextFitter(TextRasterizer rasterizer) => this.rasterizer = rasterizer;

    public TextFit.Result Fit(TextData text, float pixelSize, float boxWidth, float boxHeight)
    {
        if (string.IsNullOrEmpty(text.text) || pixelSize < 2f) return new TextFit.Result(text.text, 1f);
        int size = (int)MathF.Round(MathF.Min(pixelSize, 512f));
        var key = (text.text, size, (int)boxWidth, (int)boxHeight, text.wrap, text.bold, text.font ?? "", text.language ?? "");
        if (known.TryGetValue(key, out var result)) return result;
        if (known.Count >= Remembered) known.Clear();
        result = Measure(text, size, boxWidth, boxHeight);
        known[key] = result;
        return result;
    }

    // Apart from Fit, so the measuring closure is made only for a text not met before, not at every lookup.
    private TextFit.Result Measure(TextData text, int size, float boxWidth, float boxHeight)
    {
        var probe = new TextKey("", size, 0, 0, 0, text.bold, TextAlign.Center, text.font ?? "", text.language ?? "");
        return TextFit.Fit(text.text, size, boxWidth, boxHeight * HeightAllowance, text.wrap,
            candidate => rasterizer.Measure(probe with { Text = candidate }));
    }
}
