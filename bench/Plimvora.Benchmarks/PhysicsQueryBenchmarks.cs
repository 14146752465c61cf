using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plimvora.Board;
using Plimvora.Hosting;
using Plimvora.Platform.Physics;

namespace Plimvora.Benchmarks;

/// <summary>
/// The board's physics queries on the full 814-cell grid with its top half filled (both cell layers populated).
/// Result lists are reused, so the measured path allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class PhysicsQueryBenchmarks
{
    private const float AimDistance = 30f;
    private const int GuideRays = 5;
    // Eight degrees above the horizon, the guide bounces off the walls four times before it meets the board.
    private const float ShallowAimDegrees = 8f;

    private readonly List<Collider> results = new(64);
    private GameHost host = null!;
    private PhysicsWorld physics = null!;
    private List<CellControl> cells = null!;
    private Vector2 launcher;
    private Vector2 shallowAim;
    private Vector2 neighbourProbe;
    private Vector2 popCentre;
    private Vector2 rowCentre;
    private Vector2 cellCentre;
    // A whole bubble sideways, so every cell lands in other buckets of the physics grid.
    private Vector3 boardNudge = new(1f, 0, 0);

    [GlobalSetup]
    public void Setup()
    {
        host = BoardSetup.StartWithHalfFullBoard();
        physics = host.Scene.physics;
        cells = host.Cells.cellControlPool;
        launcher = BoardSetup.Launcher(host);
        float a = ShallowAimDegrees * MathF.PI / 180f;
        shallowAim = new Vector2(-MathF.Cos(a), MathF.Sin(a));

        // A bubble in the middle of the filled part: row 20, column 5.
        var middle = cells[20 * BoardSetup.RowWidth + 5];
        cellCentre = middle.Center;
        neighbourProbe = middle.Center + host.Cells.aroundCellCheckPosition[1];
        popCentre = middle.Center;
        rowCentre = (cells[20 * BoardSetup.RowWidth].Center + cells[21 * BoardSetup.RowWidth - 1].Center) / 2;

        Expect(RaycastStraightUp()?.collider.owner is CellControl { BubbleOn: true }, "the upward ray meets a bubble");
        Expect(RaycastDiagonalLeft()?.collider.layer == LayerMask.LineReflectWall, "the left diagonal meets a wall");
        Expect(RaycastDiagonalRight()?.collider.layer == LayerMask.LineReflectWall, "the right diagonal meets a wall");
        Expect(GuidePath() == GuideRays, "the shallow guide needs all five rays");
        Expect(OverlapCircleNeighbour() == 1, "the neighbour probe finds one cell");
        Expect(OverlapCircleAreaPop() >= 7, "the area pop covers a ring of cells");
        Expect(OverlapBoxRow() >= BoardSetup.RowWidth, "the row box covers a whole row");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public RaycastHit? RaycastStraightUp() => physics.Raycast(launcher, Vector2.UnitY, AimDistance, BoardSetup.AimMask);

    [Benchmark]
    public RaycastHit? RaycastDiagonalLeft() => physics.Raycast(launcher, new Vector2(-1, 1), AimDistance, BoardSetup.AimMask);

    [Benchmark]
    public RaycastHit? RaycastDiagonalRight() => physics.Raycast(launcher, new Vector2(1, 1), AimDistance, BoardSetup.AimMask);

    /// <summary>
    /// The aiming guide's ray work at its worst: a shallow shot that bounces off the walls until its fifth ray
    /// meets the board. Returns the number of rays cast.
    /// </summary>
    [Benchmark]
    public int GuidePath()
    {
        var origin = launcher;
        var dir = shallowAim;
        for (int ray = 1; ray <= GuideRays; ray++)
        {
            if (physics.Raycast(origin, dir, AimDistance, BoardSetup.AimMask) is not { } hit) return ray;
            if (hit.collider.layer != LayerMask.LineReflectWall) return ray;
            dir -= 2 * Vector2.Dot(dir, hit.normal) * hit.normal;
            // Leave the wall's face, or the next ray would start inside it.
            origin = hit.point + dir * 1e-3f;
        }
        return GuideRays;
    }

    /// <summary>
    /// A whole guide recomputation's queries: the five-ray guide, then the six neighbour look-ups around the cell
    /// it met to pick the landing cell.
    /// </summary>
    [Benchmark]
    public int AimingRaysAndTargetSearch()
    {
        int found = GuidePath();
        var offsets = host.Cells.aroundCellCheckPosition;
        for (int i = 0; i < offsets.Length; i++)
            found += physics.OverlapCircleAll(cellCentre + offsets[i], 0.01f, BoardSetup.CellMask, results);
        return found;
    }

    [Benchmark]
    public int OverlapCircleNeighbour() => physics.OverlapCircleAll(neighbourProbe, 0.01f, BoardSetup.CellMask, results);

    [Benchmark]
    public int OverlapCircleAreaPop() => physics.OverlapCircleAll(popCentre, 1.5f, BoardSetup.CellMask, results);

    [Benchmark]
    public int OverlapBoxRow() => physics.OverlapBoxAll(rowCentre, new Vector2(11f, 0.5f), 0f, BoardSetup.CellMask, results);

    [Benchmark]
    public Collider? OverlapPointCell() => physics.OverlapPoint(cellCentre, BoardSetup.CellMask);

    /// <summary>The neighbour search of every cell, as the grid build runs it once: 814 × 6 look-ups.</summary>
    [Benchmark]
    public int AroundCellSetAllCells()
    {
        foreach (var cell in cells) cell.AroundCellSet();
        return cells.Count;
    }

    /// <summary>
    /// The board container moves a bubble sideways and back on alternate calls (every cell with it), then the
    /// aiming ray is cast once: the cost of the first query after the whole board moved.
    /// </summary>
    [Benchmark]
    public RaycastHit? RaycastAfterBoardMoved()
    {
        host.Maker.cellBox.localPosition += boardNudge;
        boardNudge = -boardNudge;
        return physics.Raycast(launcher, Vector2.UnitY, AimDistance, BoardSetup.AimMask);
    }

    private static void Expect(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException("benchmark board is not as expected: " + what);
    }
}
