using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.UI;

/// <summary>Launches of one player's game on a saved store, each with the device clock where the test puts it.</summary>
public sealed class TimedBonusFixture : IDisposable
{
    public string DataDir { get; } = Directory.CreateTempSubdirectory("plimvora-bonus-").FullName;

    /// <summary>A launch at this local time, run until the main screen is up.</summary>
    public GameHost Launch(DateTime now, int? missions = null) =>
        HostFixture.StartToMain(new HeadlessOptions { DataDir = DataDir, Now = now, DailyMissionCountOverride = missions });

    public void Dispose()
    {
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }

    public static DateTime At(string local) =>
        DateTime.SpecifyKind(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);

    public static int Boosters(GameHost host, int kind) => host.Prefs.GetInt(Keys.ItemCount(kind), 1);
}
