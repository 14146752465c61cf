using System.Diagnostics;
using System.Globalization;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Where each frame's time goes: the game's logic, building the picture, and handing it to the screen (which,
/// on software OpenGL, is where the drawing really happens). Also counts what the frames allocated once the
/// start-up is over, to show the steady state allocates nothing.
/// </summary>
public sealed class FrameStats
{
    private const int WarmUpFrames = 120;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long frameStart, logicEnd, drawEnd;
    private double logic, draw, present, slowest;
    private int frames, steadyFrames;
    private long steadyStartBytes = -1, steadyBytes;

    public int Frames => frames;

    public void BeginFrame() => frameStart = clock.ElapsedTicks;
    public void LogicDone() => logicEnd = clock.ElapsedTicks;
    public void DrawDone() => drawEnd = clock.ElapsedTicks;

    public void EndFrame()
    {
        long end = clock.ElapsedTicks;
        logic += Milliseconds(logicEnd - frameStart);
        draw += Milliseconds(drawEnd - logicEnd);
        present += Milliseconds(end - drawEnd);
        slowest = Math.Max(slowest, Milliseconds(end - frameStart));
        frames++;
        if (frames == WarmUpFrames) steadyStartBytes = GC.GetAllocatedBytesForCurrentThread();
        else if (frames > WarmUpFrames)
        {
            steadyFrames++;
            steadyBytes = GC.GetAllocatedBytesForCurrentThread() - steadyStartBytes;
        }
    }

    public string Summary()
    {
        if (frames == 0) return "No frames drawn.";
        double n = frames;
        string text = string.Format(CultureInfo.InvariantCulture,
            "{0} frames: {1:F2} ms a frame on average (logic {2:F2}, building the picture {3:F2}, presenting {4:F2}); slowest {5:F1} ms",
            frames, (logic + draw + present) / n, logic / n, draw / n, present / n, slowest);
        if (steadyFrames > 0)
            text += string.Format(CultureInfo.InvariantCulture, "; after the first {0} frames {1:F0} bytes allocated a frame", WarmUpFrames, (double)steadyBytes / steadyFrames);
        return text + ".";
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
