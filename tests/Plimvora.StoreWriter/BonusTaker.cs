using System.Diagnostics;
using System.Globalization;
using Plimvora.Hosting;
using Plimvora.Platform.Store;
using Plimvora.Save;

/// <summary>
/// Takes one timed bonus ("daily bonus" or "free coin") on a saved store and ends the process, unannounced, just
/// before the store's K-th commit after it is taken. Prints "taken" and the number of commits when the bonus was
/// saved without reaching that commit.
/// </summary>
internal static class BonusTaker
{
    public static int Run(string dataDir, string bonus, int killAtCommit)
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions { DataDir = dataDir });
        host.Prefs.SetBool(Keys.FIRST_START, false);
        host.Start();
        if (!host.RunUntil(() => host.Ui.currentWindow == Plimvora.UI.WindowNames.main, 10))
        {
            Console.Error.WriteLine("the main screen never opened");
            return 3;
        }
        int commits = 0;
        ((SqlitePreferenceStore)host.Prefs).BeforeEachCommit(() =>
        {
            if (++commits == killAtCommit) Process.GetCurrentProcess().Kill();
        });
        if (bonus == "daily bonus") host.Ui.DailyBonusGet(1);
        else host.Ui.FreeCoin();
        Console.WriteLine("taken " + commits.ToString(CultureInfo.InvariantCulture));
        return 0;
    }
}
