/*
 * Opens bonus windows in a headless game, presses Escape and checks which window becomes current.
 * One test reaches its windows by clicking buttons; the other opens the wheel through the UI
 * manager and lets it stop on a reward. Time must run after a click or key press before the
 * current window is read.
 */
using Plimvora.Platform.Input;
using Plimvora.UI;
using static Plimvora.Tests.UI.TimedBonusFixture;

namespace Plimvora.Tests.UI;

public class BonusBackKeyTests
{
    /// <summary>
    /// The first column lists the buttons to click in order, separated by commas. The last row goes
    /// two windows deep, and its back key must return one step, to the calendar, not to the main
    /// screen.
    /// </summary>
    [Theory]
    [InlineData("DailyPuzzleButton", WindowNames.daily_puzzle, WindowNames.main)]
    [InlineData("DailyBonusButton", WindowNames.daily_bonus, WindowNames.main)]
    [InlineData("SpinnerButton", WindowNames.spinner, WindowNames.main)]
    [InlineData("FreeCoinButton", WindowNames.free_coin_alert, WindowNames.main)]
    [InlineData("DailyBonusButton,DailyBonusCollect", WindowNames.daily_bonus_reward, WindowNames.daily_bonus)]
    public void TheBackKeyInABonusWindowPressesItsBackButton(string presses, string window, string after)
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        foreach (string name in presses.Split(','))
        {
            Assert.True(host.Click(name), name);
            host.RunSeconds(0.7);
        }
        Assert.Equal(window, host.Ui.currentWindow);
        host.PressKey(Key.Escape);
        host.RunSeconds(0.7);
        Assert.Equal(after, host.Ui.currentWindow);
    }

    [Fact]
    public void TheWheelsRewardWindowsGoBackToTheWheel()
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        host.Ui.OpenSpinnerWindow();
        host.RunSeconds(0.7);
        host.Ui.OpenStopSpinnerWindow();
        host.Ui.StopSpinner();
        // The reward window appears only some time after the stop is asked for, so the test waits
        // for it, ten seconds at most.
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.spinner_reward, 10));
        host.PressKey(Key.Escape);
        host.RunSeconds(0.7);
        Assert.Equal(WindowNames.spinner, host.Ui.currentWindow);
        // The window's name alone could change while its object stayed visible, so the object is
        // checked too.
        Assert.False(host.Ui.bonusHud.spinnerRewardWindow!.activeSelf);
    }
}
