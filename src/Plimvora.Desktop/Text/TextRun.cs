using SkiaSharp;

namespace Plimvora.Desktop.Text;

/// <summary>A stretch of one line drawn in one typeface and one writing direction.</summary>
public readonly record struct TextRun(int Start, int Length, SKTypeface Typeface, bool RightToLeft, int Level);
