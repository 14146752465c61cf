namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>Rewarded-video slots of the bonus windows; the free coins' slot is 4.</summary>
    public const int RewardVideoDailyBonusDouble = 1, RewardVideoSpinnerDouble = 2, RewardVideoSpinnerSkip = 3, RewardVideoFreeCoin = 4;

    /// <summary>What each slot's video grants once it has been watched.</summary>
    public Dictionary<int, Action> rewardVideoRewards { get; } = [];

    /// <summary>
    /// Asks for rewarded video num. The game's advertising has no video player yet, so the video counts as
    /// watched at once and its slot's reward is granted; the advertising service takes this over.
    /// </summary>
    public void RequestRewardVideo(int num)
    {
        scene.log.Log("Get Reward : " + num);
        if (rewardVideoRewards.TryGetValue(num, out var reward)) reward();
    }

    private void InitializeRewardVideos()
    {
        rewardVideoRewards[RewardVideoDailyBonusDouble] = () => DailyBonusGet(2);
        rewardVideoRewards[RewardVideoSpinnerDouble] = SpinnerDoubleRewardGet;
        rewardVideoRewards[RewardVideoSpinnerSkip] = FortuneWheelTimeSkip;
        rewardVideoRewards[RewardVideoFreeCoin] = FreeCoin;
    }
}
