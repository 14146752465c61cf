namespace Plimvora.Services.Ads;

/// <summary>
/// The reward slots of the rewarded videos: each offer of the game asks for a video with its own slot, and
/// the slot's reward control pays when the video has run to its end.
/// </summary>
public static class RewardSlots
{
    /// <summary>Five more shots when the shots ran out.</summary>
    public const int PlusShoot = 0;
    /// <summary>The daily bonus taken twice.</summary>
    public const int DailyBonusDouble = 1;
    /// <summary>The fortune wheel's prize once more.</summary>
    public const int SpinnerDouble = 2;
    /// <summary>Time taken off the fortune wheel's wait.</summary>
    public const int FortuneWheelTimeSkip = 3;
    /// <summary>Free coins.</summary>
    public const int FreeCoin = 4;

    public const int Count = 5;
}
