using Plimvora.Hosting;
using Plimvora.Save;

namespace Plimvora.Tests.UI;

/// <summary>Launches of one player's game on a saved store, each with the device clock where the test puts it.</summary>
public sealed class TimedBonusFixture : IDisposable
{
    public string DataDir { get; } = Directory.CreateTempSubdirectory("plimvora-bonus-").FullName;

    /// <summary>A launch at this local time, run until the main screen is up.</summary>
    public GameHost Launch(DateTime now, int? missions = null)
    {
        var host = GameHost.CreateHeadless(new HeadlessOptions { DataDir = DataDir, Now = now, DailyMissionCountOverride = missions });
        host.Prefs.SetBool(Keys.FIRST_START, false);
        // Past the first-start hold-off of advertisements, so a video can be watched at once.
        host.Prefs.SetBool(Keys.IS_FIRST_START, false);
        host.Start();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == "main", 10), "the main screen never opened");
        return host;
    }

    public void Dispose()
    {
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }

    public static DateTime At(string local) =>
        DateTime.SpecifyKind(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);

    /// <summary>
    /// Presses a video control and lets the rewarded video run to its end, as a player who watches it; true
    /// once the condition holds.
    /// </summary>
    public static bool Watch(GameHost host, string control, Func<bool> rewarded)
    {
        // A video is ready a moment after the advertising service has started.
        if (!host.RunUntil(() => host.Game.sdkManager.ironSourceManager.adsSdk.IsRewardedVideoAvailable(), 10)) return false;
        if (!host.Click(control) || !host.RunUntil(rewarded, 30)) return false;
        // The video's card closes, and the window under it takes the controls again.
        host.Click("AdRewardedClose");
        host.RunSeconds(0.7);
        return true;
    }

    public static int Boosters(GameHost host, int kind) => host.Prefs.GetInt(Keys.ItemCount(kind), 1);
}
