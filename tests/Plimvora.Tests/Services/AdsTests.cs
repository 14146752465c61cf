/*
 * Exercises advertising through the game's SDK manager against a local SDK that shows its own
 * cards. Interstitials depend on a counter of unpaused seconds, banners and interstitials also on
 * a hold-off after installation, and rewarded videos pay through the control bound to their slot
 * once they have run to the end. The tests move host time or set the counter, then read the local
 * SDK's state, the attribution events and the game's own values. ServicesFixture starts the hosts
 * and brings them to common states, such as a video being ready or the shots being used up.
 */
using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Services.Ads;
using Plimvora.UI;

namespace Plimvora.Tests.Services;

public class AdsTests
{
    private static IronSourceManager Ads(GameHost host) => host.Game.sdkManager.ironSourceManager;
    /// <summary>
    /// The cast opens up the local SDK's shown flags and progress, and fails if the manager holds
    /// another implementation.
    /// </summary>
    private static LocalAdsSdk Local(GameHost host) => (LocalAdsSdk)Ads(host).adsSdk;
    /// <summary>
    /// Counts attribution events by exact name, so a test can tell one showing from two or none.
    /// </summary>
    private static int Shows(GameHost host, string name) => host.Attribution().Count(e => e.Name == name);

    [Fact]
    public void AnInterstitialShowsOnlyAfterMoreThanTwoMinutesOfCountedTimeAndTheCountStartsAgain()
    {
        using var host = ServicesFixture.Start();
        host.RunSeconds(60);
        host.Game.sdkManager.RequestAD_Interstitial();
        Assert.False(Local(host).interstitialShown);
        Assert.Equal(0, Shows(host, "Interstitial_Ads_Show"));

        Assert.InRange(Ads(host).timeCount, 59, 61);
        // The condition is more than 120 whole seconds, so 121 is the first count that lets the
        // interstitial show. About 60 have passed already, hence the limit of 62.
        Assert.True(host.RunUntil(() => Ads(host).timeCount == 121, 62));
        host.Game.sdkManager.RequestAD_Interstitial();
        Assert.True(Local(host).interstitialShown);
        Assert.Equal(0, Ads(host).timeCount);
        Assert.Equal(1, Shows(host, "Interstitial_Ads_Show"));
        Assert.Equal(1, host.Prefs.GetInt(Keys.INTERSTITIAL_VIEW_COUNT));
    }

    [Fact]
    public void TheInterstitialCloseButtonAppearsAfterItsCountdownAndClosingLoadsTheNext()
    {
        using var host = ServicesFixture.Start();
        // Puts the counter past the limit at once; the six seconds that follow are for loading,
        // not for counting.
        Ads(host).timeCount = 200;
        host.RunSeconds(6);
        host.Game.sdkManager.RequestAD_Interstitial();
        Assert.True(Local(host).interstitialShown);
        // Click returns false while the close button cannot be pressed, which is how the countdown
        // is observed.
        Assert.False(host.Click("AdInterstitialClose"));
        host.RunSeconds(5.1);
        Assert.True(host.Click("AdInterstitialClose"));
        Assert.False(Local(host).interstitialShown);
        Assert.True(host.RunUntil(() => Local(host).IsInterstitialReady(), 3));
    }

    [Fact]
    public void WhileTheGameIsPausedTheSecondCounterStandsStill()
    {
        using var host = ServicesFixture.Start();
        host.RunSeconds(5);
        host.Ui.TimePause(true);
        int before = Ads(host).timeCount;
        host.RunSeconds(20);
        Assert.Equal(before, Ads(host).timeCount);
        host.Ui.TimePause(false);
        // The small excess over three seconds keeps the third tick from falling just outside the
        // run.
        host.RunSeconds(3.05);
        Assert.Equal(before + 3, Ads(host).timeCount);
    }

    [Fact]
    public void NoBannerOrInterstitialLoadsInTheFirstThreeMinutesOfAnInstallation()
    {
        using var host = ServicesFixture.Start(holdOffOver: false);
        var device = host.Device!;
        host.RunSeconds(10);
        Assert.NotEqual("", host.Prefs.GetString(Keys.FIRST_START_TIME, ""));
        // The two steps of the device clock make 170 and then 181 seconds, one on either side of
        // the three minutes.
        device.Now = device.Now.AddSeconds(170);
        host.RunSeconds(10);
        Assert.False(Local(host).bannerShown);
        Assert.False(Local(host).IsInterstitialReady());
        // The first-start flag stays set through the hold-off and is cleared once it is over, as
        // checked below.
        Assert.True(host.Prefs.GetBool(Keys.IS_FIRST_START, true));

        device.Now = device.Now.AddSeconds(11);
        host.RunSeconds(6);
        Assert.True(Local(host).bannerShown);
        Assert.True(Ads(host).bannerOn);
        Assert.True(Local(host).IsInterstitialReady());
        Assert.False(host.Prefs.GetBool(Keys.IS_FIRST_START, true));
    }

    [Fact]
    public void AnUnreadableFirstRequestTimeStartsTheHoldOffAgainInsteadOfFailing()
    {
        // The bad text has to be stored before the host starts, so that it is found in place of a
        // first request time.
        using var host = ServicesFixture.Start(holdOffOver: false, beforeStart: h => h.Prefs.SetString(Keys.FIRST_START_TIME, "not a time"));
        host.RunSeconds(6);
        Assert.False(Local(host).bannerShown);
        Assert.Contains(host.LogLines, l => l.Text.Contains("\"not a time\" is unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void TheOutOfShotsVideoPaysItsFiveShotsOnlyWhenItHasRunToTheEnd()
    {
        using var host = ServicesFixture.Start();
        ServicesFixture.UntilVideoReady(host);
        ServicesFixture.OutOfShots(host);

        Assert.True(host.Click("OutOfShotVideoButton"));
        Assert.True(Local(host).rewardedVideoShown);
        Assert.Equal(1, Shows(host, "Video_Ads_Show"));
        host.RunSeconds(14);
        Assert.Equal(0, host.Shooter.leftBubbleCount);
        // After 14 seconds the video is nearly done but not finished, so the shots must still be
        // at zero; the next 1.2 seconds take it over the end.
        Assert.InRange(Local(host).rewardedProgress, 0.9f, 0.99f);

        host.RunSeconds(1.2);
        Assert.Equal(5, host.Shooter.leftBubbleCount);
        Assert.True(host.Game.rewardPlusShoot);
        Assert.Equal(1, Shows(host, "Video_Ads_Reward"));
        Assert.Contains(host.LogLines, l => l.Text == "[IronSourceManager.Reward] Get Reward : 0");
        // The reward is paid while the card is still up; closing it just leads back to play.
        Assert.True(host.Click("AdRewardedClose"));
        host.RunSeconds(0.7);
        Assert.Equal(WindowNames.in_game, host.Ui.currentWindow);
    }

    [Fact]
    public void TheOutOfShotsVideoEndsShowingTheShotsItGaveAndAFreeCoinVideoACoin()
    {
        using var host = ServicesFixture.Start();
        ServicesFixture.UntilVideoReady(host);
        ServicesFixture.OutOfShots(host);

        host.Click("OutOfShotVideoButton");
        Assert.True(host.RunUntil(() => host.Shooter.leftBubbleCount == 5, 16));
        Assert.Equal((Plimvora.Level.GlobalDefine.atlasBubble_Default[3], "+5 shots"), Local(host).rewardEarnedShown);
        host.Click("AdRewardedClose");

        // The next video has to load after the first is closed, and a request made before that
        // would do nothing.
        Assert.True(host.RunUntil(() => Local(host).IsRewardedVideoAvailable(), 30));
        host.Game.sdkManager.RequestAD_RewardVideo(RewardSlots.FreeCoin);
        host.RunSeconds(16);
        Assert.Equal(("UI_Coin", ""), Local(host).rewardEarnedShown);
    }

    [Fact]
    public void ARewardedVideoClosedBeforeItsEndPaysNothing()
    {
        using var host = ServicesFixture.Start();
        ServicesFixture.UntilVideoReady(host);
        ServicesFixture.OutOfShots(host);

        host.Click("OutOfShotVideoButton");
        host.RunSeconds(8);
        Assert.True(host.Click("AdRewardedClose"));
        // Eight seconds watched and ten more waited go past the moment the video would have ended,
        // so a reward still running in the background would show up here.
        host.RunSeconds(10);
        Assert.False(Local(host).rewardedVideoShown);
        Assert.Equal(0, host.Shooter.leftBubbleCount);
        Assert.False(host.Game.rewardPlusShoot);
        Assert.Equal(0, Shows(host, "Video_Ads_Reward"));
        Assert.Equal(WindowNames.out_of_shot, host.Ui.currentWindow);
    }

    [Fact]
    public void WithoutAVideoReadyARewardRequestDoesNothing()
    {
        using var host = ServicesFixture.Start();
        // Right after the start the SDK is not initialised, which is what leaves the request
        // without a video.
        Assert.False(Ads(host).adsSdk.isInitialized);
        host.Game.sdkManager.RequestAD_RewardVideo(RewardSlots.FreeCoin);
        host.RunSeconds(16);
        Assert.Equal(0, Shows(host, "Video_Ads_Show"));
        Assert.Equal(0, Shows(host, "Video_Ads_Reward"));
    }

    [Fact]
    public void EachSlotPaysThroughItsOwnRewardControlAndAnUnboundSlotPaysNothing()
    {
        using var host = ServicesFixture.Start();
        ServicesFixture.UntilVideoReady(host);
        var paid = new List<int>();
        // A control outside the game's screens whose press records the slot, so payment can be
        // seen without the spinner's own effects.
        var control = new Plimvora.Platform.Widgets.Button(new Plimvora.Platform.Scene.Node("TestReward"), () => paid.Add(RewardSlots.SpinnerDouble));
        host.Game.sdkManager.SetRewardButton(RewardSlots.SpinnerDouble, control);

        host.Game.sdkManager.RequestAD_RewardVideo(RewardSlots.SpinnerDouble);
        host.RunSeconds(15.2);
        Assert.Equal([RewardSlots.SpinnerDouble], paid);
        host.Click("AdRewardedClose");

        ServicesFixture.UntilVideoReady(host);
        // Every slot has its control in the game; one taken away shows what an unbound slot does.
        host.Game.sdkManager.ironSourceManager.rewardButton[RewardSlots.DailyBonusDouble] = null;
        host.Game.sdkManager.RequestAD_RewardVideo(RewardSlots.DailyBonusDouble);
        host.RunSeconds(15.2);
        // The list still holds the one payment from before: the second video ran to its end and
        // added nothing.
        Assert.Equal([RewardSlots.SpinnerDouble], paid);
        Assert.Contains(host.LogLines, l => l.Text.Contains("No reward control for slot 1", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLayoutMakesRoomForTheBannerStripOnceItShows()
    {
        using var host = ServicesFixture.Start();
        // Read before the banner shows, since the launcher moves with the inset.
        float launcherBefore = host.Shooter.node.localPosition.Y;
        Assert.Equal(0f, host.Ui.bannerInset);
        Assert.True(host.RunUntil(() => Local(host).bannerShown, 8), "no banner showed");
        Assert.Equal(AdCards.BannerHeight, host.Ui.bannerInset);
        Assert.Equal(AdCards.BannerHeight, host.Ui.mainCanvas.Rect!.offsetMin.Y);
        Assert.Equal(AdCards.BannerHeight, host.Ui.gameCanvas.Rect!.offsetMin.Y);
        float c = host.Ui.defaultCameraSize;
        // Turns canvas units into world units: the view is 2c high in the world and 1920 on the
        // canvas. A strip of 192 with c = 5 would lift the launcher by 192 * 10 / 1920 = 1.
        Assert.Equal(launcherBefore + AdCards.BannerHeight * 2 * c / 1920f, host.Shooter.node.localPosition.Y, 3);
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(121, true)]
    public void GoingOnFromAClearedLevelShowsAnInterstitialOnlyAfterTwoCountedMinutes(int counted, bool shown)
    {
        using var host = ServicesFixture.Start();
        host.RunSeconds(6);
        host.Game.level = 1;
        host.Game.GameStart();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 15));
        // Set once play has begun, so the seconds spent loading the level do not add to the chosen
        // count.
        Ads(host).timeCount = counted;
        host.Game.OnTouchLevelClear();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.clear, 20), "the clear window never came");
        host.Ui.ClearWindowNext();
        // Two frames are enough for the interstitial to appear, and too few for the restarted
        // count to reach 1.
        host.RunFrames(2);
        Assert.Equal(shown, Local(host).interstitialShown);
        Assert.Equal(shown ? 1 : 0, Shows(host, "Interstitial_Ads_Show"));
        // The clear itself takes a few counted seconds; a shown interstitial starts the count again.
        if (shown) Assert.Equal(0, Ads(host).timeCount);
        else Assert.InRange(Ads(host).timeCount, counted, 119);
    }

    [Fact]
    public void TheFreeCoinVideoPaysItsCoinsOnlyWhenItHasRunToTheEnd()
    {
        using var host = ServicesFixture.Start();
        ServicesFixture.UntilVideoReady(host);
        int coins = host.Game.coin;
        host.Ui.FreeCoinVideoShow();
        Assert.True(Local(host).rewardedVideoShown);
        host.RunSeconds(14);
        Assert.Equal(coins, host.Game.coin);
        host.RunSeconds(1.2);
        // A free coin video is worth ten coins, and they arrive without the card being closed.
        Assert.Equal(coins + 10, host.Game.coin);
        Assert.Contains(host.LogLines, l => l.Text == "[IronSourceManager.Reward] Get Reward : 4");
    }
}
