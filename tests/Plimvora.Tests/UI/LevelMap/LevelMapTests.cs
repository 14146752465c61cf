/*
 * Drives the level map of a headless game: button colours, locks and gifts, scrolling by finger,
 * wheel and keys, the corner panels, and the map's state after a level is won. MapHost.Start opens
 * the main screen with a given number of cleared levels, and MapHost.ButtonOf scrolls the map to
 * bring a level's button into view. The scroll position falls by 100 per level, so higher levels
 * have lower positions, and a start with n cleared levels rests at 1,600,600 - 100 * n. Buttons
 * live in a pool whose size does not grow with the level count, so a test reads a button before
 * scrolling far away from it.
 */
using Plimvora.Level;
using Plimvora.Platform.Input;
using Plimvora.Platform.Ports;
using Plimvora.Save;
using Plimvora.UI;
using Plimvora.UI.LevelMap;

namespace Plimvora.Tests.UI.LevelMap;

public class LevelMapTests
{
    /// <summary>
    /// The cases fit a cycle of six colours with index (level - 1) / 10 modulo 6. Level 10 gives 0
    /// and is red, level 60 gives 5 and is pink, level 61 gives 6 and wraps to red, and level 135
    /// gives 13, which wraps to 1 and is yellow.
    /// </summary>
    [Theory]
    [InlineData(1, "UI_Level_Button_red")]
    [InlineData(10, "UI_Level_Button_red")]
    [InlineData(11, "UI_Level_Button_yellow")]
    [InlineData(35, "UI_Level_Button_sky")]
    [InlineData(60, "UI_Level_Button_pink")]
    [InlineData(61, "UI_Level_Button_red")]
    [InlineData(135, "UI_Level_Button_yellow")]
    public void EveryTenLevelsTakeTheNextColourAndLevel61IsRedAgain(int level, string sprite)
    {
        using var host = MapHost.Start(clearLevel: 200, levelCount: 300);
        Assert.Equal(sprite, MapHost.SpriteOf(MapHost.ButtonOf(host, level)));
    }

    [Fact]
    public void WithNothingClearedOnlyLevel1IsColouredAndHighlightedAndLevel2Refuses()
    {
        using var host = MapHost.Start(clearLevel: 0);
        var one = MapHost.ButtonOf(host, 1);
        // Taken from the pool directly, because ButtonOf would scroll the map again after the
        // button of level 1 was fetched.
        var two = host.Game.levelButtonPool.Single(b => b.level == 2);
        Assert.Equal("UI_Level_Button_red", MapHost.SpriteOf(one));
        Assert.Equal(GlobalDefine.atlasUI_LevelButtonGray, MapHost.SpriteOf(two));
        Assert.True(one.currentLevelEffect.activeSelf);
        Assert.False(two.currentLevelEffect.activeSelf);
        Assert.Same(one, host.Ui.currentLevelButton);
        Assert.True(host.Ui.currentLevelPoint!.activeSelf);
        Assert.Equal("Lv.1", host.Ui.m_oShortcutBtnText!.text);

        int played = host.AudioPlayed.Count;
        Assert.True(host.Click("LevelButton_2"));
        Assert.Equal(AudioClips.ErrorSound, host.AudioPlayed.Skip(played).Last());
        Assert.Equal(HapticPulse.Light, host.Haptics.Last());
        // An accepted click opens the mission window within a second, as the last lines show, so
        // time has to pass before its absence means a refusal.
        host.RunSeconds(0.7);
        Assert.Equal(WindowNames.main, host.Ui.currentWindow);
        Assert.False(host.Ui.missionWindowGaui!.activeSelf);

        Assert.True(host.Click("LevelButton_1"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.mission, 1));
        Assert.Equal("Level 1", host.Ui.missionWindowTitleLabel!.text);
    }

    [Fact]
    public void WithEveryLevelClearedTheHighlightAndTheShortcutPointAtTheLastLevel()
    {
        int count = MapHost.ShippedLevelCount;
        using var host = MapHost.Start(clearLevel: count);
        Assert.Equal(count, host.Game.levelCount);
        // The shortcut normally names the level after the last cleared one; here that would be
        // count + 1, so it is held at count.
        Assert.Equal("Lv." + count, host.Ui.m_oShortcutBtnText!.text);
        var last = MapHost.ButtonOf(host, count);
        Assert.True(last.currentLevelEffect.activeSelf);
        Assert.Same(last, host.Ui.currentLevelButton);
        // The map still has a button for the level after the last one, but it is grey.
        Assert.Equal(GlobalDefine.atlasUI_LevelButtonGray, MapHost.SpriteOf(host.Game.levelButtonPool.Single(b => b.level == count + 1)));

        Assert.True(host.Click("ShortcutButton"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.mission, 1));
        Assert.Equal(count, host.Game.level);
    }

    [Theory]
    [InlineData(4, 5, true)]     // level 5 pays 10 coins on its first clear
    [InlineData(5, 5, false)]    // cleared already: no gift
    [InlineData(9, 10, true)]    // level 10 pays a bomb
    [InlineData(12, 10, false)]
    [InlineData(0, 10, true)]    // a locked level shows what it will pay
    public void TheGiftMarkShowsOnlyWhileTheRewardIsStillToBeWon(int clearLevel, int rewardLevel, bool giftOnRewardLevel)
    {
        using var host = MapHost.Start(clearLevel);
        var button = MapHost.ButtonOf(host, rewardLevel);
        Assert.Equal(giftOnRewardLevel, button.gift.activeSelf);
        // Level 6 pays nothing and must show no gift in any of the cases. It is fetched after the
        // first check because ButtonOf scrolls the map.
        Assert.False(MapHost.ButtonOf(host, 6).gift.activeSelf);
    }

    [Fact]
    public void ALevelWithoutASummaryShowsNeitherRingNorGift()
    {
        int count = MapHost.ShippedLevelCount;
        // MapHost reuses the shipped summary under the new level count, so the ten extra levels
        // have no row in it.
        using var host = MapHost.Start(clearLevel: 0, levelCount: count + 10);
        // Level 10 has a summary and shows its ring, which proves that rings appear at all on this
        // map.
        var hard = MapHost.ButtonOf(host, 10);
        Assert.True(hard.levelOutlineImage.activeSelf);
        var unsummarised = MapHost.ButtonOf(host, count + 5);
        Assert.False(unsummarised.levelOutlineImage.activeSelf);
        Assert.False(unsummarised.gift.activeSelf);
        Assert.Equal(0, unsummarised.difficulty);
    }

    [Fact]
    public void AFlingPastTheLastLevelStopsAtTheScrollLimit()
    {
        int count = MapHost.ShippedLevelCount;
        using var host = MapHost.Start(clearLevel: count - 5);
        // With count - 5 levels cleared the map starts at 1,600,600 - 100 * (count - 5), which is
        // this same limit. The fling therefore pushes against the end from its first move.
        Assert.Equal(1_601_100 - 100 * count, host.Game.scrollLimit);
        // The finger pulls the map down fast: the higher levels come into view and the map coasts on.
        host.PointerDown(540, 500);
        for (int y = 700; y <= 1500; y += 200) host.PointerMove(540, y);
        host.PointerUp(540, 1500);
        Assert.True(host.RunUntil(() => host.Ui.scrollVelocity == 0, 5));
        Assert.Equal(host.Game.scrollLimit, host.Ui.scrollContentsPosition, 3);
        // Checked again a second later, so that a late bounce or drift away from the limit would
        // be noticed.
        host.RunSeconds(1);
        Assert.Equal(host.Game.scrollLimit, host.Ui.scrollContentsPosition, 3);
    }

    [Fact]
    public void TheCornerPanelsHideWhileTheMapMovesFastAndComeBackBelow400()
    {
        // The many levels leave room to coast, so the map slows down by itself instead of being
        // stopped by the scroll limit.
        using var host = MapHost.Start(clearLevel: 0, levelCount: 6000);
        Assert.True(host.Ui.mainGauiIn);
        host.Ui.scrollVelocity = -3000;
        host.RunFrames(2);
        Assert.True(host.Ui.mainGauiWorking);
        Assert.True(host.RunUntil(() => !host.Ui.mainGauiIn && !host.Ui.mainGauiWorking, 1));
        // Zero means not recorded yet. The wait above ended with the panels out and at rest, so
        // the first frame in which they work again is the start of their return, and the speed of
        // that frame is kept.
        float speedWhenBack = 0;
        Assert.True(host.RunUntil(() =>
        {
            if (host.Ui.mainGauiWorking && speedWhenBack == 0) speedWhenBack = MathF.Abs(host.Ui.scrollVelocity);
            return host.Ui.mainGauiIn;
        }, 5));
        // The lower bound of 1 also rejects the initial 0, which would mean that no return was
        // seen.
        Assert.InRange(speedWhenBack, 1, UIManager.CornerPanelsShowSpeed);
        Assert.Equal(host.Ui.mainGaui[0].rest, host.Ui.mainGaui[0].node.Rect!.anchoredPosition);
    }

    [Fact]
    public void AfterAFlingThePanelsGoOnceAndComeBackOnceWithoutFlickering()
    {
        using var host = MapHost.Start(clearLevel: 0, levelCount: 6000);
        host.PointerDown(540, 300);
        for (int y = 500; y <= 1700; y += 200) host.PointerMove(540, y);
        host.PointerUp(540, 1700);
        var seen = new List<bool>();
        bool last = host.Ui.mainGauiIn;
        for (int frame = 0; frame < 600; frame++)
        {
            host.RunFrames(1);
            // The assignment inside Add updates last as it records the change, so the list holds
            // one entry per switch and a flicker would add further entries.
            if (host.Ui.mainGauiIn != last) seen.Add(last = host.Ui.mainGauiIn);
        }
        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void TheMapMakesAsManyButtonsForSixThousandLevelsAsForSixty()
    {
        // Counts the pool after a walk over the whole map. Steps of 8 levels move it by 800 units,
        // which takes 8 stops for 60 levels and 750 for 6000; the frame run at each stop lets the
        // map set up its buttons there.
        int Buttons(int levels)
        {
            using var host = MapHost.Start(clearLevel: 0, levelCount: levels);
            // Scroll from the first level to the last in screen-sized steps, as a player would.
            for (int level = 1; level <= levels; level += 8)
            {
                host.Ui.scrollContentsPosition = 1_600_600 - 100.0 * level;
                host.RunFrames(1);
            }
            return host.Game.levelButtonPool.Count;
        }
        int few = Buttons(60), many = Buttons(6000);
        Assert.Equal(few, many);
        Assert.InRange(many, 16, 64);
    }

    [Fact]
    public void TheKeyboardStepsTheMapAndEnterOpensTheNextLevel()
    {
        using var host = MapHost.Start(clearLevel: 7);
        double start = host.Ui.scrollContentsPosition;
        host.PressKey(Key.Up);
        Assert.Equal(start - 100, host.Ui.scrollContentsPosition, 3);
        host.PressKey(Key.PageUp);
        Assert.True(host.Ui.scrollContentsPosition < start - 500);
        host.PressKey(Key.Home);
        // Home goes back to the next level to play, where the map started, and not to level 1.
        Assert.Equal(start, host.Ui.scrollContentsPosition, 3);
        host.PressKey(Key.Enter);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.mission, 1));
        Assert.Equal(8, host.Game.level);
    }

    [Fact]
    public void TheWheelStepsTheMapALevelANotchAndNotThroughAnOpenWindow()
    {
        using var host = MapHost.Start(clearLevel: 7);
        double start = host.Ui.scrollContentsPosition;
        // Places the pointer over the map before the wheel is turned.
        host.Scene.input.QueuePointerMove(new System.Numerics.Vector2(540, 900));
        host.Scene.input.QueueWheel(2);
        host.RunFrames(1);
        Assert.Equal(start - 200, host.Ui.scrollContentsPosition, 3);
        host.Click("SettingsButton");
        host.RunSeconds(0.7);
        // Three notches would move the map by 300 if the open settings window let them through.
        host.Scene.input.QueueWheel(-3);
        host.RunFrames(1);
        Assert.Equal(start - 200, host.Ui.scrollContentsPosition, 3);
    }

    [Fact]
    public void DraggingFromAButtonScrollsTheMapWithoutOpeningTheLevel()
    {
        using var host = MapHost.Start(clearLevel: 3);
        var button = MapHost.ButtonOf(host, 4);
        var centre = host.Scene.canvas.BoundsOf(button.button.node)!.Value.center;
        // Bounds are in canvas units while the pointer calls take screen coordinates, so the
        // centre has to be converted. Level 4 is unlocked here, so a press taken as a click would
        // open it.
        var screen = host.Scene.canvas.CanvasToScreen(centre);
        double before = host.Ui.scrollContentsPosition;
        host.PointerDown(screen.X, screen.Y);
        host.PointerMove(screen.X, screen.Y + 100);
        host.PointerMove(screen.X, screen.Y + 200);
        host.PointerUp(screen.X, screen.Y + 200);
        host.RunSeconds(0.8);
        Assert.NotEqual(before, host.Ui.scrollContentsPosition);
        Assert.Equal(WindowNames.main, host.Ui.currentWindow);
    }

    [Fact]
    public void StartUpScrollsTheMapToTheNextLevel()
    {
        using var host = MapHost.Start(clearLevel: 23);
        Assert.Equal(1_600_600 - 100 * 23, host.Ui.scrollContentsPosition, 3);
        Assert.Equal(24, host.Ui.currentLevelButton!.level);
    }
}

public class LevelMapAfterAClearTests
{
    /// <summary>
    /// Plays one level to its end: opens it, waits for play, clears it, then leaves the clear
    /// window by the next or the close route. The host is returned running, and the caller must
    /// dispose it.
    /// </summary>
    private static Plimvora.Hosting.GameHost ClearLevel(int level, int clearedBefore, bool next)
    {
        var host = MapHost.Start(clearedBefore, beforeStart: h =>
        {
            TutorialMarks.MarkAllSeen(h.Prefs);
        });
        host.Game.OpenLevelStartWindow(level, rateRequest: false);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 5));
        host.Game.LevelClear();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.clear, 10));
        if (next) host.Game.NextLevel();
        else host.Game.CloseClearWindow();
        // The reward window may be open already, may follow within 0.7 seconds or may not come at
        // all. A timeout is therefore accepted here, unlike in the waits above.
        if (host.Ui.currentWindow == WindowNames.reward || host.RunUntil(() => host.Ui.currentWindow == WindowNames.reward, 0.7))
            host.Game.CloseRewardWindow();
        return host;
    }

    [Fact]
    public void AfterAClearTheMapIsScrolledToTheNextLevel()
    {
        using var host = ClearLevel(3, clearedBefore: 2, next: false);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 3));
        Assert.Equal(1_600_600 - 100 * 3, host.Ui.scrollContentsPosition, 3);
        Assert.Equal("Lv.4", host.Ui.m_oShortcutBtnText!.text);
        Assert.Equal(4, host.Ui.currentLevelButton!.level);
    }

    [Fact]
    public void WinningTheLastLevelEndsAtTheCloudWithWordThatMoreLevelsAreComing()
    {
        int count = MapHost.ShippedLevelCount;
        using var host = ClearLevel(count, clearedBefore: count - 1, next: true);
        Assert.True(host.RunUntil(() => host.Ui.comingSoonNotice!.activeSelf, 3));
        Assert.Equal(AudioClips.ErrorSound, host.AudioPlayed.Last());
        Assert.Equal(WindowNames.main, host.Ui.currentWindow);
        // The last level's own position would be 1,600,600 - 100 * count, which is 500 past the
        // limit, so the map stops at the limit instead.
        Assert.Equal(host.Game.scrollLimit, host.Ui.scrollContentsPosition, 3);
        Assert.True(host.Ui.comingSoonCloud!.activeInHierarchy);
        Assert.Equal("Lv." + count, host.Ui.m_oShortcutBtnText!.text);
        host.RunSeconds(3.5);
        Assert.False(host.Ui.comingSoonNotice!.activeSelf);
    }
}
