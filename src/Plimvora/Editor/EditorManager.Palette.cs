/*
 * Turns the state of the editor's palette toggles into the brush: two colour numbers, an under
 * code and an over code, held in fields shared with the rest of the class. BindPalette routes
 * toggle changes to CellValueSet, which reads the toggles again, settles the second colour through
 * SecondColourSet and ends by drawing the preview in CursorSet. Page switches and counter steps
 * change their own state first and then call CellValueSet too. The toggle lists must be filled
 * before BindPalette runs, as it subscribes to the toggles it finds there.
 */
using Plimvora.Board;
using Plimvora.Platform.Widgets;

namespace Plimvora.Editor;

public sealed partial class EditorManager
{
    // Selecting toggles from code raises their change events; one composition at a time is enough.
    private bool inBrushSet;
    /// <summary>
    /// Created at the first colour clash and then kept, so later draws continue one sequence.
    /// </summary>
    private Random? brushRandom;

    /// <summary>Composes the brush from the palette: colours, under code, over code, and redraws its preview.</summary>
    public void CellValueSet()
    {
        if (inBrushSet) return;
        inBrushSet = true;
        try
        {
            // Both codes start from None, so a list with no toggle on gives no code instead of the
            // previous brush's.
            specialNumber_0 = UnderCodes.None;
            specialNumber_1 = OverCodes.None;
            // Lifts the lock that SecondColourSet put on one first colour in an earlier pass.
            foreach (var t in colorCellToggle_0) t.interactable = true;

            int underToggle = specialCellToggle_0.FindIndex(b => b.toggle.isOn);
            if (underToggle >= 0) specialNumber_0 = specialCellToggle_0[underToggle].specialIndex;

            if (specialNumber_0 is UnderCodes.None or UnderCodes.Stone or UnderCodes.Iron or UnderCodes.TwoColour)
            {
                overCodeBox.SetActive(true);
                int overToggle = specialCellToggle_1.FindIndex(b => b.toggle.isOn);
                if (overToggle >= 0) specialNumber_1 = specialCellToggle_1[overToggle].specialIndex;
                // One toggle stands for the whole counter range; the number comes from
                // countBubbleCount, so a count of 4 gives the code showing 4.
                if (specialNumber_1 == OverCodes.CounterOne) specialNumber_1 = OverCodes.CounterShowing(countBubbleCount);
                if (currentSpecialBubbles == 0) ShowPage(0);
            }
            else
            {
                // Black holes and clouds carry no coat.
                specialCellToggle_1[0].toggle.isOn = true;
                // specialNumber_1 stays None here: the change event raised by selecting toggle 0
                // returns at the inBrushSet guard.
                overCodeBox.SetActive(false);
            }

            int first = colorCellToggle_0.FindIndex(t => t.isOn);
            // With no colour toggle on, the previous colour is kept.
            if (first >= 0) colorNumber_0 = first;

            if (specialNumber_0 == UnderCodes.TwoColour) SecondColourSet();
            else
            {
                secondColorBox.SetActive(false);
                // Forgets the second colour, so that SecondColourSet can tell "none yet" from a
                // real index.
                colorNumber_1 = -1;
            }
            CursorSet();
        }
        finally
        {
            inBrushSet = false;
        }
    }

    private void SecondColourSet()
    {
        secondColorBox.SetActive(true);
        int second = colorCellToggle_1.FindIndex(t => t.isOn);
        if (second >= 0) colorNumber_1 = second;
        // Without a selected second colour, the next one is taken, wrapping after 5: first colour
        // 2 gives 3, first colour 5 gives 6 and then 0.
        if (colorNumber_1 == -1) colorNumber_1 = colorNumber_0 + 1;
        if (colorNumber_1 == 6) colorNumber_1 = 0;
        colorCellToggle_1[colorNumber_1].isOn = true;
        foreach (var t in colorCellToggle_1) t.interactable = true;
        colorCellToggle_0[colorNumber_1].interactable = false;
        colorCellToggle_1[colorNumber_0].interactable = false;
        // Reached when the second row's toggle was left on and the first colour has since moved to
        // the same number, for example both 3.
        if (colorNumber_0 == colorNumber_1)
        {
            // A missing seed counts as 0, so the draws repeat from run to run.
            brushRandom ??= new Random(scene.Ports.Seed ?? 0);
            int drawn;
            // Next(0, 6) yields 0 to 5, and drawing repeats until the number differs from the
            // first colour.
            do drawn = brushRandom.Next(0, 6);
            while (drawn == colorNumber_0);
            colorNumber_1 = drawn;
            colorCellToggle_1[colorNumber_1].isOn = true;
        }
    }

    /// <summary>Redraws the brush preview by the cell drawing rules.</summary>
    public void CursorSet()
    {
        var p = cursorPreview;
        var r = resourceManager;
        // Clears the layers first, because each case below fills only the ones it uses.
        p.color0.sprite = p.color1.sprite = p.under.sprite = p.over.sprite = null;
        p.count.text = "";
        p.over.color = r.defaultColor;
        switch (specialNumber_0)
        {
            case UnderCodes.TwoColour:
                p.color0.sprite = ResourceManager_Editor.Pick(r.bubbleSprites, colorNumber_0);
                p.color1.sprite = ResourceManager_Editor.Pick(r.duetSprites, colorNumber_1);
                break;
            case UnderCodes.None:
                p.color0.sprite = ResourceManager_Editor.Pick(r.bubbleSprites, colorNumber_0);
                break;
            default:
                p.under.sprite = ResourceManager_Editor.Pick(r.underSprites, specialNumber_0);
                break;
        }
        if (OverCodes.IsCounter(specialNumber_1)) p.count.text = Text(OverCodes.CounterShown(specialNumber_1));
        else if (specialNumber_1 >= 0) p.over.sprite = ResourceManager_Editor.Pick(r.overSprites, specialNumber_1);
        if (OverCodes.HasState(specialNumber_1)) p.over.color = r.transparentColor;
        // Must follow the sprite choices: a layer that ended up without a sprite is made
        // invisible.
        p.color0.color = p.color0.sprite is null ? Platform.Color.clear : Platform.Color.white;
        p.color1.color = p.color1.sprite is null ? Platform.Color.clear : Platform.Color.white;
        p.under.color = p.under.sprite is null ? Platform.Color.clear : Platform.Color.white;
        // Only the missing sprite is handled, so a coat keeps the tint chosen above; a counter
        // shows just its text.
        if (p.over.sprite is null) p.over.color = Platform.Color.clear;
    }

    public void CursorToggleCheck()
    {
        for (int i = 0; i < cursorToggle.Count && i < cursorOn.Count; i++) cursorOn[i] = cursorToggle[i].isOn;
    }

    /// <summary>
    /// Set this before showing a page other than 0: while the index is 0, CellValueSet can switch
    /// the display back to page 0.
    /// </summary>
    public void SetSpecialBubblesIndex(int page) => currentSpecialBubbles = page;

    public void ToggleSpecialBubbles(bool on)
    {
        if (on) SpecialBubblesOn(currentSpecialBubbles);
    }

    /// <summary>Shows one page of the special codes; a brush coat of the page being left is dropped.</summary>
    public void SpecialBubblesOn(int page)
    {
        // Selecting toggle 0 raises its change event, so the brush may already be composed once
        // before the call at the end.
        if (specialNumber_1 > 14 && specialCellToggle_1.Count > 0) specialCellToggle_1[0].toggle.isOn = true;
        if (page == 0)
        {
            int under = specialCellToggle_0.FindIndex(b => b.toggle.isOn);
            specialNumber_0 = under >= 0 ? specialCellToggle_0[under].specialIndex : -1;
        }
        ShowPage(page);
        CellValueSet();
    }

    private void ShowPage(int page)
    {
        // A page number outside the list hides all pages.
        for (int i = 0; i < specialBubblePages.Count; i++)
            foreach (var node in specialBubblePages[i]) node.SetActive(i == page);
    }

    /// <summary>The counter bubble's number, kept within 1..9.</summary>
    public void CountBubbleCountControl(int n)
    {
        // n is a step, not the new count: 9 plus 1 becomes 10, is put back to 9 and reports the
        // maximum.
        countBubbleCount += n;
        if (countBubbleCount < 1)
        {
            countBubbleCount = 1;
            printLog.DebugLog(EditorMessages.CounterMin, PrintLog.red);
        }
        if (countBubbleCount > 9)
        {
            countBubbleCount = 9;
            printLog.DebugLog(EditorMessages.CounterMax, PrintLog.red);
        }
        countBubbleCountText.text = Text(countBubbleCount);
        CellValueSet();
    }

    /// <summary>Wires the palette's toggles to the brush, as the scene builder lays them out.</summary>
    public void BindPalette()
    {
        // Call once: handlers are added without removing earlier ones, so a second call would run
        // each of them twice per change.
        foreach (var t in colorCellToggle_0) t.onValueChanged += _ => CellValueSet();
        foreach (var t in colorCellToggle_1) t.onValueChanged += _ => CellValueSet();
        foreach (var b in specialCellToggle_0) b.toggle.onValueChanged += _ => CellValueSet();
        foreach (var b in specialCellToggle_1) b.toggle.onValueChanged += _ => CellValueSet();
        for (int i = 0; i < specialBubblesToggle.Count; i++)
        {
            // Each handler needs its own copy; capturing i would give them all its final value,
            // the list's count.
            int page = i;
            specialBubblesToggle[i].onValueChanged += on =>
            {
                // The page being left raises an event as well, and only the one switched on may
                // set the index.
                if (!on) return;
                SetSpecialBubblesIndex(page);
                ToggleSpecialBubbles(true);
            };
        }
        foreach (var t in cursorToggle) t.onValueChanged += _ => CursorToggleCheck();
        foreach (var t in difficultyToggle) t.onValueChanged += _ => DrifficultySet();
        foreach (var t in itemToggle) t.onValueChanged += _ => ItemSet();
        foreach (var t in rewardItemToggle) t.onValueChanged += _ => RewardItemDataSet();
        gridPresetToggle[0].onValueChanged += GridPreset1;
        gridPresetToggle[1].onValueChanged += GridPreset2;
        inputGridX.onValueChanged += _ => GridCustomChanged();
        inputGridY.onValueChanged += _ => GridCustomChanged();
        // Copies the starting toggle states, for which no change event has reached these handlers.
        CursorToggleCheck();
    }
}
