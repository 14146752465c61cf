/*
 * Drives a headless editor the way a designer would, with keys, clicks and strokes sent through
 * EditorHost, and then reads the editor's state, labels and cells. The tests cover moving between
 * levels, choosing a brush, painting, picking, undo, the sequence and reward fields, and the
 * questions asked about unsaved work. Unsaved work is tracked by levelEdit, and an open question
 * by isPopupOn, which also keeps the pointer from painting. Messages fade after about three
 * seconds, so a test that needs an empty label, or must tell a new message from an old one, first
 * runs the host for 3.1 seconds.
 */
using System.Numerics;
using Plimvora.Editor;
using Plimvora.Platform.Input;

namespace Plimvora.Tests.Editor;

[Collection(EditorCollection.Name)]
public class EditorEditingTests
{
    /// <summary>
    /// The first-level check comes before the question about unsaved changes: there is no level to
    /// go to, so nothing is asked and the painted cell stays.
    /// </summary>
    [Fact]
    public void LeftAtLevel1OnlySaysItIsTheFirstLevelEvenWithUnsavedChanges()
    {
        using var e = new EditorHost();
        e.Paint(5);
        Assert.True(e.Editor.levelEdit);
        e.Host.Scene.ui.Focus(e.Editor.dataInputField[EditorManager.TwoStarField]);
        e.Press(Key.Left);
        Assert.Equal(EditorMessages.FirstLevel, e.Message);
        Assert.Equal(PrintLog.yellow, e.Editor.printLog.color);
        Assert.Equal(1, e.Editor.level);
        Assert.False(e.Editor.saveQuestion.activeSelf);
        Assert.True(e.Editor.cellControlPool[5].BubbleOn);
        Assert.True(e.Editor.levelEdit);
    }

    [Fact]
    public void RightPastTheLastFileShowsAnEmptyGridWithTheFieldsUnchangedAndAYellowLabel()
    {
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1));
        Assert.Equal("레벨 1 로드 성공!", e.Message);
        Assert.Equal(PrintLog.white, e.Editor.levelText.color);
        Assert.True(e.Editor.cellControlPool[0].BubbleOn);
        // Arrows act while a field has the focus.
        e.Host.Scene.ui.Focus(e.Editor.dataInputField[EditorManager.OneStarField]);
        e.Press(Key.Right);
        Assert.Equal(2, e.Editor.level);
        Assert.Equal(EditorMessages.NoSavedLevel, e.Message);
        Assert.Equal(PrintLog.yellow, e.Editor.levelText.color);
        Assert.All(e.Editor.cellControlPool, c => Assert.False(c.BubbleOn));
        // An absent file clears the cells but not the data fields, so 25 shots and the 0.5 rate
        // from level 1 are still there on level 2.
        Assert.Equal("25", e.Editor.dataInputField[EditorManager.ShotsField].text);
        Assert.Equal("0.5", e.Editor.dataInputField[EditorManager.MissionRateField].text);
    }

    [Fact]
    public void UnsavedChangesAskBeforeMovingAndTheAnswerSavesOrDropsThem()
    {
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1));
        e.Paint(20);
        e.Press(Key.Right);
        Assert.True(e.Editor.saveQuestion.activeSelf);
        Assert.True(e.Editor.isPopupOn);
        Assert.Equal(1, e.Editor.level);
        // Answer0 saves level 1 and then carries out the move that was waiting, so cell 20 is
        // found again on the way back.
        e.Click("SaveQuestion_Answer0");
        Assert.Equal(2, e.Editor.level);
        e.Press(Key.Left);
        Assert.True(e.Editor.cellControlPool[20].BubbleOn);

        // Answer1 moves on without saving. The erase is lost and cell 20 returns from the file
        // written by the first answer.
        e.Erase(20);
        e.Press(Key.Right);
        e.Click("SaveQuestion_Answer1");
        e.Press(Key.Left);
        Assert.True(e.Editor.cellControlPool[20].BubbleOn);
    }

    [Fact]
    public void AFileWithoutGridColumnsOpensOn11By64UnlessTheSizeWasChangedByHand()
    {
        using var e = new EditorHost(prepare: raw =>
        {
            LevelFileWriter.Write(raw, 1, gridX: 12, gridY: 20);
            LevelFileWriter.Write(raw, 2);
            LevelFileWriter.Write(raw, 3);
        });
        Assert.Equal((12, 20), (e.Editor.gridSizeX, e.Editor.gridSizeY));
        Assert.Equal(240, e.Editor.cellControlPool.Count);
        Assert.True(e.Editor.gridCustomToggle.isOn);
        e.Press(Key.Right);
        Assert.Equal((11, 64), (e.Editor.gridSizeX, e.Editor.gridSizeY));
        Assert.True(e.Editor.gridPresetToggle[0].isOn);

        // By hand: 10 x 10, then level 3 opens on it; the next level goes back to the file's size.
        e.Type(e.Editor.inputGridX, "10");
        e.Type(e.Editor.inputGridY, "10");
        Assert.True(e.Editor.gridCustomToggle.isOn);
        // Enter applies the typed size and opens level 2 again on 10 x 10, hence its success
        // message. The size set by hand does not carry over: level 3 has no grid columns and opens
        // on 11 x 64.
        e.Press(Key.Enter);
        Assert.Equal((10, 10), (e.Editor.gridSizeX, e.Editor.gridSizeY));
        Assert.Equal(100, e.Editor.cellControlPool.Count);
        Assert.Equal("레벨 2 로드 성공!", e.Message);
        e.Press(Key.Right);
        Assert.Equal((11, 64), (e.Editor.gridSizeX, e.Editor.gridSizeY));
    }

    [Fact]
    public void UnderCode4HidesTheOverCodesAndClearsTheBrushCoat()
    {
        using var e = new EditorHost();
        // Toggle n selects code n - 1 and toggle 0 selects none, kept as -1. So over toggle 1
        // gives code 0 and UnderToggle_5 gives code 4, which drops the over code and puts its row
        // back on toggle 0.
        e.Brush(colour: 1, overToggle: 1);
        Assert.Equal(0, e.Editor.specialNumber_1);
        e.Click("UnderToggle_5");
        Assert.Equal(4, e.Editor.specialNumber_0);
        Assert.Equal(-1, e.Editor.specialNumber_1);
        Assert.False(e.Editor.overCodeBox.activeSelf);
        Assert.True(e.Editor.specialCellToggle_1[0].toggle.isOn);
    }

    [Fact]
    public void ATwoColourBrushOnColour5WithoutASecondColourTakesColour0()
    {
        using var e = new EditorHost();
        e.Click("ColorToggle0_5");
        // UnderToggle_3 is code 2, which needs two different colours. With none chosen for the
        // second side it falls back to colour 0, and each side then disables the colour held by
        // the other.
        e.Click("UnderToggle_3");
        Assert.Equal(5, e.Editor.colorNumber_0);
        Assert.Equal(0, e.Editor.colorNumber_1);
        Assert.True(e.Editor.secondColorBox.activeSelf);
        Assert.True(e.Editor.colorCellToggle_1[0].isOn);
        // Neither colour can be picked for the other side.
        Assert.False(e.Editor.colorCellToggle_0[0].interactable);
        Assert.False(e.Editor.colorCellToggle_1[5].interactable);
        // Leaving the two-colour code sets the second colour back to -1, so it cannot linger in a
        // brush that has no use for it.
        e.Click("UnderToggle_0");
        Assert.Equal(-1, e.Editor.colorNumber_1);
        Assert.False(e.Editor.secondColorBox.activeSelf);
    }

    /// <summary>
    /// The counter's over code is 4 plus its number, so 1 to 9 take codes 5 to 13. A step past
    /// either end leaves number and code alone and gives a red message; 4 goes to 5 and code 9 in
    /// silence.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, 9, 9, EditorMessages.CounterMax)]
    [InlineData(Key.Down, 1, 1, EditorMessages.CounterMin)]
    [InlineData(Key.Up, 4, 5, "")]
    public void TheCounterNumberStaysWithin1To9(Key key, int from, int expected, string message)
    {
        using var e = new EditorHost();
        e.Editor.countBubbleCount = from;
        e.Click("OverToggle_6");
        // The third case expects an empty label, so messages from the start must have run out
        // before the key is pressed.
        e.Host.RunSeconds(3.1);
        e.Host.Scene.ui.Focus(e.Editor.dataInputField[EditorManager.ShotsField]);
        e.Press(key);
        Assert.Equal(expected, e.Editor.countBubbleCount);
        Assert.Equal(4 + expected, e.Editor.specialNumber_1);
        Assert.Equal(expected.ToString(), e.Editor.countBubbleCountText.text);
        Assert.Equal(message, e.Message);
        if (message.Length > 0) Assert.Equal(PrintLog.red, e.Editor.printLog.color);
    }

    [Fact]
    public void TheSequenceTakes40ColoursAndRefusesThe41stAndADeleteWhenEmpty()
    {
        using var e = new EditorHost();
        e.Click("SequenceDelete");
        Assert.Equal(EditorMessages.SequenceEmpty, e.Message);
        for (int i = 0; i < 40; i++) e.Click("SequenceAdd_" + (i % 6));
        // The 40th colour must still be accepted; the refusal belongs to the 41st.
        Assert.NotEqual(EditorMessages.SequenceFull, e.Message);
        e.Click("SequenceAdd_2");
        Assert.Equal(EditorMessages.SequenceFull, e.Message);
        Assert.Equal(40, e.Editor.sequenceBubbleNumber.Count);
        // The last colour added is 39 % 6 = 3, shown in slot 39. Deleting it must also give that
        // slot its empty sprite back, or the row would show a colour the list no longer has.
        Assert.Equal(e.Editor.resourceManager.bubbleSprites[39 % 6], e.Editor.sequenceImages[39].sprite);
        e.Click("SequenceDelete");
        Assert.Equal(39, e.Editor.sequenceBubbleNumber.Count);
        Assert.Equal(e.Editor.resourceManager.emptyBubbleSprite, e.Editor.sequenceImages[39].sprite);
        e.Click("SequenceClear");
        Assert.Empty(e.Editor.sequenceBubbleNumber);
    }

    /// <summary>
    /// Coins and items exclude each other and the later entry wins. Choosing item 1 sets the digit
    /// at its place, giving x0100, and zeroes the coins; typing coins turns the toggle off and
    /// brings the data back to x0000.
    /// </summary>
    [Fact]
    public void ARewardItemWithRewardCoinsSetsTheCoinsTo0AndCoinsTypedLaterDropTheItems()
    {
        using var e = new EditorHost();
        e.Type(e.Editor.dataInputField[EditorManager.RewardCoinField], "50");
        e.Click("RewardItemToggle_1");
        Assert.Equal("0", e.Editor.dataInputField[EditorManager.RewardCoinField].text);
        Assert.Equal(EditorMessages.CoinOrItem, e.Message);
        Assert.Equal("x0100", e.Editor.rewardItemData);

        // Both steps give the same message, so the first must fade before the second can be seen
        // to have appeared.
        e.Host.RunSeconds(3.1);
        e.Type(e.Editor.dataInputField[EditorManager.RewardCoinField], "30");
        Assert.Equal(EditorMessages.CoinOrItem, e.Message);
        Assert.Equal("x0000", e.Editor.rewardItemData);
        Assert.False(e.Editor.rewardItemToggle[1].isOn);
    }

    [Fact]
    public void APickFromACounterCellSelectsTheCounterWithItsNumberAndChangesNoCell()
    {
        using var e = new EditorHost();
        e.Editor.countBubbleCount = 7;
        e.Brush(colour: 3, overToggle: 6);
        e.Paint(14);
        // Colour, under code and counter number are moved away from what cell 14 holds, so the
        // values checked after the pick can have come from that cell alone.
        e.Brush(colour: 1, under: 0);
        Assert.Equal(0, e.Editor.specialNumber_0);
        e.Editor.countBubbleCount = 2;
        var before = e.Editor.cellControlPool.Select(c => c.State).ToList();
        e.Pick(14);
        Assert.Equal(7, e.Editor.countBubbleCount);
        Assert.Equal("7", e.Editor.countBubbleCountText.text);
        Assert.True(e.Editor.specialCellToggle_1[6].toggle.isOn);
        // The counter was painted with number 7, so its over code is 4 + 7 = 11. It has no under
        // code, so the brush's 0 must go back to -1.
        Assert.Equal((3, -1, 11), (e.Editor.colorNumber_0, e.Editor.specialNumber_0, e.Editor.specialNumber_1));
        Assert.Equal(before, e.Editor.cellControlPool.Select(c => c.State).ToList());
    }

    [Fact]
    public void APickOfAPageTwoCodeOpensItsPage()
    {
        using var e = new EditorHost();
        e.Brush(colour: 2, overToggle: EditorManager.OverToggleOf(17));
        e.Paint(3);
        // Going back to page 0 clears the over code to -1, so the 17 seen later must come from the
        // pick and not from the brush left over.
        e.Click("SpecialPage_0");
        Assert.Equal(-1, e.Editor.specialNumber_1);
        e.Pick(3);
        Assert.True(e.Editor.specialBubblesToggle[1].isOn);
        Assert.Equal(17, e.Editor.specialNumber_1);
        Assert.True(e.Editor.specialBubbles_BS2[0].activeSelf);
        Assert.False(e.Editor.specialBubbles_BS3[0].activeSelf);
    }

    [Fact]
    public void PaintingErasingAndTheCounters()
    {
        using var e = new EditorHost();
        e.Brush(colour: 1);
        e.Paint(0, 1);
        e.Brush(colour: 2, under: 2, second: 4);
        e.Paint(2);
        e.Brush(colour: 0, under: 0);
        e.Paint(3);
        // The slots are the bubble total, those without an under code, those with one, and then
        // colours 0 to 5. The two-colour cell counts for both 2 and 4, while cell 3, with under
        // code 0, adds to no colour. Erasing cell 1 lowers the total, the plain count and colour
        // 1.
        Assert.Equal([4, 2, 2, 0, 2, 1, 0, 1, 0], e.Editor.displayCount);
        Assert.Equal("4", e.Editor.displayText[0].text);
        e.Erase(1);
        Assert.False(e.Editor.cellControlPool[1].BubbleOn);
        Assert.Equal(EditorCellState.Empty, e.Editor.cellControlPool[1].State);
        Assert.Equal([3, 1, 2, 0, 1, 1, 0, 1, 0], e.Editor.displayCount);
        Assert.Equal(PrintLog.yellow, e.Editor.levelText.color);
    }

    [Fact]
    public void ABiggerBrushPaintsTheNeighboursAndNothingIsPaintedUnderAPanelOrTheTopBar()
    {
        using var e = new EditorHost();
        e.Click("CursorToggle_1");
        e.Click("CursorToggle_2");
        // Cell 16 lies in the middle of the second row of 11, so both its left and right
        // neighbours exist: 15, 16 and 17 are painted.
        e.Paint(16);
        Assert.Equal([15, 16, 17], e.Editor.cellControlPool.Where(c => c.BubbleOn).Select(c => c.cellNumber));

        // This canvas point lies on a panel. The press and release there must add nothing to the
        // three cells already painted.
        var panel = e.Host.Scene.canvas.CanvasToScreen(new System.Numerics.Vector2(300, 900));
        e.Host.PointerMove(panel.X, panel.Y);
        e.Host.PointerDown(panel.X, panel.Y);
        e.Host.PointerUp(panel.X, panel.Y);
        Assert.Equal(3, e.Editor.cellControlPool.Count(c => c.BubbleOn));
    }

    /// <summary>
    /// The data fields and the grid size fields are separate tab chains: mission rate follows
    /// stage, level follows mission rate, and the grid height follows its width.
    /// </summary>
    [Fact]
    public void TabWalksTheDataFieldsInOrderAndFromTheWidthToTheHeight()
    {
        using var e = new EditorHost();
        e.Host.Scene.ui.Focus(e.Editor.dataInputField[EditorManager.StageField]);
        e.Press(Key.Tab);
        Assert.Same(e.Editor.dataInputField[EditorManager.MissionRateField], e.Host.Scene.ui.focused);
        e.Press(Key.Tab);
        Assert.Same(e.Editor.dataInputField[EditorManager.LevelField], e.Host.Scene.ui.focused);
        e.Host.Scene.ui.Focus(e.Editor.inputGridX);
        e.Press(Key.Tab);
        Assert.Same(e.Editor.inputGridY, e.Host.Scene.ui.focused);
    }

    [Fact]
    public void ReturnInTheJumpFieldOpensThatLevel()
    {
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 7, cells: "O-1-15x"));
        e.Type(e.Editor.targetLevelInput, "7");
        e.Press(Key.Enter);
        Assert.Equal(7, e.Editor.level);
        Assert.Equal("레벨 7 로드 성공!", e.Message);
        // The digit before the closing x of an entry is its colour, so O-1-15x loads as colour 5.
        Assert.Equal(5, e.Editor.cellControlPool[0].colorNumber[0]);
        Assert.Equal(7, Plimvora.Editor.EditorStatic.testLevel);
    }

    /// <summary>
    /// A stroke is one undo step however many cells it covers. The steps here are the drag, the
    /// repaint of cell 1 and the erase of cell 2, so the third undo empties three cells at once and
    /// the fourth has nothing to take back.
    /// </summary>
    [Fact]
    public void UndoAndRedoTakeBackStrokesAndGiveThemAgain()
    {
        using var e = new EditorHost();
        e.Brush(colour: 1);
        e.Drag(0, 1, 2);
        e.Brush(colour: 3);
        e.Paint(1);
        e.Erase(2);
        e.Press(Key.Z, control: true);
        Assert.True(e.Editor.cellControlPool[2].BubbleOn);
        e.Press(Key.Z, control: true);
        Assert.Equal(1, e.Editor.cellControlPool[1].colorNumber[0]);
        e.Press(Key.Z, control: true);
        Assert.All(e.Editor.cellControlPool, c => Assert.False(c.BubbleOn));
        e.Press(Key.Z, control: true);
        Assert.Equal(EditorMessages.NothingToUndo, e.Message);
        e.Press(Key.Y, control: true);
        e.Press(Key.Y, control: true);
        Assert.Equal(3, e.Editor.cellControlPool[1].colorNumber[0]);
        Assert.True(e.Editor.cellControlPool[2].BubbleOn);
        // Two redos bring back the drag and the repaint; the erase is still waiting, so cell 2 is
        // on and one step remains.
        Assert.Equal(1, e.Editor.RedoCount);
    }

    [Fact]
    public void UndoKeepsAtLeast100Steps()
    {
        using var e = new EditorHost();
        for (int i = 0; i < 120; i++)
        {
            // A cell comes round again after 50 strokes, when the colour has moved on by 50 % 6 =
            // 2. Cell 0 gets colours 0, 2 and 4, so each stroke really changes something.
            e.Brush(colour: i % 6);
            e.Paint(i % 50);
        }
        Assert.Equal(120, e.Editor.UndoCount);
        for (int i = 0; i < 120; i++) e.Editor.Undo();
        // An empty grid is reached only if the oldest stroke was still on the stack.
        Assert.All(e.Editor.cellControlPool, c => Assert.False(c.BubbleOn));
    }

    [Fact]
    public void QuittingWithUnsavedChangesAsksFirst()
    {
        using var e = new EditorHost();
        // RequestClose returns whether the host may close now. With unsaved work it returns false
        // and opens the question; Answer1 calls the closing off, and Answer0 lets the next request
        // through.
        Assert.True(e.Host.RequestClose());
        e.Paint(4);
        Assert.False(e.Host.RequestClose());
        Assert.True(e.Editor.quitQuestion.activeSelf);
        e.Click("QuitQuestion_Answer1");
        Assert.False(e.Editor.quitQuestion.activeSelf);
        Assert.True(e.Editor.levelEdit);
        Assert.False(e.Host.RequestClose());
        e.Click("QuitQuestion_Answer0");
        Assert.True(e.Host.RequestClose());
    }

    /// <summary>
    /// Closes each question with a real pointer press and checks that the press does not also reach
    /// the grid behind it. The quick cases put press and release into a single frame, where the
    /// popup may already be closing when painting is handled.
    /// </summary>
    [Theory]
    [InlineData("SaveQuestion", 2, false, 11)]
    [InlineData("SaveQuestion", 2, true, 11)]
    [InlineData("SaveQuestion", 1, false, 11)]
    [InlineData("SaveQuestion", 0, true, 60)]
    [InlineData("TestQuestion", 2, false, 11)]
    [InlineData("GridQuestion", 1, true, 11)]
    [InlineData("GridQuestion", 0, false, 60)]
    [InlineData("QuitQuestion", 1, false, 11)]
    public void AClickOnAQuestionButtonNeverPaintsTheCellUnderIt(string question, int answer, bool quickerThanAFrame, int width)
    {
        using var e = new EditorHost();
        e.Data(null, null, "10", "20", "30", "40");
        if (width != 11)
        {
            // On a wide grid the buttons at the sides lie over cells too.
            e.Editor.inputGridX.text = width.ToString(System.Globalization.CultureInfo.InvariantCulture);
            e.Click("GridChangeButton");
            // 60 x 64 is 3840 cells, too many for one frame, so the build keeps isPopupOn set
            // until it is done.
            Assert.True(e.Host.RunUntil(() => !e.Editor.isPopupOn, 5));
        }
        // The flag is set by hand instead of painting, so the grid has no bubble and any found at
        // the end came from the click.
        e.Editor.levelEdit = true;
        switch (question)
        {
            case "SaveQuestion": e.Press(Key.Right); break;
            case "TestQuestion": e.Click("TestButton"); break;
            case "GridQuestion":
                e.Editor.inputGridX.text = "12";
                e.Click("GridChangeButton");
                break;
            case "QuitQuestion": Assert.False(e.Host.RequestClose()); break;
        }
        Assert.True(e.Host.RunUntil(() => e.Editor.isPopupOn, 1));
        var canvas = e.Host.Scene.canvas;
        var at = canvas.CanvasToScreen(canvas.BoundsOf(e.Host.Scene.canvasRoot.FindDeep(question + "_Answer" + answer)!)!.Value.center);
        var world = e.Host.Scene.camera.ScreenToWorld(at);
        // Neighbouring cells stand one unit apart, so a centre within 0.5 means a cell really lies
        // under the button. Without this check the test could pass because there was nothing to
        // paint.
        var under = e.Editor.cellControlPool.MinBy(c => Vector2.Distance(new Vector2(c.node.position.X, c.node.position.Y), world))!;
        Assert.True(Vector2.Distance(new Vector2(under.node.position.X, under.node.position.Y), world) < 0.5f, $"no cell lies under the button {world} {under.node.position} {e.Editor.gridSizeX}");

        var input = e.Host.Scene.input;
        e.Host.PointerMove(at.X, at.Y);
        if (quickerThanAFrame)
        {
            input.QueuePointerDown(at);
            input.QueuePointerUp(at);
            e.Host.RunFrames(1);
        }
        else
        {
            e.Host.PointerDown(at.X, at.Y);
            e.Host.PointerUp(at.X, at.Y);
        }
        // An answer may rebuild the grid, so the pool is read after loading ends; two more frames
        // give a late stroke time to show.
        e.Host.RunUntil(() => !e.Editor.cellMaker.isLoading, 5);
        e.Host.RunFrames(2);

        Assert.False(e.Editor.isPopupOn);
        Assert.DoesNotContain(e.Editor.cellControlPool, c => c.BubbleOn);
    }

    [Fact]
    public void HoveringAControlShowsItsHintBesideThePointerAndLeavingHidesIt()
    {
        using var e = new EditorHost();
        var hint = e.Editor.onHoverText;
        var save = e.Host.Scene.canvas.BoundsOf(e.Host.Scene.canvasRoot.FindDeep("SaveButton")!)!.Value.center;
        var screen = e.Host.Scene.canvas.CanvasToScreen(save);
        e.Host.PointerMove(screen.X, screen.Y);
        Assert.True(hint.box.activeSelf);
        Assert.Equal(EditorMessages.HintSave, hint.text);
        Assert.Equal(OnHoverText.NormalSize, hint.box.Rect!.sizeDelta);
        // The pointer rests on the button's centre, so the expected place of the box is reckoned
        // from there.
        Plimvora.Tests.Platform.Near.Equal(save + OnHoverText.NormalOffset + new System.Numerics.Vector2(-100, 25), hint.box.Rect.anchoredPosition, 0.5f);
        e.Host.PointerMove(screen.X, screen.Y + 400);
        Assert.False(hint.box.activeSelf);
        Assert.Equal("", hint.text);

        // The release hint selects the wide box, which has its own size and offset.
        hint.PointerEnter(EditorMessages.HintRelease);
        Assert.Equal(OnHoverText.WideSize, hint.box.Rect.sizeDelta);
        Assert.Equal(OnHoverText.WideOffset, hint.offset);
    }
}
