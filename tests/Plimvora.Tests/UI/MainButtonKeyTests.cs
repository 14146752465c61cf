/*
 * Drives windows from the keyboard alone and checks which button holds the focus, whether its ring
 * shows and what Enter then does. Open brings up the start, clear or fail window, and each test
 * waits for that window before reading the focus. The pointer test shows the opposite case, where
 * an earlier press leaves Enter with nothing to act on. The wheel test follows the focus from one
 * button to the next within a single window.
 */
using Plimvora.Hosting;
using Plimvora.Platform.Input;
using Plimvora.Tests.Game;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class MainButtonKeyTests
{
    public enum Opening { LevelStart, LevelClear, LevelFail }

    [Theory]
    [InlineData(Opening.LevelStart, WindowNames.mission, "MissionPlayButton")]
    [InlineData(Opening.LevelClear, WindowNames.clear, "ClearNextButton")]
    [InlineData(Opening.LevelFail, WindowNames.fail, "FailOkButton")]
    public void EnterPressesTheWindowsMainButtonWithoutATabFirst(Opening opening, string window, string mainButton)
    {
        // Two levels are supplied so that clearing level 1 has a level 2 to go on to.
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"]), TutorialFixture.Level(["O-1-10x"]));
        Open(host, opening);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == window, 10));
        // The focus and its ring are read a couple of frames after the window becomes current, not
        // in the same frame.
        host.RunFrames(2);

        Assert.Equal(mainButton, host.Ui.focusNavigator!.focused?.node.name);
        Assert.True(host.Ui.focusNavigator.ring.activeInHierarchy);
        host.PressKey(Key.Enter);

        switch (opening)
        {
            case Opening.LevelStart:
                Assert.True(host.RunUntil(() => host.Game.inGame, 2));
                break;
            case Opening.LevelClear:
                // Open played level 1, so a level of 2 shows that Enter pressed the next button.
                Assert.Equal(2, host.Game.level);
                Assert.True(host.Game.goToNextLevel);
                break;
            default:
                Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 3));
                Assert.False(host.Game.inGame);
                break;
        }
    }

    [Fact]
    public void APointerPressBeforeTheKeyboardTakesTheFocusAwayForGood()
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"]));
        Open(host, Opening.LevelFail);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.fail, 10));
        // A press near the screen's corner, made after the window is open but before any key.
        host.PointerDown(5, 5);
        host.PointerUp(5, 5);
        host.RunFrames(5);

        Assert.Null(host.Ui.focusNavigator!.focused);
        host.PressKey(Key.Enter);
        // A second passes so that a late reaction to Enter would still be caught by the unchanged
        // window.
        host.RunSeconds(1);
        Assert.Equal(WindowNames.fail, host.Ui.currentWindow);
    }

    [Fact]
    public void EnterSpinsTheWheelAndEnterAgainStopsIt()
    {
        using var host = HostFixture.StartToMain();
        Assert.True(host.Click("SpinnerButton"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.spinner, 2));
        host.RunFrames(2);
        Assert.Equal("SpinnerSpin", host.Ui.focusNavigator!.focused?.node.name);

        host.PressKey(Key.Enter);
        Assert.True(host.Ui.spinnerControl.isSpinning);
        host.RunFrames(2);
        // The focus has to move to the stop button by itself, or the second Enter would not stop
        // the wheel.
        Assert.Equal("SpinnerStop", host.Ui.focusNavigator.focused?.node.name);
        Assert.True(host.Ui.focusNavigator.ring.activeInHierarchy);

        host.PressKey(Key.Enter);
        Assert.True(host.Ui.spinnerStop);
        // Stopping is not instant: the reward window may take up to 8 seconds to follow.
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.spinner_reward, 8));
    }

    /// <summary>
    /// Leaves the window still opening, so callers must wait for it. The start window needs no
    /// level in play; the other two start level 1 and then call its ending directly instead of
    /// playing it out.
    /// </summary>
    private static void Open(GameHost host, Opening opening)
    {
        if (opening == Opening.LevelStart)
        {
            host.Ui.MissionWindowOpen(1);
            return;
        }
        TutorialFixture.Play(host, 1);
        host.Shooter.leftBubbleCount = 0;
        if (opening == Opening.LevelClear) host.Game.LevelClear();
        else host.Game.LevelFail();
    }
}
