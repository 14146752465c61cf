using System.Numerics;
using BenchmarkDotNet.Attributes;
using Plimvora.Hosting;
using Plimvora.Platform.Input;
using Plimvora.Replays;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Benchmarks;

/// <summary>
/// The recorder's cost on a frame of play: level 40 open, the aim moved every frame (the guide is cast again each
/// time, the busiest input a frame gets) by the finger held on the board or by the gamepad's stick, with and
/// without the play being recorded.
/// </summary>
/// <remarks>
/// Each iteration is one play of <see cref="FramesPerPlay"/> frames: the iteration setup ends the last one and
/// begins another, as a new level would, so what a play costs once (its saved state, its file) stays out of the
/// frame and what is measured is steady play.
/// </remarks>
[MemoryDiagnoser]
public class ReplayBenchmarks
{
    private const int FramesPerPlay = 2000;

    private GameHost host = null!;
    private Vector2 launcher;
    private int frame;

    [Params(false, true)]
    public bool Recorded { get; set; }

    /// <summary>The stick moves the aim in place of the finger; the gamepad is queued every frame, as the window reads it.</summary>
    [Params(false, true)]
    public bool Stick { get; set; }

    [GlobalSetup]
    public void OpenLevel()
    {
        host = GameHost.CreateHeadless(new HeadlessOptions { Seed = 1 });
        host.Prefs.SetBool(Keys.FIRST_START, false);
        TutorialMarks.MarkAllSeen(host.Prefs);
        host.Start();
        host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 10);
        if (Recorded) host.RecordReplays().Ended = _ => { };
        host.Game.OpenLevelStartWindow(40, rateRequest: false);
        if (!host.RunUntil(() => host.Shooter.shootAble && host.Ui.currentWindow == WindowNames.in_game, 20))
            throw new InvalidOperationException("level 40 never became ready to shoot");
        launcher = host.WorldToScreen(host.Shooter.node.position);
        if (!Stick) host.PointerDown(launcher.X, launcher.Y - 500);
    }

    [IterationSetup]
    public void NewPlay()
    {
        if (host.Recorder is not { } recorder) return;
        recorder.End(ReplayEnding.Quit);
        recorder.Begin();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(FramesPerPlay)]
    public void AimingFrame()
    {
        // Sweeps the aim across the board and back, a little further each frame.
        float degrees = 60f * MathF.Sin(++frame * 0.05f);
        float radians = degrees * MathF.PI / 180f;
        if (Stick)
        {
            host.Scene.input.QueueGamepad(new GamepadState(true, GamepadButtons.None, new Vector2(MathF.Sin(radians), MathF.Cos(radians))));
            host.Step(GameHost.HeadlessFrame);
            return;
        }
        var aim = launcher + 700 * new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        host.PointerMove(aim.X, aim.Y);
    }
}
