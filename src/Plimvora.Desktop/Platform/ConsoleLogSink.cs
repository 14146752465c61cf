using Plimvora.Core;

namespace Plimvora.Desktop.Platform;

/// <summary>Prints the game's log on the terminal: ordinary lines to stdout, warnings and errors to stderr.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Log) Console.Out.WriteLine(line);
        else Console.Error.WriteLine(level == LogLevel.Error ? "error: " + line : "warning: " + line);
    }
}
