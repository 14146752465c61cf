/*
 * Checks the three parts of logging that text passes through. ColorTags turns colour tags into
 * terminal escapes or strips them, and LogText quotes foreign text; both are tested as plain
 * string comparisons. FileLogSink is tested on real files, once attached to a running headless
 * host and once written to directly until it rotates. xUnit makes a new instance for each case, so
 * each one gets its own temporary folder.
 */
using Plimvora.Core;
using Plimvora.Hosting;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Core;

/// <summary>
/// The log as files and terminals show it: colour tags become terminal colours or go away, every file line starts
/// with its caller prefix, text from files is quoted safely, and the file rotates.
/// </summary>
public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// A hex colour becomes its three decimal parts, so #EC46EB gives 236;70;235. A tag left open
    /// is still reset at the end of the line, and a bare &lt; or an unknown tag passes through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("[GameManager.Reset] <color=yellow>Start Popup</color>", "[GameManager.Reset] \u001b[33mStart Popup\u001b[0m", "[GameManager.Reset] Start Popup")]
    [InlineData("[A.B] <color=#EC46EB>ver 1.0</color>", "[A.B] \u001b[38;2;236;70;235mver 1.0\u001b[0m", "[A.B] ver 1.0")]
    [InlineData("[A.B] <color=#EC1515>Red</color> - <color=#3341FF>Blue</color>", "[A.B] \u001b[38;2;236;21;21mRed\u001b[0m - \u001b[38;2;51;65;255mBlue\u001b[0m", "[A.B] Red - Blue")]
    [InlineData("[A.B] <color=red>never closed", "[A.B] \u001b[31mnever closed\u001b[0m", "[A.B] never closed")]
    [InlineData("[A.B] a < b and <colour> stays", "[A.B] a < b and <colour> stays", "[A.B] a < b and <colour> stays")]
    public void ColourTagsBecomeTerminalColoursOrAreRemoved(string line, string terminal, string file)
    {
        Assert.Equal(terminal, ColorTags.ToTerminal(line));
        Assert.Equal(file, ColorTags.Strip(line));
    }

    [Fact]
    public void EveryLineOfTheLogFileStartsWithItsCallerPrefix()
    {
        string path = folder.PathOf("plimvora.log");
        using (var host = GameHost.CreateHeadless(new HeadlessOptions()))
        {
            // Declared inside the host's block, so the sink is disposed first, and both are gone
            // before the file is read back.
            using var file = new FileLogSink(path);
            // Attached before Start so that start-up lines, such as the level count checked below,
            // reach the file.
            host.Ports.Log.AddSink(file);
            host.Start();
            host.RunSeconds(3);
            host.Ports.Log.Warning("two\nlines");
        }
        string[] lines = File.ReadAllLines(path);
        Assert.Contains(lines, l => l.Contains("Level Count : ", StringComparison.Ordinal));
        // A bracketed name, optionally with one dotted member, then a space.
        Assert.All(lines, l => Assert.Matches(@"^\[[A-Za-z_]\w*(\.\w+)?\] ", l));
        Assert.DoesNotContain(lines, l => l.Contains("<color", StringComparison.Ordinal) || l.Contains("</color>", StringComparison.Ordinal));
        // The line break is written as a backslash and an n, which keeps one entry on one line.
        Assert.Equal("[LogFileTests.EveryLineOfTheLogFileStartsWithItsCallerPrefix] warning: two\\nlines", lines[^1]);
    }

    [Fact]
    public void TheLogFileRotatesAndKeepsTheLastFewFilesOfABoundedSize()
    {
        string path = folder.PathOf("plimvora.log");
        // Each line is 55 characters plus its line break, so 100 lines come to at least 5600
        // bytes, more than the three files allowed here can hold.
        using (var sink = new FileLogSink(path, maxBytes: 1000, keep: 2))
            for (int i = 0; i < 100; i++) sink.Write(LogLevel.Log, $"[A.B] line {i:000} " + new string('x', 40));

        Assert.True(File.Exists(path + ".1"));
        Assert.True(File.Exists(path + ".2"));
        Assert.False(File.Exists(path + ".3"));
        // The 60 spare bytes leave room for one whole line written across the limit.
        foreach (string file in new[] { path, path + ".1", path + ".2" })
            Assert.InRange(new FileInfo(file).Length, 0, 1000 + 60);
        Assert.EndsWith("line 099 " + new string('x', 40), File.ReadAllLines(path).Last());

        // A file already past its size at start-up is rotated before the first new line.
        using (var sink = new FileLogSink(path + ".1", maxBytes: 200, keep: 1)) sink.Write(LogLevel.Log, "[A.B] fresh");
        Assert.Equal(["[A.B] fresh"], File.ReadAllLines(path + ".1"));
    }

    /// <summary>
    /// U+202E reverses the direction of the text after it, so it is escaped along with the control
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("a\"b\\c", "\"a\\\"b\\\\c\"")]
    [InlineData("bell\a esc\u001b[31m nl\n", "\"bell\\u0007 esc\\u001B[31m nl\\n\"")]
    [InlineData("right\u202Eleft", "\"right\\u202Eleft\"")]
    public void TextFromAFileIsQuotedWithEveryControlCharacterEscaped(string text, string quoted) =>
        Assert.Equal(quoted, LogText.Quote(text));

    [Fact]
    public void LongTextFromAFileIsShortenedWithItsLength()
    {
        string quoted = LogText.Quote(new string(',', 1_000_000));
        // The number in brackets is the full length before shortening, and the ellipsis stays
        // inside the quotes.
        Assert.Equal("\"" + new string(',', LogText.DefaultLength) + "…\" (1000000 characters)", quoted);
    }

    public void Dispose() => folder.Dispose();
}
