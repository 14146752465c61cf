using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Plimvora.Level;
using Plimvora.Platform.Files;

namespace Plimvora.Lab;

/// <summary>The shipped level files, read as they are or copied with other shot counts.</summary>
public static class LevelFiles
{
    public static string LevelFolder => Path.Combine(PackagedResources.LocateDefaultRoot(), "LevelData");

    public static int Count => Directory.GetFiles(LevelFolder, "LevelData_*.csv").Length;

    /// <summary>The level file's value row, by column (level files hold no quotes).</summary>
    public static Dictionary<string, string> Row(int level, string? folder = null)
    {
        string[] lines = File.ReadAllLines(Path.Combine(folder ?? LevelFolder, $"LevelData_{level}.csv"));
        return lines[0].Split(',').Zip(lines[1].Split(',')).ToDictionary(p => p.First, p => p.Second);
    }

    public static int Bubbles(Dictionary<string, string> row) => row[LevelColumns.CELL].Split(';').Count(c => c[0] == 'O');

    /// <summary>Names a board and its opening colours, so a measurement can tell which design it was made on.</summary>
    public static string Fingerprint(Dictionary<string, string> row)
    {
        var hash = SHA1.HashData(Encoding.UTF8.GetBytes(row[LevelColumns.CELL] + "," + row[LevelColumns.BUBBLE_COLOR]));
        return Convert.ToHexStringLower(hash)[..12];
    }

    /// <summary>A copy of the packaged resources in which each level gets the shots asked for (level, shipped shots, bubbles).</summary>
    public static string WithShots(Func<int, int, int, int> shots)
    {
        string source = PackagedResources.LocateDefaultRoot();
        string copy = Directory.CreateTempSubdirectory("plimvora-shots-").FullName;
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        foreach (string file in Directory.GetFiles(Path.Combine(copy, "LevelData"), "LevelData_*.csv"))
        {
            string[] lines = File.ReadAllLines(file);
            string[] header = lines[0].Split(','), values = lines[1].Split(',');
            int column = Array.IndexOf(header, LevelColumns.BUBBLE_COUNT);
            int level = int.Parse(values[Array.IndexOf(header, LevelColumns.LEVEL)], CultureInfo.InvariantCulture);
            int bubbles = values[Array.IndexOf(header, LevelColumns.CELL)].Split(';').Count(c => c[0] == 'O');
            values[column] = shots(level, int.Parse(values[column], CultureInfo.InvariantCulture), bubbles).ToString(CultureInfo.InvariantCulture);
            File.WriteAllLines(file, [lines[0], string.Join(",", values)]);
        }
        return copy;
    }
}
