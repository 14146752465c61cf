/*
 * Drives a test play from the level editor: the editor's button loads a second scene holding the
 * game, and closing that scene leads back to the editor. Each test writes level 1 into the raw
 * data folder before the editor host opens, so the editor starts with a saved level to play.
 * StartTestPlay then carries the host from the click to a running game, and the tests look at the
 * game, its interface or the editor scene waiting behind it.
 */
using Plimvora.Editor;
using Plimvora.Save;

namespace Plimvora.Tests.Editor;

[Collection(EditorCollection.Name)]
public class EditorTestPlayTests
{
    private static void StartTestPlay(EditorHost e)
    {
        e.Click("TestButton");
        Assert.Equal(EditorMessages.Loading, e.Message);
        Assert.True(e.Editor.isLoadScene);
        // isLoadScene must drop only once the test scene is the current one, so the wait covers
        // both conditions before the flag is read again.
        Assert.True(e.Host.RunUntil(() => e.Host.TestScene is not null && e.Host.Scene == e.Host.TestScene, 5));
        Assert.False(e.Editor.isLoadScene);
        Assert.True(e.Host.RunUntil(() => e.Host.Game.inGame, 20), "the test level never started");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTutorialSettingDecidesWhetherTheTestPlayMarksEveryTutorialAsSeen(bool tutorials)
    {
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1));
        if (tutorials) e.Click("TutorialToggle");
        StartTestPlay(e);
        Assert.Equal(tutorials, EditorStatic.editorTutorialOn);
        // With tutorials off the test play writes the seen marks as true; with them on the keys
        // stay unset and fall back to the default false. OverTutorial(3) stands in as a sample of
        // the numbered tutorials.
        Assert.Equal(!tutorials, e.Host.Prefs.GetBool(Keys.TUTORIAL_BOMB, false));
        Assert.Equal(!tutorials, e.Host.Prefs.GetBool(Keys.OverTutorial(3), false));
    }

    [Fact]
    public void TheTopBarOfATestPlayNamesTheLevel()
    {
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1));
        StartTestPlay(e);
        Assert.True(e.Host.RunUntil(() => e.Host.Shooter.shootAble, 10), "the test level never became playable");
        Assert.Equal("Level 1", e.Host.Game.hud.levelLabel.text);
    }

    /// <summary>A level of the given width, four rows, its top two rows full of bubbles.</summary>
    private static void WriteWideLevel(string raw, int width)
    {
        // Indexes run row by row, so n below width * 2 covers the top two rows. For width 11,
        // cells 0 to 21 are bubbles and 22 to 43 empty; cell 7 gets O-1-11x because 7 % 6 = 1. All
        // four rows are given, so the writer pads nothing.
        var cells = Enumerable.Range(0, width * 4).Select(n => n < width * 2 ? $"O-1-1{n % 6}x" : "X-1-10x");
        LevelFileWriter.Write(raw, 1, cells: string.Join(";", cells), gridX: width, gridY: 4);
    }

    [Theory]
    [InlineData(11, 1f, 1.125f)]
    [InlineData(20, 3.1605332f, 1.125f * 20 / 11)]
    [InlineData(30, 3.1605332f, 1.125f * 30 / 11)]
    [InlineData(100, 1f, 0f)]
    public void ATestPlayOfAWideLevelShowsTheWholeBoardCentredBetweenItsWalls(int width, float scale, float barPerCameraSize)
    {
        using var e = new EditorHost(prepare: raw => WriteWideLevel(raw, width));
        Assert.Equal(width, e.Editor.gridSizeX);
        StartTestPlay(e);
        var game = e.Host;
        var ui = game.Ui;
        // Half the board's width, which is half a unit more than its column count: 11 columns give
        // 5.75, so the outermost bubble centres must sit at -5.25 and 5.25.
        float wall = (width + 0.5f) * 0.5f;
        Assert.Equal(wall, game.Maker.wallBallBounce[1].position.X, 3);
        Assert.Equal(-wall, game.Maker.wallBallBounce[0].position.X, 3);

        // Every bubble of the level lies between the walls, the outermost ones touching them, and on screen.
        var bubbles = game.Cells.cellControlPool.Take(width * 2).Select(c => c.node.position.X).ToList();
        Assert.Equal(-wall, bubbles.Min() - 0.5f, 3);
        Assert.Equal(wall, bubbles.Max() + 0.5f, 3);
        foreach (float x in new[] { -wall, wall })
            Assert.InRange(game.WorldToScreen(new System.Numerics.Vector2(x, 0)).X, 0, game.Ports.Device.ScreenWidth);

        Assert.Contains(game.LogLines, l => l.Text.Contains("(Editor)", StringComparison.Ordinal) && l.Text.Contains("Screen Ratio : ", StringComparison.Ordinal));
        Assert.Equal(scale, ui.currentScale, 4);
        Assert.Equal(scale, ui.backgroundScale, 4);
        // The interface keeps its size in the editor's window, as on a tablet.
        Assert.Equal(System.Numerics.Vector3.One, ui.currentScaleVector);
        // The top bar spans the board (a grid wider than 30 columns: the whole view).
        float bar = barPerCameraSize > 0 ? ui.defaultCameraSize * barPerCameraSize : ui.defaultCameraSize * ui.defaultCameraSizeWidth / ui.defaultCameraSizeHeight;
        Assert.Equal(bar, ui.topBar.Sprite!.size.X, 3);
        Assert.Equal(bar, ui.topBlack.Sprite!.size.X, 3);
        Assert.True(ui.topBar.Sprite.size.X >= 2 * wall);
        Assert.Equal(width < 12 ? 1f : width / 11f, game.Shooter.LaserEffectNode.localScale.X, 4);
        Assert.All(ui.boosterButtons, b => Assert.Equal(b.defaultPosition, b.button.Rect!.anchoredPosition));
    }

    [Fact]
    public void WhileTheTestPlayRunsTheEditorTakesNoInput()
    {
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1));
        // Taken while the editor is showing, so the later press lands where the editor has cell
        // 30.
        var at = e.ScreenOf(30);
        StartTestPlay(e);
        // The events go straight into the editor scene's own input, so the test shows that the
        // scene itself ignores them, not merely that the host sends them elsewhere.
        var editorInput = e.Host.EditorScene!.input;
        editorInput.QueuePointerMove(at);
        editorInput.QueuePointerDown(at);
        e.Host.RunFrames(2);
        editorInput.QueuePointerUp(at);
        e.Host.RunFrames(1);
        Assert.False(e.Editor.cellControlPool[30].BubbleOn);
        Assert.False(e.Editor.levelEdit);
        Assert.False(e.Host.EditorScene.ui.enabled);
    }

    [Fact]
    public void ClosingTheWindowDuringATestPlayReturnsToTheEditorFirst()
    {
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1));
        StartTestPlay(e);
        // The first request is refused and only ends the test play; once the test scene is gone, a
        // second request is granted.
        Assert.False(e.Host.RequestClose());
        Assert.True(e.Host.RunUntil(() => e.Host.TestScene is null, 5));
        Assert.True(e.Host.RequestClose());
    }
}
