using Plimvora.Hosting;
using Plimvora.Platform.Files;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI.LevelMap;

namespace Plimvora.Tests.UI.LevelMap;

/// <summary>A game on its main screen with the progress a map test needs, and ways to find the map's buttons.</summary>
public static class MapHost
{
    /// <summary>Starts on the map with <paramref name="clearLevel"/> levels cleared, optionally with a level count of its own.</summary>
    public static GameHost Start(int clearLevel, int? levelCount = null, Action<GameHost>? beforeStart = null, int screenWidth = 1080, int screenHeight = 1920)
    {
        var options = new HeadlessOptions
        {
            ResourcesDir = levelCount is { } count ? ResourcesWithLevelCount(count) : null,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        };
        var host = GameHost.CreateHeadless(options);
        host.Prefs.SetBool(Keys.FIRST_START, false);
        host.Prefs.SetInt(Keys.CLEAR_LEVEL, clearLevel);
        beforeStart?.Invoke(host);
        host.Start();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == "main", 10), "the main screen never opened");
        return host;
    }

    /// <summary>A copy of the shipped resources that claims <paramref name="count"/> levels (the files stay the shipped ones).</summary>
    public static string ResourcesWithLevelCount(int count)
    {
        string source = PackagedResources.LocateDefaultRoot();
        string copy = Directory.CreateTempSubdirectory("plimvora-levelcount-").FullName;
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        File.WriteAllText(Path.Combine(copy, "LevelCount.txt"), count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        string shippedCount = File.ReadAllText(Path.Combine(source, "LevelCount.txt")).Trim();
        string summary = Path.Combine(copy, "LevelData", $"LevelSummary_{shippedCount}.csv");
        if (File.Exists(summary) && count.ToString(System.Globalization.CultureInfo.InvariantCulture) != shippedCount)
            File.Copy(summary, Path.Combine(copy, "LevelData", $"LevelSummary_{count}.csv"), overwrite: true);
        return copy;
    }

    /// <summary>The number of levels the game ships.</summary>
    public static int ShippedLevelCount =>
        int.Parse(File.ReadAllText(Path.Combine(PackagedResources.LocateDefaultRoot(), "LevelCount.txt")).Trim(), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Scrolls the map so <paramref name="level"/> is in front of the player and returns its button.</summary>
    public static LevelButtonManager ButtonOf(GameHost host, int level)
    {
        host.Ui.scrollContentsPosition = LevelMapLayout.ContentOrigin - LevelMapLayout.MapUnitsPerLevel * level;
        host.RunFrames(1);
        return host.Game.levelButtonPool.Single(b => b.level == level && b.root.activeInHierarchy);
    }

    public static string SpriteOf(LevelButtonManager button) => button.levelButtonImage.sprite!.name;
}
