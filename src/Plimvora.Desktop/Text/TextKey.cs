using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Text;

/// <summary>
/// Everything that changes how a text's texture looks. Colours are packed RGBA8 with the alpha relative to the
/// text's own opacity, so a text fading out keeps one texture and is only drawn fainter.
/// </summary>
public readonly record struct TextKey(string Text, int PixelSize, uint Fill, uint Outline, int OutlineQuarterPixels, bool Bold, TextAlign Align, string Font = "", string Language = "")
{
    public float OutlinePixels => OutlineQuarterPixels / 4f;
}
