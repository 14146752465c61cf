/*
 * Tests that a level's windows close properly by the back key, by the give-up button and when
 * closed twice. Each test works in a freshly started level and runs the host between steps, since
 * windows slide and their final state is reached after a delay.
 */
using Plimvora.Game;
using Plimvora.Platform.Input;
using Plimvora.Platform.Scene;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class WindowsBackButtonTests
{
    /// <summary>
    /// Finds the HUD node whose active flag shows whether the named window is open; an unlisted
    /// name throws.
    /// </summary>
    private static Node WindowOf(GameManager game, string name) => name switch
    {
        WindowNames.pause => game.hud.pauseWindow,
        WindowNames.out_of_shot => game.hud.outOfShotWindow,
        WindowNames.more_bubble => game.hud.plusBubbleGaui,
        WindowNames.fail => game.hud.failWindow,
        WindowNames.clear => game.hud.clearWindow,
        WindowNames.reward => game.hud.rewardWindow,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [InlineData(WindowNames.pause)]
    [InlineData(WindowNames.out_of_shot)]
    [InlineData(WindowNames.more_bubble)]
    [InlineData(WindowNames.fail)]
    [InlineData(WindowNames.clear)]
    [InlineData(WindowNames.reward)]
    public void TheBackKeyClosesTheLevelsWindowThroughItsButton(string name)
    {
        using var host = InGameFixture.StartInLevel();
        // Checked first so that a missing registration fails with the window's name, not later as
        // a window that stayed open.
        Assert.True(host.Ui.backButtons.ContainsKey(name), $"{name} has no back button");
        var window = WindowOf(host.Game, name);
        if (name == WindowNames.pause) host.Ui.PauseButtonClick();
        else host.Ui.SlideInHud(window);
        host.RunSeconds(0.3);
        // Sliding a window in by hand skips the normal flow, so the test names it as current
        // before pressing Escape.
        host.Ui.currentWindow = name;

        host.PressKey(Key.Escape);
        host.RunSeconds(0.3);
        Assert.False(window.activeSelf);
    }

    [Fact]
    public void DecliningMoreShotsLosesTheLevelThroughTheOutOfShotsPopUp()
    {
        using var host = InGameFixture.StartInLevel();
        var hud = host.Game.hud;
        host.Ui.SlideInHud(hud.outOfShotWindow);
        host.RunSeconds(0.3);
        Assert.True(host.Click("OutOfShotGiveUpButton"));
        Assert.False(host.Game.inGame);
        Assert.True(hud.failPopup.activeSelf);
        host.RunSeconds(0.6);
        Assert.Equal(WindowNames.fail, host.Ui.currentWindow);
        Assert.False(hud.outOfShotWindow.activeSelf);
    }

    [Fact]
    public void ASecondTapOnAClosingWindowDoesNothing()
    {
        using var host = InGameFixture.StartInLevel();
        host.Ui.OpenPlusBubbleOffer();
        host.RunSeconds(0.7);
        // Counted after the offer has opened, so the difference covers the closing alone: two
        // calls, one new event.
        int before = host.Analytics.Count;
        host.Ui.ClosePlusBubbleOffer();
        host.Ui.ClosePlusBubbleOffer();
        Assert.Equal(before + 1, host.Analytics.Count);
        host.RunSeconds(0.7);
        Assert.Equal(WindowNames.in_game, host.Ui.currentWindow);
        Assert.False(host.Game.hud.plusBubbleGaui.activeSelf);
    }
}
