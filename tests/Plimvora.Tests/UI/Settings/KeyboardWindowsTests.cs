/*
 * Drives the windows with key presses alone, through the focus navigator that Tab moves and Enter
 * or Space activates. The tests start on the map, press keys and wait for currentWindow to change,
 * since a window switch may take some frames. One class covers the settings window and the absence
 * of focus in play, the other the pause window, where Space must press a button without also
 * reaching the launcher.
 */
using Plimvora.Platform.Input;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI.Settings;

public class KeyboardWindowsTests
{
    [Fact]
    public void TheSettingsWindowCanBeWorkedFromTheKeyboardAlone()
    {
        using var host = HostFixture.StartToMain();
        // On the map, Tab brings a focus and Enter presses what it is on: here the settings button.
        for (int i = 0; i < 40 && host.Ui.focusNavigator!.focused?.node.name != "SettingsButton"; i++) host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.setting, 1));
        // Opening a window drops the old focus, so the next Tab starts inside the new window.
        Assert.Null(host.Ui.focusNavigator!.focused);

        host.PressKey(Key.Tab);
        var first = host.Ui.focusNavigator.focused!.node.name;
        // Either control may come first; the loop below then tabs on to the sound switch. Its
        // limit of 12 makes a missing switch fail the assertion instead of looping for ever.
        Assert.True(first is "SettingCloseButton" or "SoundSwitch", first);
        for (int i = 0; i < 12 && host.Ui.focusNavigator.focused!.node.name != "SoundSwitch"; i++) host.PressKey(Key.Tab);
        Assert.Equal("SoundSwitch", host.Ui.focusNavigator.focused!.node.name);
        host.PressKey(Key.Right);
        Assert.Equal("MusicSwitch", host.Ui.focusNavigator.focused!.node.name);
        host.PressKey(Key.Space);
        // The fallback is 1, so a 0 can only come from a saved value.
        Assert.Equal(0, host.Prefs.GetInt(Keys.MUSIC_ON, 1));
        Assert.True(host.Ui.focusNavigator.ring.activeInHierarchy);

        host.PressKey(Key.Escape);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 1));
    }

    [Fact]
    public void InPlayTheKeysAreTheLaunchersNotTheFocus()
    {
        using var host = HostFixture.StartToMain();
        host.Game.OpenLevelStartWindow(1, rateRequest: false);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 5));
        host.PressKey(Key.Tab);
        Assert.Null(host.Ui.focusNavigator!.focused);
    }
}

public class KeyboardPauseTests
{
    [Fact]
    public void ResumingThePauseWindowWithSpaceDoesNotFireAShot()
    {
        using var host = HostFixture.StartToMain();
        // Marked before the level opens, because the wait below accepts only the in_game window.
        TutorialMarks.MarkAllSeen(host.Prefs);
        host.Game.OpenLevelStartWindow(2, rateRequest: false);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game && host.Shooter.shootAble, 8));
        host.RunSeconds(1);
        // Taken after a second of play and before the pause, as the count that a stray shot would
        // change.
        int shots = host.Shooter.leftBubbleCount;
        host.PressKey(Key.Escape);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.pause, 1));
        for (int i = 0; i < 10 && host.Ui.focusNavigator!.focused?.node.name != "PauseResumeButton"; i++) host.PressKey(Key.Tab);
        Assert.Equal("PauseResumeButton", host.Ui.focusNavigator!.focused!.node.name);
        host.PressKey(Key.Space);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 1));
        // Gives a shot wrongly started by the same Space press time to show in the count.
        host.RunSeconds(2);
        Assert.Equal(shots, host.Shooter.leftBubbleCount);
    }
}
