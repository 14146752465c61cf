/*
 * Checks how the editor's cell grid is sized, built, laid out, saved and rebuilt. A size typed
 * into the two fields takes effect when it is applied; up to then saving and level changes go by
 * the grid that stands. A small grid is built within the call, while a large one is spread over
 * frames with cellMaker.isLoading set, so tests of large grids wait for it before they look at the
 * cells. Unsaved paint puts a question in front of the change.
 */
using System.Numerics;
using Plimvora.Editor;
using Plimvora.Platform.Input;

namespace Plimvora.Tests.Editor;

[Collection(EditorCollection.Name)]
public class EditorGridTests
{
    /// <summary>
    /// Sets the fields directly and applies them with the button. It does not wait for a large
    /// build to finish; callers do that themselves.
    /// </summary>
    private static void AskSize(EditorHost e, string width, string rows)
    {
        e.Editor.inputGridX.text = width;
        e.Editor.inputGridY.text = rows;
        e.Click("GridChangeButton");
    }

    /// <summary>
    /// Counts nodes in the scene, not pool entries, so cells of a former grid left behind under the
    /// cell box would be noticed.
    /// </summary>
    private static int CellNodes(EditorManager editor) => editor.cellMaker.cellBox.Children.Count(n => n.name.StartsWith("CELL_", StringComparison.Ordinal));

    [Theory]
    [InlineData("2", "2", true)]
    [InlineData("100", "100", true)]
    [InlineData("1", "64", false)]
    [InlineData("11", "1", false)]
    [InlineData("101", "64", false)]
    [InlineData("11", "101", false)]
    public void GridSidesOf2To100AreAcceptedAndOthersRefused(string width, string rows, bool accepted)
    {
        using var e = new EditorHost();
        AskSize(e, width, rows);
        // 100 x 100 is 10000 cells and takes many frames, and the popup can outlast the loading,
        // so both must be over.
        Assert.True(e.Host.RunUntil(() => !e.Editor.cellMaker.isLoading && !e.Editor.isPopupOn, 30));
        if (accepted)
        {
            int w = int.Parse(width), h = int.Parse(rows);
            Assert.Equal((w, h), (e.Editor.gridSizeX, e.Editor.gridSizeY));
            Assert.Equal(w * h, e.Editor.cellControlPool.Count);
            Assert.Equal(w * h, CellNodes(e.Editor));
            Assert.Equal(h, e.Editor.cellMaker.listNumber.Count);
            if (w == 100) Assert.True(e.Editor.gridPresetToggle[1].isOn);
        }
        else
        {
            Assert.Equal("적용 가능한 크기는\n2 ~ 100 입니다.", e.Message);
            Assert.Equal(PrintLog.red, e.Editor.printLog.color);
            Assert.Equal(704, e.Editor.cellControlPool.Count);
        }
    }

    [Fact]
    public void TheSameSizeIsSaidInWhiteAndAnEmptyFieldDoesNothing()
    {
        using var e = new EditorHost();
        // The label must be empty beforehand, or the check that an empty field says nothing would
        // meet the start message.
        e.Host.RunSeconds(3.1);
        AskSize(e, "11", "");
        Assert.Equal("", e.Message);
        AskSize(e, "11", "64");
        Assert.Equal(EditorMessages.GridSame, e.Message);
        Assert.Equal(PrintLog.white, e.Editor.printLog.color);
    }

    [Fact]
    public void AGridOf990CellsBuildsWithinTheFrameAndOneOf1001OverFramesWithItsProgress()
    {
        using var e = new EditorHost();
        e.Editor.inputGridX.text = "11";
        e.Editor.inputGridY.text = "90";
        e.Editor.GridChangeAsk();
        Assert.False(e.Editor.cellMaker.isLoading);
        Assert.Equal(990, e.Editor.cellControlPool.Count);
        Assert.False(e.Editor.isPopupOn);

        e.Editor.inputGridX.text = "11";
        e.Editor.inputGridY.text = "91";
        e.Editor.GridChangeAsk();
        Assert.True(e.Editor.cellMaker.isLoading);
        // Collects each change of the label, so the progress steps can be looked up after the
        // build has replaced them.
        var shown = new List<string> { e.Message };
        int frames = 0;
        while (e.Editor.cellMaker.isLoading && frames++ < 100)
        {
            e.Host.RunFrames(1);
            if (shown.Count == 0 || shown[^1] != e.Message) shown.Add(e.Message);
            Assert.InRange(e.Editor.cellMaker.loadingPercent, 0f, 1f);
        }
        // A build that never ended would leave frames at 101, because the failing test still adds
        // one, and so fall outside the range.
        Assert.InRange(frames, 5, 100);
        Assert.Equal(1001, e.Editor.cellControlPool.Count);
        Assert.Equal(1001, CellNodes(e.Editor));
        Assert.Contains("그리드 생성중... 10%", shown);
        Assert.Contains("그리드 생성중... 20%", shown);
        Assert.Contains("그리드 생성중... 100%", shown);
        Assert.True(e.Host.RunUntil(() => !e.Editor.isPopupOn, 2));
    }

    [Theory]
    [InlineData(11, 5)]
    [InlineData(10, 3)]
    [InlineData(4, 2)]
    public void RowsAlternateAndAnOddCountEndsWithAnUnshiftedRow(int width, int rows)
    {
        using var e = new EditorHost();
        AskSize(e, width.ToString(), rows.ToString());
        var cells = e.Editor.cellControlPool;
        Assert.Equal(width * rows, cells.Count);
        // Integer division puts the first cell of an unshifted row at -5 for widths 11 and 10, and
        // at -2 for width 4. Odd rows start half a cell further right.
        float first = -(width / 2);
        for (int row = 0; row < rows; row++)
        {
            var left = cells[row * width].node.localPosition;
            Assert.Equal(first + (row % 2 == 1 ? 0.5f : 0f), left.X, 1e-4f);
            Assert.Equal(-0.866f * row, left.Y, 1e-3f);
            Assert.Equal($"CELL_{row * width}", cells[row * width].node.name);
        }
        var labels = e.Editor.cellMaker.listNumber;
        Assert.Equal(Enumerable.Range(1, rows).Select(n => n.ToString()), labels.Select(l => l.Text!.text));
        Assert.Equal($"RowNum_{rows - 1}", labels[^1].name);
        Assert.Equal(width < 12 ? -6.2f : -0.5f * width - 1.5f, labels[0].localPosition.X, 1e-4f);
        // The box is moved to centre the rows. At width 11 they span -5 to 5.5, with the middle at
        // 0.25, so it moves by -0.25; at width 10 they span -5 to 4.5, so it moves by 0.25.
        Assert.Equal(new Vector3(width % 2 == 1 ? -0.25f : 0.25f, 9.5f, 0), e.Editor.cellMaker.cellBox.localPosition);
    }

    [Theory]
    [InlineData(11, 10f, -4.5f, 2f)]
    [InlineData(8, 10f, -4.5f, 2f)]
    [InlineData(20, 15f, -8f, -1.2f)]
    [InlineData(100, 55f, -24f, -34f)]
    public void TheCameraFollowsTheGridWidthAndTheWheelScrollsItDown(int width, float size, float x, float y)
    {
        using var e = new EditorHost();
        AskSize(e, width.ToString(), "30");
        Assert.True(e.Host.RunUntil(() => !e.Editor.cellMaker.isLoading, 30));
        e.Host.RunFrames(1);
        var camera = e.Host.Scene.camera;
        Assert.Equal(size, camera.orthographicSize, 1e-3f);
        Plimvora.Tests.Platform.Near.Equal(new Vector3(x, y, -10), camera.node.localPosition, 1e-3f);
        // Only the direction of a wheel event counts: -1 and -2 each move the bar by 0.1, giving
        // 0.2. The camera goes down 62 units over the full bar, so 12.4 here.
        e.Host.Scene.input.QueueWheel(-1);
        e.Host.RunFrames(1);
        e.Host.Scene.input.QueueWheel(-2);
        e.Host.RunFrames(1);
        Assert.Equal(0.2f, e.Editor.scrollBar.value, 1e-5f);
        Assert.Equal(y - 62 * 0.2f, camera.node.localPosition.Y, 1e-3f);
        e.Host.Scene.input.QueueWheel(1);
        e.Host.RunFrames(1);
        Assert.Equal(0.1f, e.Editor.scrollBar.value, 1e-5f);
    }

    [Fact]
    public void RebuildingManyTimesLeavesExactlyOneGridAndTheLevelIsPutIntoTheNewOne()
    {
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1, cells: "O-1-10x;O-1-11x;O-1-12x;O-1-13x;O-1-14x"));
        // Counted on the starting 11 x 64 grid, to which the test returns at the end, so colliders
        // left by the grids between would make the numbers differ.
        int colliders = e.Host.Scene.physics.ColliderCount;
        AskSize(e, "3", "5");
        Assert.Equal([0, 1, 2, 3, 4], e.Editor.cellControlPool.Where(c => c.BubbleOn).Select(c => c.colorNumber[0]));
        AskSize(e, "2", "2");
        // Entries beyond the grid are dropped.
        Assert.Equal([0, 1, 2, 3], e.Editor.cellControlPool.Select(c => c.colorNumber[0]));
        AskSize(e, "11", "64");
        // Cells beyond the stored entries stay empty.
        Assert.Equal(5, e.Editor.cellControlPool.Count(c => c.BubbleOn));
        Assert.Equal(704, CellNodes(e.Editor));
        Assert.Equal(64, e.Editor.cellMaker.cellBox.Children.Count(n => n.name.StartsWith("RowNum_", StringComparison.Ordinal)));
        Assert.Equal(colliders, e.Host.Scene.physics.ColliderCount);
    }

    [Fact]
    public void ASizeChangeOverUnsavedPaintAsksFirst()
    {
        using var e = new EditorHost();
        e.Paint(2);
        AskSize(e, "5", "5");
        Assert.True(e.Editor.gridQuestion.activeSelf);
        Assert.True(e.Editor.isPopupOn);
        Assert.Equal(704, e.Editor.cellControlPool.Count);
        // While the question is open a stroke must not reach the old grid.
        e.Paint(3);
        Assert.False(e.Editor.cellControlPool[3].BubbleOn);
        e.Click("GridQuestion_Answer0");
        Assert.Equal(25, e.Editor.cellControlPool.Count);
        Assert.False(e.Editor.isPopupOn);
    }

    /// <summary>
    /// A preset only fills the two fields. Moving to another level before applying it puts the
    /// standing size, 11 x 64, back into them.
    /// </summary>
    [Fact]
    public void PresetsFillInTheirSizeAndUnappliedEditsAreDroppedBeforeALevelChange()
    {
        using var e = new EditorHost();
        e.Click("GridPreset2");
        Assert.Equal(("100", "100"), (e.Editor.inputGridX.text, e.Editor.inputGridY.text));
        e.Press(Key.Right);
        Assert.Equal(("11", "64"), (e.Editor.inputGridX.text, e.Editor.inputGridY.text));
        Assert.True(e.Editor.gridPresetToggle[0].isOn);
    }

    /// <summary>
    /// Saving with the typed size would spoil the level: at 5 x 5 cell 30 lies outside the 25
    /// cells, and at width 12 the stored order would fall into different rows.
    /// </summary>
    [Theory]
    [InlineData("12", "64")]
    [InlineData("11", "70")]
    [InlineData("5", "5")]
    public void ASizeTypedButNotAppliedIsNotSavedAndTheLevelReopensAsPainted(string width, string rows)
    {
        using var e = new EditorHost();
        e.Brush(colour: 3);
        e.Paint(12, 30);
        e.Data(null, null, "10", "20", "30", "40");
        e.Type(e.Editor.inputGridX, width);
        e.Type(e.Editor.inputGridY, rows);
        e.Click("SaveButton");
        Assert.Equal(PrintLog.green, e.Editor.printLog.color);
        var fields = File.ReadAllLines(e.LevelFile(1))[1].Split(',');
        Assert.Equal(("11", "64"), (fields[14], fields[15]));
        Assert.Equal(704, fields[1].Split(';').Length);

        e.Click("LoadButton");
        Assert.Equal((11, 64), (e.Editor.gridSizeX, e.Editor.gridSizeY));
        Assert.Equal([12, 30], e.Editor.cellControlPool.Where(c => c.BubbleOn).Select(c => c.cellNumber));
    }

    [Fact]
    public void ASaveWhileTheGridIsBeingBuiltIsRefusedAndWritesNothing()
    {
        using var e = new EditorHost();
        // The data fields are filled first, so the refusal can come from the unfinished build
        // alone; the same data saves once the build is over.
        e.Data(null, null, "10", "20", "30", "40");
        AskSize(e, "100", "100");
        Assert.True(e.Editor.cellMaker.isLoading);
        Assert.False(e.Editor.DataSave());
        Assert.Equal(EditorMessages.SaveWhileBuilding, e.Message);
        e.Click("SaveButton");
        Assert.False(File.Exists(e.LevelFile(1)));

        Assert.True(e.Host.RunUntil(() => !e.Editor.cellMaker.isLoading && !e.Editor.isPopupOn, 30));
        Assert.True(e.Editor.DataSave());
        var fields = File.ReadAllLines(e.LevelFile(1))[1].Split(',');
        Assert.Equal(10000, fields[1].Split(';').Length);
        Assert.Equal(("100", "100"), (fields[14], fields[15]));
    }

    [Fact]
    public void AfterATestPlayOnACustomGridTheEditorHasOneGridAndItsInputWorks()
    {
        using var e = new EditorHost();
        AskSize(e, "13", "20");
        e.Brush(colour: 2);
        e.Drag(0, 1, 2, 3, 4, 5, 6);
        e.Data(null, "40", "10", "20", "30", "40");
        // With the paint saved, the test button starts play at once instead of asking, as it does
        // at the end of this test.
        Assert.True(e.Editor.DataSave());
        e.Click("TestButton");
        Assert.True(e.Host.RunUntil(() => e.Host.TestScene is not null && e.Host.Scene == e.Host.TestScene, 5));
        Assert.True(e.Host.RunUntil(() => e.Host.Game.inGame, 20));
        Assert.Equal((13, 20), (e.Host.Game.gridSizeX, e.Host.Game.gridSizeY));
        // The game's pool is not 13 x 20: it divides by 20 / 2 + 5 = 15 and by 2, so 390 cells
        // give the width 13.
        Assert.Equal(13, e.Host.Cells.cellControlPool.Count / (20 / 2 + 5) / 2);
        Assert.False(e.Editor.cellMaker.cellBox.activeInHierarchy);

        e.Host.PressKey(Key.Escape);
        Assert.True(e.Host.RunUntil(() => e.Host.TestScene is null, 5));
        Assert.True(e.Editor.cellMaker.cellBox.activeInHierarchy);
        Assert.Equal(260, e.Editor.cellControlPool.Count);
        Assert.Equal(260, CellNodes(e.Editor));
        Assert.Equal((13, 20), (e.Editor.gridSizeX, e.Editor.gridSizeY));
        // The counter starts at 1, so reaching 2 shows that the editor hears keys again after
        // play; the erase below does the same for the pointer.
        e.Press(Key.Up);
        Assert.Equal(2, e.Editor.countBubbleCount);
        e.Erase(1);
        Assert.False(e.Editor.cellControlPool[1].BubbleOn);
        Assert.True(e.Editor.levelEdit);

        // Unsaved paint: the test asks first.
        e.Click("TestButton");
        Assert.True(e.Editor.testQuestion.activeSelf);
        // Answer2 closes the question without starting play.
        e.Click("TestQuestion_Answer2");
        Assert.False(e.Editor.testQuestion.activeSelf);
        Assert.Null(e.Host.TestScene);
    }
}
