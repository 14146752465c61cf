namespace Plimvora.UI;

/// <summary>
/// Which of the game's languages a device language starts the game in. The device reports a language tag
/// ("fr", "pt-BR", "zh-Hant", "zh-TW") or a language name ("French", "ChineseTraditional"). Malay and Hindi are
/// never chosen for the player: they can only be picked in the language window. Chinese needs its script or a
/// region that implies one; plain Chinese, like every language the game lacks, starts in English.
/// </summary>
public static class DeviceLanguages
{
    public const int English = 1;

    private static readonly Dictionary<string, int> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ko"] = 0, ["ja"] = 3, ["it"] = 4, ["de"] = 6, ["ru"] = 7, ["pt"] = 9, ["th"] = 10, ["ar"] = 11,
        ["es"] = 12, ["id"] = 13, ["in"] = 13, ["tr"] = 14, ["fr"] = 15, ["vi"] = 16,
    };

    private static readonly Dictionary<string, int> ByName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Korean"] = 0, ["ChineseTraditional"] = 2, ["Japanese"] = 3, ["Italian"] = 4, ["ChineseSimplified"] = 5,
        ["German"] = 6, ["Russian"] = 7, ["Portuguese"] = 9, ["Thai"] = 10, ["Arabic"] = 11, ["Spanish"] = 12,
        ["Indonesian"] = 13, ["Turkish"] = 14, ["French"] = 15, ["Vietnamese"] = 16,
    };

    private static readonly HashSet<string> TraditionalRegions = new(StringComparer.OrdinalIgnoreCase) { "TW", "HK", "MO" };
    private static readonly HashSet<string> SimplifiedRegions = new(StringComparer.OrdinalIgnoreCase) { "CN", "SG", "MY" };

    /// <summary>The language number for the device's language; English for any language the game does not start in.</summary>
    public static int Number(string? deviceLanguage)
    {
        if (string.IsNullOrWhiteSpace(deviceLanguage)) return English;
        string tag = deviceLanguage.Trim().Replace('_', '-');
        if (ByName.TryGetValue(tag, out int named)) return named;
        string[] parts = tag.Split('-', StringSplitOptions.RemoveEmptyEntries);
        string language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase)) return Chinese(parts);
        return ByCode.TryGetValue(language, out int number) ? number : English;
    }

    private static int Chinese(string[] parts)
    {
        foreach (string part in parts.Skip(1))
        {
            if (part.Equals("Hant", StringComparison.OrdinalIgnoreCase) || TraditionalRegions.Contains(part)) return 2;
            if (part.Equals("Hans", StringComparison.OrdinalIgnoreCase) || SimplifiedRegions.Contains(part)) return 5;
        }
        return English;
    }
}
