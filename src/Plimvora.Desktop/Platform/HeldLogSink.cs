using Plimvora.Core;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// Holds the lines of something opened beside the saved state until the game knows it will run: released, they
/// go to the log in the order they came and every later line goes straight through; dropped (the game cannot
/// run, and says why in one line), they are never shown.
/// </summary>
internal sealed class HeldLogSink(Logger target) : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> held = [];
    private bool released, dropped;

    public void Write(LogLevel level, string line)
    {
        lock (held)
        {
            if (dropped) return;
            if (!released)
            {
                held.Add((level, line));
                return;
            }
        }
        target.Write(level, line);
    }

    public void Release()
    {
        lock (held)
        {
            foreach (var (level, line) in held) target.Write(level, line);
            held.Clear();
            released = true;
        }
    }

    public void Drop()
    {
        lock (held)
        {
            held.Clear();
            dropped = true;
        }
    }
}
