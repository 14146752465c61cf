/*
 * Plays one or two fixture levels and checks when the tutorials for boosters and special bubbles
 * open, how they close and which saved flags they leave. Entering a level with something
 * unexplained opens a window and holds shootAble at false; a click or Escape leads back to
 * in_game, with a hint popup in between for the boosters closed here. Saved values live as long as
 * the host, so a second Play in a test sees what the first one marked as seen. The tests of the
 * pointing hand call the shot counting methods directly instead of firing.
 */
using Plimvora.Platform.Input;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.Game;

public class TutorialTests
{
    private const string Plain = "O-1-10x";

    [Theory]
    [InlineData("OXXOX", WindowNames.tutorial_bomb, 0)]
    [InlineData("XOXXX", WindowNames.tutorial_rainbow, 1)]
    [InlineData("XXOXX", WindowNames.tutorial_lightning, 2)]
    [InlineData("XXXOX", WindowNames.tutorial_laser, 3)]
    public void TheFirstUnseenBoosterOfTheLevelOpensItsTutorialAndKeepsTheLauncherWaiting(string item, string window, int kind)
    {
        // An O at index 0 to 3 of the item string allows the booster of that kind. "OXXOX" allows
        // kinds 0 and 3, and the lower one, the bomb, is expected.
        using var host = TutorialFixture.Start(TutorialFixture.Level([Plain], item));
        TutorialFixture.Play(host, 1);

        var game = host.Game;
        Assert.Equal(window, host.Ui.currentWindow);
        Assert.Equal(kind, game.itemTutorialNum);
        Assert.False(host.Shooter.shootAble);
        for (int k = 0; k < 4; k++)
        {
            Assert.Equal(k == kind, game.ItemTutorialWindow(k)!.activeSelf);
            Assert.Equal(k == kind, game.tutorialHand[k]!.activeSelf);
            Assert.Equal(k == kind, game.itemTutorialCounter[k]!.activeSelf);
        }
        // Waiting changes nothing: the launcher is held until the player closes the window, not
        // for a set time.
        host.RunSeconds(2);
        Assert.False(host.Shooter.shootAble);
        // The order must match the booster kinds, since k indexes both. Nothing has been clicked
        // yet, so the flag is saved when the window opens, not when it closes.
        string[] keys = [Keys.TUTORIAL_BOMB, Keys.TUTORIAL_RAINBOW, Keys.TUTORIAL_LIGHTNING, Keys.TUTORIAL_LASER];
        for (int k = 0; k < 4; k++) Assert.Equal(k == kind, host.Prefs.GetBool(keys[k], false));
        // The bomb and the laser of their tutorials come from a full gauge.
        Assert.Equal(kind == 0 ? 1f : 0f, game.itemGaugeValue[0]);
        // The gauge index is not the kind: the laser is kind 3 but fills gauge 1, and for kinds 1
        // and 2 both gauges stay at 0.
        Assert.Equal(kind == 3 ? 1f : 0f, game.itemGaugeValue[1]);
    }

    [Fact]
    public void BombAndLaserAllowedOpenTheBombFirstAndTheLaserAtTheNextStart()
    {
        // Both levels are the same, so a different tutorial at the second start can come only from
        // what the first start saved.
        string level = TutorialFixture.Level([Plain], "OXXOX");
        using var host = TutorialFixture.Start(level, level);
        var game = host.Game;
        TutorialFixture.Play(host, 1);
        Assert.Equal(WindowNames.tutorial_bomb, host.Ui.currentWindow);
        Assert.False(game.laserTutorial!.activeSelf);

        // Its button leads to the hint of how to fire it; a tap on the hint lets the level begin.
        Assert.True(host.Click("bombTutorialWindowBackButton"));
        // The hint popup needs a moment to come up after the window is closed, so the state is
        // read after 0.4 seconds.
        host.RunSeconds(0.4);
        Assert.True(game.isShowItemTutorialPopup);
        Assert.True(game.tutorialHand[0]!.activeSelf);
        Assert.False(host.Shooter.shootAble);
        Assert.True(host.Click("ItemTutorialPopupBackdrop"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 2));
        Assert.True(host.Shooter.shootAble);
        Assert.False(game.bombTutorial!.activeSelf);

        // The bomb is now marked as seen, so the check passes over it and reaches the laser, which
        // level 1 left unseen.
        TutorialFixture.Play(host, 2);
        host.RunSeconds(2);
        Assert.Equal(WindowNames.tutorial_laser, host.Ui.currentWindow);
        Assert.Equal(3, game.itemTutorialNum);
        Assert.Equal(1f, game.itemGaugeValue[1]);
        Assert.False(game.tutorialHand[0]!.activeSelf);
    }

    /// <summary>
    /// The two digits after "O-1" are the over code: 25 opens page 25, while 07 and 09 share page
    /// 5. The last row has an under code, 02, beside over code 0, and the page of the under layer
    /// is the one that opens.
    /// </summary>
    public static TheoryData<string[], int, int, int[]> SpecialLevels => new()
    {
        // top-row codes, layer, page, over codes that count as seen once the page is closed
        { ["O-1070x", "O-1090x"], 1, 5, [5, 6, 7, 8, 9, 10, 11, 12, 13] },
        { ["O-1000x"], 1, 0, [0, 1] },
        { ["O-1250x"], 1, 25, [25] },
        { ["O-1290x"], 1, 29, [29] },
        { ["O02-101", "O-1000x"], 0, 2, [] },
    };

    [Theory]
    [MemberData(nameof(SpecialLevels))]
    public void ASpecialBubbleShowsItsPageOnceAndItsFamilyCountsAsSeen(string[] top, int layer, int page, int[] seenOver)
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level(top));
        var game = host.Game;
        TutorialFixture.Play(host, 1);
        Assert.Equal(WindowNames.tutorial, host.Ui.currentWindow);
        Assert.Equal((layer, page), (game.specialNum, game.tutorialNum));
        var pages = layer == 0 ? game.tutorialBox_0 : game.tutorialBox_1;
        Assert.True(pages[page]!.activeSelf);
        // Both layers are searched together, so a page left open in the other layer would fail
        // too. Null slots do not match the pattern and are skipped.
        Assert.Single(game.tutorialBox_0.Concat(game.tutorialBox_1), p => p is { activeSelf: true });
        Assert.False(host.Shooter.shootAble);

        Assert.True(host.Click("tutorialWindowBackButton"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 2));
        Assert.True(host.Shooter.shootAble);
        // Page numbers repeat between the layers, so the layer decides which family of keys holds
        // the flag: page 2 of layer 0 is UnderTutorial(2).
        Assert.True(host.Prefs.GetBool(layer == 0 ? Keys.UnderTutorial(page) : Keys.OverTutorial(page), false));
        foreach (int code in seenOver) Assert.True(host.Prefs.GetBool(Keys.OverTutorial(code), false), $"over code {code}");
    }

    [Fact]
    public void ACounterLevelShowsOneCounterTutorialAndNoneTheNextTime()
    {
        // Codes 07 and 09 belong to the family 5 to 13. Closing the page in level 1 marks the
        // whole family, so the same bubbles in level 2 open nothing.
        string level = TutorialFixture.Level(["O-1070x", "O-1090x"]);
        using var host = TutorialFixture.Start(level, level);
        TutorialFixture.Play(host, 1);
        // Escape closes the page just as its button does.
        host.PressKey(Key.Escape);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 2));

        TutorialFixture.Play(host, 2);
        Assert.Equal(WindowNames.in_game, host.Ui.currentWindow);
        Assert.True(host.Shooter.shootAble);
        Assert.False(host.Game.tutorialWindowGaui!.activeSelf);
    }

    [Fact]
    public void EveryCodeALevelCanHoldHasAPageThatNamesIt()
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level([Plain]));
        var game = host.Game;
        for (int code = 0; code <= 4; code++) Assert.True(game.tutorialBox_0[code] is not null, $"under code {code}");
        for (int code = 0; code <= 29; code++)
        {
            // Codes 5 to 13 have one page between them, so code 9 is looked up at index 5 and code
            // 14 at index 14.
            int page = code is >= 5 and <= 13 ? 5 : code;
            var node = game.tutorialBox_1[page];
            Assert.True(node is not null, $"over code {code}");
            // The text may sit at any depth below the page node, so the whole subtree is searched
            // for a label that is not empty.
            Assert.Contains(node!.DepthFirst(), n => n.Text is { text.Length: > 0 });
        }
    }

    [Fact]
    public void CombinedCoatsNeverShowATutorial()
    {
        // These are over codes 15 to 22. They do have pages, as the test above checks, so the
        // silence here comes from the choice of tutorial and not from an empty slot.
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1150x", "O-1160x", "O-1170x", "O-1180x", "O-1190x", "O-1200x", "O-1210x", "O-1220x"]));
        TutorialFixture.Play(host, 1);
        Assert.Equal(WindowNames.in_game, host.Ui.currentWindow);
        Assert.True(host.Shooter.shootAble);
        // -1 means that no layer was chosen for a tutorial.
        Assert.Equal(-1, host.Game.specialNum);
    }

    [Fact]
    public void ABubbleWithoutAPageCountsAsExplainedAndTheLauncherIsReady()
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1250x"]));
        // The page has to be taken away before Play, because the check runs as the level starts.
        host.Game.tutorialBox_1[25] = null;
        TutorialFixture.Play(host, 1);
        Assert.Equal(WindowNames.in_game, host.Ui.currentWindow);
        Assert.True(host.Shooter.shootAble);
        // The code is marked as seen although nothing was shown, and the launcher is not left
        // waiting for a window that cannot be closed.
        Assert.True(host.Prefs.GetBool(Keys.OverTutorial(25), false));
        Assert.Contains(host.LogLines, l => l.Text.StartsWith("[GameManager.BubbleTutorialCheck] no tutorial page", StringComparison.Ordinal));
    }

    [Fact]
    public void ADailyMissionOpensNoTutorial()
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level([Plain]));
        var game = host.Game;
        host.Ui.isPlayingDailyMission = true;
        // Allowed boosters and a recorded special code give both checks something to explain, so
        // their false results show the effect of the daily mission flag.
        Array.Fill(game.itemUseAble, true);
        game.usedSpecialNum_1.Add(2);

        Assert.False(game.ItemTutorialCheck());
        Assert.False(game.BubbleTutorialCheck());
        // The bomb is not marked as seen, so its tutorial is still to come in normal play.
        Assert.False(host.Prefs.GetBool(Keys.TUTORIAL_BOMB, false));
        Assert.False(game.tutorialWindowGaui!.activeSelf);
    }

    [Fact]
    public void AfterThreeNormalShotsTheHandStaysAwayAndAtTheFourthItPointsAgain()
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level([Plain]));
        var game = host.Game;
        var hand = game.tutorialHand[0]!;
        // The booster kind is set by hand because this level opens no tutorial. It has to match
        // the index of the hand read above.
        game.itemTutorialNum = 0;
        game.TutorialBoosterFired();
        for (int shot = 1; shot <= 3; shot++)
        {
            game.TutorialShootCountUp();
            Assert.False(hand.activeSelf);
        }
        // This is the fourth count since the booster was fired. Firing again sets the count back
        // to 0 and hides the hand.
        game.TutorialShootCountUp();
        Assert.True(hand.activeSelf);
        game.TutorialBoosterFired();
        Assert.Equal(0, game.tutorialShootCount);
        Assert.False(hand.activeSelf);
    }

    [Fact]
    public void TheBombHandGoesAtTheFirstNormalShotAndIsNotLeftOverTheClearWindow()
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level([Plain], "OXXXX"));
        TutorialFixture.Play(host, 1);
        var game = host.Game;
        var hand = game.tutorialHand[0]!;
        Assert.True(host.Click("bombTutorialWindowBackButton"));
        host.RunSeconds(0.4);
        Assert.True(host.Click("ItemTutorialPopupBackdrop"));
        Assert.True(hand.activeSelf);

        // No booster has been fired yet, and the hand left showing by the hint goes at the first
        // counted shot.
        game.TutorialShootCountUp();
        Assert.False(hand.activeSelf);

        // Three more shots make four in all, which brings the hand back. It must be showing here,
        // or the check after LevelClear would prove nothing.
        for (int shot = 0; shot < 3; shot++) game.TutorialShootCountUp();
        Assert.True(hand.activeSelf);
        host.Shooter.leftBubbleCount = 0;
        game.LevelClear();
        Assert.False(hand.activeSelf);
    }

    [Fact]
    public void TheBackKeyClosesTheRainbowHint()
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level([Plain], "XOXXX"));
        TutorialFixture.Play(host, 1);
        host.PressKey(Key.Escape);
        // The first Escape only moves on from the rainbow window to its hint; a second one is
        // needed to reach the level.
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.tutorialSplash, 2));
        Assert.True(host.Game.itemTutorialPopup!.activeSelf);

        host.PressKey(Key.Escape);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 2));
        Assert.False(host.Game.isShowItemTutorialPopup);
        Assert.True(host.Shooter.shootAble);
    }
}
