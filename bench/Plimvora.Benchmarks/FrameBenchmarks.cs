using BenchmarkDotNet.Attributes;
using Plimvora.Hosting;

namespace Plimvora.Benchmarks;

/// <summary>One headless logic frame (input, interface, physics, updates, routines, tweens) on the full board.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup() => host = BoardSetup.StartWithHalfFullBoard();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>The main screen over the half-filled 814-cell board, nothing in flight.</summary>
    [Benchmark]
    public void IdleFrameOnFullBoard() => host.RunFrames(1);
}
