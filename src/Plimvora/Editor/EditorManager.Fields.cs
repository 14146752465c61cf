/*
 * Keeps the level's values outside the grid in step with their controls: the shot colour sequence,
 * difficulty, items and rewards, plus the bubble counts shown. The flag methods rebuild their
 * value from all the toggles, while LoadData goes the other way, assigning the values and setting
 * the toggles without notification. The counts are never adjusted step by step; DisplaySet
 * recounts every cell, so it has to run after cells change.
 */
using System.Text;
using Plimvora.Board;

namespace Plimvora.Editor;

public sealed partial class EditorManager
{
    /// <summary>
    /// Indexed like the data fields, with an entry needed for each one; an empty entry leaves its
    /// field blank. The level number has none, shots start at 50.
    /// </summary>
    public static readonly string[] DataFieldDefaults = ["", "50", "", "", "", "", "0", "0", "1"];

    public void SequenceBubbleAdd(int colour)
    {
        // EditorLevel refuses a file with more colours than SequenceMax, so a longer sequence
        // could not be opened again.
        if (sequenceBubbleNumber.Count >= SequenceMax)
        {
            printLog.DebugLog(EditorMessages.SequenceFull, PrintLog.red);
            return;
        }
        sequenceBubbleNumber.Add(colour);
        SequenceDraw();
    }

    public void SequenceBubbleDelete()
    {
        if (sequenceBubbleNumber.Count == 0)
        {
            printLog.DebugLog(EditorMessages.SequenceEmpty, PrintLog.red);
            return;
        }
        sequenceBubbleNumber.RemoveAt(sequenceBubbleNumber.Count - 1);
        SequenceDraw();
    }

    public void SequenceBubbleClear()
    {
        sequenceBubbleNumber.Clear();
        SequenceDraw();
    }

    private void SequenceDraw()
    {
        // All images are blanked first, or a shortened sequence would still show its removed
        // bubbles.
        foreach (var image in sequenceImages) image.sprite = resourceManager.emptyBubbleSprite;
        for (int i = 0; i < sequenceBubbleNumber.Count && i < sequenceImages.Count; i++)
            sequenceImages[i].sprite = ResourceManager_Editor.Pick(resourceManager.bubbleSprites, sequenceBubbleNumber[i]);
    }

    /// <summary>The difficulty is the highest toggle that is on.</summary>
    public void DrifficultySet()
    {
        // With no toggle on, the previous difficulty stays.
        for (int i = 0; i < difficultyToggle.Count; i++)
            if (difficultyToggle[i].isOn) levelDifficultty = i;
    }

    public void ItemSet()
    {
        var text = new StringBuilder(itemToggle.Count);
        // Position matters, since LoadData reads the letters back by toggle index: five toggles
        // with only the first off give XOOOO.
        foreach (var t in itemToggle) text.Append(t.isOn ? 'O' : 'X');
        itemData = text.ToString();
    }

    /// <summary>A level rewards coins or items, never both: an item turned on sets the coins to 0.</summary>
    public void RewardItemDataSet()
    {
        var text = new StringBuilder("x");
        foreach (var t in rewardItemToggle)
        {
            text.Append(t.isOn ? '1' : '0');
            // Once the coins are 0 the test fails for the remaining toggles, so the message
            // appears once however many items are on. RewardItemClear returns early on 0, so it
            // cannot undo the items set here.
            if (t.isOn && dataInputField[RewardCoinField].text != "0")
            {
                dataInputField[RewardCoinField].text = "0";
                printLog.DebugLog(EditorMessages.CoinOrItem, PrintLog.red);
            }
        }
        rewardItemData = text.ToString();
    }

    /// <summary>Coins typed while items are set: the items go.</summary>
    public void RewardItemClear()
    {
        if (dataInputField[RewardCoinField].text == "0" || rewardItemData == "x0000") return;
        printLog.DebugLog(EditorMessages.CoinOrItem, PrintLog.red);
        rewardItemData = "x0000";
        foreach (var t in rewardItemToggle) t.SetIsOnWithoutNotify(false);
    }

    public void DataClear()
    {
        for (int i = 0; i < DataFieldCount; i++) dataInputField[i].text = "";
        for (int i = 0; i < DataFieldCount; i++)
            if (DataFieldDefaults[i].Length > 0) dataInputField[i].text = DataFieldDefaults[i];
        if (difficultyToggle.Count > 0) difficultyToggle[0].isOn = true;
        foreach (var t in itemToggle) t.isOn = true;
        // Read explicitly, so both values match the toggles even where setting one that was
        // already on changed nothing.
        DrifficultySet();
        ItemSet();
    }

    /// <summary>Empties the whole grid (an undoable edit).</summary>
    public void LevelClear()
    {
        bool changed = false;
        // The non-short-circuit |= matters: with || the cells after the first changed one would be
        // skipped.
        foreach (var cell in cellControlPool) changed |= Change(cell, EditorCellState.Empty);
        EndStroke();
        // Clearing an already empty grid does not mark the level as edited.
        if (changed) MarkEdited();
        DisplaySet();
    }

    /// <summary>Counts all, plain and special bubbles and the bubbles of each colour.</summary>
    public void DisplaySet()
    {
        // Slot 0 is the total, 1 plain, 2 special, and 3 to 8 are colours 0 to 5. One plain bubble
        // of colour 2 and one two-colour bubble of 0 and 2 give total 2, slot 3 at 1 and slot 5 at
        // 2, so colour counts can add up to more than the total.
        Array.Clear(displayCount);
        foreach (var cell in cellControlPool)
        {
            if (!cell.BubbleOn) continue;
            int under = cell.specialBubbleNumber[0];
            if (under == UnderCodes.None)
            {
                displayCount[1]++;
                Count(cell.colorNumber[0]);
            }
            else
            {
                displayCount[2]++;
                // Other special bubbles add to no colour count.
                if (under == UnderCodes.TwoColour)
                {
                    Count(cell.colorNumber[0]);
                    Count(cell.colorNumber[1]);
                }
            }
        }
        displayCount[0] = displayCount[1] + displayCount[2];
        for (int i = 0; i < displayText.Length; i++)
            if (displayText[i] is { } label) label.text = Text(displayCount[i]);
    }

    private void Count(int colour)
    {
        // The range check also drops -1, the value of an unset colour.
        if (colour is >= 0 and <= 5) displayCount[3 + colour]++;
    }
}
