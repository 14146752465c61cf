/*
 * Saves levels from a running headless editor, or writes rows through CsvFileWriter directly, and
 * compares what lands on disk with what should. The editor tests fill the data fields, call
 * DataSave or click a button, then look at the message line, its colour, the log, the files and
 * sometimes the levelEdit flag. Refused and failed saves are held to one rule: the file that was
 * there stays as it was and the painting stays unsaved in the editor. The writer tests cover the
 * layer beneath, where a row goes to a ".tmp" file beside the target and replaces it only on
 * Commit. The summary tests work on a raw data folder and, for a release, a separate resources
 * folder.
 */
using Plimvora.Editor;
using Plimvora.Level;

namespace Plimvora.Tests.Editor;

[Collection(EditorCollection.Name)]
public class EditorSaveTests
{
    /// <summary>
    /// The host starts on an empty folder, so a LevelData_1.csv found afterwards could only come
    /// from the refused save. Painting cell 0 first gives the editor an unsaved change, and
    /// levelEdit still being true at the end shows that the refusal did not mark it as saved.
    /// </summary>
    [Fact]
    public void TheDefaultDataWithEmptyStarFieldsIsRefused()
    {
        using var e = new EditorHost();
        e.Paint(0);
        e.Click("SaveButton");
        Assert.Equal(EditorMessages.FillAllData, e.Message);
        Assert.Equal(PrintLog.red, e.Editor.printLog.color);
        Assert.False(File.Exists(e.LevelFile(1)));
        Assert.True(e.Editor.levelEdit);
    }

    /// <summary>
    /// The rows sit on both sides of each limit. Star scores must rise strictly up to the maximum,
    /// so 200, 200 is refused while 300, 301 passes. The stage number runs from 0 to 999 and the
    /// mission rate from 0 to 1, ends included. A null refusal means the save must succeed.
    /// </summary>
    [Theory]
    [InlineData("100", "200", "200", "300", "0", "1", EditorMessages.StarScores)]
    [InlineData("300", "200", "400", "500", "0", "1", EditorMessages.StarScores)]
    [InlineData("100", "200", "300", "301", "0", "1", null)]
    [InlineData("100", "200", "300", "301", "0", "0", null)]
    [InlineData("100", "200", "300", "301", "999", "1.00", null)]
    [InlineData("100", "200", "300", "301", "0", "1.01", EditorMessages.MissionRateRange)]
    [InlineData("100", "200", "300", "301", "0", "-0.1", EditorMessages.MissionRateRange)]
    [InlineData("100", "200", "300", "301", "1000", "1", EditorMessages.StageRange)]
    [InlineData("100", "200", "300", "301", "-1", "1", EditorMessages.StageRange)]
    public void SavingChecksTheStarsTheStageNumberAndTheMissionRateInOrder(string s1, string s2, string s3, string max, string stage, string rate, string? refusal)
    {
        using var e = new EditorHost();
        // The nine values are level, shots, three star scores, maximum score, reward coins, stage
        // number and mission rate. The nulls keep the level, shots and coins the editor started
        // with, which is why the file and the message are those of level 1.
        e.Data(null, null, s1, s2, s3, max, null, stage, rate);
        bool saved = e.Editor.DataSave();
        Assert.Equal(refusal is null, saved);
        Assert.Equal(refusal ?? "레벨1 저장 완료!", e.Message);
        Assert.Equal(refusal is null ? PrintLog.green : PrintLog.red, e.Editor.printLog.color);
        Assert.Equal(refusal is null, File.Exists(e.LevelFile(1)));
    }

    /// <summary>
    /// Shots are accepted from 1 to 300 and reward coins from 0 to 1000, ends included. 99999999999
    /// does not fit in an int and must be refused with the same range message as letters or a plain
    /// out-of-range number. The last argument names the column at fault, or is null when the save
    /// must go through.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "BUBBLE_COUNT")]
    [InlineData("-5", "0", "BUBBLE_COUNT")]
    [InlineData("abc", "0", "BUBBLE_COUNT")]
    [InlineData("99999999999", "0", "BUBBLE_COUNT")]
    [InlineData("301", "0", "BUBBLE_COUNT")]
    [InlineData("1", "0", null)]
    [InlineData("300", "1000", null)]
    [InlineData("50", "-5", "REWARD_COIN")]
    [InlineData("50", "1001", "REWARD_COIN")]
    [InlineData("50", "abc", "REWARD_COIN")]
    [InlineData("50", "99999999999", "REWARD_COIN")]
    public void ShotsAndRewardCoinsTheGameWouldRefuseAreNotSaved(string shots, string coins, string? field)
    {
        // Level 1 is on disk before the editor starts, so a refused save can be shown to leave an
        // existing file unchanged, not merely to create none.
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1));
        string before = File.ReadAllText(e.LevelFile(1));
        e.Data(null, shots, "100", "200", "300", "400", coins);
        Assert.Equal(field is null, e.Editor.DataSave());
        if (field is null)
        {
            // An accepted edge value must also satisfy the reading side: the saved table is read
            // back and LevelFileCheck has to return null for it. This keeps the limits of the
            // editor and of the check from drifting apart.
            var table = e.Editor.csvReader.Read("LevelData_1", hideLog: true);
            Assert.Null(LevelFileCheck.Check(table, e.LevelFile(1)));
            return;
        }
        Assert.StartsWith("'" + field, e.Message);
        Assert.Equal(field == "BUBBLE_COUNT" ? string.Format(EditorMessages.ShotsRange, 1, LevelFileCheck.MaxShots)
            : string.Format(EditorMessages.RewardCoinRange, 0, LevelFileCheck.MaxRewardCoin), e.Message);
        Assert.Equal(PrintLog.red, e.Editor.printLog.color);
        Assert.Equal(before, File.ReadAllText(e.LevelFile(1)));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-2")]
    public void ALevelNumberBelow1IsRefused(string level)
    {
        using var e = new EditorHost();
        // The star scores 1, 2, 3, 4 rise as required, so the level number is the value under
        // test. LevelSet runs after the field is filled and before the save, the same order as in
        // the round-trip test.
        e.Data(level, null, "1", "2", "3", "4");
        e.Editor.LevelSet();
        Assert.False(e.Editor.DataSave());
        Assert.Equal(EditorMessages.LevelAboveZero, e.Message);
        // The whole folder is checked rather than one name, so a file such as LevelData_0.csv or
        // LevelData_-2.csv would fail the test too.
        Assert.Empty(Directory.GetFiles(Path.Combine(e.RawData, "LevelData")));
    }

    [Fact]
    public void An11By64LevelWrites704CellEntriesAndEveryColumnInOrder()
    {
        using var e = new EditorHost();
        e.Brush(colour: 4);
        e.Paint(0);
        e.Data(null, "33", "10", "20", "30", "40", "5", "7", "0.25");
        e.Click("DifficultyToggle_2");
        e.Click("ItemToggle_3");
        Assert.True(e.Editor.DataSave());
        Assert.Equal(PrintLog.green, e.Editor.levelText.color);
        var lines = File.ReadAllLines(e.LevelFile(1));
        Assert.Equal(string.Join(",", LevelColumns.LevelData), lines[0]);
        var fields = lines[1].Split(',');
        // A plain split on commas is enough here because no value in this row holds a comma; the
        // cells are separated by semicolons inside their one column. 11 by 64 gives 704 entries,
        // and 703 semicolons show that none trails the last entry.
        Assert.Equal(16, fields.Length);
        Assert.Equal(704, fields[1].Split(';').Length);
        Assert.Equal(703, fields[1].Count(c => c == ';'));
        // Cell 0 was painted with colour 4 and cell 1 left empty. Their entries differ in the
        // leading O or X and in the digit before the closing x, which is 4 for the painted cell
        // and 0 for the empty one.
        Assert.StartsWith("O-1-14x;X-1-10x;", fields[1]);
        // Column 1, the cells, is left out. The lone x is a bubble sequence with no colours added,
        // the 2 comes from DifficultyToggle_2, and ItemToggle_3 turns the fourth letter of OOOXO,
        // counted from zero, into an X.
        Assert.Equal(["1", "33", "x", "2", "10", "20", "30", "40", "5", "x0000", "OOOXO", "7", "0.25", "11", "64"], fields.Where((_, i) => i != 1));
        // UTF-8 without a byte-order mark, and no temporary file left behind.
        Assert.Equal((byte)'L', File.ReadAllBytes(e.LevelFile(1))[0]);
        Assert.Single(Directory.GetFiles(Path.Combine(e.RawData, "LevelData")));
    }

    /// <summary>
    /// A backslash is doubled but does not by itself cause quoting, so C:\levels gains only a
    /// second backslash. In the sixth row the backslash and n are two ordinary characters, not a
    /// line break; that value is quoted because of the quotes around hi.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a,b", "\"a,b\"")]
    [InlineData("say \"hi\"", "\"say \"\"hi\"\"\"")]
    [InlineData("two\nlines", "\"two\nlines\"")]
    [InlineData("C:\\levels", "C:\\\\levels")]
    [InlineData("say \\n \"hi\"", "\"say \\\\n \"\"hi\"\"\"")]
    [InlineData("", "")]
    public void TheWriterQuotesAValueWithACommaQuoteOrLineBreakAndDoublesItsQuotes(string value, string written)
    {
        string path = Path.Combine(Path.GetTempPath(), "plimvora-csv-" + Guid.NewGuid().ToString("N") + ".csv");
        try
        {
            using (var writer = new CsvFileWriter(path))
            {
                // The value stands between two others so that the commas on both sides of it are
                // checked as well.
                writer.WriteRow(["first", value, "last"]);
                writer.Commit();
            }
            Assert.Equal("first," + written + ",last" + Environment.NewLine, File.ReadAllText(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void AWriteThatIsNotCommittedLeavesTheOldFileUntouched()
    {
        string path = Path.Combine(Path.GetTempPath(), "plimvora-csv-" + Guid.NewGuid().ToString("N") + ".csv");
        File.WriteAllText(path, "old");
        try
        {
            // Leaving the using block without Commit is the abandoned write: Dispose must remove
            // the temporary file and not touch the target.
            using (var writer = new CsvFileWriter(path)) writer.WriteRow(["new"]);
            Assert.Equal("old", File.ReadAllText(path));
            Assert.False(File.Exists(path + ".tmp"));
            Assert.Throws<ArgumentNullException>(() => new CsvFileWriter(path).WriteRow(null!));
        }
        finally
        {
            File.Delete(path);
            // The writer built for the null row is not disposed, so its temporary file may still
            // exist. File.Delete does nothing when there is no such file.
            File.Delete(path + ".tmp");
        }
    }

    [Fact]
    public void ASaveThatCannotWriteSaysSoAndLosesNothing()
    {
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1));
        string before = File.ReadAllText(e.LevelFile(1));
        e.Paint(30);
        string folder = Path.Combine(e.RawData, "LevelData");
        // The folder is made read-only; where the tests run with the rights to write anyway, the temporary
        // file's place is taken so the write fails all the same.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Directory.CreateDirectory(e.LevelFile(1) + ".tmp");
        try
        {
            Assert.False(e.Editor.DataSave());
            Assert.Equal(EditorMessages.SaveFailed, e.Message);
            Assert.Equal(PrintLog.red, e.Editor.printLog.color);
            Assert.Equal(before, File.ReadAllText(e.LevelFile(1)));
            // The unsaved mark and the painted bubble both outlive the failed write, so the
            // designer can try the save again.
            Assert.True(e.Editor.levelEdit);
            Assert.True(e.Editor.cellControlPool[30].BubbleOn);
            Assert.Contains(e.Host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Error && l.Text.Contains("LevelData_1.csv", StringComparison.Ordinal));
        }
        finally
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(e.LevelFile(1) + ".tmp");
        }
    }

    /// <summary>
    /// The temporary file is made a link to the device that refuses every write as a full disk does: the write
    /// fails, and so does closing the half-written file, which flushes what is left.
    /// </summary>
    private static bool FillDisk(string temporary)
    {
        // Where this device does not exist nothing is created, and both callers return early on
        // false.
        if (!File.Exists("/dev/full")) return false;
        // The link has to be in place before the writer opens its temporary file, because opening
        // that path then follows the link to the device.
        File.CreateSymbolicLink(temporary, "/dev/full");
        return true;
    }

    [Fact]
    public void ASaveOnAFullDiskLeavesTheOldLevelAndNoTemporaryFile()
    {
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1));
        string before = File.ReadAllText(e.LevelFile(1));
        e.Paint(30);
        if (!FillDisk(e.LevelFile(1) + ".tmp")) return;
        Assert.False(e.Editor.DataSave());
        Assert.Equal(EditorMessages.SaveFailed, e.Message);
        Assert.Equal(before, File.ReadAllText(e.LevelFile(1)));
        // The listing includes links as well as files, so the level file being the sole entry
        // proves that the link under the temporary name was removed too.
        Assert.Equal([e.LevelFile(1)], Directory.GetFileSystemEntries(Path.Combine(e.RawData, "LevelData")));
        Assert.True(e.Editor.levelEdit);
        Assert.Contains(e.Host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Error && l.Text.Contains("LevelData_1.csv", StringComparison.Ordinal));
    }

    [Fact]
    public void AWriterWhoseFileCannotBeClosedStillThrowsItsTemporaryFileAway()
    {
        string folder = Path.Combine(Path.GetTempPath(), "plimvora-csv-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "level.csv");
        try
        {
            if (!FillDisk(path + ".tmp")) return;
            var writer = new CsvFileWriter(path);
            // One short row stays in the buffers: only the commit's flush, and then the close, meet the full disk.
            writer.WriteRow(["short"]);
            Assert.Throws<IOException>(writer.Commit);
            // Dispose must not throw even though closing meets the full disk a second time. The
            // empty folder then shows that the link is gone and that no level.csv was made.
            writer.Dispose();
            Assert.Empty(Directory.GetFileSystemEntries(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Four files exist, so the count is 4 although the highest level number is 5. Level 1 has only
    /// the writer's defaults and gets no row, level 2 gets one for its 10 coins, and level 5, which
    /// comes after the gap at 4, is counted but not listed.
    /// </summary>
    [Fact]
    public void TheEditorSummaryCountsTheFilesAndSkipsAMissingNumberAndPlainLevels()
    {
        using var e = new EditorHost(prepare: raw =>
        {
            LevelFileWriter.Write(raw, 1);
            LevelFileWriter.Write(raw, 2, difficulty: 0, coins: 10);
            LevelFileWriter.Write(raw, 3, difficulty: 2, items: "x0100");
            LevelFileWriter.Write(raw, 5, difficulty: 1);
        });
        e.Click("SummaryButton");
        Assert.Equal("4", File.ReadAllText(Path.Combine(e.RawData, "LevelCount_Editor.txt")).Trim());
        var summary = File.ReadAllLines(Path.Combine(e.RawData, "LevelData", "LevelSummary_Editor.csv"));
        Assert.Equal(["LEVEL,LEVEL_DIFFICULTY,REWARD_COIN,REWARD_ITEM", "2,0,10,x0000", "3,2,0,x0100"], summary);
        Assert.Contains(e.Host.LogLines, l => l.Text.EndsWith("Ignore Jumping Index (Hell)", StringComparison.Ordinal));
        Assert.Contains(e.Host.LogLines, l => l.Text.EndsWith("LevelSummary_Editor.csv : 3 (2/1)", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOldSummaryThatCannotBeDeletedIsReportedAndTheReleaseSummaryGoesOn()
    {
        string resources = Path.Combine(Path.GetTempPath(), "plimvora-resources-" + Guid.NewGuid().ToString("N"), "Resources");
        string locked = Path.Combine(resources, "LevelData");
        Directory.CreateDirectory(locked);
        // The host is given this folder as its resources, so the packaged settings are copied in
        // beside the level data.
        File.Copy(Path.Combine(Plimvora.Platform.Files.PackagedResources.LocateDefaultRoot(), "settings.json"), Path.Combine(resources, "settings.json"));
        File.WriteAllText(Path.Combine(locked, "LevelSummary_30.csv"), "old");
        string raw = Path.Combine(Path.GetTempPath(), "plimvora-editor-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(raw, "LevelData"));
        File.WriteAllText(Path.Combine(raw, "LevelData", "LevelSummary_30.csv"), "old");
        LevelFileWriter.Write(raw, 1, difficulty: 3);
        var readOnly = Plimvora.Tests.Platform.Store.ReadOnlyFile.Make(locked);
        try
        {
            if (!readOnly.Works) return; // neither rights nor an immutable flag hold on this machine
            // This test builds its own host to pass a resources folder, which EditorHost does not
            // take, so the process-wide start level has to be set here by hand.
            Plimvora.Editor.EditorStatic.testLevel = 1;
            using var host = Plimvora.Hosting.GameHost.CreateHeadless(new Plimvora.Hosting.HeadlessOptions { Editor = true, RawDataDir = raw, ResourcesDir = resources });
            host.Start();
            Assert.True(host.RunUntil(() => host.Editor!.isReady, 10));
            host.Editor!.ShowEditorOnly(true);
            // The number typed here is the last level of the release, and it ends up in the name
            // of the new summary, LevelSummary_1.csv.
            host.Editor.editorOnlyDataInputField[0].text = "1";
            Assert.True(host.Click("ReleaseSummaryButton"));

            string stuck = Path.Combine(locked, "LevelSummary_30.csv");
            Assert.True(File.Exists(stuck));
            Assert.Contains(host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Error && l.Text.Contains(stuck, StringComparison.Ordinal));
            Assert.Equal(string.Format(EditorMessages.SummaryNotDeleted, stuck), host.Editor.printLog.text);
            // One failed delete must not stop the rest: the old summary in the raw data folder is
            // still removed and the new one is still written there.
            Assert.False(File.Exists(Path.Combine(raw, "LevelData", "LevelSummary_30.csv")));
            Assert.Equal(["LEVEL,LEVEL_DIFFICULTY,REWARD_COIN,REWARD_ITEM", "1,3,0,x0000"], File.ReadAllLines(Path.Combine(raw, "LevelData", "LevelSummary_1.csv")));
        }
        finally
        {
            // The lock has to be lifted before the folder that holds it can be deleted. The host
            // was declared inside the try block, so it is already disposed by now.
            readOnly.Dispose();
            Directory.Delete(Path.GetDirectoryName(resources)!, recursive: true);
            Directory.Delete(raw, recursive: true);
        }
    }

    [Fact]
    public void TheReleaseSummaryRemovesEveryOldSummaryButTheEditorsInBothFolders()
    {
        string resources = Path.Combine(Path.GetTempPath(), "plimvora-resources-" + Guid.NewGuid().ToString("N"), "Resources");
        Directory.CreateDirectory(Path.Combine(resources, "LevelData"));
        File.Copy(Path.Combine(Plimvora.Platform.Files.PackagedResources.LocateDefaultRoot(), "settings.json"), Path.Combine(resources, "settings.json"));
        string raw = Path.Combine(Path.GetTempPath(), "plimvora-editor-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(raw, "LevelData"));
        // Both folders start with the same three files: an old release summary, its .meta
        // companion, which has to go with it, and the editor's own summary, which has to stay.
        foreach (var folder in new[] { Path.Combine(resources, "LevelData"), Path.Combine(raw, "LevelData") })
        {
            File.WriteAllText(Path.Combine(folder, "LevelSummary_30.csv"), "old");
            File.WriteAllText(Path.Combine(folder, "LevelSummary_30.csv.meta"), "old");
            File.WriteAllText(Path.Combine(folder, "LevelSummary_Editor.csv"), "keep");
        }
        LevelFileWriter.Write(raw, 1, difficulty: 3);
        LevelFileWriter.Write(raw, 2);
        try
        {
            Plimvora.Editor.EditorStatic.testLevel = 1;
            using var host = Plimvora.Hosting.GameHost.CreateHeadless(new Plimvora.Hosting.HeadlessOptions { Editor = true, RawDataDir = raw, ResourcesDir = resources });
            host.Start();
            Assert.True(host.RunUntil(() => host.Editor!.isReady, 10));
            var editor = host.Editor!;
            editor.ShowEditorOnly(true);
            editor.editorOnlyDataInputField[0].text = "2";
            // SetLastLevel follows the typed 2 and comes before the summary is saved. Passing
            // false to SaveLevelSummary yields the release files, LevelSummary_2.csv and
            // LevelCount.txt, instead of the ones ending in _Editor.
            editor.SetLastLevel();
            editor.SaveLevelSummary(false);
            foreach (var folder in new[] { Path.Combine(resources, "LevelData"), Path.Combine(raw, "LevelData") })
            {
                Assert.False(File.Exists(Path.Combine(folder, "LevelSummary_30.csv")));
                Assert.False(File.Exists(Path.Combine(folder, "LevelSummary_30.csv.meta")));
                Assert.Equal("keep", File.ReadAllText(Path.Combine(folder, "LevelSummary_Editor.csv")));
            }
            // The file is named after the last level, 2, yet holds one row, because level 2 was
            // written with defaults only. The level count is still 2.
            Assert.Equal(["LEVEL,LEVEL_DIFFICULTY,REWARD_COIN,REWARD_ITEM", "1,3,0,x0000"], File.ReadAllLines(Path.Combine(raw, "LevelData", "LevelSummary_2.csv")));
            Assert.Equal("2", File.ReadAllText(Path.Combine(raw, "LevelCount.txt")).Trim());

            // The copy comes last because it takes the summary and the count that the step before
            // has just written to the raw data folder.
            editor.CopyReleaseToResources();
            Assert.True(File.Exists(Path.Combine(resources, "LevelData", "LevelData_1.csv")));
            Assert.True(File.Exists(Path.Combine(resources, "LevelData", "LevelSummary_2.csv")));
            Assert.Equal("2", File.ReadAllText(Path.Combine(resources, "LevelCount.txt")).Trim());
            // A name that would leave the folders is not copied.
            editor.CopyToResources("../../../escape.csv");
            Assert.Contains(host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Error && l.Text.Contains("escape.csv", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(resources)!, recursive: true);
            Directory.Delete(raw, recursive: true);
        }
    }
}
