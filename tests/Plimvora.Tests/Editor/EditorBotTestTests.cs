/*
 * Clicks the editor's bot test button in a headless editor and reads the message label. With a
 * saved level the bot plays on a worker, so the test waits for it and then lets frames run before
 * reading the result. Without a saved file the click must only ask for a save. Both tests put a
 * LabLevelBotTest into the editor before clicking.
 */
using Plimvora.Editor;
using Plimvora.Lab;

namespace Plimvora.Tests.Editor;

/// <summary>The editor's bot test button plays the saved level with the lab's bot and shows what came of it.</summary>
[Collection(EditorCollection.Name)]
public class EditorBotTestTests
{
    /// <summary>
    /// Runs as the prepare step, with the LevelData folder already expected in the raw data.
    /// File.Copy throws if the level is there already.
    /// </summary>
    private static void CopyShippedLevel(string rawData, int level) =>
        File.Copy(Path.Combine(LevelFiles.LevelFolder, $"LevelData_{level}.csv"), Path.Combine(rawData, "LevelData", $"LevelData_{level}.csv"));

    [Fact]
    public void TheBotTestShowsBothStylesClearRatesShotsLeftAndStarsForTheSavedLevel()
    {
        using var e = new EditorHost(startLevel: 8, prepare: raw => CopyShippedLevel(raw, 8));
        e.Editor.levelBotTest = new LabLevelBotTest();

        Assert.True(e.Host.Click("BotTestButton"));
        // Read before waiting, because the result later takes the place of this text.
        Assert.Equal("Bot test: playing level 8 20 times per style...", e.Message);
        // The bot plays on a worker thread while the editor keeps drawing its frames.
        Assert.True(SpinWait.SpinUntil(() => !e.Editor.levelBotTest.IsRunning, TimeSpan.FromMinutes(2)), "the bot test never ended");
        // The frames give the editor the chance to put the finished result on its label.
        e.Host.RunFrames(2);

        string[] lines = e.Message.Split('\n');
        Assert.Equal(2, lines.Length);
        // The careful style must clear each run, so the count for 0 stars is fixed at 0; the
        // remaining numbers are left open.
        Assert.Matches("^Level 8, 20 runs each. Careful: cleared 100%, \\d+ shots left, stars 0/1/2/3 won 0/\\d+/\\d+/\\d+$", lines[0]);
        Assert.Matches("^Casual: cleared \\d+%, \\d+ shots left, stars 0/1/2/3 won \\d+/\\d+/\\d+/\\d+$", lines[1]);
        Assert.Contains(e.Host.LogLines, l => l.Text.Contains(lines[1], StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnsavedLevelIsNotTestedAndTheDesignerIsToldToSaveIt()
    {
        // No prepare step writes a file for level 3, so the level is open but was never saved.
        using var e = new EditorHost(startLevel: 3);
        e.Editor.levelBotTest = new LabLevelBotTest();

        Assert.True(e.Host.Click("BotTestButton"));

        Assert.Equal(EditorMessages.BotTestSaveFirst, e.Message);
        Assert.False(e.Editor.levelBotTest.IsRunning);
    }
}
