/*
 * Pins the exact text of log lines: caller prefixes, pause banners, the messages about single
 * instances and the limit of a memory sink. Some tests write through a Logger straight into a
 * MemoryLogSink, others start a host with StartToMain and search its LogLines. The expected texts
 * are literal, so renaming a logging class or method, including a test here that logs, changes
 * what must be expected.
 */
using Plimvora.Core;
using Plimvora.Platform;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Core;

public class LoggingTests
{
    /// <summary>
    /// A type private to this class, so a freshly started scene holds no instance of it.
    /// </summary>
    private sealed class Widget { }

    [Fact]
    public void LinesBeginWithClassAndMethodAndOneBlank()
    {
        var sink = new MemoryLogSink();
        new Logger(sink).Warning("careful");
        Assert.Equal(new LogLine(LogLevel.Warning, "[LoggingTests.LinesBeginWithClassAndMethodAndOneBlank] careful"), sink.Lines.Single());
        // GetMethodName names its direct caller and returns the blank after the bracket as part of
        // the prefix.
        Assert.Equal("[LoggingTests.LinesBeginWithClassAndMethodAndOneBlank] ", CodeManager.GetMethodName());
    }

    [Fact]
    public void ManagerLinesCarryTheirOwnPrefix()
    {
        using var host = HostFixture.StartToMain();
        Assert.Contains(host.LogLines, l => l.Text == "[CellMaker.CreateGrid] 11 x 64");
        Assert.Contains(host.LogLines, l => l.Text == "[CellMaker.Co_CreateGrid] Loading Complete");
        // The sink keeps the colour tags as they were logged, so the expected text must include
        // them.
        Assert.Contains(host.LogLines, l => l.Text == $"[GameManager.Co_DelayedStart] <color=#EC46EB>Level Count : {host.Game.levelCount}</color>");
    }

    [Fact]
    public void PauseAndPlayAreLoggedOnlyWhenTheyChangeTheClock()
    {
        using var host = HostFixture.StartToMain();
        // Start-up has already filled the log, so only lines after this count are compared.
        int before = host.LogLines.Count;
        host.Ui.TimePause(true);
        // The clock is already stopped, so this call adds no line: three calls, two lines.
        host.Ui.TimePause(true);
        host.Ui.TimePause(false);
        var lines = host.LogLines.Skip(before).Select(l => l.Text).ToList();
        Assert.Equal(
        [
            "[UIManager.TimePause] ================================= PAUSE =================================",
            "[UIManager.TimePause] ================================= PLAY =================================",
        ], lines);
        Assert.Equal(1f, host.Scene.time.timeScale);
    }

    [Fact]
    public void AMissingSingleInstanceIsCreatedOnceWithAWarning()
    {
        using var host = HostFixture.StartToMain();
        var first = host.Scene.Instance<Widget>();
        var again = host.Scene.Instance<Widget>();
        Assert.Same(first, again);
        var warnings = host.LogLines.Where(l => l.Text.StartsWith("[Singleton]")).ToList();
        // Single proves that the second access found the created widget and did not warn again.
        Assert.Equal(
            "[Singleton] An instance of Widget is needed in the scene, so '(singleton) Widget' was created. But please create instance in the scene edit.",
            Assert.Single(warnings).Text);
        Assert.NotNull(host.Scene.worldRoot.Find("(singleton) Widget"));
    }

    [Fact]
    public void TwoInstancesLogAnErrorOnEveryAccessAndTheFirstAnswers()
    {
        using var host = HostFixture.StartToMain();
        var a = new Widget();
        host.Scene.Register(a);
        host.Scene.Register(new Widget());
        Assert.Same(a, host.Scene.Instance<Widget>());
        Assert.Same(a, host.Scene.Instance<Widget>());
        // Two accesses give two errors, so the message is repeated and not held back after the
        // first.
        Assert.Equal(2, host.LogLines.Count(l => l.Level == LogLevel.Error &&
            l.Text == "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it."));
    }

    [Fact]
    public void ABoundedSinkKeepsOnlyTheLatestLinesInOrder()
    {
        var sink = new MemoryLogSink(capacity: 3);
        var log = new Logger(sink);
        for (int i = 1; i <= 5; i++) log.Log("line " + i);
        Assert.Equal(["line 3", "line 4", "line 5"], sink.Lines.Select(l => l.Text[(l.Text.IndexOf(']') + 2)..]));
    }
}
