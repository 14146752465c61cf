using System.Globalization;
using Plimvora.Level;

namespace Plimvora.Editor;

public sealed partial class EditorManager
{
    public const string EditorSummaryFile = "LevelSummary_Editor.csv";

    /// <summary>The asset root: the folder that holds the project's packaged "Resources" folder.</summary>
    public string AssetRoot => Path.GetDirectoryName(scene.Ports.Resources.Root.TrimEnd(Path.DirectorySeparatorChar, '/'))!;

    private string ResourcesLevelFolder => AssetRoot + "/Resources/LevelData";
    private string RawLevelFolder => RawDataDir + "/LevelData";

    /// <summary>
    /// Writes the level count and the summary of the levels with a difficulty or a reward: the editor's pair
    /// from every level file, or the release's pair up to the release's last level after removing old summaries.
    /// </summary>
    public void SaveLevelSummary(bool editor)
    {
        int count;
        string summaryName, countName;
        if (editor)
        {
            count = LevelFiles().Length;
            summaryName = EditorSummaryFile;
            countName = "LevelCount_Editor.txt";
        }
        else
        {
            DeleteOldSummary(ResourcesLevelFolder);
            DeleteOldSummary(RawLevelFolder);
            count = lastLevel;
            summaryName = string.Format(CultureInfo.InvariantCulture, "LevelSummary_{0}.csv", count);
            countName = "LevelCount.txt";
        }
        try
        {
            using var countWriter = new CsvFileWriter(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", RawDataDir, countName));
            countWriter.WriteRow([string.Format(CultureInfo.InvariantCulture, "{0}", count)]);
            countWriter.Commit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            scene.log.Error($"{countName} : {e.Message}");
        }

        int written = 0, skipped = 0;
        string summaryPath = string.Format(CultureInfo.InvariantCulture, "{0}/LevelData/{1}", RawDataDir, summaryName);
        try
        {
            Directory.CreateDirectory(RawLevelFolder);
            using var writer = new CsvFileWriter(summaryPath);
            writer.WriteRow(LevelColumns.Summary);
            var files = LevelFiles();
            for (int i = 1; i <= count; i++)
            {
                int position = Array.FindIndex(files, f => NumberOf(f) == i);
                if (position < 0)
                {
                    scene.log.Log("Ignore Jumping Index (Hell)");
                    continue;
                }
                try
                {
                    var table = csvReader.Read("LevelData_" + Text(i), hideLog: true);
                    levelData = table;
                    var row = table[0];
                    string difficulty = Value(row, LevelColumns.LEVEL_DIFFICULTY);
                    string coins = Value(row, LevelColumns.REWARD_COIN);
                    string items = Value(row, LevelColumns.REWARD_ITEM);
                    if (difficulty == "0" && coins == "0" && items == "x0000")
                    {
                        skipped++;
                        continue;
                    }
                    string name = Path.GetFileName(files[position]);
                    writer.WriteRow([name[10..^4], difficulty, coins, items]);
                    written++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or KeyNotFoundException)
                {
                    scene.log.Warning(string.Format(CultureInfo.InvariantCulture, "{0} : {1}", position, e.Message));
                }
            }
            writer.Commit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            scene.log.Error($"{summaryPath} : {e.Message}");
        }
        scene.log.Log(string.Format(CultureInfo.InvariantCulture, "{0} : {1} ({2}/{3})", summaryName, written + skipped, written, skipped));
    }

    private string[] LevelFiles() =>
        Directory.Exists(RawLevelFolder) ? Directory.GetFiles(RawLevelFolder, "LevelData_*.csv") : [];

    /// <summary>The number in a level file's name, or -1.</summary>
    private static int NumberOf(string file)
    {
        string name = Path.GetFileName(file);
        if (name.Length <= 14) return -1;
        return int.TryParse(name[10..^4], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : -1;
    }

    private static string Value(Dictionary<string, object> row, string column) =>
        Convert.ToString(row[column], CultureInfo.CurrentCulture) ?? "";

    /// <summary>
    /// Removes every release summary of a folder, with its companion ".meta" file; the editor's stays. A file
    /// that cannot be removed is named on the panel and in the log, and the others are still removed.
    /// </summary>
    public void DeleteOldSummary(string folder)
    {
        string[] files;
        try
        {
            if (!Directory.Exists(folder)) return;
            files = Directory.GetFiles(folder, "LevelSummary_*.csv");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportNotDeleted(folder, e);
            return;
        }
        foreach (var file in files)
        {
            string name = Path.GetFileName(file);
            if (name[13..^4] == "Editor") continue;
            try
            {
                File.Delete(file);
                if (File.Exists(file + ".meta")) File.Delete(file + ".meta");
                scene.log.Log(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                ReportNotDeleted(file, e);
            }
        }
    }

    private void ReportNotDeleted(string path, Exception e)
    {
        scene.log.Error($"{path} : {e.Message}");
        printLog.DebugLog(string.Format(CultureInfo.InvariantCulture, EditorMessages.SummaryNotDeleted, path), PrintLog.red);
    }

    /// <summary>Copies a level folder file of the raw data into the project's packaged LevelData.</summary>
    public void CopyToResources(string name)
    {
        if (!name.StartsWith('/')) name = "/" + name;
        CopyFile(RawLevelFolder + name, ResourcesLevelFolder + name);
    }

    /// <summary>Copies a top-level raw data file (the level count) to the top of the project's packaged resources.</summary>
    public void CopyToResourcesRoot(string name) => CopyFile(RawDataDir + "/" + name, AssetRoot + "/Resources/" + name);

    private void CopyFile(string from, string to)
    {
        // A name that would climb out of the two folders is refused.
        string source = Path.GetFullPath(from), target = Path.GetFullPath(to);
        if (!source.StartsWith(Path.GetFullPath(RawDataDir), StringComparison.Ordinal) || !target.StartsWith(Path.GetFullPath(AssetRoot + "/Resources"), StringComparison.Ordinal))
        {
            scene.log.Error($"{from} -> {to} : not a file of the raw data and resource folders");
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target, overwrite: true);
            scene.log.Log(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            scene.log.Error($"{from} -> {to} : {e.Message}");
        }
    }

    /// <summary>The release's files into the project's resources: every level file up to the last level, the summary and the count.</summary>
    public void CopyReleaseToResources()
    {
        SetLastLevel();
        foreach (var file in LevelFiles())
            if (NumberOf(file) is >= 1 and var n && n <= lastLevel) CopyToResources(Path.GetFileName(file));
        CopyToResources(string.Format(CultureInfo.InvariantCulture, "LevelSummary_{0}.csv", lastLevel));
        CopyToResourcesRoot("LevelCount.txt");
    }
}
