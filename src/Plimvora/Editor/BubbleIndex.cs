using Plimvora.Platform.Widgets;

namespace Plimvora.Editor;

/// <summary>A palette toggle of the under or over codes with the code it stands for (the counter stands for 5).</summary>
public sealed record BubbleIndex(Toggle toggle, int specialIndex);
