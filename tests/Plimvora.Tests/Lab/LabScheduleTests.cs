using Plimvora.Lab;

namespace Plimvora.Tests.Lab;

/// <summary>The lab's runs are shared out so every core stays busy: the longest start first, each free core takes the next.</summary>
public class LabScheduleTests
{
    private static readonly LabContent Shipped = LabContent.Open();

    [Fact]
    public void TheFirstJobsOfTheListRunSideBySideOneOnEachThread()
    {
        // The first three jobs (the longest) can only end once all three are running at once.
        const int workers = 3;
        using var together = new Barrier(workers);
        var met = new bool[workers];
        var ran = new int[12];
        LabSchedule.Run(Enumerable.Range(0, ran.Length).ToList(), workers, job =>
        {
            if (job < workers) met[job] = together.SignalAndWait(TimeSpan.FromSeconds(20));
            Interlocked.Increment(ref ran[job]);
        });

        Assert.All(met, Assert.True);
        Assert.All(ran, n => Assert.Equal(1, n));
    }

    [Fact]
    public void AJobThatThrowsStopsTheRestAndIsReported()
    {
        int ran = 0;
        var thrown = Assert.Throws<AggregateException>(() => LabSchedule.Run(Enumerable.Range(0, 100).ToList(), 1, job =>
        {
            if (job == 3) throw new InvalidOperationException("bad job");
            ran++;
        }));

        Assert.Equal("bad job", thrown.InnerException!.Message);
        Assert.Equal(3, ran);
    }

    public static TheoryData<string, string[]> RecordedTables => new()
    {
        // Game seconds alone: the mean of each level's runs in the style played.
        { "level,style,seed,game_seconds\n7,careful,1,10\n7,careful,2,30\n8,careful,1,90\n9,careful,1,50\n9,casual,1,500", ["8", "9", "7"] },
        // Wall times where the table has them: level 7 took longest on the clock, though the game's clock says otherwise.
        { "level,style,seed,game_seconds,wall_ms\n7,careful,1,10,900\n8,careful,1,90,100\n9,careful,1,50,300", ["7", "9", "8"] },
        // Level 9 has no record: its shots at the average seconds a shot, between the recorded two.
        { "level,style,seed,game_seconds\n7,careful,1,1000\n8,careful,1,1", ["7", "9", "8"] },
    };

    [Theory]
    [MemberData(nameof(RecordedTables))]
    public void RunsExpectedToTakeLongestStartFirst(string table, string[] expected)
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("plimvora-estimates-").FullName, "runs.csv");
        File.WriteAllText(file, table);
        var estimates = RunEstimates.Read(file);
        var levels = Shipped.Select(["7", "8", "9"]);

        var order = LabSchedule.LongestFirst(levels, l => estimates.Seconds(l, BotStyle.Careful));

        Assert.Equal(expected, order.Select(l => l.Name));
    }

    [Fact]
    public void WithNothingRecordedTheLevelWithMoreShotsGoesFirst()
    {
        var levels = Shipped.Select(["1", "60"]);
        var shots = levels.ToDictionary(l => l.Name, l => int.Parse(LevelFiles.Read(l.Path)[Plimvora.Level.LevelColumns.BUBBLE_COUNT]));

        var order = LabSchedule.LongestFirst(levels, l => RunEstimates.None.Seconds(l, BotStyle.Casual));

        Assert.Equal(levels.OrderByDescending(l => shots[l.Name]).Select(l => l.Name), order.Select(l => l.Name));
    }
}
