using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Plimvora.Level;
using Plimvora.Platform.Files;

namespace Plimvora.Lab;

/// <summary>The shipped level files, read as they are or copied with other numbers.</summary>
public static class LevelFiles
{
    public static string LevelFolder => Path.Combine(PackagedResources.LocateDefaultRoot(), "LevelData");

    public static int Count => Directory.GetFiles(LevelFolder, "LevelData_*.csv").Length;

    /// <summary>The level file's value row, by column (level files hold no quotes).</summary>
    public static Dictionary<string, string> Row(int level, string? folder = null) =>
        Read(Path.Combine(folder ?? LevelFolder, $"LevelData_{level}.csv"));

    /// <summary>A level file's value row, by column; empty when the file has no value row.</summary>
    public static Dictionary<string, string> Read(string path)
    {
        string[] lines = File.ReadAllLines(path);
        if (lines.Length < 2) return [];
        return lines[0].Split(',').Zip(lines[1].Split(',')).GroupBy(p => p.First).ToDictionary(g => g.Key, g => g.Last().Second);
    }

    public static int Bubbles(Dictionary<string, string> row) =>
        row.TryGetValue(LevelColumns.CELL, out string? cells) ? cells.Split(';').Count(c => c.Length > 0 && c[0] == 'O') : 0;

    /// <summary>Names a board and its opening colours, so a measurement can tell which design it was made on.</summary>
    public static string Fingerprint(Dictionary<string, string> row)
    {
        var hash = SHA1.HashData(Encoding.UTF8.GetBytes(row[LevelColumns.CELL] + "," + row[LevelColumns.BUBBLE_COLOR]));
        return Convert.ToHexStringLower(hash)[..12];
    }

    /// <summary>A scratch copy of a resources folder (the packaged one when null).</summary>
    public static string CopyResources(string? source = null)
    {
        source ??= PackagedResources.LocateDefaultRoot();
        string copy = Directory.CreateTempSubdirectory("plimvora-lab-").FullName;
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    /// <summary>A copy of the packaged resources in which each level gets the shots asked for (level, shipped shots, bubbles).</summary>
    public static string WithShots(Func<int, int, int, int> shots, string? source = null)
    {
        string copy = CopyResources(source);
        foreach (string file in Directory.GetFiles(Path.Combine(copy, "LevelData"), "LevelData_*.csv"))
        {
            var row = Read(file);
            if (!int.TryParse(row.GetValueOrDefault(LevelColumns.LEVEL), CultureInfo.InvariantCulture, out int level)
                || !int.TryParse(row.GetValueOrDefault(LevelColumns.BUBBLE_COUNT), CultureInfo.InvariantCulture, out int shipped))
                continue;
            SetColumns(file, new() { [LevelColumns.BUBBLE_COUNT] = shots(level, shipped, Bubbles(row)).ToString(CultureInfo.InvariantCulture) });
        }
        return copy;
    }

    /// <summary>Rewrites columns of a level file's value row, leaving every other field as it was.</summary>
    public static void SetColumns(string path, Dictionary<string, string> values)
    {
        string[] lines = File.ReadAllLines(path);
        string[] header = lines[0].Split(','), fields = lines[1].Split(',');
        foreach (var (column, value) in values)
        {
            int at = Array.IndexOf(header, column);
            if (at < 0 || at >= fields.Length) throw new InvalidDataException($"{path} has no column {column}");
            fields[at] = value;
        }
        lines[1] = string.Join(",", fields);
        File.WriteAllText(path, string.Join("\n", lines) + "\n");
    }

    /// <summary>
    /// A daily mission file as a numbered level file: mission levels allow every booster, which a numbered
    /// level says in its ITEM column.
    /// </summary>
    public static string[] WithAllBoosters(string[] lines)
    {
        if (lines.Length < 2 || lines[0].Split(',').Contains(LevelColumns.ITEM)) return lines;
        return [lines[0] + "," + LevelColumns.ITEM, lines[1] + ",OOOOX", .. lines.Skip(2)];
    }
}
