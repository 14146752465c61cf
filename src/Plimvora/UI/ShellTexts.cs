namespace Plimvora.UI;

/// <summary>
/// The texts of the level map, the level start window, the settings, rating, feedback and language windows, in
/// English, grouped here until they become rows of the string table.
/// </summary>
public static class ShellTexts
{
    // Level map.
    public const string ShortcutLevel = "Lv.{0}";
    public const string ComingSoon = "More levels are coming soon!";
    public const string Settings = "Settings";

    // Level start window ("{0} {1}": the word for level and the number).
    public const string LevelWord = "Level";
    public const string LevelTitle = "{0} {1}";
    public const string Play = "Play";

    // Settings window.
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string Vibration = "Vibration";
    public const string ColourSymbols = "Symbols";
    public const string Reminders = "Reminders";
    public const string Language = "Language";
    public const string RateUs = "Rate us";
    public const string Support = "Support";
    public const string MoreGames = "More games";
    public const string Terms = "Terms";
    public const string Privacy = "Privacy";
    public const string On = "ON";
    public const string Off = "OFF";

    // Link notice.
    public const string NoLinkOpener = "No program to open links was found. The address is:";
    public const string Ok = "OK";

    // Rating and feedback.
    public const string RateTitle = "Enjoying Plimvora?";
    public const string RateQuestion = "A rating in the store helps other players find the bubbles.";
    public const string RateNow = "Rate";
    public const string Later = "Later";
    public const string ThanksTitle = "Thank you!";
    public const string RateThanks = "Your rating means a lot to us.";
    public const string OpinionTitle = "Tell us!";
    public const string OpinionQuestion = "What would make Plimvora better for you? Write to us.";
    public const string OpinionSend = "Write";
    public const string OpinionThanks = "Thank you! We read every message.";

    // Language window.
    public const string LanguageTitle = "Language";
}
