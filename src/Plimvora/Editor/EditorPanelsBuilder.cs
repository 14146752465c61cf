/*
 * Fills the editor canvas with its working panels and hands each control to the EditorManager,
 * which reads and drives them from then on. EditorSceneBuilder.Build calls the three public
 * methods in turn, once the manager, the layout helper and the canvas exist. Nothing is kept here:
 * controls go into arrays and lists on the manager, where their index carries meaning, as with
 * specialBubblesToggle, whose index StartUp takes as the current page. The order of creation is
 * therefore as binding as the positions. Each method walks down its panel with a running y, so
 * changing one step moves what follows it.
 */
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Shooter;

namespace Plimvora.Editor;

/// <summary>The editor's panels: the level's data, the palette and brush, and the shot-colour sequence.</summary>
public static class EditorPanelsBuilder
{
    /// <summary>
    /// Captions by field index, so their order must follow LevelField to MissionRateField in
    /// EditorManager. BuildDataPanel reads DataFieldCount entries and would throw on a shorter
    /// array.
    /// </summary>
    public static readonly string[] DataFieldNames = ["Level", "Shots", "Star 1", "Star 2", "Star 3", "Max Score", "Reward Coin", "STAGE No.", "Mission Rate"];
    /// <summary>
    /// The difficulty loop runs a fixed four times: a fifth name here would get no toggle, and a
    /// missing one would throw.
    /// </summary>
    public static readonly string[] DifficultyNames = ["Normal", "Hard", "V.Hard", "S.Hard"];
    /// <summary>
    /// Upper edge of the panels, 134 + 16 = 150. The two left panels are 1920 - 150 - 16 = 1754
    /// high, which leaves the same margin of 16 at the bottom of a 1920-high canvas.
    /// </summary>
    private const float Top = EditorSceneBuilder.TopBarHeight + 16;

    /// <summary>
    /// Buttons are wired to manager methods as they are created. Of the fields and toggles only the
    /// last-level field and the release toggle get a handler here; the others are just stored on
    /// the manager.
    /// </summary>
    public static void BuildDataPanel(EditorLayout l, Node canvas, EditorManager editor)
    {
        var panel = l.Panel(canvas, "DataPanel", UiBuilder.TopLeft, 16, Top, 600, 1920 - Top - 16);
        float y = 50;
        for (int i = 0; i < EditorManager.DataFieldCount; i++)
        {
            l.Label(panel, "DataLabel_" + i, 24, y, 260, EditorPanelsBuilder.DataFieldNames[i], 38, EditorLayout.Dim);
            // The mission rate runs from 0 to 1.00, so it needs a decimal point; the other data
            // fields take whole numbers.
            var type = i == EditorManager.MissionRateField ? TextContentType.DecimalNumber : TextContentType.IntegerNumber;
            editor.dataInputField[i] = l.Field(panel, "DataField_" + i, 290, y, 286, type);
            y += 76;
        }

        y += 10;
        l.Label(panel, "DifficultyLabel", 30, y, 400, "Difficulty", 38, EditorLayout.Dim);
        y += 64;
        var difficulty = new ToggleGroup();
        for (int i = 0; i < 4; i++)
            editor.difficultyToggle.Add(l.Toggle(panel, "DifficultyToggle_" + i, 24 + 140 * i, y, 70, null, DifficultyNames[i], difficulty, width: 132));

        y += 84;
        l.Label(panel, "ItemLabel", 24, y, 300, "Boosters", 38, EditorLayout.Dim);
        l.Label(panel, "RewardLabel", 340, y, 250, "Rewards", 38, EditorLayout.Dim);
        y += 70;
        // AnyOf lets several boosters be on together, and the rewards below use the same mode in a
        // group of their own, so the two rows do not affect each other.
        var items = new ToggleGroup(ToggleGroupMode.AnyOf);
        for (int i = 0; i < BoosterKinds.Slots; i++)
        {
            // A slot beyond the end of the sprite list shows its number instead, so slot index 5
            // without a sprite would read "6".
            string? sprite = i < GlobalDefine.atlasUI_Item.Count ? GlobalDefine.atlasUI_Item[i] : null;
            editor.itemToggle.Add(l.Toggle(panel, "ItemToggle_" + i, 24 + 60 * i, y, 54, sprite, sprite is null ? (i + 1).ToString() : null, items));
        }
        var rewards = new ToggleGroup(ToggleGroupMode.AnyOf);
        // Unlike the booster slots there is no fallback here: BoosterKinds.Count must not exceed
        // the length of atlasUI_Item, or the build throws.
        for (int i = 0; i < BoosterKinds.Count; i++)
            editor.rewardItemToggle.Add(l.Toggle(panel, "RewardItemToggle_" + i, 340 + 60 * i, y, 54, GlobalDefine.atlasUI_Item[i], null, rewards));

        y += 90;
        l.Label(panel, "GridLabel", 24, y, 100, "Grid", 38, EditorLayout.Dim);
        editor.inputGridX = l.Field(panel, "GridXField", 120, y, 120, TextContentType.IntegerNumber);
        l.Label(panel, "GridTimes", 244, y, 40, "x", 38, EditorLayout.Dim, TextAlign.Center);
        editor.inputGridY = l.Field(panel, "GridYField", 288, y, 120, TextContentType.IntegerNumber);
        editor.gridChangeButton = l.Button(panel, "GridChangeButton", 420, y, 156, 72, "Apply", editor.GridChangeAsk, EditorMessages.HintGridChange);
        y += 84;
        var presets = new ToggleGroup();
        editor.gridPresetToggle.Add(l.Toggle(panel, "GridPreset1", 24, y, 66, null, "11 x 64", presets, width: 176));
        editor.gridPresetToggle.Add(l.Toggle(panel, "GridPreset2", 212, y, 66, null, "100 x 100", presets, width: 176));
        editor.gridCustomToggle = l.Toggle(panel, "GridCustom", 400, y, 66, null, "Custom", presets, width: 176);
        // Marks 11 x 64 because that is the grid StartUp builds first. The toggle is set without
        // notifying, so no handler runs while the scene is still being built.
        editor.gridPresetToggle[0].SetIsOnWithoutNotify(true);

        y += 90;
        l.Label(panel, "JumpLabel", 24, y, 260, "Go to level", 38, EditorLayout.Dim);
        editor.targetLevelInput = l.Field(panel, "TargetLevelField", 290, y, 150, TextContentType.IntegerNumber);
        l.Button(panel, "JumpButton", 456, y, 120, 72, "Go", editor.TargetLevelLoad, EditorMessages.HintJump);

        y += 90;
        editor.tutorialToggle = l.Toggle(panel, "TutorialToggle", 24, y, 66, null, "Tutorials in test play", null, EditorMessages.HintTutorial, width: 552);

        y += 90;
        var release = l.Toggle(panel, "ReleaseToggle", 24, y, 66, null, "Release tools", null, EditorMessages.HintRelease, width: 552);
        y += 84;
        var releaseBox = l.ui.Group(panel, "ReleaseTools", false);
        // Stretched over the whole panel, so its children can go on using the panel's own
        // coordinates and the running y.
        releaseBox.Rect!.Stretch();
        l.Label(releaseBox, "LastLevelLabel", 24, y, 140, "Last level", 30, EditorLayout.Dim);
        var lastLevel = l.Field(releaseBox, "LastLevelField", 164, y, 100, TextContentType.IntegerNumber);
        // SetLastLevel reads editorOnlyDataInputField[0], so this field must stay the first one
        // added to that list. Empty or non-numeric text leaves the previous lastLevel in place.
        lastLevel.onValueChanged += _ => editor.SetLastLevel();
        editor.editorOnlyDataInputField.Add(lastLevel);
        // Reads the last level again before the summary is made. It passes false, where the
        // Summary button of the top bar passes true.
        l.Button(releaseBox, "ReleaseSummaryButton", 276, y, 160, 72, "Summary", () => { editor.SetLastLevel(); editor.SaveLevelSummary(false); });
        l.Button(releaseBox, "CopyResourcesButton", 446, y, 130, 72, "Copy", editor.CopyReleaseToResources);
        editor.editorOnlyObjects.Add(releaseBox);
        // ShowEditorOnly hides the box and also locks its field. Co_Start does the same at
        // start-up, so the tools stay out of reach until this toggle is switched.
        release.onValueChanged += editor.ShowEditorOnly;
    }

    /// <summary>
    /// The toggles switched on here must agree with the manager's starting values, because they are
    /// set without notifying and nothing would correct a difference.
    /// </summary>
    public static void BuildPalettePanel(EditorLayout l, Node canvas, EditorManager editor)
    {
        var panel = l.Panel(canvas, "PalettePanel", UiBuilder.TopLeft, 628, Top, 636, 1920 - Top - 16);
        var r = editor.resourceManager;
        float y = 50;
        l.Label(panel, "ColorLabel", 30, y, 400, "Colour", 38, EditorLayout.Dim);
        y += 70;
        var first = new ToggleGroup();
        for (int c = 0; c < 6; c++)
            editor.colorCellToggle_0.Add(l.Toggle(panel, "ColorToggle0_" + c, 24 + 100 * c, y, 90, GlobalDefine.atlasBubble_Default[c], null, first));
        // Matches colorNumber_0, which starts at 0. No second colour is preselected below, as
        // colorNumber_1 starts at -1.
        editor.colorCellToggle_0[0].SetIsOnWithoutNotify(true);

        y += 100;
        // The second colour has its own box so that it can be hidden as a whole. The 170 added to
        // y afterwards keeps its space reserved, so the rows below stay put whether it shows or
        // not.
        var secondBox = l.ui.Group(panel, "SecondColorBox", false);
        secondBox.Rect!.Stretch();
        editor.secondColorBox = secondBox;
        l.Label(secondBox, "SecondColorLabel", 30, y, 400, "Second colour", 38, EditorLayout.Dim);
        var second = new ToggleGroup();
        for (int c = 0; c < 6; c++)
            editor.colorCellToggle_1.Add(l.Toggle(secondBox, "ColorToggle1_" + c, 24 + 100 * c, y + 70, 90, GlobalDefine.atlasBubble_Duet[c], null, second));
        secondBox.SetActive(false);

        y += 170;
        l.Label(panel, "UnderLabel", 30, y, 400, "Under", 38, EditorLayout.Dim);
        y += 70;
        var under = new ToggleGroup();
        // Index 0 is the "none" choice without a sprite, which shifts the atlas entries up by one.
        // Entries 3 and 4 are then replaced by other sprites. The list needs at least five atlas
        // entries, as the loop reads indices 0 to 5.
        string?[] underSprites = [null, .. GlobalDefine.atlasBubble_Special_0];
        underSprites[3] = GlobalDefine.atlasBubble_Duet[0];
        underSprites[4] = SpriteNames.BlackHole;
        for (int t = 0; t < 6; t++)
        {
            var toggle = l.Toggle(panel, "UnderToggle_" + t, 24 + 100 * t, y, 90, underSprites[t], t == 0 ? "-" : null, under);
            // The stored code is one less than the position: toggle 0 gives -1 for nothing, the
            // starting value of specialNumber_0, and toggle 4 with the black hole gives 3.
            editor.specialCellToggle_0.Add(new BubbleIndex(toggle, t - 1));
        }
        editor.specialCellToggle_0[0].toggle.SetIsOnWithoutNotify(true);

        y += 100;
        var overBox = l.ui.Group(panel, "OverCodeBox", false);
        overBox.Rect!.Stretch();
        editor.overCodeBox = overBox;
        l.Label(overBox, "OverLabel", 30, y, 400, "Over", 38, EditorLayout.Dim);
        float rowY = y + 70;
        var over = new ToggleGroup();
        for (int t = 0; t < 23; t++)
        {
            // The code is not the toggle's position, so it is stored beside the toggle in its
            // BubbleIndex. The layout below goes by position t, the sprite and the counter by
            // code.
            int code = EditorManager.OverCodeOfToggle(t);
            // Code 5 is the counter bubble and shows a digit instead of a sprite. Negative codes
            // and codes past the end of the atlas list get no sprite, which also keeps the index
            // in range.
            string? sprite = code >= 0 && code != 5 && code < GlobalDefine.atlasBubble_Special_1.Count ? GlobalDefine.atlasBubble_Special_1[code] : null;
            float tx, ty;
            // Toggles 0 to 6 form the fixed row. Toggles 7 to 15 wrap after seven, so t = 14 gives
            // k = 7 and lands in column 0 of the second row, at rowY + 300. Toggles 16 to 22 start
            // at rowY + 200 as well, on the same places as 7 to 13, so only one of the two groups
            // can be shown at a time.
            if (t <= 6) { tx = 24 + 86 * t; ty = rowY; }
            else if (t <= 15) { int k = t - 7; tx = 24 + 86 * (k % 7); ty = rowY + 200 + 100 * (k / 7); }
            else { int k = t - 16; tx = 24 + 86 * k; ty = rowY + 200; }
            var toggle = l.Toggle(overBox, "OverToggle_" + t, tx, ty, 80, sprite, t == 0 ? "-" : code == 5 ? "1" : null, over);
            editor.specialCellToggle_1.Add(new BubbleIndex(toggle, code));
            if (t is >= 7 and <= 15) editor.specialBubbles_BS2.Add(toggle.node);
            if (t >= 16) editor.specialBubbles_BS3.Add(toggle.node);
            // Keeps the digit's text so that the manager can change it. The label is looked up by
            // a fixed name, which holds only while toggle 6 is the one with code 5; a change to
            // OverCodeOfToggle must be followed here.
            if (code == 5) editor.countBubbleCountText = toggle.node.Find("OverToggle_6_Label")!.Text!;
        }
        editor.specialCellToggle_1[0].toggle.SetIsOnWithoutNotify(true);
        // Both buttons call the method that the Up and Down keys use, so buttons and keys share
        // one counter.
        l.Button(overBox, "CountDownButton", 24, rowY + 100, 90, 70, "-", () => editor.CountBubbleCountControl(-1), EditorMessages.HintCounter);
        l.Button(overBox, "CountUpButton", 124, rowY + 100, 90, 70, "+", () => editor.CountBubbleCountControl(1), EditorMessages.HintCounter);
        var pages = new ToggleGroup();
        // StartUp lists specialBubbles_BS3 first, so page index 0 stands for toggles 16 to 22 and
        // index 1 for toggles 7 to 15.
        editor.specialBubblesToggle.Add(l.Toggle(overBox, "SpecialPage_0", 240, rowY + 100, 70, null, "Page 1", pages, width: 180));
        editor.specialBubblesToggle.Add(l.Toggle(overBox, "SpecialPage_1", 432, rowY + 100, 70, null, "Page 2", pages, width: 180));
        editor.specialBubblesToggle[0].SetIsOnWithoutNotify(true);

        y = rowY + 430;
        l.Label(panel, "BrushLabel", 30, y, 300, "Brush", 38, EditorLayout.Dim);
        // The centre point and its six neighbours, laid out as they sit on the grid.
        Vector2[] offsets = [new(0, 0), new(-1, 0), new(1, 0), new(-0.5f, -0.866f), new(0.5f, -0.866f), new(-0.5f, 0.866f), new(0.5f, 0.866f)];
        for (int i = 0; i < offsets.Length; i++)
        {
            var o = offsets[i];
            // World y grows upwards but panel y grows downwards, hence the minus. For (0.5, 0.866)
            // the toggle sits 38 right of the centre and about 66 above it.
            var toggle = l.Toggle(panel, "CursorToggle_" + i, 130 + 76 * o.X, y + 150 - 76 * o.Y, 64, SpriteNames.BubbleOutline);
            toggle.SetIsOnWithoutNotify(i == 0);
            editor.cursorToggle.Add(toggle);
            // cursorToggle, cursorOn and cousorTransform are parallel lists: one index names the
            // same brush point in all three, so they must grow together. Only the centre point
            // starts on.
            editor.cursorOn.Add(i == 0);
            editor.cousorTransform.Add(o);
        }

        var preview = l.ui.Group(panel, "BrushPreview", UiBuilder.TopLeft, EditorLayout.At(400, y + 150), new Vector2(180, 180));
        // Each layer starts without a sprite and fully transparent, so the preview is blank until
        // BrushPreview fills it. All layers share one centre and size and lie on top of each
        // other.
        UiImage Layer(string name) => l.ui.Image(preview, name, UiBuilder.Center, Vector2.Zero, new Vector2(180, 180), null, Color.clear).Image!;
        var p0 = Layer("Preview_Color0");
        var p1 = Layer("Preview_Color1");
        var pu = Layer("Preview_Under");
        var po = Layer("Preview_Over");
        var count = l.ui.Label(preview, "Preview_Count", UiBuilder.Center, Vector2.Zero, new Vector2(180, 180), "", 90, Color.white);
        editor.cursorPreview = new BrushPreview(p0, p1, pu, po, count.Text!);

        y += 320;
        l.Label(panel, "CountsLabel", 30, y, 600, "Bubbles", 38, EditorLayout.Dim);
        string[] names = ["All", "Plain", "Special", "R", "Y", "G", "S", "B", "P"];
        for (int i = 0; i < names.Length; i++)
        {
            // Three totals stand in the first row and the six colours in two rows of three below.
            // "B" at i = 7 gets column 1 and row 1, so x = 224 and y + 168. displayText has nine
            // places, so names must not grow past nine.
            float cx = i < 3 ? 24 + 200 * i : 24 + 200 * ((i - 3) % 3);
            float cy = i < 3 ? y + 60 : y + 116 + 52 * ((i - 3) / 3);
            l.Label(panel, "CountName_" + i, cx, cy, i < 3 ? 110 : 40, names[i], 30, EditorLayout.Dim);
            editor.displayText[i] = l.Label(panel, "CountValue_" + i, cx + (i < 3 ? 110 : 40), cy, 90, "0", 32).Text!;
        }
    }

    public static void BuildSequencePanel(EditorLayout l, Node canvas, EditorManager editor)
    {
        var panel = l.Panel(canvas, "SequencePanel", UiBuilder.TopRight, 16, EditorSceneBuilder.TopBarHeight + 16, 380, 900);
        float y = 50;
        l.Label(panel, "SequenceLabel", 20, y, 340, "Shot sequence", 38, EditorLayout.Dim);
        y += 70;
        for (int c = 0; c < 6; c++)
        {
            // A copy for each pass, because the lambda captures the variable and not its value.
            // With c itself, every button would add colour 6 once the loop had ended.
            int colour = c;
            var add = l.ui.Button(panel, "SequenceAdd_" + c, UiBuilder.TopLeft, EditorLayout.At(20 + 26 + 56 * c, y), new Vector2(52, 52), GlobalDefine.atlasBubble_Default[c],
                () => editor.SequenceBubbleAdd(colour));
            // These buttons come straight from the UiBuilder, so the hint is attached by hand;
            // without a hint box the call is skipped.
            l.hints?.Attach(add, EditorMessages.HintSequence);
        }
        y += 90;
        l.Button(panel, "SequenceDelete", 20, y, 164, 64, "Delete", editor.SequenceBubbleDelete);
        l.Button(panel, "SequenceClear", 196, y, 164, 64, "Clear", editor.SequenceBubbleClear);
        y += 80;
        for (int i = 0; i < EditorManager.SequenceMax; i++)
        {
            // Five slots to a row, so SequenceMax = 40 fills eight rows. Slot 7 lands in column 2
            // of row 1, at x = 182 and y + 94. Slots are added in order, so the list index is the
            // place in the sequence.
            var slot = l.ui.Image(panel, "SequenceSlot_" + i, UiBuilder.TopLeft, EditorLayout.At(20 + 30 + 66 * (i % 5), y + 30 + 64 * (i / 5)), new Vector2(58, 58),
                SpriteNames.BubbleOutline);
            editor.sequenceImages.Add(slot.Image!);
        }

        // Belongs to the canvas and not to the sequence panel. The manager's Update passes wheel
        // movement to it, so it must be set before updates begin.
        var bar = l.ui.ScrollBar(canvas, "GridScrollBar", UiBuilder.BottomRight, new Vector2(-40, 520), new Vector2(44, 940), 160);
        editor.scrollBar = bar;
    }
}
