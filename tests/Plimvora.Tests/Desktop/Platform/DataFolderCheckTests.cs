/*
 * Checks that DesktopPorts.Open returns null and logs a single error line when its data folder
 * cannot be used. Each case first puts the folder into one unusable state, then opens the ports
 * with a sink that keeps the lines in memory.
 */
using Plimvora.Core;
using Plimvora.Desktop.Cli;
using Plimvora.Desktop.Platform;
using Plimvora.Platform.Store;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Desktop.Platform;

/// <summary>A data folder the desktop game cannot use ends with one line naming it, never with a stack trace.</summary>
public sealed class DataFolderCheckTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Theory]
    [InlineData("a file")]
    [InlineData("an empty name")]
    [InlineData("a folder under /proc")]
    [InlineData("a read-only folder")]
    [InlineData("a folder another game uses")]
    public void ADataFolderTheGameCannotUseIsOneErrorLineNamingIt(string what)
    {
        string dir = folder.PathOf("data");
        ReadOnlyFile? readOnly = null;
        IDisposable? other = null;
        switch (what)
        {
            case "a file": File.WriteAllText(dir, "not a folder"); break;
            case "an empty name": dir = ""; break;
            case "a folder under /proc": dir = "/proc/self/plimvora"; break;
            case "a read-only folder":
                Directory.CreateDirectory(dir);
                readOnly = ReadOnlyFile.Make(dir);
                if (!readOnly.Works) { readOnly.Dispose(); return; } // neither rights nor an immutable flag hold here
                break;
            case "a folder another game uses":
                // Kept open until the finally block, so the folder is still in use when the game
                // tries to open it.
                other = new SqlitePreferenceStore(Path.Combine(dir, SqlitePreferenceStore.FileName), "key", new Logger());
                break;
        }
        var console = new MemoryLogSink();
        try
        {
            Assert.Null(DesktopPortsFor(dir, console));
        }
        finally
        {
            // Released even when the assertion fails, and before Dispose gives up the temporary
            // folder that contains them.
            readOnly?.Dispose();
            other?.Dispose();
        }

        var line = Assert.Single(console.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        // The quotes matter for the empty name, where the message must show a bare pair of them.
        Assert.Contains($"\"{dir}\"", line.Text);
        Assert.DoesNotContain("\n", line.Text);
        // Stack trace frames begin with this word, so its absence shows that no trace was logged.
        Assert.DoesNotContain(" at ", line.Text);
    }

    public void Dispose() => folder.Dispose();

    private static DesktopPorts? DesktopPortsFor(string dir, ILogSink console) =>
        DesktopPorts.Open(new DesktopOptions { DataDir = dir }, () => { }, console);
}
