using BenchmarkDotNet.Attributes;
using Plimvora.Hosting;

namespace Plimvora.Benchmarks;

/// <summary>
/// The start-up grid build: 814 cells with their neighbours, the roof, the walls and every pool. The whole
/// start-up includes the splash's own waits (1.5 s of game time); the other two isolate the build's frames.
/// </summary>
[MemoryDiagnoser]
[IterationCount(15)]
public class GridBuildBenchmarks
{
    private GameHost? host;

    /// <summary>Create, start and step until the grid is ready, splash waits included (about 110 frames).</summary>
    [Benchmark]
    public bool StartUpToGridReady()
    {
        using var fresh = BoardSetup.CreateHost();
        fresh.Start();
        return fresh.RunUntil(() => !fresh.Maker.isLoading, 10);
    }

    [IterationSetup(Target = nameof(FirstGridBuild))]
    public void RunToBuildStart()
    {
        var h = BoardSetup.CreateHost();
        h.Start();
        if (!h.RunUntil(() => h.LogLines.Any(l => l.Text.Contains("Loading Start", StringComparison.Ordinal)), 10))
            throw new InvalidOperationException("the grid build never began");
        host = h;
    }

    /// <summary>Only the frames of the start-up's own build routine, from its first yield to the grid ready.</summary>
    [Benchmark]
    public int FirstGridBuild() => RunUntilBuilt(host!);

    [IterationSetup(Target = nameof(GridRebuild))]
    public void RunToGridReady() => host = BoardSetup.StartToGridReady();

    /// <summary>A second build of the 11 × 64 grid on a started scene (the old cells are removed first).</summary>
    [Benchmark]
    public int GridRebuild()
    {
        host!.Maker.CreateGrid(11, 64);
        return RunUntilBuilt(host);
    }

    [IterationCleanup]
    public void DisposeHost()
    {
        host?.Dispose();
        host = null;
    }

    private static int RunUntilBuilt(GameHost h)
    {
        int frames = 0;
        while (h.Maker.isLoading)
        {
            h.RunFrames(1);
            if (++frames > 600) throw new InvalidOperationException("the grid build did not finish");
        }
        return frames;
    }
}
