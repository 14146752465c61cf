using System.Diagnostics;
using System.Globalization;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Where each frame's time goes: the game's logic, building the picture, and handing it to the screen (which,
/// on software OpenGL, is where the pixels are really drawn). Frames after the start-up are measured on their
/// own, with what they allocated, to show the steady state: the first frames draw every text and warm the code.
/// Every steady frame is kept, so the summary gives the median and the 90th percentile, not only the average.
/// </summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 120;
    // Ten minutes at 60 frames a second; frames beyond are still averaged, only not kept one by one.
    private const int MaxSamples = 36_000;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double[] logicSamples = new double[MaxSamples];
    private readonly double[] drawSamples = new double[MaxSamples];
    private readonly double[] presentSamples = new double[MaxSamples];
    private readonly double[] totalSamples = new double[MaxSamples];
    private long frameStart, logicEnd, drawEnd;
    private double logic, draw, present, slowest;
    private int frames, steadyFrames, measureFrom = WarmUpFrames;
    private long steadyStartBytes, steadyBytes;
    private long frameStartBytes, logicEndBytes, drawEndBytes, logicBytes, drawBytes;
    // The whole process's processor time over the steady frames (the software rasterizer's threads with it): on a
    // machine shared with other work it says what a frame costs better than the wall clock does.
    private TimeSpan steadyStartCpu, steadyCpu;

    public int Frames => frames;

    /// <summary>Starts the steady-state measurement again after a few more frames (a scene that just changed).</summary>
    public void MeasureAgain(int settleFrames)
    {
        steadyFrames = 0;
        logic = draw = present = slowest = 0;
        logicBytes = drawBytes = 0;
        measureFrom = frames + settleFrames;
    }

    public void BeginFrame()
    {
        frameStart = clock.ElapsedTicks;
        frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public void LogicDone()
    {
        logicEnd = clock.ElapsedTicks;
        logicEndBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public void DrawDone()
    {
        drawEnd = clock.ElapsedTicks;
        drawEndBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndFrame()
    {
        long end = clock.ElapsedTicks;
        frames++;
        if (frames == measureFrom)
        {
            steadyStartBytes = GC.GetAllocatedBytesForCurrentThread();
            steadyStartCpu = ProcessorTime();
        }
        if (frames <= measureFrom) return;
        double l = Milliseconds(logicEnd - frameStart), d = Milliseconds(drawEnd - logicEnd), p = Milliseconds(end - drawEnd);
        if (steadyFrames < MaxSamples)
        {
            logicSamples[steadyFrames] = l;
            drawSamples[steadyFrames] = d;
            presentSamples[steadyFrames] = p;
            totalSamples[steadyFrames] = l + d + p;
        }
        steadyFrames++;
        logicBytes += logicEndBytes - frameStartBytes;
        drawBytes += drawEndBytes - logicEndBytes;
        logic += l;
        draw += d;
        present += p;
        slowest = Math.Max(slowest, l + d + p);
        steadyBytes = GC.GetAllocatedBytesForCurrentThread() - steadyStartBytes;
    }

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    public string Summary()
    {
        if (steadyFrames == 0) return $"{frames} frames drawn, too few to measure after start-up.";
        double n = steadyFrames;
        return string.Format(CultureInfo.InvariantCulture,
            "{0} frames; the last {1} took {2:F2} ms each on average (logic {3:F2}, building the picture {4:F2}, " +
            "presenting {5:F2}), slowest {6:F1} ms, and allocated {7:F0} bytes a frame ({8:F0} in the logic, {9:F0} building the picture).",
            frames, steadyFrames, (logic + draw + present) / n, logic / n, draw / n, present / n, slowest, steadyBytes / n, logicBytes / n, drawBytes / n);
    }

    /// <summary>One line for comparing runs: median and 90th percentile of the whole frame and of each part.</summary>
    public string Percentiles()
    {
        int kept = Math.Min(steadyFrames, MaxSamples);
        if (kept == 0) return "no steady frames to measure";
        steadyCpu = ProcessorTime() - steadyStartCpu;
        return string.Format(CultureInfo.InvariantCulture,
            "frame median {0:F2} ms p90 {1:F2} ms | logic {2:F2} / {3:F2} | building the picture {4:F2} / {5:F2} | " +
            "presenting {6:F2} / {7:F2} | {8} frames | cpu {9:F3} ms a frame",
            Percentile(totalSamples, kept, 0.5), Percentile(totalSamples, kept, 0.9),
            Percentile(logicSamples, kept, 0.5), Percentile(logicSamples, kept, 0.9),
            Percentile(drawSamples, kept, 0.5), Percentile(drawSamples, kept, 0.9),
            Percentile(presentSamples, kept, 0.5), Percentile(presentSamples, kept, 0.9), kept, steadyCpu.TotalMilliseconds / steadyFrames);
    }

    /// <summary>The value below which the given share of the first <paramref name="count"/> samples lie.</summary>
    public static double Percentile(double[] samples, int count, double share)
    {
        var sorted = samples.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(share * count) - 1;
        return sorted[Math.Clamp(index, 0, count - 1)];
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
