using System.Globalization;
using Plimvora.Level;

namespace Plimvora.Editor;

public sealed partial class EditorManager
{
    public string RawDataDir => scene.Ports.RawDataDir;

    /// <summary>
    /// Level 12 gives LevelData/LevelData_12.csv under RawDataDir.
    /// </summary>
    public string LevelFilePath(int number) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/LevelData/LevelData_{1}.csv", RawDataDir, number);

    /// <summary>Applies the level field: the level label and the level a test play opens.</summary>
    public void LevelSet()
    {
        string text = dataInputField[LevelField].text;
        if (text.Length == 0 || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)) return;
        level = number;
        levelText.text = "LEVEL " + Text(level);
        EditorStatic.testLevel = level;
    }

    /// <summary>
    /// Opens the level of the level field: its numbers, flags, sequence and cells, on a grid of the size it was
    /// made on. A level that cannot be read leaves everything as it was.
    /// </summary>
    public void LoadData()
    {
        int.TryParse(dataInputField[LevelField].text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int wanted);
        string path = LevelFilePath(wanted);
        if (dataInputField[LevelField].text.Length > 0 && wanted >= 1 && !File.Exists(path))
        {
            scene.log.Log(path);
            printLog.DebugLog(EditorMessages.NoSavedLevel, PrintLog.yellow);
            levelText.color = PrintLog.yellow;
            foreach (var cell in cellControlPool) cell.ResetCell();
            ClearHistory();
            DisplaySet();
            return;
        }
        levelText.color = PrintLog.yellow;
        if (dataInputField[LevelField].text.Length == 0)
        {
            printLog.DebugLog(EditorMessages.EnterLevel, PrintLog.red);
            return;
        }
        if (wanted < 1)
        {
            printLog.DebugLog(EditorMessages.LevelAtLeastOne, PrintLog.red);
            return;
        }

        level = wanted;
        List<Dictionary<string, object>> table;
        try
        {
            table = csvReader.Read("LevelData_" + Text(level));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            scene.log.Error($"{path} : {e.Message}");
            table = [];
        }
        if (!EditorLevel.TryRead(table, out var read, out string fault))
        {
            scene.log.Error($"{path} : {fault}");
            printLog.DebugLog(string.Format(CultureInfo.InvariantCulture, EditorMessages.LoadUnreadable, path), PrintLog.red);
            return;
        }
        levelData = table;
        // The level field keeps the number asked for; every other field takes the file's value.
        for (int i = ShotsField; i < DataFieldCount; i++) dataInputField[i].text = read.fields[i];
        for (int i = 0; i < rewardItemToggle.Count; i++) rewardItemToggle[i].SetIsOnWithoutNotify(read.rewardItem.Length > i + 1 && read.rewardItem[i + 1] == '1');
        foreach (var t in difficultyToggle) t.SetIsOnWithoutNotify(false);
        if (read.difficulty >= 0 && read.difficulty < difficultyToggle.Count) difficultyToggle[read.difficulty].SetIsOnWithoutNotify(true);
        levelDifficultty = read.difficulty;
        for (int i = 0; i < itemToggle.Count; i++) itemToggle[i].SetIsOnWithoutNotify(read.item.Length > i && read.item[i] == 'O');
        itemData = read.item;
        rewardItemData = read.rewardItem;
        sequenceBubbleNumber.Clear();
        sequenceBubbleNumber.AddRange(read.sequence);
        SequenceDraw();

        if (!isManualChanged)
        {
            bool changed = false;
            if (inputGridX.text != read.gridX)
            {
                inputGridX.text = read.gridX;
                changed = true;
            }
            if (inputGridY.text != Text(read.rows))
            {
                inputGridY.text = Text(read.rows);
                changed = true;
            }
            if (changed)
            {
                scene.log.Log("Need To Change : " + read.gridX + " x " + Text(read.rows));
                GridChange();
                SelectGridToggle(int.Parse(read.gridX, CultureInfo.InvariantCulture), read.rows);
                return;
            }
        }

        for (int n = 0; n < cellControlPool.Count; n++)
        {
            var cell = cellControlPool[n];
            cell.ResetCell();
            if (n < read.cells.Count) cell.Apply(read.cells[n]);
        }
        ClearHistory();
        DisplaySet();
        GridInfoReload();
        levelEdit = false;
        levelText.color = PrintLog.white;
        isManualChanged = false;
        if (!ReportCellCount(read, path)) printLog.DebugLog(string.Format(CultureInfo.InvariantCulture, EditorMessages.LoadDone, read.levelValue), PrintLog.green);
    }

    /// <summary>
    /// Cells that do not match the file's grid, or that the grid cannot hold, are named in the log and on the
    /// panel, in place of the load's success: the next save would write the grid as it is now.
    /// </summary>
    private bool ReportCellCount(EditorLevel read, string path)
    {
        string file = Path.GetFileName(path);
        int count = read.cells.Count;
        // Empty cells beyond a smaller grid lose nothing; bubbles do.
        int beyond = read.cells.Skip(cellControlPool.Count).Count(c => c.bubbleOn);
        if (beyond > 0)
        {
            scene.log.Warning($"{path} : {beyond} bubbles of its {count} cells lie beyond the {gridSizeX} × {gridSizeY} grid; the next save drops them");
            printLog.DebugLog(string.Format(CultureInfo.InvariantCulture, EditorMessages.BubblesBeyondGrid, file, beyond, gridSizeX, gridSizeY), PrintLog.yellow);
            return true;
        }
        if (read.cellCountWarning is not { } warning) return false;
        int width = int.Parse(read.gridX, CultureInfo.InvariantCulture), rows = int.Parse(read.gridY, CultureInfo.InvariantCulture);
        bool extended = gridSizeY > rows && gridSizeX == width;
        scene.log.Warning($"{path} : {warning}" + (extended ? $"; the editor shows it on {gridSizeY} rows" : ""));
        string message = extended
            ? string.Format(CultureInfo.InvariantCulture, EditorMessages.CellCountExtended, file, count, width, rows, width * rows, gridSizeY)
            : string.Format(CultureInfo.InvariantCulture, EditorMessages.CellCountMismatch, file, count, width, rows, width * rows);
        printLog.DebugLog(message, PrintLog.yellow);
        return true;
    }

    /// <summary>Left and Right arrows: asks to save unsaved changes first.</summary>
    public void AskSave(bool toNext)
    {
        // Puts the real grid size back in the fields, so that LoadData compares the next file with
        // the grid and not with half-typed numbers.
        GridInfoReload();
        if (!toNext && level == 1)
        {
            printLog.DebugLog(EditorMessages.FirstLevel, PrintLog.yellow);
            return;
        }
        if (levelEdit)
        {
            // Remembered for Ask, which gets only the yes or no.
            next = toNext;
            isPopupOn = true;
            saveQuestion.SetActive(true);
            return;
        }
        if (toNext) NextLevel();
        else PreviousLevel();
    }

    /// <summary>The save question's answer: save first when yes, then go on in the asked direction either way.</summary>
    public void Ask(bool yes)
    {
        saveQuestion.SetActive(false);
        // Cleared before moving on, because the load may start a grid rebuild that sets it again;
        // clearing it afterwards would unlock the editor during the rebuild.
        isPopupOn = false;
        if (yes) DataSave();
        if (next) NextLevel();
        else PreviousLevel();
    }

    /// <summary>The save question's cancel: stays on this level with the changes.</summary>
    public void AskCancel()
    {
        saveQuestion.SetActive(false);
        isPopupOn = false;
    }

    public void PreviousLevel()
    {
        if (level <= 1)
        {
            printLog.DebugLog(EditorMessages.LevelAtLeastOne, PrintLog.red);
            return;
        }
        dataInputField[LevelField].text = Text(level - 1);
        LevelSet();
        LoadData();
    }

    public void NextLevel()
    {
        dataInputField[LevelField].text = Text(level + 1);
        LevelSet();
        LoadData();
    }

    public void TargetLevelLoad()
    {
        GridInfoReload();
        dataInputField[LevelField].text = targetLevelInput.text;
        LevelSet();
        LoadData();
    }
}
