using System.Collections.Concurrent;
using System.Globalization;
using Plimvora.Core;
using Plimvora.Hosting;

namespace Plimvora.Replays;

/// <summary>
/// The replays folder of the data folder: each finished play is written there off the main thread, the last
/// <see cref="Kept"/> plays are kept, and beside them each level's best clear. A folder that cannot be written
/// is said once in the log; play goes on without replays.
/// </summary>
public sealed class ReplayFolder
{
    public const string FolderName = "replays";
    public const string BestFolderName = "best";
    public const int Kept = 100;

    private readonly ConcurrentQueue<string> problems = new();
    private readonly object writing = new();
    private Task pending = Task.CompletedTask;
    private int warned;
    private string? current;

    public ReplayFolder(string dataDir) => Root = System.IO.Path.Combine(dataDir, FolderName);

    public string Root { get; }
    public string BestRoot => System.IO.Path.Combine(Root, BestFolderName);
    /// <summary>The file of the play being recorded, or null between plays.</summary>
    public string? Current => current;
    /// <summary>The file of the last play that ended.</summary>
    public string? Last { get; private set; }
    /// <summary>The writes still under way (tests and the closing game wait for it).</summary>
    public Task Pending
    {
        get { lock (writing) return pending; }
    }

    /// <summary>Names each play's file in the log as it starts, and writes it when it ends.</summary>
    public void Attach(GameHost host)
    {
        var recorder = host.RecordReplays();
        recorder.Began = started =>
        {
            current = System.IO.Path.Combine(Root, FileNameFor(started));
            host.Ports.Log.Log($"This play is recorded as the replay {current}.");
        };
        recorder.Ended = replay =>
        {
            string file = current ?? System.IO.Path.Combine(Root, FileNameFor(replay));
            current = null;
            Last = file;
            host.Ui.lastReplayFile = file;
            Save(replay, file);
        };
    }

    /// <summary>A play's file: when it began, then its level ("20270103-101500-level-12", "…-Hard-3").</summary>
    public static string FileNameFor(Replay replay)
    {
        var started = new DateTime(replay.StartTicks);
        string level = replay.DailyType == 0
            ? "level-" + replay.Level.ToString(CultureInfo.InvariantCulture)
            : replay.LevelName.Replace('/', '-');
        return started.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-" + level + ReplayFile.Extension;
    }

    /// <summary>The level's best clear: "level-12" or "Hard-3" in the best folder.</summary>
    public string BestFileFor(int dailyType, int level)
    {
        string name = dailyType == 0
            ? "level-" + level.ToString(CultureInfo.InvariantCulture)
            : Level.CSVReader.dailyMissionFolders[dailyType].TrimEnd('/') + "-" + level.ToString(CultureInfo.InvariantCulture);
        return System.IO.Path.Combine(BestRoot, name + ReplayFile.Extension);
    }

    /// <summary>Writes the replay to the file on a worker, then keeps the folder to its size and the best clear.</summary>
    public void Save(Replay replay, string file)
    {
        lock (writing) pending = pending.ContinueWith(_ => Write(replay, file), TaskScheduler.Default);
    }

    /// <summary>Says in the log, on the main thread, what the worker could not write: once, however often it fails.</summary>
    public void ReportProblems(Logger log)
    {
        while (problems.TryDequeue(out string? problem))
            if (Interlocked.Exchange(ref warned, 1) == 0) log.Warning(problem);
    }

    private void Write(Replay replay, string file)
    {
        try
        {
            var bytes = ReplayFile.Write(replay);
            Directory.CreateDirectory(Root);
            WriteWhole(file, bytes);
            Prune();
            if (replay.Ending == ReplayEnding.Clear) KeepIfBest(replay, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problems.Enqueue($"Replays cannot be written to {Root} ({e.Message}); play goes on without them.");
        }
    }

    // Written beside and moved into place, so a game that stops mid-write never leaves half a replay under the name.
    private static void WriteWhole(string file, byte[] bytes)
    {
        string part = file + ".part";
        File.WriteAllBytes(part, bytes);
        File.Move(part, file, overwrite: true);
    }

    private void Prune()
    {
        var plays = Directory.GetFiles(Root, "*" + ReplayFile.Extension);
        if (plays.Length <= Kept) return;
        Array.Sort(plays, StringComparer.Ordinal);
        for (int i = 0; i < plays.Length - Kept; i++) File.Delete(plays[i]);
    }

    private void KeepIfBest(Replay replay, byte[] bytes)
    {
        string best = BestFileFor(replay.DailyType, replay.Level);
        if (File.Exists(best) && ReplayFile.Read(File.ReadAllBytes(best), out _) is { } kept
            && kept.Build == replay.Build && kept.LevelHash == replay.LevelHash && kept.Final.Score >= replay.Final.Score) return;
        Directory.CreateDirectory(BestRoot);
        WriteWhole(best, bytes);
    }
}
