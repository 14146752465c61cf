/*
 * Drives windows, pause and hints by feeding gamepad states to the scene's input and reading back
 * the focus, the open window and the shown texts. Pad queues one state and runs a frame so that it
 * is read; Press builds a full button press from two such frames. The tests start from the main
 * screen or a tutorial level and wait with a time limit for windows to change.
 */
using System.Numerics;
using Plimvora.Hosting;
using Plimvora.Platform.Input;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

/// <summary>The windows, the pause and the hints with a gamepad, read through the input port.</summary>
public class GamepadWindowsTests
{
    /// <summary>
    /// A state replaces the whole pad: anything not passed counts as released, and the stick as
    /// centred.
    /// </summary>
    private static void Pad(GameHost host, GamepadButtons held = GamepadButtons.None, float x = 0, float y = 0)
    {
        host.Scene.input.QueueGamepad(new GamepadState(true, held, new Vector2(x, y)));
        host.RunFrames(1);
    }

    /// <summary>
    /// The second, empty state releases the button, so that a following press of the same button is
    /// seen as a new one.
    /// </summary>
    private static void Press(GameHost host, GamepadButtons button)
    {
        Pad(host, button);
        Pad(host);
    }

    /// <summary>
    /// Null while nothing has the focus.
    /// </summary>
    private static string? Focused(GameHost host) => host.Ui.focusNavigator!.focused?.node.name;

    [Fact]
    public void InAWindowTheDPadAndTheStickMoveTheFocusAndAPresses()
    {
        using var host = HostFixture.StartToMain();
        host.Click("SettingsButton");
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.setting, 1));

        string[] topRow = ["SoundSwitch", "MusicSwitch", "VibrationSwitch"];
        // Where the focus starts is left open: it goes down until it meets the top row, then left
        // to the first switch. The limits on both loops keep a stuck focus from hanging the test.
        for (int i = 0; i < 4 && !topRow.Contains(Focused(host)); i++) Press(host, GamepadButtons.DPadDown);
        for (int i = 0; i < 3 && Focused(host) != "SoundSwitch"; i++) Press(host, GamepadButtons.DPadLeft);
        Assert.Equal("SoundSwitch", Focused(host));
        // A push of the stick is one step, however long it is held over.
        Pad(host, x: 1f);
        // The same push for a second frame. Were it taken as another step, the focus would be on
        // VibrationSwitch.
        Pad(host, x: 1f);
        Assert.Equal("MusicSwitch", Focused(host));
        Pad(host);
        Press(host, GamepadButtons.A);
        // The fallback is 1, so a 0 shows that the press really stored the switch as off.
        Assert.Equal(0, host.Prefs.GetInt(Keys.MUSIC_ON, 1));

        Press(host, GamepadButtons.B);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 1));
    }

    [Fact]
    public void StartPausesALevelAndResumesItButDoesNothingOnTheMap()
    {
        using var host = HostFixture.StartToMain();
        Press(host, GamepadButtons.Start);
        host.RunSeconds(1);
        Assert.Equal(WindowNames.main, host.Ui.currentWindow);

        // Marks the tutorials as seen beforehand so that no hint opens over the level and takes
        // the Start press.
        TutorialMarks.MarkAllSeen(host.Prefs);
        host.Game.OpenLevelStartWindow(2, rateRequest: false);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game && host.Shooter.shootAble, 8));
        Press(host, GamepadButtons.Start);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.pause, 1));
        Assert.Equal(0, host.Scene.time.timeScale);
        Press(host, GamepadButtons.Start);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 1));
    }

    [Theory]
    [InlineData("OXXXX")]   // the bomb's hint, over the level
    [InlineData("XOXXX")]   // the rainbow's, a window of its own
    public void AClosesTheBoosterHintWithoutFiring(string boosters)
    {
        using var host = Game.TutorialFixture.Start(Game.TutorialFixture.Level(["O-1-10x"], boosters));
        Game.TutorialFixture.Play(host, 1);
        host.PressKey(Key.Escape);
        Assert.True(host.RunUntil(() => host.Game.isShowItemTutorialPopup && host.Ui.currentWindow.Length > 0, 2));
        // A is also pressed during play, so the bubbles left are noted before the press that
        // closes the hint.
        int shots = host.Shooter.leftBubbleCount;
        Press(host, GamepadButtons.A);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game && host.Shooter.shootAble, 2));
        Assert.False(host.Game.isShowItemTutorialPopup);
        // Gives a shot set off by the same press time to show in the count.
        host.RunSeconds(0.5);
        Assert.Equal(shots, host.Shooter.leftBubbleCount);
    }

    [Fact]
    public void TheFirstHintNamesTheGamepadsButtonsWhileTheGamepadIsPlayed()
    {
        using var host = HostFixture.StartToMain();
        host.Game.OpenLevelStartWindow(1, rateRequest: false);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 5));
        var hint = host.Scene.canvasRoot.FindDeep("LevelTutorialText_0")!.Text!;
        var booster = host.Scene.canvasRoot.FindDeep("ItemTutorialPopupText")!.Text!;
        var carryOn = host.Scene.canvasRoot.FindDeep("ItemTutorialPopupTap")!.Text!;
        // Before any gamepad input the hint has the mouse wording, which is also what must come
        // back at the end.
        string mouse = host.Language.Text(GameTexts.Hint1);
        Assert.Equal(mouse, hint.text);

        Pad(host, x: 0.2f, y: 0.9f);
        Assert.Equal(host.Language.Text(GameTexts.GamepadHint1), hint.text);
        Assert.Equal(host.Language.Text(GameTexts.GamepadTapBooster), booster.text);
        Assert.Equal(host.Language.Text(GameTexts.GamepadContinue), carryOn.text);

        // The stick goes back to rest before the key is pressed, so a push still held cannot count
        // as gamepad play.
        Pad(host);
        host.PressKey(Key.Left);
        Assert.Equal(mouse, hint.text);
        Assert.Equal(host.Language.Text(GameTexts.TapBooster), booster.text);
        Assert.Equal(host.Language.Text(GameTexts.TapContinue), carryOn.text);
    }
}
