namespace Plimvora.Desktop.Text;

/// <summary>
/// A text drawn into pixels and not yet on the graphics card: drawn on a worker, put on a page by the thread
/// that owns the window. <see cref="Pixels"/> holds the inked part only (<see cref="TextMetrics.TrimWidth"/> × 4
/// bytes a row).
/// </summary>
public sealed record RasterizedText(TextKey Key, byte[] Pixels, TextMetrics Sizes);
