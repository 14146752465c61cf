using Plimvora.Level;

namespace Plimvora.Lab.Boards.Files;

/// <summary>A level file as it stands on disk: its first row by column name.</summary>
public sealed class LevelFile
{
    private readonly Dictionary<string, string> values;

    private LevelFile(Dictionary<string, string> values) => this.values = values;

    /// <summary>The columns whose numbers the lab tunes from runs of the game: shots and star thresholds.</summary>
    public static readonly IReadOnlyList<string> Tuned =
        [LevelColumns.BUBBLE_COUNT, LevelColumns.StarScore(0), LevelColumns.StarScore(1), LevelColumns.StarScore(2), LevelColumns.STAR_MAX];

    /// <summary>The file's first row, or null when the file is missing or holds no row. The files never quote a value.</summary>
    public static LevelFile? Read(string path)
    {
        if (!File.Exists(path)) return null;
        var lines = File.ReadAllText(path).Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
        if (lines.Length < 2 || lines[1].Length == 0) return null;
        var header = lines[0].Split(',');
        var row = lines[1].Split(',');
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < Math.Min(header.Length, row.Length); i++) values.TryAdd(header[i], row[i]);
        return new LevelFile(values);
    }

    public string? this[string column] => values.GetValueOrDefault(column);

    /// <summary>The tuned numbers in <see cref="Tuned"/> order, or null when the file lacks one.</summary>
    public IReadOnlyList<string>? TunedNumbers()
    {
        var numbers = Tuned.Select(c => this[c]).ToList();
        return numbers.Any(n => n is null) ? null : [.. numbers.Select(n => n!)];
    }
}
