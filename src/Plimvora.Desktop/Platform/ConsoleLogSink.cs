using Plimvora.Core;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// Prints the game's log on the terminal: ordinary lines to stdout, warnings and errors to stderr. Colour tags
/// become terminal colours when the stream is a terminal (and NO_COLOR is not set), and are removed otherwise.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly bool colourOut = UsesColour(Console.IsOutputRedirected);
    private readonly bool colourError = UsesColour(Console.IsErrorRedirected);

    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Log)
        {
            Console.Out.WriteLine(Render(line, colourOut));
            return;
        }
        string text = Render(line, colourError);
        Console.Error.WriteLine(level == LogLevel.Error ? "error: " + text : "warning: " + text);
    }

    private static string Render(string line, bool colour) => colour ? ColorTags.ToTerminal(line) : ColorTags.Strip(line);

    private static bool UsesColour(bool redirected) =>
        !redirected && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("NO_COLOR"));
}
