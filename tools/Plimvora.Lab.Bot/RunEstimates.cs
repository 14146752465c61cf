using System.Globalization;
using Plimvora.Level;
using Plimvora.Platform.Files;

namespace Plimvora.Lab;

/// <summary>
/// How long a run of a level is expected to take, so the longest start first: the mean of the runs recorded for
/// the level and style in a runs table (wall milliseconds where the table has them, else game seconds), and for a
/// level with none recorded its shots at the seconds a shot takes on average.
/// </summary>
public sealed class RunEstimates
{
    /// <summary>Game seconds a shot takes on average, aiming, flight and the board settling together.</summary>
    public const double SecondsPerShot = 3.2;
    /// <summary>The runs of the shipped levels as last validated, in a checkout.</summary>
    public const string RecordedRuns = "docs/lab/runs.csv";

    private readonly Dictionary<(string Level, string Style), double> recorded;

    private RunEstimates(Dictionary<(string, string), double> recorded) => this.recorded = recorded;

    public static RunEstimates None { get; } = new([]);

    /// <summary>The runs recorded in a checkout's <see cref="RecordedRuns"/>, or none when there is no such file.</summary>
    public static RunEstimates Recorded()
    {
        string resources = PackagedResources.LocateDefaultRoot();
        string file = Path.GetFullPath(Path.Combine(resources, "..", "..", RecordedRuns));
        return File.Exists(file) ? Read(file) : None;
    }

    /// <summary>Reads a runs table as validate writes it; rows it cannot read are left out.</summary>
    public static RunEstimates Read(string path)
    {
        string[] lines = File.ReadAllLines(path);
        // The table's column names follow any lines about the build and level set it was played on.
        int columns = Array.FindIndex(lines, l => l.StartsWith("level,", StringComparison.Ordinal));
        if (columns < 0) return None;
        lines = lines[columns..];
        string[] header = lines[0].Split(',');
        int level = Array.IndexOf(header, "level"), style = Array.IndexOf(header, "style");
        int game = Array.IndexOf(header, "game_seconds"), wall = Array.IndexOf(header, "wall_ms");
        if (level < 0 || style < 0 || game < 0) return None;
        var sums = new Dictionary<(string, string), (double Game, double Wall, int Count)>();
        foreach (string line in lines.Skip(1))
        {
            string[] fields = line.Split(',');
            if (fields.Length < header.Length || !Number(fields[game], out double seconds)) continue;
            double ms = wall >= 0 && Number(fields[wall], out double w) ? w : double.NaN;
            var key = (fields[level], fields[style]);
            var sum = sums.GetValueOrDefault(key);
            sums[key] = (sum.Game + seconds, sum.Wall + ms, sum.Count + 1);
        }
        double allGame = sums.Values.Sum(s => s.Game), allWall = sums.Values.Sum(s => s.Wall) / 1000;
        // Recorded wall times are turned into game seconds at the table's own rate, so that a recorded level
        // and one with no record (estimated from its shots) compare.
        bool walls = sums.Count > 0 && !double.IsNaN(allWall) && allWall > 0;
        double rate = walls ? allGame / allWall : 1;
        var means = sums.ToDictionary(s => s.Key, s => (walls ? s.Value.Wall / 1000 * rate : s.Value.Game) / s.Value.Count);
        return new RunEstimates(means);
    }

    /// <summary>Expected game seconds of one run of the level in the style.</summary>
    public double Seconds(LabLevel level, BotStyle style)
    {
        if (recorded.TryGetValue((level.Name, style.ToString().ToLowerInvariant()), out double seconds)) return seconds;
        try
        {
            var row = LevelFiles.Read(level.Path);
            return int.TryParse(row.GetValueOrDefault(LevelColumns.BUBBLE_COUNT), NumberStyles.None, CultureInfo.InvariantCulture, out int shots)
                ? shots * SecondsPerShot : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static bool Number(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
