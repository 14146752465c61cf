using Plimvora.Platform.Scene;

namespace Plimvora.Editor;

/// <summary>The palette's picture of the brush: its four layers and the counter's number.</summary>
public sealed class BrushPreview(UiImage color0, UiImage color1, UiImage under, UiImage over, TextData count)
{
    public UiImage color0 { get; } = color0;
    public UiImage color1 { get; } = color1;
    public UiImage under { get; } = under;
    public UiImage over { get; } = over;
    public TextData count { get; } = count;
}
