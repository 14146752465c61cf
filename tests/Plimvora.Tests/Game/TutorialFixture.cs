using Plimvora.Hosting;
using Plimvora.Tests.Level;

namespace Plimvora.Tests.Game;

/// <summary>Small levels for the tutorial tests: a top row of given codes over rows of plain bubbles.</summary>
public static class TutorialFixture
{
    private const int Columns = 11;

    /// <summary>A level whose first row starts with the given codes, filled up with red, over three rows of plain bubbles.</summary>
    public static string Level(string[] topRow, string item = "XXXXX", string opening = "x00000")
    {
        var cells = new List<string>(topRow);
        while (cells.Count < Columns * 4) cells.Add(cells.Count % 3 == 0 ? "O-1-11x" : "O-1-10x");
        return LevelFiles.Level(cells, item: item, opening: opening);
    }

    /// <summary>A game on the main screen whose levels 1 and 2 are the given files.</summary>
    public static GameHost Start(string level1, string? level2 = null) =>
        level2 is null
            ? LevelFiles.StartWith(("LevelData/LevelData_1.csv", level1))
            : LevelFiles.StartWith(("LevelData/LevelData_1.csv", level1), ("LevelData/LevelData_2.csv", level2));

    /// <summary>Starts a level and runs until its start has settled on a window: a tutorial or play.</summary>
    public static void Play(GameHost host, int level)
    {
        host.Game.level = level;
        host.Game.GameStart();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow.StartsWith("tutorial", StringComparison.Ordinal) || host.Ui.currentWindow == "in_game", 10),
            "the level never settled on a window");
        host.RunSeconds(0.3);
    }
}
