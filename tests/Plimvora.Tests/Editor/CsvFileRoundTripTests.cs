/*
 * Writes a small table into a temporary folder with CsvFileWriter and reads it back with
 * CSVReader, through a headless host whose resource folder is that same folder. The value under
 * test stands in the first and the middle column, so a comma, quote or line break that was not
 * kept inside its field would shift what follows. The plain "end" and "row" cells show whether
 * anything shifted.
 */
using Plimvora.Editor;
using Plimvora.Hosting;
using Plimvora.Level;
using Plimvora.Tests.Level;

namespace Plimvora.Tests.Editor;

/// <summary>What the editor's writer writes, the game's reader reads back as it was.</summary>
public class CsvFileRoundTripTests
{
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a,b", "a,b")]
    [InlineData("say \"hi\"", "say \"hi\"")]
    [InlineData("\"", "\"")]
    [InlineData("\"\"", "\"\"")]
    [InlineData("\"leading and trailing\"", "\"leading and trailing\"")]
    [InlineData("two\nlines", "two\nlines")]
    [InlineData("two\r\nlines, \"quoted\"\r\n", "two\r\nlines, \"quoted\"\r\n")]
    [InlineData("레벨 3, 별 셋", "레벨 3, 별 셋")]
    [InlineData("=SUM(A1:A2)", "=SUM(A1:A2)")]
    [InlineData("=1+1,\"x\"", "=1+1,\"x\"")]
    [InlineData("C:\\levels\\new", "C:\\levels\\new")]
    [InlineData("\\", "\\")]
    [InlineData("", "")]
    [InlineData(" spaced ", " spaced ")]
    [InlineData("O-1-12x;X-1-10x", "O-1-12x;X-1-10x")]
    [InlineData("x0000", "x0000")]
    [InlineData("007", 7)]
    [InlineData("-3", -3)]
    public void EveryValueWrittenIsReadBackAsItWas(string value, object expected)
    {
        using var culture = new CultureSwitch("en-US");
        string root = Directory.CreateTempSubdirectory("plimvora-csv-trip-").FullName;
        // The inner scope commits and disposes the writer before the host opens the folder, so the
        // reader meets a finished file.
        using (var writer = new CsvFileWriter(Path.Combine(root, "Table.csv")))
        {
            writer.WriteRow(["FIRST", "TEXT", "LAST"]);
            writer.WriteRow([value, value, "end"]);
            writer.WriteRow(["next", "row", "end"]);
            writer.Commit();
        }
        using var host = GameHost.CreateHeadless(new HeadlessOptions { ResourcesDir = root, RawDataDir = root });
        var reader = new CSVReader(host.Scene);
        var table = reader.Read("Table");

        Assert.Equal(2, table.Count);
        Assert.Equal(expected, table[0]["FIRST"]);
        Assert.Equal(expected, table[0]["TEXT"]);
        Assert.Equal("end", table[0]["LAST"]);
        // A value such as 007 comes back from the table as the number 7; firstRowAsWritten still
        // holds the text 007.
        Assert.Equal(value, reader.firstRowAsWritten["TEXT"]);
        Assert.Equal("row", table[1]["TEXT"]);
        Assert.DoesNotContain(host.LogLines, l => l.Level != Plimvora.Core.LogLevel.Log);
    }
}
