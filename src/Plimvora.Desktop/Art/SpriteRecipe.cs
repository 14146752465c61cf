using SkiaSharp;

namespace Plimvora.Desktop.Art;

/// <summary>One sprite to draw: its name, its size in pixels, its nine-slice insets, and either the painter that
/// draws it (into a canvas whose origin is the sprite's top-left corner) or the sprites it stacks, bottom first.</summary>
internal sealed record SpriteRecipe(string Name, int Width, int Height, Action<SKCanvas>? Paint)
{
    public int SliceLeft { get; init; }
    public int SliceTop { get; init; }
    public int SliceRight { get; init; }
    public int SliceBottom { get; init; }

    /// <summary>Other sprites of the same size drawn one over another, for coats that combine two layers.</summary>
    public IReadOnlyList<string> Stack { get; init; } = [];

    public SpriteRecipe WithSlices(int left, int top, int right, int bottom) =>
        this with { SliceLeft = left, SliceTop = top, SliceRight = right, SliceBottom = bottom };
}
