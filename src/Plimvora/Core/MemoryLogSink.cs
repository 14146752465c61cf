namespace Plimvora.Core;

/// <summary>Keeps every line in order; what tests read through the host's LogLines.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<LogLine> Lines { get; } = [];
    public void Write(LogLevel level, string line) => Lines.Add(new LogLine(level, line));
}
