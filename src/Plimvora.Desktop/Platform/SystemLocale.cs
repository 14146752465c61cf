using System.Globalization;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// The player's language and region as the system reports them: the current culture, or the LANG family of
/// variables when the culture is the invariant one (a bare "C" locale), else English in the US.
/// </summary>
public static class SystemLocale
{
    public const string DefaultLanguage = "en";
    public const string DefaultRegion = "US";

    public static (string Language, string Region) Detect()
    {
        var culture = CultureInfo.CurrentCulture;
        string? language = null, region = null;
        if (!string.IsNullOrEmpty(culture.Name))
        {
            language = culture.TwoLetterISOLanguageName;
            // Chinese is only one of the game's languages with its script or region: keep the whole name.
            if (language == "zh") language = culture.Name;
            region = RegionOf(culture.Name);
        }
        var (envLanguage, envRegion) = FromEnvironment();
        return (language ?? envLanguage ?? DefaultLanguage, region ?? envRegion ?? DefaultRegion);
    }

    private static string? RegionOf(string cultureName)
    {
        int dash = cultureName.LastIndexOf('-');
        if (dash < 0) return null;
        string tail = cultureName[(dash + 1)..];
        return tail.Length == 2 && tail.All(char.IsAsciiLetter) ? tail.ToUpperInvariant() : null;
    }

    // "ko_KR.UTF-8" gives ("ko", "KR"); "C" and "POSIX" give nothing.
    private static (string? Language, string? Region) FromEnvironment()
    {
        foreach (string name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrEmpty(value) || value is "C" or "POSIX" || value.StartsWith("C.", StringComparison.Ordinal)) continue;
            string locale = value.Split('.', '@')[0];
            string[] parts = locale.Split('_', '-');
            string? language = parts[0].Length is 2 or 3 ? parts[0].ToLowerInvariant() : null;
            string? region = parts.Length > 1 && parts[1].Length == 2 ? parts[1].ToUpperInvariant() : null;
            if (language == "zh" && region is not null) language += "-" + region;
            if (language is not null) return (language, region);
        }
        return (null, null);
    }
}
