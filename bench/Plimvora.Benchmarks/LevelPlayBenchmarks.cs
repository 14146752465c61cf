using System.Numerics;
using BenchmarkDotNet.Attributes;
using Perfolizer.Mathematics.OutlierDetection;
using Plimvora.Hosting;

namespace Plimvora.Benchmarks;

/// <summary>
/// A real level in play (level 18 grown to 40 rows on the 814-cell grid): the frames of a turn while its group
/// pops, its cut-off bubbles fall and its score texts rise; one guide recomputation at a bank shot; and a whole
/// turn from the release of the shot until the launcher is ready again.
/// </summary>
/// <remarks>
/// The turn benchmarks need the board as it was before the shot, so each iteration is one invocation prepared by
/// its own iteration setup. <see cref="MidTurnFrame"/> measures a single frame per iteration, taken each time at
/// another point of the turn's busy stretch, so the median over the iterations is the median frame of that
/// stretch; the mean is pulled up by its few heavy frames (the landing, the drop, the score texts appearing),
/// which is why no measurement is thrown away as an outlier.
/// A new process runs the game's code unoptimised at first and the runtime recompiles it only once it has run
/// often enough, which for the turn's own code takes some dozens of turns; so the steady-state benchmarks play
/// <see cref="WarmUpTurns"/> turns before they measure. <see cref="WholeTurnColdStart"/> does not, and shows the
/// first turns of a new process played back to back.
/// The usual full collection before every iteration is left out: it would evict the board from the processor's
/// caches just before a single frame is timed, which never happens between two frames of the game.
/// </remarks>
[MemoryDiagnoser]
[MedianColumn]
[IterationCount(Iterations)]
[Outliers(OutlierMode.DontRemove)]
[GcForce(false)]
public class LevelPlayBenchmarks
{
    private const int Iterations = 60;
    private const int WarmUpTurns = 500;
    // Steps of the golden ratio spread any run of consecutive iterations evenly over the busy stretch.
    private const double Golden = 0.6180339887498949;
    // Degrees clockwise from straight up: once off the right wall, and off both walls.
    private const float BankDegrees = 60f;
    private const float DoubleBankDegrees = 75f;
    private const float AimReach = 6f;

    private LevelPlayBoard board = null!;
    private GameHost host = null!;
    private int framesToLanding;
    private int busyFrames;
    private int iteration;

    [GlobalSetup(Targets = [nameof(MidTurnFrame), nameof(WholeTurn)])]
    public void OpenLevelAndWarmUp()
    {
        OpenLevel();
        for (int i = 0; i < WarmUpTurns; i++)
        {
            ReadyToRelease();
            WholeTurn();
        }
    }

    [GlobalSetup(Target = nameof(WholeTurnColdStart))]
    public void OpenLevel()
    {
        board = LevelPlayBoard.Open();
        host = board.Host;
        board.Verify();
        MeasureBusyStretch();
    }

    [GlobalSetup(Target = nameof(GuideBankShot))]
    public void HoldAtBank() => HoldAt(BankDegrees);

    [GlobalSetup(Target = nameof(GuideDoubleBankShot))]
    public void HoldAtDoubleBank() => HoldAt(DoubleBankDegrees);

    [GlobalCleanup]
    public void Cleanup() => board.Dispose();

    /// <summary>
    /// Plays the prepared turn into its busy stretch, which starts with the landing frame, to a different frame
    /// each iteration: the measured frame is the next one.
    /// </summary>
    [IterationSetup(Target = nameof(MidTurnFrame))]
    public void PlayIntoTurn()
    {
        board.Restore();
        board.Aim();
        board.Release();
        int phase = (int)(busyFrames * ((iteration++ * Golden) % 1.0));
        host.RunFrames(framesToLanding - 1 + phase);
    }

    /// <summary>One logic frame in the middle of a turn on the full board.</summary>
    [Benchmark]
    public void MidTurnFrame() => host.Step(GameHost.HeadlessFrame);

    /// <summary>The pointer held at a bank shot: the guide off the right wall, then into the board.</summary>
    [Benchmark]
    public void GuideBankShot() => board.Shooter.DrawGuideLine();

    /// <summary>A shallower bank shot: off the right wall, off the left, then into the board.</summary>
    [Benchmark]
    public void GuideDoubleBankShot() => board.Shooter.DrawGuideLine();

    /// <summary>The board as before the shot, the finger held on the prepared cell.</summary>
    [IterationSetup(Targets = [nameof(WholeTurn), nameof(WholeTurnColdStart)])]
    public void ReadyToRelease()
    {
        board.Restore();
        board.Aim();
    }

    /// <summary>
    /// The release and every frame until the launcher is ready again: the flight, the landing, the three pops,
    /// the drop of eighteen bubbles, the board's update, the camera's move and the swap. Returns the frames.
    /// </summary>
    [Benchmark]
    public int WholeTurn()
    {
        board.Release();
        return board.StepUntilReady();
    }

    /// <summary>The same turn in a new process: its first turns, before the runtime has optimised the turn's code.</summary>
    [Benchmark]
    public int WholeTurnColdStart() => WholeTurn();

    /// <summary>
    /// The busy stretch: the landing frame and every frame after it that starts with a ring, a falling body, a
    /// score text or a collected bubble still on screen.
    /// </summary>
    private void MeasureBusyStretch()
    {
        board.Aim();
        board.Release();
        framesToLanding = board.StepUntilLanded();
        busyFrames = 1;
        while (board.TurnVisualsActive)
        {
            host.Step(GameHost.HeadlessFrame);
            busyFrames++;
        }
        board.Restore();
    }

    private void HoldAt(float degrees)
    {
        board = LevelPlayBoard.Open();
        host = board.Host;
        var shooter = board.Shooter;
        var launcher = new Vector2(shooter.node.position.X, shooter.node.position.Y);
        float radians = degrees * MathF.PI / 180f;
        board.HoldPointer(board.ScreenPoint(launcher + new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * AimReach));
        shooter.DrawGuideLine();
        if (shooter.targetCellControl is null) throw new InvalidOperationException("the bank shot marks no cell");
        int bounces = degrees == BankDegrees ? 1 : 2;
        if (shooter.lastGuideLineIndex != bounces)
            throw new InvalidOperationException($"the guide at {degrees}° reached the board on segment {shooter.lastGuideLineIndex}");
    }
}
