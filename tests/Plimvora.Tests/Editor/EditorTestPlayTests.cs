/*
 * Drives the editor's test play, in which the level being edited runs as a real game in a scene of
 * its own. Each test writes level 1 to disk before the editor opens, then StartTestPlay presses
 * the button and waits until that scene is current and in play. The tests then look at the
 * tutorial marks, the editor's input and closing the window.
 */
using Plimvora.Editor;
using Plimvora.Save;

namespace Plimvora.Tests.Editor;

[Collection(EditorCollection.Name)]
public class EditorTestPlayTests
{
    /// <summary>
    /// Returns once the level accepts play. isLoadScene must be true right after the click and
    /// false once the test scene has taken over.
    /// </summary>
    private static void StartTestPlay(EditorHost e)
    {
        e.Click("TestButton");
        Assert.Equal(EditorMessages.Loading, e.Message);
        Assert.True(e.Editor.isLoadScene);
        Assert.True(e.Host.RunUntil(() => e.Host.TestScene is not null && e.Host.Scene == e.Host.TestScene, 5));
        Assert.False(e.Editor.isLoadScene);
        Assert.True(e.Host.RunUntil(() => e.Host.Game.inGame, 20), "the test level never started");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tutorial_setting_decides_whether_the_test_play_marks_every_tutorial_as_seen(bool tutorials)
    {
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1));
        if (tutorials) e.Click("TutorialToggle");
        StartTestPlay(e);
        Assert.Equal(tutorials, EditorStatic.editorTutorialOn);
        // The marks are the inverse of the toggle: with tutorials off they are stored as seen, so
        // none interrupts the play.
        Assert.Equal(!tutorials, e.Host.Prefs.GetBool(Keys.TUTORIAL_BOMB, false));
        Assert.Equal(!tutorials, e.Host.Prefs.GetBool(Keys.OverTutorial(3), false));
    }

    [Fact]
    public void While_the_test_play_runs_the_editor_takes_no_input()
    {
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1));
        // Taken while the editor is still the current scene, so the point really lies over cell
        // 30.
        var at = e.ScreenOf(30);
        StartTestPlay(e);
        // Events go straight into the editor scene's own queue; a press there would place a bubble
        // in cell 30 if the editor still listened.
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
    public void Closing_the_window_during_a_test_play_returns_to_the_editor_first()
    {
        using var e = new EditorHost(prepare: raw => LevelFileWriter.Write(raw, 1));
        StartTestPlay(e);
        // The first request is refused and ends the test play instead; the second is accepted once
        // the test scene is gone.
        Assert.False(e.Host.RequestClose());
        Assert.True(e.Host.RunUntil(() => e.Host.TestScene is null, 5));
        Assert.True(e.Host.RequestClose());
    }
}
