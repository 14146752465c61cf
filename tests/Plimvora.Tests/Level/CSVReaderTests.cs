/*
 * Checks how CSV tables become lists of rows, each a dictionary from header name to int, float or
 * string. ReaderOf puts a text in a fresh folder and starts a headless host on it, so the tests go
 * through the real file lookup and can read the host's log; whoever calls it must dispose the
 * host. ParseField and SplitFields are static and are tested without a host. The later tests cover
 * input that is too large or badly quoted, where the reader logs the trouble and returns what it
 * can instead of throwing.
 */
using System.Globalization;
using Plimvora.Core;
using Plimvora.Hosting;
using Plimvora.Level;

namespace Plimvora.Tests.Level;

public class CSVReaderTests
{
    /// <summary>A reader over a resources folder holding one table, "Table.csv", with the given text.</summary>
    private static (GameHost host, CSVReader reader) ReaderOf(string text, string name = "Table.csv")
    {
        string root = Directory.CreateTempSubdirectory("plimvora-csv-").FullName;
        // The name may include a folder, such as LevelData/LevelData_7.csv, so the file's parent
        // folder has to be created too.
        string path = Path.Combine(root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        // Both directories point to the same root, so a table is found there in normal and in
        // editor mode alike.
        var host = GameHost.CreateHeadless(new HeadlessOptions { ResourcesDir = root, RawDataDir = root });
        return (host, new CSVReader(host.Scene));
    }

    private static List<Dictionary<string, object>> Read(string text)
    {
        var (host, reader) = ReaderOf(text);
        using (host) return reader.Read("Table");
    }

    /// <summary>
    /// Quotes come off first, then whole numbers are tried, then real ones, and the rest is text.
    /// So "42" in quotes is still a number, and 3000000000, above the largest int 2147483647,
    /// becomes a float. A backslash before n makes a line break, a doubled one makes a single
    /// backslash, and any other shown here is dropped, as in C:\dir\file, which gives C:dirfile.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" 12 ", 12)]
    [InlineData("-3", -3)]
    [InlineData("007", 7)]
    [InlineData("2147483647", 2147483647)]
    [InlineData("0.95", 0.95f)]
    [InlineData("1e3", 1000f)]
    [InlineData("3000000000", 3e9f)]
    [InlineData("x0000", "x0000")]
    [InlineData("x012", "x012")]
    [InlineData("XXXXX", "XXXXX")]
    [InlineData("O-1-12x;X-1-10x", "O-1-12x;X-1-10x")]
    [InlineData("\"quoted\"", "quoted")]
    [InlineData("\"\"\"x\"\"\"", "\"x\"")]
    [InlineData("\"say \"\"hi\"\" now\"", "say \"hi\" now")]
    [InlineData("\"a,b\"", "a,b")]
    [InlineData("line\\nbreak", "line\nbreak")]
    [InlineData("C:\\dir\\file", "C:dirfile")]
    [InlineData("C:\\\\dir", "C:\\dir")]
    [InlineData("\\\\n", "\\n")]
    [InlineData("\"\\n\"", "\n")]
    [InlineData("\"42\"", 42)]
    [InlineData("", "")]
    public void EachFieldIsReadAsWholeNumberRealNumberOrText(string field, object expected)
    {
        // Real numbers are parsed by the current culture, so the cases with a decimal point need
        // one that uses it.
        using var culture = new CultureSwitch("en-US");
        var value = CSVReader.ParseField(field);
        // The values are boxed, so the type is part of the result: 1e3 must come back as a float,
        // not as the int 1000.
        Assert.Equal(expected.GetType(), value.GetType());
        Assert.Equal(expected, value);
    }

    [Fact]
    public void ARealNumberWithAPointStaysTextWhereTheDecimalSeparatorIsAComma()
    {
        // German groups thousands with a point, yet 1.5 must not turn into 15. A decimal comma
        // needs quotes in a table, or it would split the field.
        using var culture = new CultureSwitch("de-DE");
        Assert.Equal("1.5", CSVReader.ParseField("1.5"));
        Assert.Equal(1.5f, CSVReader.ParseField("\"1,5\""));
    }

    [Theory]
    [InlineData("\r\n")]
    [InlineData("\n\r")]
    [InlineData("\n")]
    [InlineData("\r")]
    public void EveryLineEndingSplitsLinesAndATrailingEmptyLineIsSkipped(string eol)
    {
        // The text ends with a line ending, which leaves an empty last line; counting that as a
        // row would give 3.
        var table = Read($"A,B{eol}1,x{eol}2,y{eol}");
        Assert.Equal(2, table.Count);
        Assert.Equal(2, table[1]["A"]);
        Assert.Equal("y", table[1]["B"]);
    }

    [Fact]
    public void CommasInsideQuotesStayInOneFieldAndLinesWithoutAFirstFieldAreSkipped()
    {
        // Four lines follow the header, but the one starting with a comma and the blank one are
        // dropped. The backslash and n in the last row are two characters in the file and become a
        // line break only when the field is parsed.
        var table = Read("NAME,TEXT,N\n\"Smith, J\",\"one, two\",3\n,ignored,4\n\nlast,\"a\\nb\",5");
        Assert.Equal(2, table.Count);
        Assert.Equal("Smith, J", table[0]["NAME"]);
        Assert.Equal("one, two", table[0]["TEXT"]);
        Assert.Equal(3, table[0]["N"]);
        Assert.Equal("a\nb", table[1]["TEXT"]);
    }

    [Fact]
    public void HeaderNamesKeepTheirQuotesAndShortRowsLackTheMissingColumns()
    {
        // Values lose their quotes but header names do not, so the key is "LEVEL" with its quotes.
        // The row 1,2 gets no COUNT key at all, so a caller must check before reading it, and the
        // 6 in the longer row has no header and is dropped.
        var table = Read("\"LEVEL\",CELL,COUNT\n1,2\n3,4,5,6\n");
        Assert.Equal(new[] { "\"LEVEL\"", "CELL" }, table[0].Keys);
        Assert.False(table[0].ContainsKey("LEVEL"));
        Assert.Equal(new[] { "\"LEVEL\"", "CELL", "COUNT" }, table[1].Keys);
        Assert.Equal(5, table[1]["COUNT"]);
    }

    [Theory]
    [InlineData("LEVEL,CELL")]
    [InlineData("")]
    public void AOneLineTableIsAnErrorAndEmpty(string text)
    {
        var (host, reader) = ReaderOf(text);
        using (host)
        {
            // A header without rows gives an empty list, not null. The log and isFinished, which
            // stays false, are what tell this from a table that was read.
            Assert.Empty(reader.Read("Table"));
            Assert.Equal("[CSVReader.Read] lines : Empty !!", Assert.Single(host.LogLines, l => l.Level == LogLevel.Error).Text);
            Assert.False(reader.isFinished);
        }
    }

    [Fact]
    public void LevelTablesComeFromTheLevelFolderAndTheDiagnosticLineNamesThem()
    {
        var (host, reader) = ReaderOf("A\n1\n", "LevelData/LevelData_7.csv");
        using (host)
        {
            Assert.Equal(1, Assert.Single(reader.Read("LevelData_7"))["A"]);
            Assert.True(reader.isFinished);
            Assert.Equal("LevelData/LevelData_7", reader.fullPath);
            Assert.Contains(host.LogLines, l => l.Text == "[CSVReader.Read] Resources/LevelData/LevelData_7.csv");
            // The count is taken after the first read, so an unchanged count shows that hideLog
            // silences the second one.
            int lines = host.LogLines.Count;
            reader.Read("LevelData_7", hideLog: true);
            Assert.Equal(lines, host.LogLines.Count);
        }
    }

    [Fact]
    public void InEditorModeLevelTablesComeFromTheRawDataFolder()
    {
        var (host, reader) = ReaderOf("A\n2\n", "LevelData/LevelData_3.csv");
        using (host)
        {
            // With both directories the same, the log's StreamingAssets prefix and the file
            // extension in fullPath are what show that the other route was taken.
            reader.isLevelEditor = true;
            Assert.Equal(2, Assert.Single(reader.Read("LevelData_3"))["A"]);
            Assert.EndsWith(Path.Combine("LevelData", "LevelData_3.csv"), reader.fullPath);
            Assert.Contains(host.LogLines, l => l.Text == "[CSVReader.Read] StreamingAssets/LevelData/LevelData_3.csv");
        }
    }

    [Fact]
    public void DailyMissionLevelsComeFromTheFolderOfTheMissionTypeAndAnEmptyOneIsQuiet()
    {
        // The mission type picks the folder: 2 reads from Hard and 1 from Normal. The Normal table
        // has only a header, which Read would log as an error but ReadDailyMission passes over.
        using var host = LevelFiles.StartWith(("Hard/LevelData_2.csv", "A\n9\n"), ("Normal/LevelData_2.csv", "A"));
        var reader = host.Game.csvReader;
        host.Ui.dailyMissionType = 2;
        // The host may have logged errors while starting, so the test compares counts instead of
        // expecting none.
        int errors = host.LogLines.Count(l => l.Level == LogLevel.Error);
        Assert.Equal(9, Assert.Single(reader.ReadDailyMission("LevelData_2"))["A"]);
        Assert.Contains(host.LogLines, l => l.Text == "[CSVReader.ReadDailyMission] Resources/Hard/LevelData_2.csv");
        host.Ui.dailyMissionType = 1;
        Assert.Empty(reader.ReadDailyMission("LevelData_2"));
        Assert.DoesNotContain(host.LogLines, l => l.Text.Contains("Normal/LevelData_2"));
        Assert.Equal(errors, host.LogLines.Count(l => l.Level == LogLevel.Error));
    }

    [Theory]
    [InlineData("a,b,c")]
    [InlineData("\"a,b\",c")]
    [InlineData("a,\"b,\"\"c\"\",d\",e")]
    [InlineData("\"open,quote,never,closed")]
    [InlineData(",,\",\",,")]
    [InlineData("")]
    [InlineData("\"\"\"\"")]
    public void FieldsSplitExactlyWhereTheSplitPatternSplits(string line)
    {
        var pattern = new System.Text.RegularExpressions.Regex(CSVReader.SPLIT_RE);
        // The pattern is the measure here: SplitFields must give the same fields even for a quote
        // that is never closed, empty fields and an empty line.
        Assert.Equal(pattern.Split(line), CSVReader.SplitFields(line));
    }

    [Fact]
    public void ALineOfAMillionCommasSplitsIntoItsFieldsInOnePass()
    {
        // A million commas make 1,000,001 fields, the last one quoted with a comma inside. Looking
        // ahead to the end of the line at every comma would take about 500 billion steps, and with
        // no time limit set here that would show as a test that hangs.
        string line = "7" + new string(',', 1_000_000) + "\"q,q\"";
        string[] fields = CSVReader.SplitFields(line);
        Assert.Equal(1_000_001, fields.Length);
        Assert.Equal("7", fields[0]);
        Assert.Equal("", fields[500_000]);
        Assert.Equal("\"q,q\"", fields[^1]);
    }

    [Fact]
    public void ATableBeyondAnyTheGameNeedsIsRefusedByName()
    {
        // Each row is 2 characters, so half the limit plus one row goes past it whether the limit
        // is even or odd.
        string text = "A\n" + string.Concat(Enumerable.Repeat("1\n", CSVReader.MaxTableChars / 2 + 1));
        var (host, reader) = ReaderOf(text, "LevelData/LevelData_9.csv");
        using (host)
        {
            Assert.Empty(reader.Read("LevelData_9"));
            var error = Assert.Single(host.LogLines, l => l.Level == LogLevel.Error).Text;
            Assert.Contains("\"LevelData/LevelData_9\"", error);
            Assert.Contains("characters, more than", error);
        }
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("quoted")]
    [InlineData("commas")]
    public void ARowBeyondAnyTheGameNeedsIsLeftEmptyInItsPlaceWithAWarningAndTheOthersAreRead(string kind)
    {
        // All three are about 300,000 characters but reach that size differently: one long field,
        // one quoted cell full of line breaks and doubled quotes, and a great many empty fields.
        // The quoted unit has 6 characters, repeated 50,000 times.
        string huge = kind switch
        {
            "plain" => new string('x', 300_000),
            "quoted" => "\"" + string.Concat(Enumerable.Repeat("a,\"\"b\n", 50_000)) + "\"",
            _ => new string(',', 300_000),
        };
        var (host, reader) = ReaderOf($"ID,TEXT\nfirst,one\nbig,{huge}\nthird,three\n");
        using (host)
        {
            var table = reader.Read("Table");
            Assert.Equal(3, table.Count);
            Assert.Equal("one", table[0]["TEXT"]);
            // The row stays as an empty dictionary, so the rows after it keep their indexes. Code
            // that reads rows by position depends on this.
            Assert.Empty(table[1]);
            Assert.Equal("three", table[2]["TEXT"]);
            var warning = Assert.Single(host.LogLines, l => l.Level == LogLevel.Warning).Text;
            // The line counts from 1 and includes the header, while the row counts from 0 without
            // it.
            Assert.Contains("\"Table\" line 3 (row 1)", warning);
            Assert.DoesNotContain(host.LogLines, l => l.Level == LogLevel.Error);
        }
    }

    [Fact]
    public void AQuotedCellKeepsItsLineBreaksAndItsQuotesAndTheRowsAfterItKeepTheirPlaces()
    {
        // The first cell mixes both kinds of line break, and each must be kept as written. Four
        // quotes in a row stand for one quote character and two for an empty cell. The N column
        // shows that the fields after such cells still line up.
        var table = Read("ID,TEXT,N\r\nfirst,\"one\r\ntwo, \"\"three\"\"\nfour\",1\r\nsecond,\"\"\"\",2\r\nthird,\"\",3\r\n");
        Assert.Equal(["first", "second", "third"], table.Select(r => r["ID"]));
        Assert.Equal("one\r\ntwo, \"three\"\nfour", table[0]["TEXT"]);
        Assert.Equal("\"", table[1]["TEXT"]);
        Assert.Equal("", table[2]["TEXT"]);
        Assert.Equal([1, 2, 3], table.Select(r => r["N"]));
    }

    [Fact]
    public void AQuoteThatIsNeverClosedTakesTheRestOfItsLineOnlyAndIsNamed()
    {
        // If the open quote ran on past its line, it would swallow the third row. It ends with the
        // line instead, and the comma after it belongs to the text, so that row has no field left
        // for N.
        var (host, reader) = ReaderOf("ID,TEXT,N\nfirst,one,1\nsecond,\"open, never closed\nthird,three,3\n");
        using (host)
        {
            var table = reader.Read("Table");
            Assert.Equal(["first", "second", "third"], table.Select(r => r["ID"]));
            Assert.Equal("open, never closed", table[1]["TEXT"]);
            Assert.False(table[1].ContainsKey("N"));
            Assert.Equal("three", table[2]["TEXT"]);
            var warning = Assert.Single(host.LogLines, l => l.Level == LogLevel.Warning).Text;
            Assert.Contains("\"Table\" line 3", warning);
        }
    }
}
