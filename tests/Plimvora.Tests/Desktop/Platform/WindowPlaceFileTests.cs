/*
 * Exercises the window place file in a temporary folder, with a single 1920x1080 monitor as the
 * desktop. The File helper builds a new instance on each call, over the same path and the same log
 * sink, so a place read back owes nothing to the instance that wrote it. The tests judge both the
 * restored place and the exact number of lines that reached the sink.
 */
using Plimvora.Core;
using Plimvora.Desktop.Platform;
using Plimvora.Tests.Platform.Store;

namespace Plimvora.Tests.Desktop.Platform;

/// <summary>The window place file: written at close, read at the next start; anything unusable in it is one
/// warning and the default window.</summary>
public sealed class WindowPlaceFileTests : IDisposable
{
    private static readonly MonitorArea[] OneMonitor = [new(0, 0, 1920, 1080)];
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink lines = new();

    private WindowPlaceFile File() => new(folder.PathOf(WindowPlaceFile.FileName), new Logger(lines));

    [Fact]
    public void APlaceWrittenAtCloseIsReadBackAtTheNextStart()
    {
        // The place lies whole on the monitor, 300 + 600 within 1920 and 40 + 1000 within 1080, so
        // Restore has no cause to move or shrink it.
        var place = new WindowPlace(0, 300, 40, 600, 1000, true);
        File().Write(place);
        Assert.Equal(place, File().Restore(OneMonitor));
        Assert.Empty(lines.Lines);
    }

    [Fact]
    public void NoFileIsAFirstStartWithoutAWarning()
    {
        Assert.Null(File().Restore(OneMonitor));
        Assert.Empty(lines.Lines);
    }

    [Theory]
    [InlineData("{\"monitor\":0,\"x\":\"left\",\"y\":40,\"width\":600,\"height\":1000}", "\"x\" is not a whole number")]
    [InlineData("{\"monitor\":0,\"x\":1.5,\"y\":40,\"width\":600,\"height\":1000}", "\"x\" is not a whole number")]
    [InlineData("{\"monitor\":0,\"x\":10,\"y\":40,\"height\":1000}", "\"width\" is not a whole number")]
    [InlineData("{\"monitor\":0,\"x\":10,\"y\":40,\"width\":600,\"height\":1000,\"fullscreen\":1}", "\"fullscreen\" is neither true nor false")]
    [InlineData("window at 10,40", "it is not JSON")]
    [InlineData("[1,2,3]", "it is not one JSON object")]
    [InlineData("{\"monitor\":0,\"x\":9000,\"y\":40,\"width\":600,\"height\":1000}", "off every monitor")]
    [InlineData("{\"monitor\":0,\"x\":0,\"y\":0,\"width\":4000,\"height\":3000}", "larger than every monitor")]
    public void AnUnusablePlaceIsOneWarningAndTheDefaultWindow(string text, string reason)
    {
        // System.IO is spelled out because the helper method named File hides the class of that
        // name inside this class.
        System.IO.File.WriteAllText(folder.PathOf(WindowPlaceFile.FileName), text);
        Assert.Null(File().Restore(OneMonitor));
        var warning = Assert.Single(lines.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(reason, warning.Text);
    }

    public void Dispose() => folder.Dispose();
}
