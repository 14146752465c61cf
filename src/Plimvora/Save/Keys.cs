/*
 * Names the entries of the preference store, so that the code that writes a value and the code
 * that reads it meet at the same text. Single values have constants, while methods at the end join
 * a family's prefix and a number. Nothing here touches the store or fixes a value's type: that
 * lies with the callers, and SavedValueCheck holds the ranges of many numeric keys. A constant may
 * be renamed, but changing its text leaves the value a player already saved unread.
 */
namespace Plimvora.Save;

/// <summary>
/// Every key of the saved state, written once. Family keys end with an underscore and take a decimal number.
/// </summary>
public static class Keys
{
    public const string CLEAR_LEVEL = "CLEAR_LEVEL";
    /// <summary>
    /// SavedValueCheck accepts 0 to 3 stars for level numbers 0 to 10000; a saved 4 is erased, so
    /// that level falls back to its default.
    /// </summary>
    public const string CLEAR_STAR_COUNT_ = "CLEAR_STAR_COUNT_";
    public const string COIN = "COIN";
    public const string SPECIAL_BUBBLE_ITEMCOUNT_ = "SPECIAL_BUBBLE_ITEMCOUNT_";

    /// <summary>
    /// The seven counters from here to BOOST_LASER also feed achievement families as their
    /// counterKey, so erasing one sets back the progress measured by it.
    /// </summary>
    public const string TOTAL_POP = "TOTAL_POP";
    public const string TOTAL_DROP = "TOTAL_DROP";
    public const string TOTAL_SCORE = "TOTAL_SCORE";
    public const string TOTAL_STAR = "TOTAL_STAR";
    public const string CLEAR_COUNT = "CLEAR_COUNT";
    public const string BOOST_BOMB = "BOOST_BOMB";
    public const string BOOST_LASER = "BOOST_LASER";
    /// <summary>
    /// Takes the numbers 0 to 92. GooglePlayManager sets the flag before reporting an unlock and
    /// reads the flags again after a sign-in, so without its flag an achievement counts as unlocked
    /// for the first time.
    /// </summary>
    public const string ACHIEVEMENT_ = "ACHIEVEMENT_";

    public const string TUTORIAL_BOMB = "TUTORIAL_BOMB";
    public const string TUTORIAL_RAINBOW = "TUTORIAL_RAINBOW";
    public const string TUTORIAL_LIGHTNING = "TUTORIAL_LIGHTNING";
    public const string TUTORIAL_LASER = "TUTORIAL_LASER";
    public const string TUTORIAL_0_ = "TUTORIAL_0_";
    public const string TUTORIAL_1_ = "TUTORIAL_1_";
    /// <summary>
    /// Has no joining method below; SavedValueCheck appends 0 to 3 to it directly.
    /// </summary>
    public const string SPECIAL_BUBBLE_TUTORIAL_ = "SPECIAL_BUBBLE_TUTORIAL_";

    public const string DAILY_MISSION_TICKS = "DAILY_MISSION_TICKS";
    /// <summary>The days (yyyyMMdd, comma-separated) on which the daily missions began, so no day begins twice.</summary>
    public const string DAILY_MISSION_DAYS = "DAILY_MISSION_DAYS";
    public const string MISSION_LEVEL = "MISSION_LEVEL";
    public const string IS_CLEAR_NORMAL_MISSION = "IS_CLEAR_NORMAL_MISSION";
    public const string IS_CLEAR_HARD_MISSION = "IS_CLEAR_HARD_MISSION";
    public const string IS_CLEAR_VERY_HARD_MISSION = "IS_CLEAR_VERY_HARD_MISSION";
    public const string IS_CLEAR_SUPER_HARD_MISSION = "IS_CLEAR_SUPER_HARD_MISSION";
    /// <summary>The cleared flag of each daily mission type 1-4, in type order.</summary>
    public static readonly IReadOnlyList<string> MissionClearedKeys =
        [IS_CLEAR_NORMAL_MISSION, IS_CLEAR_HARD_MISSION, IS_CLEAR_VERY_HARD_MISSION, IS_CLEAR_SUPER_HARD_MISSION];

    public const string FIRST_START = "FIRST_START";
    /// <summary>
    /// Holds text, not a number, so SavedValueCheck parses it as a date apart from its numeric
    /// ranges.
    /// </summary>
    public const string FIRST_INSTALL_DATE = "FIRST_INSTALL_DATE";
    public const string AB_TEST_GROUP = "AB_TEST_GROUP";
    public const string SESSION_TIME = "SESSION_TIME";
    public const string PLAY_TIME = "PLAY_TIME";
    public const string PLAY_COUNT = "PLAY_COUNT";
    public const string RATE_US = "RATE_US";

    public const string SOUND_ON = "SOUND_ON";
    public const string MUSIC_ON = "MUSIC_ON";
    public const string VIBRATION_ON = "VIBRATION_ON";
    public const string BLIND_ON = "BLIND_ON";
    public const string NOTIFICATION_ON = "NOTIFICATION_ON";
    public const string LANGUAGE = "LANGUAGE";
    public const string IS_SET_LANGUAGE = "IS_SET_LANGUAGE";
    public const string DAILY_BONUS_TIME_COUNT = "DAILY_BONUS_TIME_COUNT";
    public const string FORTUNE_WHEEL_TIME_COUNT = "FORTUNE_WHEEL_TIME_COUNT";
    public const string sysString = "sysString";
    public const string DAILY_COUNT = "DAILY_COUNT";
    public const string FREE_COIN = "FREE_COIN";
    /// <summary>
    /// Holds either form CalendarDay accepts: 20270103 or a bare 0 to 31. A number between them,
    /// such as 45, names no day and is erased.
    /// </summary>
    public const string FREE_COIN_DAY = "FREE_COIN_DAY";
    /// <summary>The days (yyyyMMdd, comma-separated) on which the free coins began, so no day begins twice.</summary>
    public const string FREE_COIN_DAYS = "FREE_COIN_DAYS";

    public const string AGREEMENT_KO = "AGREEMENT_KO";
    public const string AGREEMENT_EU = "AGREEMENT_EU";
    public const string IsEnableShowConsentView = "IsEnableShowConsentView";
    public const string IS_FIRST_START = "IS_FIRST_START";
    public const string FIRST_START_TIME = "FIRST_START_TIME";
    public const string INTERSTITIAL_VIEW_COUNT = "INTERSTITIAL_VIEW_COUNT";
    public const string REWARD_VIEW_COUNT = "REWARD_VIEW_COUNT";
    public const string APP_OPEN_COUNT = "APP_OPEN_COUNT";
    public const string SEND_INTERSTITIAL_VIEW_COUNT = "SEND_INTERSTITIAL_VIEW_COUNT";
    public const string SEND_REWARD_VIEW_COUNT = "SEND_REWARD_VIEW_COUNT";
    public const string SEND_APP_OPEN_COUNT = "SEND_APP_OPEN_COUNT";
    /// <summary>Local time the waiting reminder falls due (clock ticks), 0 for none: kept by the local notification service.</summary>
    public const string PUSH_DUE_TICKS = "PUSH_DUE_TICKS";

    /// <summary>
    /// The number is joined unpadded, so level 7 gives CLEAR_STAR_COUNT_7, the same text
    /// SavedValueCheck builds; padding it in one place would split one value over two keys.
    /// </summary>
    public static string ClearStarCount(int level) => CLEAR_STAR_COUNT_ + level;
    public static string ItemCount(int kind) => SPECIAL_BUBBLE_ITEMCOUNT_ + kind;
    public static string Achievement(int n) => ACHIEVEMENT_ + n;
    /// <summary>
    /// TutorialMarks covers codes 0 to 4 here and 0 to 29 in OverTutorial; a code beyond those
    /// needs its loops raised too.
    /// </summary>
    public static string UnderTutorial(int code) => TUTORIAL_0_ + code;
    public static string OverTutorial(int code) => TUTORIAL_1_ + code;
}
