namespace Plimvora.Platform.Scene;

/// <summary>
/// A text drawn at its node. In the world, size is in world units; on the canvas, in canvas units.
/// The renderer keeps one texture per distinct text, so changing it every frame is to be avoided.
/// </summary>
public sealed class TextData
{
    /// <summary>The node it is drawn at, told of every change so its tree's look moves.</summary>
    internal Node? Owner { get; set; }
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

    public string text { get => textValue; set { if (SceneLook.Set(ref textValue, value)) Owner?.LookChanged(); } }
    public Color color { get => colorValue; set { if (SceneLook.Set(ref colorValue, value)) Owner?.LookChanged(); } }
    public Color outlineColor { get => outlineColorValue; set { if (SceneLook.Set(ref outlineColorValue, value)) Owner?.LookChanged(); } }
    public float outlineWidth { get => outlineWidthValue; set { if (SceneLook.Set(ref outlineWidthValue, value)) Owner?.LookChanged(); } }
    public float fontSize { get => fontSizeValue; set { if (SceneLook.Set(ref fontSizeValue, value)) Owner?.LookChanged(); } }
    public bool bold { get => boldValue; set { if (SceneLook.Set(ref boldValue, value)) Owner?.LookChanged(); } }
    /// <summary>The font family by name (<see cref="FontNames"/>); empty is the game's main font.</summary>
    public string font { get => fontValue; set { if (SceneLook.Set(ref fontValue, value)) Owner?.LookChanged(); } }
    /// <summary>The language the text is written in ("ja", "zh-Hant" …; empty when unknown): it picks the regional shapes of Chinese characters.</summary>
    public string language { get => languageValue; set { if (SceneLook.Set(ref languageValue, value)) Owner?.LookChanged(); } }
    /// <summary>Whether a text too long for one line of its box may break onto more lines before it shrinks.</summary>
    public bool wrap { get => wrapValue; set { if (SceneLook.Set(ref wrapValue, value)) Owner?.LookChanged(); } }
    /// <summary>For a text without a rectangle (in the world): the widest it may be drawn, in its own units; 0 is unbounded.</summary>
    public float maxWidth { get => maxWidthValue; set { if (SceneLook.Set(ref maxWidthValue, value)) Owner?.LookChanged(); } }
    public TextAlign alignment { get => alignmentValue; set { if (SceneLook.Set(ref alignmentValue, value)) Owner?.LookChanged(); } }
    public int sortingOrder { get => sortingOrderValue; set { if (SceneLook.Set(ref sortingOrderValue, value)) Owner?.LookChanged(); } }
}
