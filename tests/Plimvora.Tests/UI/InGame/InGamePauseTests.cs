/*
 * Drives pausing and resuming through a running game: each test starts a level with InGameFixture,
 * acts by a click, a key, a focus change or a direct call, then reads the time scale, the active
 * flags and the current window's name. The clock and the active flag are checked right after the
 * action, but currentWindow only after RunSeconds has let the window finish moving, so the order
 * of runs and asserts matters. Each test has its own host, disposed at the end by using.
 */
using Plimvora.Platform.Input;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class InGamePauseTests
{
    [Fact]
    public void ThePauseButtonStopsTimeAndTheBackKeyResumes()
    {
        using var host = InGameFixture.StartInLevel();
        var pause = host.Game.hud.pauseWindow;
        Assert.True(host.Click("PauseButton"));
        Assert.True(pause.activeSelf);
        Assert.Equal(0f, host.Scene.time.timeScale);
        // The time scale is 0 by now, so the window's opening has to go on without game time for
        // its name to become current.
        host.RunSeconds(0.6);
        Assert.Equal(WindowNames.pause, host.Ui.currentWindow);

        host.PressKey(Key.Escape);
        // Time must run again as soon as the key is pressed, while the window is still closing.
        Assert.Equal(1f, host.Scene.time.timeScale);
        host.RunSeconds(0.6);
        Assert.Equal(WindowNames.in_game, host.Ui.currentWindow);
        Assert.False(pause.activeSelf);
    }

    [Fact]
    public void TheBackKeyDuringPlayOpensThePauseWindow()
    {
        using var host = InGameFixture.StartInLevel();
        host.PressKey(Key.Escape);
        Assert.True(host.Game.hud.pauseWindow.activeSelf);
        Assert.Equal(0f, host.Scene.time.timeScale);
        host.RunSeconds(0.6);
        Assert.Equal(WindowNames.pause, host.Ui.currentWindow);
    }

    [Fact]
    public void LeavingTheAppDuringPlayPausesButNotOverAnOpenPopUp()
    {
        using var host = InGameFixture.StartInLevel();
        host.Ui.SlideInHud(host.Game.hud.clearWindow);
        // The focus change is only queued; it takes effect in the frame run next, so an assert
        // before RunFrames would prove nothing.
        host.Scene.input.QueueFocus(false);
        host.RunFrames(1);
        Assert.False(host.Game.hud.pauseWindow.activeSelf);

        // With the pop-up gone, the same loss of focus has to pause. This shows that the open
        // window alone held it back.
        host.Game.hud.clearWindow.SetActive(false);
        host.Scene.input.QueueFocus(false);
        host.RunFrames(1);
        Assert.True(host.Game.hud.pauseWindow.activeSelf);
        Assert.Equal(0f, host.Scene.time.timeScale);
    }

    [Fact]
    public void PauseDoesNothingWhenNoLevelIsPlayed()
    {
        using var host = InGameFixture.StartInLevel();
        // Only the flag changes; the level's screen stays up, so the button's handler itself must
        // refuse.
        host.Game.inGame = false;
        host.Ui.PauseButtonClick();
        Assert.False(host.Game.hud.pauseWindow.activeSelf);
        Assert.Equal(1f, host.Scene.time.timeScale);
    }

    [Fact]
    public void QuitLevelFadesBackToTheMainScreen()
    {
        using var host = InGameFixture.StartInLevel();
        host.Ui.PauseButtonClick();
        host.RunSeconds(0.7);
        Assert.True(host.Click("PauseQuitButton"));
        Assert.Equal(1f, host.Scene.time.timeScale);
        Assert.False(host.Game.inGame);
        Assert.True(host.Ui.blackNode.activeSelf);
        // The name turns to main while the black node may still cover the screen; the half second
        // after it lets the fade end before the nodes are checked.
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 2));
        host.RunSeconds(0.5);
        Assert.True(host.Ui.mainCanvas.activeSelf);
        Assert.False(host.Maker.cellBox.activeSelf);
        Assert.False(host.Game.hud.pauseWindow.activeSelf);
        Assert.False(host.Ui.blackNode.activeSelf);
    }

    [Fact]
    public void TheSoundSwitchMutesAndTurningItBackOnIsHeard()
    {
        using var host = InGameFixture.StartInLevel();
        var audio = (Plimvora.Platform.Ports.RecordingAudio)host.Ports.Audio;
        host.Ui.PauseButtonClick();
        host.RunSeconds(0.7);

        Assert.True(host.Click("PauseSoundButton"));
        // The default given is the opposite of the value expected, so a key that was never written
        // fails the test.
        Assert.Equal(0, host.Prefs.GetInt(Keys.SOUND_ON, 1));
        Assert.True(audio.EffectsMuted);
        Assert.True(host.Ui.pauseSoundOffLook!.activeSelf);
        Assert.False(host.Ui.pauseSoundOnLook!.activeSelf);

        // Counted before the second click, so that a pop sound played earlier cannot satisfy the
        // check on the sounds after it.
        int heard = audio.Played.Count;
        Assert.True(host.Click("PauseSoundButton"));
        Assert.Equal(1, host.Prefs.GetInt(Keys.SOUND_ON, 0));
        Assert.False(audio.EffectsMuted);
        Assert.Contains(host.Audio.popSound, audio.Played.Skip(heard));
        Assert.True(host.Ui.pauseSoundOnLook.activeSelf);
    }
}
