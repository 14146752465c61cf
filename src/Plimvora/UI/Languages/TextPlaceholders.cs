using System.Globalization;
using System.Text;

namespace Plimvora.UI;

/// <summary>
/// The texts the game fills with values ("{0} coins", "{0} of {1} unlocked"), how many values it gives each,
/// and whether a translation's placeholders can take them. Every other text is shown as written, braces and all.
/// </summary>
public static class TextPlaceholders
{
    /// <summary>How many values the game gives each text that takes any, by text number.</summary>
    public static readonly IReadOnlyDictionary<int, int> ValuesGiven = new Dictionary<int, int>
    {
        [GameTexts.Combo] = 1,
        [GameTexts.DailyBonusIn] = 1,
        [GameTexts.DayN] = 1,
        [GameTexts.CoinsN] = 1,
        [GameTexts.NOfMUnlocked] = 2,
        [GameTexts.MinusHours] = 1,
        [GameTexts.PlusShots] = 1,
        [GameTexts.NAchievementsUnlocked] = 1,
        [GameTexts.ReplayDiffers] = 1,
    };

    /// <summary>How many values the game gives text k: 0 for a text it shows as written.</summary>
    public static int ValuesOf(int k) => ValuesGiven.TryGetValue(k, out int values) ? values : 0;

    /// <summary>The text's placeholders, or null when a brace stands alone or a placeholder is not a number.</summary>
    public static CompositeFormat? TryParse(string text)
    {
        try
        {
            return CompositeFormat.Parse(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>Null when the text can be filled with that many values, otherwise what stops it, for a message.</summary>
    public static string? Problem(string text, int values)
    {
        if (TryParse(text) is not { } format) return "has a brace that opens or closes no placeholder, or a placeholder that is not a number";
        if (format.MinimumArgumentCount <= values) return null;
        return string.Format(CultureInfo.InvariantCulture, "uses {{{0}}}, but the game gives it {1} value{2}",
            format.MinimumArgumentCount - 1, values, values == 1 ? "" : "s");
    }

    /// <summary>Whether text k can be shown in this form: a text without values always can.</summary>
    public static bool Fits(int k, string text) => ValuesOf(k) == 0 || Problem(text, ValuesOf(k)) is null;
}
