namespace Plimvora.Core;

/// <summary>Somewhere log lines end up: the console, the log file, a test's list.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
