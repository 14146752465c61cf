namespace Plimvora.Lab;

/// <summary>
/// The replays each shard kept of its runs that did not clear, gathered beside the merged report, so a designer
/// finds them where one machine's validate would have put them.
/// </summary>
public static class ShardReplays
{
    public const string Folder = "replays";

    /// <summary>
    /// Copies every shard's replay of a run that did not clear into <paramref name="outDir"/>/replays and gives
    /// those runs their file; runs whose shard kept no replay are left without one.
    /// </summary>
    public static List<LabRun> Gather(IReadOnlyList<string> shardDirs, IEnumerable<LabRun> runs, string outDir)
    {
        string target = Path.Combine(outDir, Folder);
        var gathered = new List<LabRun>();
        foreach (var run in runs)
        {
            string name = LabRunner.ReplayName(run);
            string? found = run.Run.Cleared ? null
                : shardDirs.Select(dir => Path.Combine(dir, Folder, name)).FirstOrDefault(File.Exists);
            if (found is null)
            {
                gathered.Add(run);
                continue;
            }
            Directory.CreateDirectory(target);
            string file = Path.Combine(target, name);
            if (!string.Equals(Path.GetFullPath(found), Path.GetFullPath(file), StringComparison.Ordinal)) File.Copy(found, file, overwrite: true);
            gathered.Add(run with { ReplayFile = file });
        }
        return gathered;
    }
}
