namespace Plimvora.Platform.Scene;

/// <summary>
/// A text drawn at its node. In the world, size is in world units; on the canvas, in canvas units.
/// The renderer keeps one texture per distinct text, so changing it every frame is to be avoided.
/// </summary>
public sealed class TextData
{
    private string textValue = "";
    private Color colorValue = Color.white;
    private Color outlineColorValue = Color.clear;
    private float outlineWidthValue;
    private float fontSizeValue = 48f;
    private bool boldValue = true;
    private string fontValue = FontNames.Main;
    private string languageValue = "";
    private bool wrapValue = true;
    private float maxWidthValue;
    private TextAlign alignmentValue = TextAlign.Center;
    private int sortingOrderValue;

    public string text { get => textValue; set => SceneLook.Set(ref textValue, value); }
    public Color color { get => colorValue; set => SceneLook.Set(ref colorValue, value); }
    public Color outlineColor { get => outlineColorValue; set => SceneLook.Set(ref outlineColorValue, value); }
    public float outlineWidth { get => outlineWidthValue; set => SceneLook.Set(ref outlineWidthValue, value); }
    public float fontSize { get => fontSizeValue; set => SceneLook.Set(ref fontSizeValue, value); }
    public bool bold { get => boldValue; set => SceneLook.Set(ref boldValue, value); }
    /// <summary>The font family by name (<see cref="FontNames"/>); empty is the game's main font.</summary>
    public string font { get => fontValue; set => SceneLook.Set(ref fontValue, value); }
    /// <summary>The language the text is written in ("ja", "zh-Hant" …; empty when unknown): it picks the regional shapes of Chinese characters.</summary>
    public string language { get => languageValue; set => SceneLook.Set(ref languageValue, value); }
    /// <summary>Whether a text too long for one line of its box may break onto more lines before it shrinks.</summary>
    public bool wrap { get => wrapValue; set => SceneLook.Set(ref wrapValue, value); }
    /// <summary>For a text without a rectangle (in the world): the widest it may be drawn, in its own units; 0 is unbounded.</summary>
    public float maxWidth { get => maxWidthValue; set => SceneLook.Set(ref maxWidthValue, value); }
    public TextAlign alignment { get => alignmentValue; set => SceneLook.Set(ref alignmentValue, value); }
    public int sortingOrder { get => sortingOrderValue; set => SceneLook.Set(ref sortingOrderValue, value); }
}
