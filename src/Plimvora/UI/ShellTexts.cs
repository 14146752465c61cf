namespace Plimvora.UI;

/// <summary>
/// The texts of the level map, the level start window, the settings, rating, feedback and language windows: the
/// numbers of their rows in the string table, and the two system texts that stay as they are in every language.
/// </summary>
public static class ShellTexts
{
    // Level map.
    public const string ShortcutLevel = "Lv.{0}";
    public const int ComingSoon = GameTexts.ComingSoon;
    public const int Settings = GameTexts.Settings;

    // Level start window ("{0} {1}": the word for level and the number).
    public const int LevelWord = GameTexts.Level;
    public const string LevelTitle = "{0} {1}";
    public const int Play = GameTexts.Play;

    // Settings window.
    public const int Sound = GameTexts.Sound;
    public const int Music = GameTexts.Music;
    public const int Vibration = GameTexts.Vibration;
    public const int ColourSymbols = GameTexts.ColourSymbols;
    public const int Reminders = GameTexts.Notifications;
    public const int Language = GameTexts.LanguageTitle;
    public const int RateUs = GameTexts.RateUs;
    public const int Support = GameTexts.Support;
    public const int MoreGames = GameTexts.MoreGames;
    public const int Terms = GameTexts.Terms;
    public const int Privacy = GameTexts.Privacy;
    public const int On = GameTexts.On;
    public const int Off = GameTexts.Off;

    // Link notice.
    public const int NoLinkOpener = GameTexts.NoOpener;
    public const int Ok = GameTexts.Ok;

    // Rating and feedback.
    public const int RateTitle = GameTexts.RateTitle;
    public const int RateQuestion = GameTexts.RateBody;
    public const int RateNow = GameTexts.RateNow;
    public const int Later = GameTexts.Later;
    public const int ThanksTitle = GameTexts.Thanks;
    public const int RateThanks = GameTexts.RateThanks;
    public const int OpinionTitle = GameTexts.FeedbackTitle;
    public const int OpinionQuestion = GameTexts.FeedbackBody;
    public const int OpinionSend = GameTexts.WriteUs;
    public const int OpinionThanks = GameTexts.FeedbackThanks;

    // Language window.
    public const int LanguageTitle = GameTexts.LanguageTitle;
}
