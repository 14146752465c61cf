using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Services.Ads;
using Plimvora.UI;

namespace Plimvora.Desktop.Cli;

/// <summary>
/// Opens one of the services' screens as soon as the services have started, so it can be looked at (and
/// captured with --screenshot): the achievements list, the leaderboards, an interstitial, a rewarded video, or
/// ("continue") the rewarded video that gives more shots in a level whose shots ran out.
/// </summary>
public sealed class ServicesPreview
{
    public static readonly IReadOnlyList<string> Names = ["achievements", "leaderboard", "interstitial", "rewarded", "continue"];

    private readonly string name;
    private bool done, outOfShots;

    public ServicesPreview(string name) => this.name = name;

    /// <summary>Called every frame; acts once, when what it needs is ready.</summary>
    public void Update(GameHost host)
    {
        if (done || host.Ui.currentWindow.Length == 0) return;
        var sdk = host.Game.sdkManager;
        var ads = sdk.ironSourceManager;
        if (!ads.started) return;
        switch (name)
        {
            case "achievements":
                host.Game.AchievementOpen();
                done = true;
                return;
            case "leaderboard":
                host.Game.googlePlayManager.OnGooglePlayGamesLeaderBoardUI();
                done = true;
                return;
            case "interstitial":
                // A preview only: the first-start hold-off and the two minutes between interstitials are skipped.
                host.Prefs.SetBool(Keys.IS_FIRST_START, false);
                if (!ads.adsSdk.isInitialized) return;
                if (!ads.adsSdk.IsInterstitialReady())
                {
                    ads.LoadInterstitial();
                    return;
                }
                ads.timeCount = ads.maxTimeCount + 1;
                sdk.RequestAD_Interstitial();
                done = true;
                return;
            case "rewarded":
                if (!ads.adsSdk.IsRewardedVideoAvailable()) return;
                sdk.RequestAD_RewardVideo(RewardSlots.FreeCoin);
                done = true;
                return;
            case "continue":
                if (!outOfShots)
                {
                    if (host.Ui.currentWindow != WindowNames.in_game || !host.Shooter.shootAble) return;
                    host.Shooter.leftBubbleCount = 0;
                    host.Game.PlusBubbleWindowOpen();
                    outOfShots = true;
                    return;
                }
                if (host.Ui.currentWindow != WindowNames.out_of_shot || !ads.adsSdk.IsRewardedVideoAvailable()) return;
                host.Ui.WatchVideoForShots();
                done = true;
                return;
        }
    }
}
