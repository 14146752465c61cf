namespace Plimvora.Core;

/// <summary>
/// Keeps the lines in order: every line for a headless game, whose tests read them through the host's LogLines,
/// or only the most recent ones for a game that runs for hours in a window.
/// </summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly int capacity;

    /// <param name="capacity">How many of the latest lines to keep; 0 keeps them all.</param>
    public MemoryLogSink(int capacity = 0) => this.capacity = capacity;

    public List<LogLine> Lines { get; } = [];

    public void Write(LogLevel level, string line)
    {
        if (capacity > 0 && Lines.Count >= capacity) Lines.RemoveRange(0, Lines.Count - capacity + 1);
        Lines.Add(new LogLine(level, line));
    }
}
