using Plimvora.Core;
using System.Globalization;
using Plimvora.Level;
using Plimvora.Save;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    private const string LevelCountResource = "LevelCount";
    private const string EditorSummaryName = "LevelSummary_Editor";
    /// <summary>Booster count that the developer switches and editor mode give the player.</summary>
    private const int UnlimitedItemCount = 99;

    public CSVReader csvReader { get; set; } = null!;
    public List<LevelSummary> levelSummaries { get; } = [];
    public List<Dictionary<string, object>> summaryData = [];

    /// <summary>Reads the level count and the level summaries at start-up.</summary>
    private void LoadLevelTables()
    {
        SetLevelCount();
        SetLevelSummary();
    }

    /// <summary>
    /// The number of levels: in the game the packaged level count, in editor mode the level files the editor
    /// has written. Also applies the developer switches and the number of daily mission levels.
    /// </summary>
    public void SetLevelCount()
    {
        var prefs = scene.Ports.Prefs;
        if (csvReader.isLevelEditor)
        {
            levelCount = CountEditorLevelFiles();
            prefs.SetInt(Keys.CLEAR_LEVEL, levelCount);
            for (int k = 0; k < 4; k++) prefs.SetInt(Keys.ItemCount(k), UnlimitedItemCount);
        }
        else
        {
            levelCount = ReadPackagedLevelCount();
            if (allLevelOpen) prefs.SetInt(Keys.CLEAR_LEVEL, levelCount);
            if (itemUnlimited)
                for (int k = 0; k < 4; k++) prefs.SetInt(Keys.ItemCount(k), UnlimitedItemCount);
        }
        SetLevelMapLimits();
        dailyMissionCount = dailyMissionCountOverride > 0 ? dailyMissionCountOverride : 0;
    }

    /// <summary>The level map stops five levels above the last one; the coming-soon cloud waits there.</summary>
    private void SetLevelMapLimits()
    {
        scrollLimit = UI.LevelMap.LevelMapLayout.ScrollLimit(levelCount);
        uiManager.comingSoonCloud?.SetActive(!csvReader.isLevelEditor);
    }

    /// <summary>The lowest content position of the level map, in map units.</summary>
    public double scrollLimit;

    /// <summary>Every level button of the map, registered when it is made.</summary>
    public List<UI.LevelMap.LevelButtonManager> levelButtonPool { get; } = [];

    private int ReadPackagedLevelCount()
    {
        string? text = scene.Ports.Resources.LoadText(LevelCountResource);
        if (text is null)
        {
            scene.log.Error($"Missing packaged resource \"{LevelCountResource}\": no level can be played.");
            return 0;
        }
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) || count < 0)
        {
            scene.log.Error($"Packaged resource \"{LevelCountResource}\" holds \"{text.Trim()}\", not a number of levels: no level can be played.");
            return 0;
        }
        return count;
    }

    private int CountEditorLevelFiles()
    {
        string folder = Path.Combine(scene.Ports.RawDataDir, "LevelData");
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "LevelData_*.csv").Length : 0;
    }

    /// <summary>Reads each level's difficulty and first-clear reward for the level map and the start window.</summary>
    public void SetLevelSummary()
    {
        levelSummaries.Clear();
        summaryData = [];
        // Without levels there is no summary to read, and the missing count has been reported already.
        if (!csvReader.isLevelEditor && levelCount == 0) return;
        string name = csvReader.isLevelEditor
            ? EditorSummaryName
            : string.Format(CultureInfo.InvariantCulture, "LevelSummary_{0}", levelCount);
        summaryData = csvReader.Read(name);
        if (!csvReader.fileFound) scene.log.Error($"Missing level summary \"{csvReader.fullPath}\": every level shows as normal without a reward.");
        int rowNumber = 0;
        foreach (var row in summaryData)
        {
            rowNumber++;
            if (!LevelRow.TryWhole(row, LevelColumns.LEVEL, out int summaryLevel)
                || !LevelRow.TryWhole(row, LevelColumns.LEVEL_DIFFICULTY, out int difficulty)
                || !LevelRow.TryWhole(row, LevelColumns.REWARD_COIN, out int coins))
            {
                scene.log.Error($"Level summary \"{csvReader.fullPath}\" row {rowNumber}: unreadable ({LogText.Quote(string.Join(",", row.Values))}).");
                continue;
            }
            if (LevelSummaryCheck.Problem(summaryLevel, difficulty, coins, LevelRow.Text(row, LevelColumns.REWARD_ITEM), levelCount) is { } odd)
                scene.log.Warning($"Level summary \"{csvReader.fullPath}\" row {rowNumber}: {odd}.");
            levelSummaries.Add(new LevelSummary(summaryLevel, difficulty, coins, LevelRow.Text(row, LevelColumns.REWARD_ITEM)));
        }
    }
}
