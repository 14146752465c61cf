using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Services.Ads;

namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>
    /// Asks the advertising service for rewarded video num; the slot's reward control pays once the video has
    /// run to its end, and nothing is paid for a video closed early or none ready.
    /// </summary>
    public void RequestRewardVideo(int num)
    {
        if (gameManager.sdkManager is { } sdk) sdk.RequestAD_RewardVideo(num);
        else scene.log.Warning($"No advertising service: rewarded video {num} cannot be shown.");
    }

    /// <summary>
    /// The reward controls of the bonus windows' videos, kept out of sight under layer: doubling the daily gift,
    /// the wheel's prize once more, six hours off the wheel's wait, and the free coins.
    /// </summary>
    public void RegisterBonusRewardVideos(UiBuilder ui, Node layer)
    {
        if (gameManager.sdkManager is not { } sdk) return;
        (int slot, string name, Action reward)[] rewards =
        [
            (RewardSlots.DailyBonusDouble, "DailyBonusDoubleRewardButton", () => DailyBonusGet(2)),
            (RewardSlots.SpinnerDouble, "SpinnerDoubleRewardButton", SpinnerDoubleRewardGet),
            (RewardSlots.FortuneWheelTimeSkip, "FortuneWheelTimeSkipRewardButton", FortuneWheelTimeSkip),
            (RewardSlots.FreeCoin, "FreeCoinRewardButton", FreeCoin),
        ];
        foreach (var (slot, name, reward) in rewards)
        {
            var button = new Button(ui.Group(layer, name, stretch: false), reward);
            button.node.SetActive(false);
            sdk.SetRewardButton(slot, button);
        }
    }
}
