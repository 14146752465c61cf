using System.Globalization;
using System.Text;
using Plimvora.Lab.Boards.Levels;
using Plimvora.Level;

namespace Plimvora.Lab.Boards.Files;

/// <summary>
/// Every file the boards make in a resources folder: the numbered levels' files, their summary and level count,
/// and the daily mission files. Only boards are drawn here: a level whose board is unchanged keeps the shots
/// and stars its file holds (the lab tunes them from runs of the game), a new or changed board gets provisional
/// ones until then.
/// </summary>
public sealed class BoardFiles(string resourcesDir)
{
    private const string LevelFolder = "LevelData";
    private const string SummaryPrefix = "LevelSummary_";
    private const string EditorSummary = "LevelSummary_Editor.csv";
    private const string LevelCountFile = "LevelCount.txt";
    private const string NoReward = GlobalDefine.itemDefaultFormat;
    private const string AllBoosters = "OOOOX";
    private const string RandomOpening = "x";

    public string ResourcesDir { get; } = Path.GetFullPath(resourcesDir);

    private string LevelDir => Path.Combine(ResourcesDir, LevelFolder);

    private static string FileName(int number) => $"LevelData_{number.ToString(CultureInfo.InvariantCulture)}.csv";

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public BuiltLevel BuildNumbered(NumberedLevel level)
    {
        var board = level.Design.Build();
        var faults = BoardRules.NumberedFaults(board, ShippedLevels.ColoursFor(level.Level));
        if (faults.Count > 0) throw new InvalidOperationException($"level {level.Level} ({level.Design.Name}): {string.Join("; ", faults)}");
        string path = Path.Combine(LevelDir, FileName(level.Level));
        var old = LevelFile.Read(path);
        string cells = board.CellString();
        string opening = old is not null && ShippedLevels.OpeningLevels.Contains(level.Level)
            ? old[LevelColumns.BUBBLE_COLOR] ?? RandomOpening : RandomOpening;
        bool unchanged = old is not null && old[LevelColumns.CELL] == cells && old[LevelColumns.BUBBLE_COLOR] == opening;
        var row = Row(level.Level, cells, opening, level.Difficulty, level.RewardCoin, level.RewardItem,
            ShippedLevels.AllowedBoosters(level.Level), Tuned(old, unchanged, board));
        return new BuiltLevel($"Level {level.Level}", level.Design.Name, board, path, row, unchanged && old!.TunedNumbers() is not null);
    }

    public BuiltLevel BuildMission(MissionFolder folder, int number)
    {
        var design = folder.Designs[number - 1];
        var board = design.Build();
        var faults = BoardRules.Faults(board, folder.Colours, MissionLevels.MaxRows);
        if (faults.Count > 0) throw new InvalidOperationException($"{folder.Folder} {number} ({design.Name}): {string.Join("; ", faults)}");
        string path = Path.Combine(ResourcesDir, folder.Folder, FileName(number));
        var old = LevelFile.Read(path);
        string cells = board.CellString();
        bool unchanged = old is not null && old[LevelColumns.CELL] == cells;
        var row = Row(number, cells, RandomOpening, folder.Difficulty, 0, NoReward, AllBoosters, Tuned(old, unchanged, board));
        return new BuiltLevel($"{folder.Folder} {number}", design.Name, board, path, row, unchanged && old!.TunedNumbers() is not null);
    }

    /// <summary>The file's tuned shots and stars when its board is unchanged, else provisional ones.</summary>
    private static IReadOnlyList<string> Tuned(LevelFile? old, bool unchanged, DrawnBoard board) =>
        (unchanged ? old!.TunedNumbers() : null) ?? BuiltLevel.Provisional(board);

    private static Dictionary<string, string> Row(int level, string cells, string opening, int difficulty, int coins, string reward,
        string boosters, IReadOnlyList<string> tuned) => new()
    {
        [LevelColumns.LEVEL] = Text(level),
        [LevelColumns.CELL] = cells,
        [LevelColumns.BUBBLE_COUNT] = tuned[0],
        [LevelColumns.BUBBLE_COLOR] = opening,
        [LevelColumns.LEVEL_DIFFICULTY] = Text(difficulty),
        [LevelColumns.StarScore(0)] = tuned[1],
        [LevelColumns.StarScore(1)] = tuned[2],
        [LevelColumns.StarScore(2)] = tuned[3],
        [LevelColumns.STAR_MAX] = tuned[4],
        [LevelColumns.REWARD_COIN] = Text(coins),
        [LevelColumns.REWARD_ITEM] = reward,
        [LevelColumns.ITEM] = boosters,
        [LevelColumns.GROUP_COLOR] = "0",
        [LevelColumns.MATCH_RATE] = "1",
        [LevelColumns.GRID_X] = Text(BoardCell.Cols),
        [LevelColumns.GRID_Y] = Text(BoardCell.Rows),
    };

    /// <summary>Every level, numbered ones first, then the missions folder by folder.</summary>
    public IReadOnlyList<BuiltLevel> BuildAll() =>
    [
        .. ShippedLevels.All.AsParallel().AsOrdered().Select(BuildNumbered),
        .. MissionLevels.All.SelectMany(f => Enumerable.Range(1, MissionLevels.Count).Select(n => (f, n)))
            .AsParallel().AsOrdered().Select(m => BuildMission(m.f, m.n)),
    ];

    /// <summary>The files the levels make, by path, in writing order.</summary>
    public IReadOnlyList<(string path, string text)> Files(IReadOnlyList<BuiltLevel> levels)
    {
        var numbered = levels.Take(ShippedLevels.All.Count).ToList();
        var files = numbered.Select(l => (l.Path, l.Text)).ToList();
        var summary = new StringBuilder(string.Join(',', LevelColumns.Summary) + "\n");
        foreach (var level in ShippedLevels.All)
            if (level.Difficulty != 0 || level.RewardCoin != 0 || level.RewardItem != NoReward)
                summary.Append(CultureInfo.InvariantCulture, $"{level.Level},{level.Difficulty},{level.RewardCoin},{level.RewardItem}\n");
        files.Add((SummaryPath, summary.ToString()));
        files.Add((Path.Combine(ResourcesDir, LevelCountFile), Text(ShippedLevels.All.Count) + "\n"));
        files.AddRange(levels.Skip(ShippedLevels.All.Count).Select(l => (l.Path, l.Text)));
        return files;
    }

    private string SummaryPath => Path.Combine(LevelDir, $"{SummaryPrefix}{Text(ShippedLevels.All.Count)}.csv");

    /// <summary>The game reads the summary named for the level count: another count's summary is stale.</summary>
    public IReadOnlyList<string> StaleSummaries() =>
        !Directory.Exists(LevelDir) ? []
        : [.. Directory.GetFiles(LevelDir, SummaryPrefix + "*").Order(StringComparer.Ordinal)
            .Where(p => p != SummaryPath && Path.GetFileName(p) != EditorSummary)];

    /// <summary>The files that differ from a fresh build, byte for byte, and the stale summaries.</summary>
    public IReadOnlyList<string> Differing(IReadOnlyList<(string path, string text)> files) =>
    [
        .. files.Where(f => !File.Exists(f.path) || !File.ReadAllBytes(f.path).AsSpan().SequenceEqual(Encode(f.text))).Select(f => f.path),
        .. StaleSummaries(),
    ];

    public void Write(IReadOnlyList<(string path, string text)> files)
    {
        foreach (var (path, text) in files)
        {
            // Written beside the file and moved over it, so a failed write never leaves half a level.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path + ".tmp", Encode(text));
            File.Move(path + ".tmp", path, overwrite: true);
        }
        foreach (var stale in StaleSummaries()) File.Delete(stale);
    }

    private static byte[] Encode(string text) => new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text);
}
