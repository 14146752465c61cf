using System.Globalization;

namespace Plimvora.Lab;

/// <summary>
/// The level files of a resources folder, and the folder the game reads while the lab plays them: the
/// resources themselves, or, when daily mission levels exist, a scratch copy that also holds each of them as a
/// numbered level.
/// </summary>
public sealed class LabContent : IDisposable
{
    /// <summary>The daily mission folders, in the order of their difficulty.</summary>
    public static readonly string[] DailyFolders = ["Normal", "Hard", "VeryHard", "SuperHard"];
    /// <summary>Daily mission level n of folder d plays as numbered level DailyBase × (d + 1) + n.</summary>
    public const int DailyBase = 10000;

    public string SourceDir { get; }
    /// <summary>What the game is given as its packaged resources.</summary>
    public string ResourcesDir { get; }
    public IReadOnlyList<LabLevel> Levels { get; }

    private LabContent(string source, string resources, IReadOnlyList<LabLevel> levels)
    {
        SourceDir = source;
        ResourcesDir = resources;
        Levels = levels;
    }

    /// <summary>Every level file of the folder (the shipped resources when null), numbered ones first.</summary>
    public static LabContent Open(string? resourcesDir = null)
    {
        string source = Path.GetFullPath(resourcesDir ?? Platform.Files.PackagedResources.LocateDefaultRoot());
        var levels = new List<LabLevel>();
        foreach (var (number, path) in Numbered(Path.Combine(source, "LevelData")))
            levels.Add(new LabLevel(number.ToString(CultureInfo.InvariantCulture), path, number));

        var daily = new List<(LabLevel level, string path)>();
        for (int d = 0; d < DailyFolders.Length; d++)
            foreach (var (number, path) in Numbered(Path.Combine(source, DailyFolders[d])))
                daily.Add((new LabLevel($"{DailyFolders[d]}/{number}", path, DailyBase * (d + 1) + number), path));
        if (daily.Count == 0) return new LabContent(source, source, levels);

        string scratch = LevelFiles.CopyResources(source);
        foreach (var (level, path) in daily)
        {
            string target = Path.Combine(scratch, "LevelData", $"LevelData_{level.Number}.csv");
            File.WriteAllLines(target, LevelFiles.WithAllBoosters(File.ReadAllLines(path)));
            levels.Add(level);
        }
        return new LabContent(source, scratch, levels);
    }

    /// <summary>The files named LevelData_n.csv of a folder, by n.</summary>
    private static IEnumerable<(int number, string path)> Numbered(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        return Directory.GetFiles(folder, "LevelData_*.csv")
            .Select(p => (ok: int.TryParse(Path.GetFileNameWithoutExtension(p)["LevelData_".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int n), n, p))
            .Where(x => x.ok).Select(x => (x.n, x.p)).OrderBy(x => x.n);
    }

    /// <summary>Takes away the scratch copy the daily mission levels were played from, if one was made.</summary>
    public void Dispose()
    {
        if (ResourcesDir != SourceDir && Directory.Exists(ResourcesDir)) Directory.Delete(ResourcesDir, recursive: true);
    }

    /// <summary>The levels whose names are listed (all when the list is empty); an unknown name is refused.</summary>
    public IReadOnlyList<LabLevel> Select(IReadOnlyCollection<string> names)
    {
        if (names.Count == 0) return Levels;
        var unknown = names.Where(n => Levels.All(l => l.Name != n)).ToList();
        if (unknown.Count > 0) throw new ArgumentException($"no level file for {string.Join(", ", unknown)} in {SourceDir}");
        return [.. Levels.Where(l => names.Contains(l.Name))];
    }
}
