using System.Globalization;
using Plimvora.Hosting;
using Plimvora.Platform.Files;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Level;

/// <summary>
/// Level files for tests: a small level written in a line, a packaged-resources folder holding it, and the
/// named fixtures under Fixtures/Levels.
/// </summary>
public static class LevelFiles
{
    public const string Header =
        "LEVEL,CELL,BUBBLE_COUNT,BUBBLE_COLOR,LEVEL_DIFFICULTY,STAR_SCORE_0,STAR_SCORE_1,STAR_SCORE_2,STAR_MAX,REWARD_COIN,REWARD_ITEM,ITEM,GROUP_COLOR,MATCH_RATE,GRID_X,GRID_Y";

    /// <summary>A level file's text with the given cells and defaults for everything else.</summary>
    public static string Level(IEnumerable<string> cells, int shots = 30, string opening = "x", int difficulty = 0,
        int star0 = 1000, int star1 = 2000, int star2 = 3000, int starMax = 4000, int coin = 0,
        string rewardItem = "x0000", string item = "XXXXX", int level = 1) =>
        Header + "\n" + string.Join(",", level.ToString(CultureInfo.InvariantCulture), string.Join(";", cells),
            Num(shots), opening, Num(difficulty), Num(star0), Num(star1), Num(star2), Num(starMax), Num(coin),
            rewardItem, item, "0", "1", "11", "64") + "\n";

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A packaged-resources folder with the shipped settings and string table, a level count and an empty summary, plus the
    /// given files (paths relative to the folder, with extension).
    /// </summary>
    public static string Resources(params (string path, string text)[] files)
    {
        string root = Directory.CreateTempSubdirectory("plimvora-levels-").FullName;
        File.Copy(Path.Combine(PackagedResources.LocateDefaultRoot(), "settings.json"), Path.Combine(root, "settings.json"));
        File.Copy(Path.Combine(PackagedResources.LocateDefaultRoot(), "StringData.csv"), Path.Combine(root, "StringData.csv"));
        Directory.CreateDirectory(Path.Combine(root, "LevelData"));
        int count = files.Count(f => f.path.StartsWith("LevelData/LevelData_", StringComparison.Ordinal));
        File.WriteAllText(Path.Combine(root, "LevelCount.txt"), count.ToString(CultureInfo.InvariantCulture) + "\n");
        File.WriteAllText(Path.Combine(root, "LevelData", $"LevelSummary_{count}.csv"), "LEVEL,LEVEL_DIFFICULTY,REWARD_COIN,REWARD_ITEM\n");
        foreach (var (path, text) in files)
        {
            string full = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        return root;
    }

    /// <summary>A game on the main screen whose packaged levels are the given files.</summary>
    public static GameHost StartWith(params (string path, string text)[] files) =>
        HostFixture.StartToMain(new HeadlessOptions { ResourcesDir = Resources(files) });

    /// <summary>A game on the main screen with one level file, number 1.</summary>
    public static GameHost StartWithLevel(string levelText) => StartWith(("LevelData/LevelData_1.csv", levelText));

    public static string Fixture(string name) => File.ReadAllText(Path.Combine(FixtureFolder, name));

    public static string FixtureFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, "tests", "Plimvora.Tests", "Fixtures", "Levels");
                if (Directory.Exists(candidate)) return candidate;
            }
            throw new DirectoryNotFoundException("Fixtures/Levels not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>n plain bubbles of one colour, as the editor writes them.</summary>
    public static IEnumerable<string> Plain(int n, int color = 0) => Enumerable.Repeat($"O-1-1{color}x", n);
}
