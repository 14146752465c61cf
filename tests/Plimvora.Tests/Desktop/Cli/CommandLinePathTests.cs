/*
 * Checks that CommandLine.TryParse tests the paths it is given while parsing. Refused paths must
 * give an error that starts with the flag and names the problem, and usable ones must leave
 * nothing behind. The tests build real files and folders in a temporary folder, because the
 * answers depend on what exists on disk. Two further tests cover --dump-quads, which needs
 * --screenshot, and the short help flag.
 */
using Plimvora.Desktop.Cli;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Desktop.Cli;

/// <summary>A file or folder on the command line that cannot be used is refused before any work, like a bad number.</summary>
public sealed class CommandLinePathTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// The words in braces are placeholders that the test replaces with real paths, since the
    /// temporary folder is not known when the attributes are written.
    /// </summary>
    [Theory]
    [InlineData("--screenshot", "", "needs a file name")]
    [InlineData("--screenshot", "{folder}", "is a folder")]
    [InlineData("--screenshot", "{folder}/missing/x.png", "does not exist")]
    [InlineData("--screenshot", "{folder}/x.jpg", "writes PNG files only")]
    [InlineData("--screenshot", "{readonly}/x.png", "cannot be written")]
    [InlineData("--atlas-sheet", "", "needs a file name")]
    [InlineData("--atlas-sheet", "{folder}", "is a folder")]
    [InlineData("--atlas-sheet", "{folder}/missing/sheet.png", "does not exist")]
    [InlineData("--dump-clips", "", "needs a folder name")]
    [InlineData("--dump-clips", "{file}", "is a file")]
    [InlineData("--dump-clips", "{folder}/missing/clips", "does not exist")]
    [InlineData("--raw-data", "", "needs a folder name")]
    [InlineData("--raw-data", " ", "needs a folder name")]
    [InlineData("--raw-data", "{file}", "is a file")]
    [InlineData("--raw-data", "{folder}/missing/raw", "does not exist")]
    [InlineData("--raw-data", "{readonly}", "cannot be written")]
    [InlineData("--check-image", "", "needs a file name")]
    [InlineData("--check-image", "{folder}", "is a folder")]
    [InlineData("--app-icons", "{file}", "is a file")]
    [InlineData("--dump-quads", "", "needs a file name")]
    [InlineData("--dump-quads", "{folder}", "is a folder")]
    [InlineData("--dump-quads", "{folder}/missing/frame.quads", "does not exist")]
    public void APathThatCannotBeUsedIsAUsageErrorNamingTheFlag(string flag, string value, string problem)
    {
        File.WriteAllText(folder.PathOf("a-file"), "");
        string readOnlyDir = folder.PathOf("read-only");
        Directory.CreateDirectory(readOnlyDir);
        // Only the rows that mention the placeholder make a read-only folder; for the others this
        // is null, which using accepts. It is undone when the method ends, before Dispose releases
        // the temporary folder around it.
        using var readOnly = value.Contains("{readonly}") ? ReadOnlyFile.Make(readOnlyDir) : null;
        // A null passes this pattern by, so only a row whose read-only state did not take hold
        // ends here.
        if (readOnly is { Works: false }) return; // neither rights nor an immutable flag hold on this machine
        string path = value.Replace("{folder}", folder.FullName).Replace("{file}", folder.PathOf("a-file")).Replace("{readonly}", readOnlyDir);

        Assert.False(CommandLine.TryParse(flag == "--screenshot" ? [flag, path, "--frames", "5"] : [flag, path], out _, out string error));
        // The message must open with the flag, so that a user who gave several can tell which one
        // is wrong.
        Assert.StartsWith(flag, error);
        Assert.Contains(problem, error);
        Assert.Equal(2, CommandLine.UsageExitCode);
    }

    /// <summary>
    /// The named files and folders need not exist yet, only the folder that holds them. The PNG
    /// ending is accepted in capitals too, and --check-image takes a missing file at this stage.
    /// </summary>
    [Theory]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--screenshot", "SHOT.PNG")]
    [InlineData("--atlas-sheet", "sheet.png")]
    [InlineData("--dump-clips", "new-clips")]
    [InlineData("--dump-clips", ".")]
    [InlineData("--check-image", "not-made-yet.png")]
    [InlineData("--raw-data", "new-raw-data")]
    [InlineData("--raw-data", ".")]
    [InlineData("--app-icons", "icons")]
    public void AUsablePathIsTaken(string flag, string name)
    {
        Assert.True(CommandLine.TryParse([flag, Path.Combine(folder.FullName, name)], out _, out string error), error);
        // Parsing may try out whether a folder can be written, but no trial file may remain
        // afterwards.
        Assert.Empty(Directory.GetFiles(folder.FullName, ".plimvora-write-test-*"));
    }

    [Theory]
    [InlineData(false, "--dump-quads writes the quads of the screenshot's frame: add --screenshot FILE.")]
    [InlineData(true, "")]
    public void TheQuadsAreDumpedFromAScreenshotRunOnly(bool screenshot, string expected)
    {
        // The spread adds the screenshot flag and its file only when asked for; otherwise
        // --dump-quads stands alone and must be refused.
        string[] args = ["--dump-quads", folder.PathOf("frame.quads"), .. screenshot ? ["--screenshot", folder.PathOf("x.png")] : Array.Empty<string>()];

        Assert.Equal(screenshot, CommandLine.TryParse(args, out var options, out string error));
        // A successful parse leaves the error as an empty string, not null.
        Assert.Equal(expected, error);
        if (screenshot) Assert.Equal(folder.PathOf("frame.quads"), options.DumpQuadsFile);
    }

    [Fact]
    public void TheHelpListsTheShortHelpFlag()
    {
        Assert.Contains("  -h, --help", CommandLine.Usage);
        Assert.True(CommandLine.TryParse(["-h"], out var options, out _));
        Assert.True(options.Help);
    }

    public void Dispose() => folder.Dispose();
}
