using System.Runtime.CompilerServices;

namespace Plimvora.Core;

/// <summary>
/// The game's log. Every line starts with the caller prefix "[Class.Method] ", taken from the compiler's caller
/// information at the call site, so no stack walk is needed on the hot path.
/// </summary>
public sealed class Logger
{
    private readonly List<ILogSink> sinks = [];

    public Logger(params ILogSink[] sinks) => this.sinks.AddRange(sinks);

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Log(string message, [CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        Write(LogLevel.Log, CodeManager.GetMethodName(file, member) + message);

    public void Warning(string message, [CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        Write(LogLevel.Warning, CodeManager.GetMethodName(file, member) + message);

    public void Error(string message, [CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        Write(LogLevel.Error, CodeManager.GetMethodName(file, member) + message);

    /// <summary>
    /// Writes a line that names its own source in brackets ("[Singleton] …", "[Device] Phone", a developer
    /// shortcut's "&lt;color=yellow&gt;[Debug] …") as given; any
    /// other line, such as a highlighted version line, gets the caller prefix in front like every line.
    /// </summary>
    public void Write(LogLevel level, string line, [CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        if (!ColorTags.Strip(line).StartsWith('[')) line = CodeManager.GetMethodName(file, member) + line;
        foreach (var sink in sinks) sink.Write(level, line);
    }

    /// <summary>The positional-placeholder form: formats and logs at level Log.</summary>
    public void ShowLog(string format, params object?[] args)
    {
        string line = string.Format(format, args);
        foreach (var sink in sinks) sink.Write(LogLevel.Log, line);
    }
}
