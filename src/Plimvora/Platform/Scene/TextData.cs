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
    /// <summary>The font family by name (<see cref="FontNames"/>); empty is the game's main font.</summary>
    public string font { get; set; } = FontNames.Main;
    /// <summary>The language the text is written in ("ja", "zh-Hant" …; empty when unknown): it picks the regional shapes of Chinese characters.</summary>
    public string language { get; set; } = "";
    /// <summary>Whether a text too long for one line of its box may break onto more lines before it shrinks.</summary>
    public bool wrap { get; set; } = true;
    /// <summary>For a text without a rectangle (in the world): the widest it may be drawn, in its own units; 0 is unbounded.</summary>
    public float maxWidth { get; set; }
    public TextAlign alignment { get; set; } = TextAlign.Center;
    public int sortingOrder { get; set; }
}
