/*
 * Starts generated levels of different heights and checks that the launcher comes to stand at the
 * same screen height, within one unit, whatever the number of rows.
 */
using System.Numerics;
using Plimvora.Tests.Game;
using Plimvora.Tests.Level;
using Plimvora.UI;

namespace Plimvora.Tests.Shooter;

public class LauncherPlaceTests
{
    private static string Rows(int rows)
    {
        var cells = new List<string>();
        // A row counts as 11 cells, so 4 rows give 44 entries, with the first kind at 0, 3, 6 and
        // so on.
        for (int i = 0; i < rows * 11; i++) cells.Add(i % 3 == 0 ? "O-1-11x" : "O-1-10x");
        return LevelFiles.Level(cells);
    }

    /// <summary>Where the launcher stands on screen once the level has come to rest.</summary>
    private static float LauncherOnScreen(int rows)
    {
        using var host = TutorialFixture.Start(Rows(rows));
        host.Game.level = 1;
        host.Game.GameStart();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 10));
        var launcher = host.Shooter.node.position;
        return host.WorldToScreen(new Vector2(launcher.X, launcher.Y)).Y;
    }

    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    public void TheLauncherStandsAtTheSamePlaceOnAShortBoardAsOnATallOne(int rows)
    {
        // The 24-row board is the reference, measured in a game of its own that is closed before
        // the short one starts.
        float tall = LauncherOnScreen(24);
        float shortBoard = LauncherOnScreen(rows);
        Assert.InRange(shortBoard, tall - 1f, tall + 1f);
    }
}
