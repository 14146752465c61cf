using Plimvora.Core;

/// <summary>Passes the store's log lines to standard error, where the crash test collects them.</summary>
internal sealed class StandardErrorSink : ILogSink
{
    public void Write(LogLevel level, string line) => Console.Error.WriteLine($"{level}: {line}");
}
