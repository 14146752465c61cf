using System.Diagnostics;
using System.Globalization;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Where each frame's time goes: the game's logic, building the picture, and handing it to the screen (which,
/// on software OpenGL, is where the pixels are really drawn). Frames after the start-up are measured on their
/// own, with what they allocated, to show the steady state: the first frames draw every text and warm the code.
/// </summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 120;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long frameStart, logicEnd, drawEnd;
    private double logic, draw, present, slowest;
    private int frames, steadyFrames, measureFrom = WarmUpFrames;
    private long steadyStartBytes, steadyBytes;

    public int Frames => frames;

    /// <summary>Starts the steady-state measurement again after a few more frames (a scene that just changed).</summary>
    public void MeasureAgain(int settleFrames)
    {
        steadyFrames = 0;
        logic = draw = present = slowest = 0;
        measureFrom = frames + settleFrames;
    }

    public void BeginFrame() => frameStart = clock.ElapsedTicks;
    public void LogicDone() => logicEnd = clock.ElapsedTicks;
    public void DrawDone() => drawEnd = clock.ElapsedTicks;

    public void EndFrame()
    {
        long end = clock.ElapsedTicks;
        frames++;
        if (frames == measureFrom) steadyStartBytes = GC.GetAllocatedBytesForCurrentThread();
        if (frames <= measureFrom) return;
        steadyFrames++;
        logic += Milliseconds(logicEnd - frameStart);
        draw += Milliseconds(drawEnd - logicEnd);
        present += Milliseconds(end - drawEnd);
        slowest = Math.Max(slowest, Milliseconds(end - frameStart));
        steadyBytes = GC.GetAllocatedBytesForCurrentThread() - steadyStartBytes;
    }

    public string Summary()
    {
        if (steadyFrames == 0) return $"{frames} frames drawn, too few to measure after start-up.";
        double n = steadyFrames;
        return string.Format(CultureInfo.InvariantCulture,
            "{0} frames; the last {1} took {2:F2} ms each on average (logic {3:F2}, building the picture {4:F2}, " +
            "presenting {5:F2}), slowest {6:F1} ms, and allocated {7:F0} bytes a frame.",
            frames, steadyFrames, (logic + draw + present) / n, logic / n, draw / n, present / n, slowest, steadyBytes / n);
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
