namespace Plimvora.Desktop.Art;

/// <summary>
/// Where one sprite sits in the atlas, in pixels. The slice insets are zero except for nine-slice
/// interface sprites, whose corners keep their size while the middle stretches.
/// </summary>
public readonly record struct AtlasRegion(
    int X, int Y, int Width, int Height,
    int SliceLeft, int SliceTop, int SliceRight, int SliceBottom)
{
    /// <summary>True when any inset is set, so the sprite is meant to be drawn nine-sliced.</summary>
    public bool IsNineSlice => SliceLeft != 0 || SliceTop != 0 || SliceRight != 0 || SliceBottom != 0;
}
