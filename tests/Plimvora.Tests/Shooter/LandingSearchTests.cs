using System.Numerics;
using Plimvora.Board;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.Shooter;

/// <summary>
/// The landing cell is found from the bubble the guide met and its neighbours; it must be the very cell the
/// widening search finds. Shipped boards, with holes shot into them so the search also meets gaps, cut-off
/// pockets and the board's edges, are aimed at from every angle the launcher allows.
/// </summary>
public class LandingSearchTests
{
    [Theory]
    [InlineData(1, 11)]
    [InlineData(18, 12)]
    [InlineData(33, 13)]
    [InlineData(47, 14)]
    [InlineData(60, 15)]
    public void TheShortcutMarksTheCellTheWideningSearchMarks(int level, int seed)
    {
        using var host = HostFixture.StartToMain();
        TutorialMarks.MarkAllSeen(host.Prefs);
        host.Game.OpenLevelStartWindow(level, rateRequest: false);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game && !host.Game.isGameStarting && host.Shooter.shootAble, 20));

        var random = new Random(seed);
        var shooter = host.Shooter;
        int marked = 0;
        for (int round = 0; round < 4; round++)
        {
            // Each round opens more holes in the board.
            foreach (var cell in host.Cells.cellControlPool)
            {
                if (!cell.BubbleOn || random.Next(5) != 0) continue;
                cell.BubbleOn = false;
                cell.CellSet();
            }
            for (int aim = 0; aim < 250; aim++)
            {
                float degrees = -85f + 170f * random.NextSingle();
                float reach = 2f + 10f * random.NextSingle();
                float radians = degrees * MathF.PI / 180f;
                var launcher = new Vector2(shooter.node.position.X, shooter.node.position.Y);
                var screen = host.WorldToScreen(launcher + new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * reach);
                host.Scene.input.QueuePointerMove(screen);
                shooter.pointerDown = true;

                shooter.searchFromNeighbours = true;
                shooter.targetCellControl = null;
                shooter.DrawGuideLine();
                var quick = shooter.targetCellControl;
                shooter.searchFromNeighbours = false;
                shooter.targetCellControl = null;
                shooter.DrawGuideLine();
                var widening = shooter.targetCellControl;

                Assert.True(ReferenceEquals(quick, widening),
                    $"level {level}, aim {degrees:F2}° reach {reach:F2}: the shortcut marked {Name(quick)}, the widening search {Name(widening)}");
                if (quick is not null) marked++;
            }
        }
        Assert.True(marked > 900, $"only {marked} of 1000 aims marked a cell");
    }

    private static string Name(CellControl? cell) => cell?.node.name ?? "nothing";
}
