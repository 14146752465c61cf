/*
 * Tests how a level's windows close: by the back key, by their own buttons, and when closed twice
 * in a row. Each test starts a fresh level, opens a window through the UI or the game, acts on it,
 * then runs the host long enough for the slide to end before checking which window is current and
 * which nodes are still active.
 */
using Plimvora.Tests.Services;
using Plimvora.Game;
using Plimvora.Platform.Input;
using Plimvora.Platform.Scene;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class WindowsBackButtonTests
{
    /// <summary>
    /// Maps a window name to its node in the level's HUD. A name without an arm throws, so a new
    /// case in the back key test needs an arm here too.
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
        Assert.True(host.Ui.backButtons.ContainsKey(name), $"{name} has no back button");
        var window = WindowOf(host.Game, name);
        // Pause opens through its own button handler; the others are slid in directly, without
        // playing the level to the point where they would appear.
        if (name == WindowNames.pause) host.Ui.PauseButtonClick();
        else host.Ui.SlideInHud(window);
        host.RunSeconds(0.3);
        // Set by hand because the window was not reached through play; the Escape press has to
        // find this name current.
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
        // The level is lost and the fail pop-up active right after the click, but the change of
        // current window is checked once the slides have had time to run.
        host.RunSeconds(0.6);
        Assert.Equal(WindowNames.fail, host.Ui.currentWindow);
        Assert.False(hud.outOfShotWindow.activeSelf);
    }

    /// <summary>
    /// The game slides the clear window (and the reward window) away itself when its control is pressed; the
    /// window's control must still work when the window shows again at the next clear.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]   // a first clear with coins: the reward window comes between
    public void AWindowTheGameClosedTakesItsControlAgainAtTheNextClear(int rewardCoin)
    {
        using var host = InGameFixture.StartInLevel();
        var game = host.Game;
        // The second pass is the real check: a control left dead by the first closing would still
        // pass a single clear.
        for (int clear = 1; clear <= 2; clear++)
        {
            // Progress goes back to level 2 on each pass, so clearing level 3 counts as a first
            // clear both times.
            game.level = 3;
            host.Prefs.SetInt(Keys.CLEAR_LEVEL, 2);
            game.rewardCoin = rewardCoin;
            game.inGame = true;
            game.clear = false;
            game.LevelClear();
            Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.clear, 6), $"clear {clear}: no clear window");

            Assert.True(host.Click("ClearCloseButton"));
            if (rewardCoin > 0)
            {
                Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.reward, 2), $"clear {clear}: no reward window");
                Assert.True(host.Click("RewardCollectButton"));
            }
            Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 3), $"clear {clear}: still in \"{host.Ui.currentWindow}\"");
            Assert.False(game.hud.clearWindow.activeSelf);
            Assert.False(game.hud.rewardWindow.activeSelf);
        }
    }

    [Fact]
    public void ASecondTapOnAClosingWindowDoesNothing()
    {
        using var host = InGameFixture.StartInLevel();
        host.Ui.OpenPlusBubbleOffer();
        host.RunSeconds(0.7);
        int before = host.Attribution().Count;
        // No frame runs between the two calls, so the second meets a window that is already
        // closing. Just one new attribution entry shows it was ignored.
        host.Ui.ClosePlusBubbleOffer();
        host.Ui.ClosePlusBubbleOffer();
        Assert.Equal(before + 1, host.Attribution().Count);
        host.RunSeconds(0.7);
        Assert.Equal(WindowNames.in_game, host.Ui.currentWindow);
        Assert.False(host.Game.hud.plusBubbleGaui.activeSelf);
    }
}
