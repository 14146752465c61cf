using System.Globalization;
using System.Text;
using Plimvora.Level;

namespace Plimvora.Editor;

public sealed partial class EditorManager
{
    /// <summary>
    /// Checks the level's numbers and writes its file. The file is written whole to a temporary file and then
    /// moved over the old one, so a failed save leaves the old level untouched. True when the file was written.
    /// </summary>
    public bool DataSave()
    {
        // Half a grid would be written under the new grid's size.
        if (cellMaker.isLoading || cellControlPool.Count != gridSizeX * gridSizeY)
        {
            printLog.DebugLog(EditorMessages.SaveWhileBuilding, PrintLog.red);
            return false;
        }
        if (dataInputField.Any(f => f.text.Length == 0))
        {
            printLog.DebugLog(EditorMessages.FillAllData, PrintLog.red);
            return false;
        }
        // The level field names the file: a level number below 1 would write a file no level reads.
        if (level <= 0 || !int.TryParse(dataInputField[LevelField].text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) || number <= 0)
        {
            printLog.DebugLog(EditorMessages.LevelAboveZero, PrintLog.red);
            return false;
        }
        // Shots and coins follow the game's own rules: a file the game would refuse is never written.
        if (!WholeField(ShotsField, out int shots) || !LevelFileCheck.IsShots(shots))
        {
            printLog.DebugLog(string.Format(CultureInfo.InvariantCulture, EditorMessages.ShotsRange, 1, LevelFileCheck.MaxShots), PrintLog.red);
            return false;
        }
        if (!StarsIncrease())
        {
            printLog.DebugLog(EditorMessages.StarScores, PrintLog.red);
            return false;
        }
        if (!WholeField(RewardCoinField, out int coins) || !LevelFileCheck.IsRewardCoin(coins))
        {
            printLog.DebugLog(string.Format(CultureInfo.InvariantCulture, EditorMessages.RewardCoinRange, 0, LevelFileCheck.MaxRewardCoin), PrintLog.red);
            return false;
        }
        if (!int.TryParse(dataInputField[StageField].text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int stage) || stage is < 0 or > 999)
        {
            printLog.DebugLog(EditorMessages.StageRange, PrintLog.red);
            return false;
        }
        if (!decimal.TryParse(dataInputField[MissionRateField].text, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal rate) || rate is < 0 or > 1.00m)
        {
            printLog.DebugLog(EditorMessages.MissionRateRange, PrintLog.red);
            return false;
        }

        // The failure is on the top line before the file is touched: a write that goes wrong in any way leaves
        // it there, and only a file written whole replaces it with the saved message.
        printLog.DebugLog(EditorMessages.SaveFailed, PrintLog.red);
        string path = LevelFilePath(number);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var writer = new CsvFileWriter(path);
            writer.WriteRow(LevelColumns.LevelData);
            writer.WriteRow(ValueRow(number));
            writer.Commit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            scene.log.Error($"{path} : {e.Message}");
            return false;
        }
        level = number;
        printLog.DebugLog(EditorMessages.SavedPrefix + dataInputField[LevelField].text + EditorMessages.SavedSuffix, PrintLog.green);
        scene.log.Log(path);
        levelText.color = PrintLog.green;
        levelEdit = false;
        return true;
    }

    private bool WholeField(int index, out int value) =>
        int.TryParse(dataInputField[index].text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private bool StarsIncrease()
    {
        long previous = long.MinValue;
        for (int i = OneStarField; i <= MaxScoreField; i++)
        {
            if (!long.TryParse(dataInputField[i].text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long score) || score <= previous) return false;
            previous = score;
        }
        return true;
    }

    /// <summary>The level file's value row, in the order of its header.</summary>
    public List<string> ValueRow(int number)
    {
        var cells = new StringBuilder(cellControlPool.Count * 8);
        for (int n = 0; n < cellControlPool.Count; n++)
        {
            if (n > 0) cells.Append(';');
            cells.Append(cellControlPool[n].Code);
        }
        var colours = new StringBuilder("x");
        foreach (int c in sequenceBubbleNumber) colours.Append((char)('0' + c));
        return
        [
            Text(number), cells.ToString(), dataInputField[ShotsField].text, colours.ToString(), Text(levelDifficultty),
            dataInputField[OneStarField].text, dataInputField[TwoStarField].text, dataInputField[ThreeStarField].text, dataInputField[MaxScoreField].text,
            dataInputField[RewardCoinField].text, rewardItemData, itemData, dataInputField[StageField].text, dataInputField[MissionRateField].text,
            // The grid as built, not the size fields: a size typed but not applied describes no cell written.
            Text(gridSizeX), Text(gridSizeY),
        ];
    }
}
