namespace Plimvora.Platform.Scene;

/// <summary>
/// A text drawn at its node. In the world, size is in world units; on the canvas, in canvas units.
/// The renderer keeps one texture per distinct text, so changing it every frame is to be avoided.
/// </summary>
public sealed class TextData
{
    public string text { get; set; } = "";
    public Color color { get; set; } = Color.white;
    public Color outlineColor { get; set; } = Color.clear;
    public float outlineWidth { get; set; }
    public float fontSize { get; set; } = 48f;
    public bool bold { get; set; } = true;
    public TextAlign alignment { get; set; } = TextAlign.Center;
    public int sortingOrder { get; set; }
}
