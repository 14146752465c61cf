using System.Globalization;
using System.Text;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Save;

namespace Plimvora.UI;

/// <summary>
/// The game in eighteen languages: reads the string table, picks the language (the device's on a first start,
/// afterwards the player's choice), writes every registered text in it, switches every text to the Thai font
/// in Thai and back to its own font otherwise, and keeps the current language's texts by number.
/// </summary>
public sealed class LanguageManager
{
    public const string TableName = "StringData";
    public const int LanguageCount = 18;
    public const int ThaiLanguage = 10;

    /// <summary>The table's column names, in language-number order: each language's name written in Korean.</summary>
    public static readonly IReadOnlyList<string> oLanguages =
    [
        "한국어", "영어", "중국어(번체)", "일본어", "이탈리아어", "중국어(간체)", "독일어", "러시아어", "말레이어",
        "포르투갈어", "태국어", "아랍어", "스페인어", "인도네시아어", "터키어", "프랑스어", "베트남어", "힌디어",
    ];

    /// <summary>Each language's tag, by number: texts carry it so the renderer draws their script the way the language writes it.</summary>
    public static readonly IReadOnlyList<string> languageTags =
        ["ko", "en", "zh-Hant", "ja", "it", "zh-Hans", "de", "ru", "ms", "pt", "th", "ar", "es", "id", "tr", "fr", "vi", "hi"];

    private readonly SceneContext scene;
    private readonly List<BoundText> boundTexts = [];
    private readonly List<Node?> masks = [];
    private readonly Dictionary<string, CompositeFormat?> formats = new(StringComparer.Ordinal);
    private bool applied;

    public LanguageManager(SceneContext scene) => this.scene = scene;

    /// <summary>Column name of the current language.</summary>
    public string language { get; private set; } = oLanguages[DeviceLanguages.English];
    /// <summary>The current language's number.</summary>
    public int languageNum { get; private set; } = DeviceLanguages.English;
    /// <summary>Rows between a text's number and its row in the table: text k is row k + 1.</summary>
    public int adjustLine { get; set; } = 1;
    public List<Dictionary<string, object>> data { get; private set; } = [];
    /// <summary>The text object of each number (none where no object shows that text).</summary>
    public List<TextData?> gameText { get; } = [];
    /// <summary>The current language's text of every number the table holds.</summary>
    public List<string> gameString { get; } = [];
    /// <summary>Each text object's own font, recorded when it was registered, by number.</summary>
    public List<string?> m_oOriginFontList { get; } = [];
    public string m_oThaiFont { get; set; } = FontNames.Thai;
    /// <summary>The covers over the language window's buttons, by language number; the current one is hidden.</summary>
    public IReadOnlyList<Node?> languageMask => masks;

    /// <summary>
    /// After every language change: for the owners of texts they write while the game runs (counts, states,
    /// countdowns), so those switch language at once too.
    /// </summary>
    public event Action? LanguageChanged;

    /// <summary>Reads the table and applies the saved language (the device's on a first start).</summary>
    public void Initialize()
    {
        var reader = new CSVReader(scene);
        data = reader.Read(TableName, hideLog: true);
        if (!reader.fileFound) scene.log.Warning($"The string table \"{TableName}\" was not found: texts show their number.");
        StringTableCheck.Warn(scene.log, TableName, data, oLanguages, DeviceLanguages.English);
        m_oOriginFontList.Clear();
        foreach (var text in gameText) m_oOriginFontList.Add(text?.font);
        int saved = scene.Ports.Prefs.GetInt(Keys.LANGUAGE, -1);
        if (saved is < -1 or >= LanguageCount)
        {
            scene.log.Warning($"The saved language {saved} is not one of 0-{LanguageCount - 1}: the device's language is used.");
            saved = -1;
        }
        LanguageSet(saved);
    }

    /// <summary>The device language's number (Malay and Hindi never come from the device).</summary>
    public int GetLanguageNum() => DeviceLanguages.Number(scene.Ports.Device.SystemLanguage);

    /// <summary>Switches every text on screen to language num; the language window's buttons call it with their number.</summary>
    public void LanguageSet(int num)
    {
        var prefs = scene.Ports.Prefs;
        if (num == -1 || !prefs.GetBool(Keys.IS_SET_LANGUAGE, false))
        {
            num = GetLanguageNum();
            prefs.SetBool(Keys.IS_SET_LANGUAGE, true);
        }
        if (num is < 0 or >= LanguageCount)
        {
            // Not a language of the table: show English, and keep the saved choice as it was.
            scene.log.Warning($"{TableName}: language {num} is not one of 0-{LanguageCount - 1} (no such column); every row shows its English text.");
            num = DeviceLanguages.English;
        }
        else prefs.SetInt(Keys.LANGUAGE, num);
        languageNum = num;
        language = oLanguages[num];
        applied = true;

        gameString.Clear();
        for (int k = 0; k + adjustLine < data.Count; k++) gameString.Add(Cell(k, num));
        for (int k = 0; k < gameText.Count && k + adjustLine < data.Count; k++)
            if (gameText[k] is { } text) Show(text, k < m_oOriginFontList.Count ? m_oOriginFontList[k] : text.font, gameString[k]);
        foreach (var bound in boundTexts) Show(bound.Text, bound.OwnFont, bound.Compose(this));

        foreach (var mask in masks) mask?.SetActive(true);
        if (num < masks.Count) masks[num]?.SetActive(false);
        LanguageChanged?.Invoke();
    }

    /// <summary>Text k in the current language; the English text where the table has none, "#k" when the row is missing.</summary>
    public string Text(int k)
    {
        if (k >= 0 && k < gameString.Count) return gameString[k];
        if (!applied && k >= 0 && k + adjustLine < data.Count) return Cell(k, languageNum);
        return "#" + k.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Text k with its "{0}" … filled in. A text whose placeholders the values cannot fill is shown as written
    /// rather than stopping the game; the table's check has named it already.
    /// </summary>
    public string Format(int k, params object[] args)
    {
        string text = Text(k);
        if (!formats.TryGetValue(text, out var format)) formats[text] = format = TextPlaceholders.TryParse(text);
        return format is not null && format.MinimumArgumentCount <= args.Length
            ? string.Format(CultureInfo.InvariantCulture, format, args)
            : text;
    }

    /// <summary>The text of row 0 in a language's own column: the language's name in its own script.</summary>
    public string NativeName(int num) =>
        num is >= 0 and < LanguageCount && data.Count > 0 && data[0].TryGetValue(oLanguages[num], out var name)
            ? Convert.ToString(name, CultureInfo.InvariantCulture) ?? oLanguages[num]
            : oLanguages[num];

    /// <summary>
    /// Registers a text object that shows text k. The first object of a number is its entry of
    /// <see cref="gameText"/>; later ones show the same row. Once a language is set it is written at once.
    /// </summary>
    public TextData Register(TextData text, int k)
    {
        while (gameText.Count <= k) gameText.Add(null);
        while (m_oOriginFontList.Count < gameText.Count) m_oOriginFontList.Add(null);
        if (gameText[k] is null)
        {
            gameText[k] = text;
            m_oOriginFontList[k] = text.font;
            // A number beyond the table's last row leaves its text as it is.
            if (applied && k + adjustLine < data.Count) Show(text, text.font, Text(k));
        }
        else Register(text, manager => manager.Text(k));
        return text;
    }

    /// <summary>Registers a text made from table texts (a title with its level number); rewritten at every language change.</summary>
    public TextData Register(TextData text, Func<LanguageManager, string> compose)
    {
        var bound = new BoundText(text, text.font, compose);
        boundTexts.Add(bound);
        if (applied) Show(text, bound.OwnFont, compose(this));
        return text;
    }

    /// <summary>Writes a composed text again now, for a text whose parts changed without a change of language.</summary>
    public void Refresh(TextData text)
    {
        if (!applied) return;
        foreach (var bound in boundTexts)
            if (bound.Text == text) Show(text, bound.OwnFont, bound.Compose(this));
    }

    /// <summary>Registers the cover over language num's button in the language window.</summary>
    public void RegisterMask(int num, Node mask)
    {
        while (masks.Count <= num) masks.Add(null);
        masks[num] = mask;
        mask.SetActive(!applied || num != languageNum);
    }

    private void Show(TextData text, string? ownFont, string value)
    {
        text.font = languageNum == ThaiLanguage ? m_oThaiFont : ownFont ?? FontNames.Main;
        text.language = languageTags[languageNum];
        text.text = value;
    }

    /// <summary>
    /// The table's text of number k in language num, else English, else any language, else its number. A text
    /// whose placeholders cannot take the game's values gives way to the English one; when English cannot
    /// either, it is shown as written.
    /// </summary>
    private string Cell(int k, int num)
    {
        var row = data[k + adjustLine];
        string? own = Value(row, oLanguages[num]), english = Value(row, oLanguages[DeviceLanguages.English]);
        if (own is not null && TextPlaceholders.Fits(k, own)) return own;
        if (english is not null && TextPlaceholders.Fits(k, english)) return english;
        if ((own ?? english) is { } asWritten) return asWritten;
        foreach (string column in oLanguages)
            if (Value(row, column) is { } any) return any;
        return "#" + k.ToString(CultureInfo.InvariantCulture);
    }

    private static string? Value(Dictionary<string, object> row, string column)
    {
        if (!row.TryGetValue(column, out var value)) return null;
        string? text = Convert.ToString(value, CultureInfo.InvariantCulture);
        return string.IsNullOrWhiteSpace(text) ? null : text;
    }

    private sealed record BoundText(TextData Text, string OwnFont, Func<LanguageManager, string> Compose);
}
