namespace Plimvora.UI.Bonus;

/// <summary>
/// What the timed bonuses and the daily puzzles say, in one place, so the string table can take them over by
/// their entries of the game text table.
/// </summary>
public static class BonusTexts
{
    /// <summary>Entry 15: the daily bonus is ready.</summary>
    public const string DailyBonusReady = "Collect!";
    /// <summary>Entry 21: the wheel is ready.</summary>
    public const string WheelReady = "Spin!";
    public const string DailyBonusIn = "DAILY BONUS IN ";
    public const string DailyBonusTitle = "Daily Bonus";
    public const string DailyRewardTitle = "Today's Gift";
    public const string WheelTitle = "Lucky Wheel";
    public const string WheelRewardTitle = "You Won!";
    public const string WheelWait = "Next spin in";
    public const string FreeCoinTitle = "Free Coins";
    public const string FreeCoinAlert = "That's all for today!\nCome back tomorrow for more free coins.";
    public const string FreeCoinHint = "Watch a short video for 10 coins.\nThe fifth video of the day adds a booster!";
    public const string DailyPuzzleTitle = "Daily Puzzles";
    public const string DailyPuzzleHint = "A new puzzle every day. Clear one to unlock the next.";
    public const string Unavailable = "Unavailable";
    public static readonly IReadOnlyList<string> DifficultyNames = ["Normal", "Hard", "Very Hard", "Super Hard"];
    public static readonly IReadOnlyList<string> DifficultyRewards = ["1 Bomb", "1 Laser", "5 Coins", "7 Coins"];
}
