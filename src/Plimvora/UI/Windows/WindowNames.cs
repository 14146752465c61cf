/*
 * Holds the window names as compile-time strings, each value spelled exactly like its constant.
 * Callers compare them with the UI's current window, and C# string equality is case-sensitive, so
 * a changed letter makes a different window. The compiler copies a const into each assembly that
 * uses it, so after changing a value, rebuild the test tools too.
 */
namespace Plimvora.UI;

/// <summary>The names of the windows on screen, as the back key and analytics know them.</summary>
public static class WindowNames
{
    /// <summary>
    /// The headless store writers poll for this value after starting the host and return 3 if it
    /// never shows up.
    /// </summary>
    public const string main = "main";
    public const string quit = "quit";
    public const string game_ready = "game_ready";
    public const string in_game = "in_game";
    public const string pause = "pause";
    public const string mission = "mission";
    public const string clear = "clear";
    public const string reward = "reward";
    public const string out_of_shot = "out_of_shot";
    public const string more_bubble = "more_bubble";
    public const string more_special_bubble = "more_special_bubble";
    public const string fail = "fail";
    public const string tutorial = "tutorial";
    public const string tutorial_bomb = "tutorial_bomb";
    public const string tutorial_rainbow = "tutorial_rainbow";
    public const string tutorial_lightning = "tutorial_lightning";
    public const string tutorial_laser = "tutorial_laser";
    /// <summary>
    /// Camel case, unlike the tutorial names above, so "tutorial_splash" would not match it.
    /// </summary>
    public const string tutorialSplash = "tutorialSplash";
    public const string daily_bonus = "daily_bonus";
    public const string daily_bonus_reward = "daily_bonus_reward";
    public const string daily_bonus_reward2 = "daily_bonus_reward2";
    public const string spinner = "spinner";
    public const string spinner_reward = "spinner_reward";
    public const string spinner_reward2 = "spinner_reward2";
    public const string free_coin_reward = "free_coin_reward";
    public const string free_coin_alert = "free_coin_alert";
    public const string daily_puzzle = "daily_puzzle";
    public const string setting = "setting";
    public const string language = "language";
    public const string rate = "rate";
    public const string rate_thanks = "rate_thanks";
    public const string opinion = "opinion";
    public const string opinion_thanks = "opinion_thanks";
    public const string gdpr_eu = "gdpr_eu";
    public const string gdpr_ko = "gdpr_ko";
    /// <summary>
    /// Pascal case, so lower-casing a name before comparing would miss this one.
    /// </summary>
    public const string ConsentDescPopup = "ConsentDescPopup";
}
