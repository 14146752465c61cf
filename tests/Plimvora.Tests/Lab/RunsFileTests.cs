/*
 * Writes runs to a file and reads them back, then gives the reader texts it must refuse. The round
 * trip uses runs built by hand, so that awkward text, a stuck run and a shard in the header all
 * pass through RunsFile.Write and RunsFile.Read. Reading needs the lab content as well as the
 * file, because the level a row names must have a level file there.
 */
using Plimvora.Lab;

namespace Plimvora.Tests.Lab;

/// <summary>The runs file holds all a report is made from, and names what it cannot read.</summary>
public class RunsFileTests
{
    private static readonly LabContent Shipped = LabContent.Open();

    [Fact]
    public void ARunWithLoggedLinesAndAStuckRunReadBackAsWritten()
    {
        var level = Shipped.Select(["8"])[0];
        var plain = LabFixtures.Run(level, BotStyle.Casual, 2, 4, drop: 40, dropShot: 3);
        // The complaints hold a comma, double quotes and a backslash, the characters a quoted
        // field can easily lose or split on.
        var logged = plain with { Run = plain.Run with { Complaints = ["Warning: [CellManager.Pop] a \"quoted\", comma", "Error: back\\slash"] } };
        // A stuck run has no end window but a reason with quotes in it. The value -33.000004 is
        // the float next to -33, so rounding it to fewer digits would change it.
        var stuck = new LabRun(level, BotStyle.Careful, 1, new LevelRun(8, "", 1200, 0, 2, 0, "the level did not end within 8 s (window \"in_game\")")
        {
            Moves = [new BotMove(1, -33.000004f, 1, 4, 187, 3, 0, 30), new BotMove(2, 17f, 0, 2, 205, 0, 0, 30)],
            Seconds = 8.1,
        });
        string file = Path.Combine(Directory.CreateTempSubdirectory("lab-runs-").FullName, "runs.csv");
        var header = new RunsHeader(RunsHeader.ThisBuild, RunsHeader.LevelSetOf([level]), 2, new LabShard(2, 3));

        RunsFile.Write(file, header, [stuck, logged]);
        var (read, runs) = RunsFile.Read(file, Shipped);

        Assert.Equal(header, read);
        // Comparing the lines checks the written columns together, but not what a line leaves out,
        // so single values are checked below too.
        Assert.Equal([RunsFile.Line(stuck), RunsFile.Line(logged)], runs.Select(RunsFile.Line));
        Assert.Equal(stuck.Trace, runs[0].Trace);
        Assert.True(runs[0].Run.Stuck);
        Assert.Equal(logged.Run.Complaints, runs[1].Run.Complaints);
        Assert.Equal((40, 3), (runs[1].Run.LargestDrop, runs[1].Run.LargestDropShot));
    }

    public static TheoryData<string, string> BadFiles => new()
    {
        { "level,style,seed\n1,careful,1\n", "is not a lab runs file: its first line is not" },
        { "", "is not a lab runs file: it has no column line" },
        { $"# plimvora-lab runs; build 1; level set 00aa; 2 runs per style; shard 3/2\n{RunsFile.Columns}\n", "shard 3/2: the shard number is 1 to 2, not 3" },
        { $"# plimvora-lab runs; build 1; level set 00aa; 2 runs per style\nlevel,style\n", "its second line is not the lab's columns" },
        { $"# plimvora-lab runs; build 1; level set 00aa; 2 runs per style\n{RunsFile.Columns}\n999,careful,1,clear,1,5,3,100,1,2.0,0,0,0,0,\"\",\"\",\"\"\n", "line 3: level 999 has no level file here" },
        { $"# plimvora-lab runs; build 1; level set 00aa; 2 runs per style\n{RunsFile.Columns}\n8,careful,1,clear,1,5\n", "line 3: 6 fields, not 17" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AFileThatIsNotALabRunsFileIsRefusedNamingItAndTheLine(string text, string message)
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("lab-runs-").FullName, "runs.csv");
        File.WriteAllText(file, text);

        var e = Assert.Throws<InvalidDataException>(() => RunsFile.Read(file, Shipped));

        Assert.StartsWith(file, e.Message);
        Assert.Contains(message, e.Message);
    }
}
