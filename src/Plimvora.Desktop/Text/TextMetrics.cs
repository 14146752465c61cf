namespace Plimvora.Desktop.Text;

/// <summary>
/// The sizes of one rasterized text: its whole padded box (<see cref="Width"/> × <see cref="Height"/>), the
/// inked part kept of it (from <see cref="TrimX"/>, <see cref="TrimY"/>), and the text's own box inside the padding.
/// </summary>
public readonly record struct TextMetrics(int Width, int Height, int TrimX, int TrimY, int TrimWidth, int TrimHeight,
    float ContentWidth, float ContentHeight, int Pad);
