/*
 * Checks that BoardFiles turns the drawn boards into the shipped level files, and when it keeps a
 * file's tuned numbers. The shipped folder is only read: tests that need a different file have
 * Copy put an edited one in a scratch folder, then point BoardFiles there. SetColumn makes the
 * edit, FileOf gives the path, and Build draws the one level to compare. Dispose removes the
 * scratch folders.
 */
using Plimvora.Lab.Boards;
using Plimvora.Lab.Boards.Files;
using Plimvora.Lab.Boards.Levels;
using Plimvora.Level;
using Plimvora.Platform.Files;

namespace Plimvora.Tests.Lab.Boards;

/// <summary>The level files the drawn boards make: the shipped ones exactly, and tuned numbers kept only for unchanged boards.</summary>
public sealed class BoardFilesTests : IDisposable
{
    private static readonly string Shipped = PackagedResources.LocateDefaultRoot();
    /// <summary>
    /// xUnit makes a new instance for each test case, so this lists the folders of one case alone.
    /// </summary>
    private readonly List<string> scratch = [];

    public void Dispose()
    {
        foreach (string dir in scratch) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void EveryShippedFileIsWhatItsBoardDraws()
    {
        var files = new BoardFiles(Shipped);
        var written = files.Files(files.BuildAll());

        // The count catches a level or mission left out of the build, apart from whether the
        // contents agree.
        Assert.Equal(ShippedLevels.All.Count + 2 + MissionLevels.All.Count * MissionLevels.Count, written.Count);
        Assert.Empty(files.Differing(written));
    }

    /// <summary>A board drawn anew gets provisional shots and stars; every shipped level has been tuned since.</summary>
    [Fact]
    public void NoShippedLevelKeepsTheProvisionalNumbersOfANewBoard()
    {
        // All tuned columns must equal the provisional ones, in the order of LevelFile.Tuned; a
        // level sharing just one number with them is not listed.
        var provisional = new BoardFiles(Shipped).BuildAll()
            .Where(l => BuiltLevel.Provisional(l.Board).SequenceEqual(LevelFile.Tuned.Select(c => l.Row[c])))
            .Select(l => l.Title);

        Assert.Empty(provisional);
    }

    /// <summary>A scratch resources folder holding copies of the named shipped level files, each changed by the edit.</summary>
    private string Copy(string file, Func<string[], string[]> edit)
    {
        // Only the one edited file goes in, so to BoardFiles every other level in this folder has
        // no file yet.
        string dir = Directory.CreateTempSubdirectory("plimvora-boards-").FullName;
        scratch.Add(dir);
        string target = Path.Combine(dir, file);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, string.Join('\n', edit(File.ReadAllText(Path.Combine(Shipped, file)).Split('\n'))));
        return dir;
    }

    /// <summary>
    /// Works on a header line and one row of values, matched by position. A column missing from the
    /// header gives index -1 and throws, so a misspelt name cannot pass as an edit that did
    /// nothing.
    /// </summary>
    private static string[] SetColumn(string[] lines, string column, Func<string, string> change)
    {
        var header = lines[0].Split(',');
        var row = lines[1].Split(',');
        int i = Array.IndexOf(header, column);
        row[i] = change(row[i]);
        return [lines[0], string.Join(',', row), .. lines[2..]];
    }

    /// <summary>
    /// Takes "7" for a numbered level or "Hard/3" for the third level of the mission folder Hard.
    /// Single throws unless exactly one mission has that folder.
    /// </summary>
    private static BuiltLevel Build(string resources, string level)
    {
        var files = new BoardFiles(resources);
        var parts = level.Split('/');
        return parts.Length == 1
            ? files.BuildNumbered(ShippedLevels.Get(int.Parse(level)))
            : files.BuildMission(MissionLevels.All.Single(f => f.Folder == parts[0]), int.Parse(parts[1]));
    }

    /// <summary>
    /// "Hard/4" becomes Hard/LevelData_4.csv and "7" becomes LevelData/LevelData_7.csv, relative to
    /// the resources folder.
    /// </summary>
    private static string FileOf(string level) =>
        level.Contains('/') ? level.Replace("/", "/LevelData_") + ".csv" : $"LevelData/LevelData_{level}.csv";

    [Theory]
    // Tuned shots and stars stay with an unchanged board, whatever they are.
    [InlineData("7", LevelColumns.BUBBLE_COUNT, true)]
    [InlineData("Hard/4", LevelColumns.STAR_MAX, true)]
    // A board drawn differently from the file's gets provisional numbers.
    [InlineData("8", LevelColumns.CELL, false)]
    [InlineData("Hard/3", LevelColumns.CELL, false)]
    // After the first five levels the opening shots are random: a file that fixes them is not this level's board.
    [InlineData("12", LevelColumns.BUBBLE_COLOR, false)]
    public void AnUnchangedBoardKeepsTheFilesTunedNumbersAndAChangedOneGetsProvisionalOnes(string level, string column, bool kept)
    {
        // A tuned number becomes 7777; a board or opening changes in its first character after the first cell's.
        string resources = Copy(FileOf(level), lines => SetColumn(lines, column,
            v => column == LevelColumns.CELL ? v.Replace("O-1-1", "O-1-0") : column == LevelColumns.BUBBLE_COLOR ? "x5510" : "7777"));
        // Read back after the edit, so the expected numbers include the 7777 and not the shipped
        // value.
        var edited = LevelFile.Read(Path.Combine(resources, FileOf(level)))!;

        var built = Build(resources, level);

        Assert.Equal(kept, built.Unchanged);
        var expected = kept ? edited.TunedNumbers()! : BuiltLevel.Provisional(built.Board);
        Assert.Equal(expected, LevelFile.Tuned.Select(c => built.Row[c]));
        // Shows that the edit reached the built row; the comparison above would also pass on
        // numbers nobody had changed.
        if (kept) Assert.Contains("7777", built.Row.Values);
    }

    [Fact]
    public void ALevelWithoutAFileGetsProvisionalNumbersAndTheFirstLevelsKeepTheirOpeningShots()
    {
        // The edit changes nothing: level 3 has its shipped file here, while level 9 has none.
        string resources = Copy(FileOf("3"), lines => lines);

        var missing = Build(resources, "9");
        var opening = Build(resources, "3");

        Assert.False(missing.Unchanged);
        Assert.Equal(BuiltLevel.Provisional(missing.Board), LevelFile.Tuned.Select(c => missing.Row[c]));
        // A lone x is the opening of a level after the first five, which is why x5510 in the file
        // of level 12 counts as a changed board above.
        Assert.Equal("x", missing.Row[LevelColumns.BUBBLE_COLOR]);
        Assert.True(opening.Unchanged);
        Assert.Equal("x5510", opening.Row[LevelColumns.BUBBLE_COLOR]);
    }

    [Fact]
    public void WritingPutsEveryFileInPlaceAndTakesAStaleSummaryAway()
    {
        // Level 8 starts with a changed board and the other levels with no file, so Write has to
        // replace one file and create the rest.
        string resources = Copy(FileOf("8"), lines => SetColumn(lines, LevelColumns.CELL, v => v.Replace("O-1-1", "O-1-0")));
        File.WriteAllText(Path.Combine(resources, "LevelData", "LevelSummary_140.csv"), "LEVEL\n");
        File.WriteAllText(Path.Combine(resources, "LevelData", "LevelSummary_Editor.csv"), "LEVEL\n");
        var files = new BoardFiles(resources);
        // Built from the scratch folder, so the levels carry provisional numbers; the result is
        // compared with this list and not with the shipped files.
        var written = files.Files(files.BuildAll());
        // A summary that no board makes counts as a difference until Write deletes it, while
        // LevelSummary_Editor.csv has to survive.
        Assert.Contains(Path.Combine(resources, "LevelData", "LevelSummary_140.csv"), files.Differing(written));

        files.Write(written);

        Assert.Empty(files.Differing(written));
        Assert.False(File.Exists(Path.Combine(resources, "LevelData", "LevelSummary_140.csv")));
        Assert.True(File.Exists(Path.Combine(resources, "LevelData", "LevelSummary_Editor.csv")));
        Assert.Equal(File.ReadAllText(Path.Combine(Shipped, "LevelCount.txt")), File.ReadAllText(Path.Combine(resources, "LevelCount.txt")));
    }

    /// <summary>
    /// The exit code is 0 on success, 1 for a level that does not exist and 2 for an option it
    /// cannot read. The 342 has to change whenever levels or missions are added.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--check" }, 0, "all 342 files match their boards")]
    [InlineData(new[] { "--show", "3" }, 0, "Level 3: heart, 17 rows, 117 bubbles")]
    [InlineData(new[] { "--show", "Hard/3" }, 0, "Hard 3: letter_p_ice")]
    [InlineData(new[] { "--show", "301" }, 1, "no level 301")]
    [InlineData(new[] { "--show", "Easy/1" }, 1, "no level \"Easy/1\"")]
    [InlineData(new[] { "--shuffle" }, 2, "unknown or incomplete option \"--shuffle\"")]
    public void TheBoardsCommandChecksAndShowsTheShippedLevels(string[] args, int exitCode, string text)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        int result = BoardsCommand.Run(args, output, errors);

        Assert.Equal(exitCode, result);
        // Both streams are joined, so the case does not say which of them carries the text.
        Assert.Contains(text, output.ToString() + errors.ToString());
    }
}
