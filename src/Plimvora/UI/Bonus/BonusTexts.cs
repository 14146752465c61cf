using Plimvora.UI;

namespace Plimvora.UI.Bonus;

/// <summary>
/// What the timed bonuses and the daily puzzles say: the numbers of their rows in the string table (15 and 21
/// are the texts the bonuses show when they are ready).
/// </summary>
public static class BonusTexts
{
    /// <summary>Entry 15: the daily bonus is ready.</summary>
    public const int DailyBonusReady = GameTexts.Collect;
    /// <summary>Entry 21: the wheel is ready.</summary>
    public const int WheelReady = GameTexts.Spin;
    public const int DailyBonusIn = GameTexts.DailyBonusIn;
    public const int DailyBonusTitle = GameTexts.DailyBonus;
    public const int DailyRewardTitle = GameTexts.TodaysGift;
    public const int WheelTitle = GameTexts.LuckyWheel;
    public const int WheelRewardTitle = GameTexts.YouWon;
    public const int WheelWait = GameTexts.NextSpinIn;
    public const int FreeCoinTitle = GameTexts.FreeCoins;
    public const int FreeCoinAlert = GameTexts.FreeCoinAlert;
    public const int FreeCoinHint = GameTexts.FreeCoinHint;
    public const int DailyPuzzleTitle = GameTexts.DailyPuzzles;
    public const int DailyPuzzleHint = GameTexts.DailyPuzzleHint;
    public const int Unavailable = GameTexts.Unavailable;
    public static readonly IReadOnlyList<int> DifficultyNames = [GameTexts.Normal, GameTexts.Hard, GameTexts.VeryHard, GameTexts.SuperHard];
    /// <summary>The difficulties in the log's words.</summary>
    public static readonly IReadOnlyList<string> DifficultyLogNames = ["Normal", "Hard", "Very Hard", "Super Hard"];
    /// <summary>What each difficulty's daily puzzle gives, in the player's language.</summary>
    public static string DifficultyReward(LanguageManager lang, int difficulty) => difficulty switch
    {
        0 => lang.Text(GameTexts.OneBomb),
        1 => lang.Text(GameTexts.OneLaser),
        2 => lang.Format(GameTexts.NCoins, 5),
        _ => lang.Format(GameTexts.NCoins, 7),
    };
}
