using System.Diagnostics;
using System.Globalization;
using Plimvora.Hosting;
using Plimvora.Platform.Store;
using Plimvora.Save;

/// <summary>
/// Plays level 1 of a resources folder to its clear with the given score on a saved store and ends the process, unannounced, just
/// before the store's K-th commit after the level is won. Prints "won" when the clear's saving is over without
/// reaching that commit.
/// </summary>
internal static class ClearPlayer
{
    public static int Run(string dataDir, string resourcesDir, int killAtCommit, int score)
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions { DataDir = dataDir, ResourcesDir = resourcesDir });
        host.Prefs.SetBool(Keys.FIRST_START, false);
        host.Start();
        if (!host.RunUntil(() => host.Ui.currentWindow == Plimvora.UI.WindowNames.main, 10)) return Fail("the main screen never opened");
        host.Game.level = 1;
        host.Game.GameStart();
        if (!host.RunUntil(() => host.Game.inGame && host.Ui.currentWindow != Plimvora.UI.WindowNames.main, 5)) return Fail("the level never started");
        host.RunSeconds(1);

        int commits = 0;
        ((SqlitePreferenceStore)host.Prefs).BeforeEachCommit(() =>
        {
            if (++commits == killAtCommit) Process.GetCurrentProcess().Kill();
        });
        host.Game.score = score;
        host.Game.LevelClear();
        Console.WriteLine("won " + commits.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    private static int Fail(string why)
    {
        Console.Error.WriteLine(why);
        return 3;
    }
}
