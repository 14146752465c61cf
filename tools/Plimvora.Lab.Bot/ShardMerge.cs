using System.Globalization;

namespace Plimvora.Lab;

/// <summary>
/// The runs of the shards of one validate put together, as one machine playing them all would have written
/// them; a shard of another build or level set, of another split, given twice or missing, and runs that overlap
/// or are missing are refused, each named.
/// </summary>
public static class ShardMerge
{
    /// <summary>
    /// The header and runs of the whole validate the shards make up; refuses, naming the file, any shard that does
    /// not belong, and names the runs that overlap or are missing.
    /// </summary>
    public static (RunsHeader Header, List<LabRun> Runs) Combine(IReadOnlyList<(string File, RunsHeader Header, List<LabRun> Runs)> shards, LabContent content)
    {
        var first = shards[0];
        foreach (var (file, header, _) in shards)
        {
            if (header.Shard is null) throw new InvalidDataException($"{file} holds the runs of a whole validate, not of a shard");
            if (header.Build != RunsHeader.ThisBuild)
                throw new InvalidDataException($"{file} was played by build {header.Build}, not by this build {RunsHeader.ThisBuild}");
            if (header.Shard.Value.Count != first.Header.Shard!.Value.Count)
                throw new InvalidDataException($"{file} is shard {header.Shard} but {first.File} is shard {first.Header.Shard}: not the same split");
            if (header.Runs != first.Header.Runs)
                throw new InvalidDataException($"{file} has {header.Runs} runs per style but {first.File} has {first.Header.Runs}");
            if (header.LevelSet != first.Header.LevelSet)
                throw new InvalidDataException($"{file} was played on level set {header.LevelSet} but {first.File} on level set {first.Header.LevelSet}");
        }
        int count = first.Header.Shard!.Value.Count;
        foreach (var twice in shards.GroupBy(s => s.Header.Shard!.Value.Number).Where(g => g.Count() > 1))
            throw new InvalidDataException($"shard {twice.Key}/{count} is given twice: {string.Join(" and ", twice.Select(s => s.File))}");
        var missingShards = Enumerable.Range(1, count).Except(shards.Select(s => s.Header.Shard!.Value.Number)).ToList();
        if (missingShards.Count > 0)
            throw new InvalidDataException($"shard(s) {string.Join(", ", missingShards.Select(n => $"{n}/{count}"))} missing");

        var seen = new Dictionary<(string, BotStyle, int), string>();
        var runs = new List<LabRun>();
        foreach (var (file, _, shardRuns) in shards)
            foreach (var run in shardRuns)
            {
                var key = (run.Level.Name, run.Style, run.Seed);
                if (run.Seed < 1 || run.Seed > first.Header.Runs)
                    throw new InvalidDataException($"{file} holds {Name(run)}, beyond its {first.Header.Runs} runs per style");
                if (seen.TryGetValue(key, out string? other))
                    throw new InvalidDataException($"{Name(run)} is in both {other} and {file}: the shards overlap");
                seen[key] = file;
                runs.Add(run);
            }
        var levels = content.Levels.Where(l => runs.Any(r => r.Level == l)).ToList();
        string set = RunsHeader.LevelSetOf(levels);
        if (set != first.Header.LevelSet)
            throw new InvalidDataException($"{first.File} was played on level set {first.Header.LevelSet}, but its levels' files here make level set {set}: other level files, or a level's runs are all missing");
        var missing = (from level in levels
                       from style in new[] { BotStyle.Careful, BotStyle.Casual }
                       from seed in Enumerable.Range(1, first.Header.Runs)
                       where !seen.ContainsKey((level.Name, style, seed))
                       select $"{level} {RunsFile.StyleName(style)} seed {seed}").ToList();
        if (missing.Count > 0)
            throw new InvalidDataException($"{missing.Count} run(s) in none of the shards: {string.Join(", ", missing.Take(5))}{(missing.Count > 5 ? ", …" : "")}");
        return (first.Header.Unsharded, runs);
    }

    private static string Name(LabRun run) => $"{run.Level} {RunsFile.StyleName(run.Style)} seed {run.Seed}";
}
