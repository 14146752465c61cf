using System.Numerics;
using Plimvora.Hosting;
using Plimvora.Platform.Physics;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Benchmarks;

/// <summary>
/// Brings a headless game to the state a measurement needs: the grid built, the top half of the board filled
/// with bubbles, and the camera following the lowest row as it does in play.
/// </summary>
internal static class BoardSetup
{
    public const int FilledRows = 37;
    public const int RowWidth = 11;

    /// <summary>The layers the aiming ray looks at: bubbles that are on the board and the guide-line walls.</summary>
    public const int AimMask = (1 << LayerMask.CellOn) | (1 << LayerMask.LineReflectWall);

    /// <summary>Both cell layers, as the neighbour lookup and the area pops search them.</summary>
    public const int CellMask = (1 << LayerMask.CellOn) | (1 << LayerMask.CellOff);

    /// <summary>
    /// A headless game of a returning player: past the first start, which would go straight into level 1, and
    /// with every tutorial seen, so no page stops a level before it can be played.
    /// </summary>
    public static GameHost CreateHost()
    {
        var host = GameHost.CreateHeadless(new HeadlessOptions());
        var prefs = host.Prefs;
        prefs.SetBool(Keys.FIRST_START, false);
        TutorialMarks.MarkAllSeen(prefs);
        return host;
    }

    /// <summary>Steps until the main screen is up, or fails the set-up with a line saying so.</summary>
    public static void RunToMainScreen(GameHost host)
    {
        if (!host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 10)) throw new InvalidOperationException("the main screen never opened");
    }

    public static GameHost StartToGridReady()
    {
        var host = CreateHost();
        host.Start();
        if (!host.RunUntil(() => !host.Maker.isLoading, 10)) throw new InvalidOperationException("the grid was never built");
        return host;
    }

    /// <summary>A started board on the main screen with its top rows full: both cell layers are populated.</summary>
    public static GameHost StartWithHalfFullBoard()
    {
        var host = StartToGridReady();
        RunToMainScreen(host);
        var cells = host.Cells.cellControlPool;
        for (int i = 0; i < FilledRows * RowWidth; i++)
        {
            var cell = cells[i];
            cell.BubbleOn = true;
            cell.colorNumber[0] = i % 6;
            cell.specialBubbleNumber[0] = -1;
            cell.specialBubbleNumber[1] = -1;
            cell.CellSet();
        }
        FollowLowestRow(host);
        return host;
    }

    /// <summary>World position of the launcher, where every aiming ray starts.</summary>
    public static Vector2 Launcher(GameHost host)
    {
        var p = host.Shooter.node.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Moves the camera so the lowest bubble rests where the board keeps it during play.</summary>
    private static void FollowLowestRow(GameHost host)
    {
        float lowest = host.Cells.cellControlPool[FilledRows * RowWidth - 1].Center.Y;
        var camera = host.Scene.camera.node;
        var p = camera.position;
        camera.position = new Vector3(p.X, lowest - host.Cells.bottomCellheight, p.Z);
    }
}
