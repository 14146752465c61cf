/*
 * Drives JsonLinesAnalytics against real temporary folders and checks both the files it leaves and
 * the warnings it logs. Events are sent first, then Drain is awaited for up to five seconds, and
 * only then are files or log lines examined. Besides the normal case, the tests cover a folder
 * that cannot be created, a device that refuses writes, and a file whose last line was cut off.
 * Each test deletes its folder in a finally block, so a failed assertion leaves nothing behind.
 */
using System.Text.Json;
using Plimvora.Core;
using Plimvora.Platform.Files;
using Plimvora.Platform.Ports;

namespace Plimvora.Tests.Platform.Files;

public class JsonLinesAnalyticsTests
{
    /// <summary>
    /// A fixed time with a one-hour offset makes the written timestamp exact and shows that the
    /// offset is kept rather than converted to UTC.
    /// </summary>
    private static readonly DateTimeOffset Clock = new(2026, 12, 24, 18, 0, 0, TimeSpan.FromHours(1));

    [Fact]
    public void EachServiceWritesOneEventALineToItsOwnFileKeepingNumbersAsNumbers()
    {
        var dir = Directory.CreateTempSubdirectory("plimvora-analytics-").FullName;
        try
        {
            // The inner block disposes the writer before the files are read back.
            using (var analytics = new JsonLinesAnalytics(dir, new Logger(), () => Clock))
            {
                // The same event goes to the two services with option2 as the text "0003" and as
                // the number 3. The checks below rely on that difference: the text must keep its
                // leading zeros and the number must stay a JSON number.
                analytics.Send(AnalyticsServices.Attribution, "i_scene", new Dictionary<string, object?> { ["event_name"] = "i_scene", ["option1"] = "pause", ["option2"] = "0003" });
                analytics.Send(AnalyticsServices.Typed, "i_scene", new Dictionary<string, object?> { ["event_name"] = "i_scene", ["option1"] = "pause", ["option2"] = 3 });
                analytics.Send(AnalyticsServices.Attribution, "i_scene", new Dictionary<string, object?> { ["option1"] = "main" });
                Assert.True(analytics.Drain(TimeSpan.FromSeconds(5)));
            }
            var text = File.ReadAllLines(Path.Combine(dir, "analytics-attribution.jsonl"));
            var typed = File.ReadAllLines(Path.Combine(dir, "analytics-typed.jsonl"));
            Assert.Equal(2, text.Length);
            // Two sends went to Attribution and one to Typed, so a second line here would mean
            // that events leak between the services' files.
            var line = Assert.Single(typed);
            using var doc = JsonDocument.Parse(line);
            Assert.Equal("2026-12-24T18:00:00.000+01:00", doc.RootElement.GetProperty("time").GetString());
            Assert.Equal("i_scene", doc.RootElement.GetProperty("event").GetString());
            Assert.Equal(JsonValueKind.Number, doc.RootElement.GetProperty("params").GetProperty("option2").ValueKind);
            using var first = JsonDocument.Parse(text[0]);
            Assert.Equal("0003", first.RootElement.GetProperty("params").GetProperty("option2").GetString());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void AnUnwritableFolderGivesOneWarningPerFileAndSendingGoesOn()
    {
        var dir = Directory.CreateTempSubdirectory("plimvora-analytics-ro-").FullName;
        // A file where the folder should be: nothing can be created under it, whoever runs the test.
        string blocked = Path.Combine(dir, "data");
        File.WriteAllText(blocked, "not a folder");
        try
        {
            var sink = new MemoryLogSink();
            using var analytics = new JsonLinesAnalytics(blocked, new Logger(sink), () => Clock);
            // A hundred sends, fifty for each service, must still give only two warnings, one for
            // each file.
            for (int i = 0; i < 50; i++)
            {
                analytics.Send(AnalyticsServices.Attribution, "i_scene", new Dictionary<string, object?> { ["option1"] = "main" });
                analytics.Send(AnalyticsServices.Typed, "i_scene", new Dictionary<string, object?> { ["option1"] = "main" });
            }
            Assert.True(analytics.Drain(TimeSpan.FromSeconds(5)));
            // Sends once more after the failure has been logged: this must neither throw nor add a
            // third warning.
            analytics.Send(AnalyticsServices.Typed, "i_scene", new Dictionary<string, object?>());
            Assert.True(analytics.Drain(TimeSpan.FromSeconds(5)));
            Assert.Equal(2, sink.Lines.Count);
            Assert.All(sink.Lines, l => Assert.Equal(LogLevel.Warning, l.Level));
            Assert.Contains(sink.Lines, l => l.Text.Contains("analytics-attribution.jsonl", StringComparison.Ordinal));
            Assert.Contains(sink.Lines, l => l.Text.Contains("analytics-typed.jsonl", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void AFullDiskDropsTheEventsWithOneWarning()
    {
        // Where the system has no /dev/full the test returns early and passes without checking
        // anything.
        if (!File.Exists("/dev/full")) return;
        var dir = Directory.CreateTempSubdirectory("plimvora-analytics-full-").FullName;
        try
        {
            // Writes to /dev/full fail with a "no space left" error, so the link imitates a full
            // disk for the Typed file alone.
            File.CreateSymbolicLink(Path.Combine(dir, "analytics-typed.jsonl"), "/dev/full");
            var sink = new MemoryLogSink();
            using var analytics = new JsonLinesAnalytics(dir, new Logger(sink), () => Clock);
            // Twenty events of 8000 characters each come to more than 160,000 characters.
            for (int i = 0; i < 20; i++) analytics.Send(AnalyticsServices.Typed, "i_scene", new Dictionary<string, object?> { ["option1"] = new string('x', 8000) });
            Assert.True(analytics.Drain(TimeSpan.FromSeconds(5)));
            // The Attribution file is an ordinary one in the same folder, so this send must add no
            // warning to the single one about the Typed file.
            analytics.Send(AnalyticsServices.Attribution, "i_scene", new Dictionary<string, object?>());
            Assert.True(analytics.Drain(TimeSpan.FromSeconds(5)));
            var warning = Assert.Single(sink.Lines);
            Assert.Contains("analytics-typed.jsonl", warning.Text);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The number is how many lines the old content takes up, with a torn last line counted as one.
    /// Null means that no file exists beforehand.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("{\"time\":\"2026-12-24T17:00:00.000+01:00\",\"event\":\"i_scene\",\"params\":{}}\n", 1)]
    [InlineData("{\"time\":\"2026-12-24T17:00:00.000+01:00\",\"event\":\"i_sce", 1)]
    [InlineData("{\"event\":\"a\",\"params\":{}}\n{\"event\":\"b\",\"par", 2)]
    public void EventsAppendedAfterATornLastLineStartLinesOfTheirOwn(string? before, int linesBefore)
    {
        var dir = Directory.CreateTempSubdirectory("plimvora-analytics-torn-").FullName;
        try
        {
            string path = Path.Combine(dir, JsonLinesAnalytics.FileName(AnalyticsServices.Typed));
            if (before is not null) File.WriteAllText(path, before);
            using (var analytics = new JsonLinesAnalytics(dir, new Logger(), () => Clock))
            {
                analytics.Send(AnalyticsServices.Typed, "i_scene_play", new Dictionary<string, object?> { ["option1"] = "0007" });
                analytics.Send(AnalyticsServices.Typed, "i_scene_clear", new Dictionary<string, object?> { ["option1"] = "0007" });
                Assert.True(analytics.Drain(TimeSpan.FromSeconds(5)));
            }
            var lines = File.ReadAllText(path).Split('\n');
            // Text ending in a newline splits into a last empty piece, so this proves that the
            // final event's line was finished.
            Assert.Equal("", lines[^1]);
            // In the last row, two old lines and two new ones split into five pieces, and 5 - 1
            // equals 2 + 2. Had the first new event been glued to the torn line, there would be
            // only four pieces.
            Assert.Equal(linesBefore + 2, lines.Length - 1);
            // Skips the old lines, since a torn one would not parse, and leaves out the empty last
            // piece.
            Assert.Equal(["i_scene_play", "i_scene_clear"], lines[linesBefore..^1].Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
