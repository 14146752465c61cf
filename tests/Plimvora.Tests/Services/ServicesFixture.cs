using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Services;

/// <summary>A headless game on the main screen whose outside services have started (consent given, start-up run).</summary>
public static class ServicesFixture
{
    /// <summary>Real seconds from the main screen until the advertising routines run and the launch is reported.</summary>
    public const double StartUpSeconds = 3.1;

    public static GameHost Start(HeadlessOptions? options = null, bool holdOffOver = true, Action<GameHost>? beforeStart = null)
    {
        var host = GameHost.CreateHeadless(options ?? new HeadlessOptions());
        host.Prefs.SetBool(Keys.FIRST_START, false);
        if (holdOffOver) host.Prefs.SetBool(Keys.IS_FIRST_START, false);
        beforeStart?.Invoke(host);
        host.Start();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == "main", 10), "the main screen never opened");
        host.RunSeconds(StartUpSeconds);
        Assert.True(host.Game.sdkManager.ironSourceManager.started, "the advertising routines never started");
        return host;
    }

    /// <summary>Runs until the advertising service has started and has a rewarded video ready.</summary>
    public static void UntilVideoReady(GameHost host) =>
        Assert.True(host.RunUntil(() => host.Game.sdkManager.ironSourceManager.adsSdk.IsRewardedVideoAvailable(), 10), "no rewarded video became ready");

    /// <summary>Level 1 in play with its shots used up and the out-of-shots window on screen.</summary>
    public static void OutOfShots(GameHost host)
    {
        host.Game.level = 1;
        host.Game.GameStart();
        Assert.True(host.RunUntil(() => host.Shooter.shootAble && host.Ui.currentWindow == "in_game", 15), "level 1 never became playable");
        host.Shooter.leftBubbleCount = 0;
        host.Game.PlusBubbleWindowOpen();
        host.RunSeconds(0.7);
        Assert.Equal("out_of_shot", host.Ui.currentWindow);
    }
}
