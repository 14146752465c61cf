/*
 * Loads small generated levels and checks what LevelSet and Reset write into the board, the
 * shooter, the HUD and the game's lists. The tests first put recognisable old values into those
 * places, so that afterwards each one shows whether it was overwritten, cleared or left alone.
 * LevelSet is called directly when only the loaded data matters; Reset, which loads the level held
 * in game.level, is used when the HUD and play counts matter too. For daily missions the mission
 * type overrides rewards and difficulty, but the board still comes from the file.
 */
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Save;
using Plimvora.Tests.Level;

namespace Plimvora.Tests.Game;

public class LevelLoadingTests
{
    [Theory]
    [InlineData(3, 3)]
    [InlineData(704, 704)]
    [InlineData(710, 710)]
    public void CellsPastTheLastCodeAreEmptiedAndCodesPastTheBoardIgnored(int codes, int firstEmptied)
    {
        using var host = LevelFiles.StartWithLevel(LevelFiles.Level(LevelFiles.Plain(codes, color: 3)));
        var cells = host.Cells.cellControlPool;
        // Every cell starts switched on with colour 5. With 3 codes, cells 0 to 2 turn to colour
        // 3, and the rest are switched off but keep colour 5, so emptying a cell does not wipe its
        // colour.
        foreach (var cell in cells)
        {
            cell.BubbleOn = true;
            cell.colorNumber[0] = 5;
        }

        Assert.True(host.Game.LevelSet(1));

        for (int i = 0; i < cells.Count; i++)
        {
            Assert.Equal(i < firstEmptied, cells[i].BubbleOn);
            // Codes beyond the board's 704 cells are not read: those cells keep what they held.
            Assert.Equal(i < Math.Min(codes, 704) ? 3 : 5, cells[i].colorNumber[0]);
        }
        // The parsed list keeps every code in the file, even those past the board: 710 codes give
        // 710 entries.
        Assert.Equal(codes, host.Game.cellData.Count);
    }

    /// <summary>
    /// The leading x is not a colour. With x3 the first slot becomes 3 and the second keeps its old
    /// value; with x452 the slots take 4 and 5, while the 2 stays only in the sequence.
    /// </summary>
    [Theory]
    [InlineData("x", new int[0], 9, 9)]
    [InlineData("x3", new[] { 3 }, 3, 9)]
    [InlineData("x452", new[] { 4, 5, 2 }, 4, 5)]
    public void TheOpeningSequenceFillsTheHandSlotsItHasColoursFor(string opening, int[] sequence, int slot0, int slot1)
    {
        using var host = LevelFiles.StartWithLevel(LevelFiles.Level(LevelFiles.Plain(6), opening: opening, shots: 17));
        // 9 is outside the colours used here, so a slot still holding it was not written.
        host.Shooter.bubbleColorNum[0] = 9;
        host.Shooter.bubbleColorNum[1] = 9;

        Assert.True(host.Game.LevelSet(1));

        Assert.Equal(sequence, host.Shooter.levelBubbleColorNum);
        Assert.Equal([slot0, slot1], host.Shooter.bubbleColorNum);
        Assert.Equal(17, host.Shooter.leftBubbleCount);
        Assert.Equal(17, host.Shooter.maxBubbleCount);
    }

    [Fact]
    public void SpecialCodesAreRecordedOnceAndEachCellJoinsAtMostOnePool()
    {
        // After the O or X come two characters for the under code, two for the over code and one
        // for each colour. O04092x has under 4, over 9 and colour 2, with x for no second colour.
        string[] cells =
        [
            "O-1071x", // counter 3
            "O00-10x", // stone
            "O-1122x", // counter 8
            "O04092x", // counter 5 on a cloud
            "O04-11x", // cloud
            "O-1233x", // curtain
            "O-1244x", // mask
            "O-1255x", // morph
            "O02-104", // two-colour, red and blue
            "X-1-10x", // empty
        ];
        using var host = LevelFiles.StartWithLevel(LevelFiles.Level(cells));
        Assert.True(host.Game.LevelSet(1));
        var game = host.Game;
        var pool = host.Cells.cellControlPool;

        // Numbers are listed in the order first met and without repeats: the second cloud adds no
        // further 4. The over codes 7, 12 and 9 are all counters and share the single entry 5.
        Assert.Equal([0, 4, 2], game.usedSpecialNum_0);
        Assert.Equal([5, 23, 24, 25], game.usedSpecialNum_1);
        // Cell 3 is a counter on a cloud and joins only the counter pool, which is why the cloud
        // pool holds cell 4 alone.
        Assert.Equal([pool[0], pool[2], pool[3]], game.counterCellControlPool);
        Assert.Equal([pool[4]], game.cloudCellControlPool);
        Assert.Equal([pool[5]], game.curtainCellControlPool);
        Assert.Equal([pool[6]], game.maskCellControlPool);
        Assert.Equal([pool[7]], game.morphCellControlPool);
        // Only the curtain and the mask start with a special count of 0; the counters, the morph
        // and the others hold -1.
        Assert.Equal([-1, -1, -1, -1, -1, 0, 0, -1, -1, -1], pool.Take(10).Select(c => c.specialCount));
        Assert.Equal([2, -1], new[] { pool[8].specialBubbleNumber[0], pool[8].specialBubbleNumber[1] });
        Assert.Equal([0, 4], pool[8].colorNumber);
        Assert.False(pool[9].BubbleOn);
    }

    [Fact]
    public void ResetShowsTheNewLevelsScoreStarsAndBoosters()
    {
        using var host = LevelFiles.StartWithLevel(LevelFiles.Level(LevelFiles.Plain(5),
            star0: 500, star1: 5000, star2: 9500, starMax: 10000, item: "OXOXO", rewardItem: "x0101"));
        var hud = host.Game.hud;
        // The label, the gauge, the score and a star flag get leftovers from an earlier level, so
        // that the reset can be seen to clear them.
        hud.scoreLabel = new Label(new Node("Score") { Text = new TextData { text = "1234" } });
        hud.scoreGauge = new UiImage { fillAmount = 0.7f };
        for (int i = 0; i < 3; i++)
        {
            hud.topStars[i] = new UiImage();
            hud.starMarkers[i] = new Node("StarMarker_" + i) { Rect = new RectTransform() };
        }
        for (int k = 0; k < 4; k++)
        {
            hud.itemButtons[k] = new Button(new Node("Item_" + k));
            hud.itemLocks[k] = new Node("ItemLock_" + k);
        }
        host.Game.score = 800;
        host.Game.starGet[2] = true;

        // The level number must be set first, because Reset loads the file for it.
        host.Game.level = 1;
        host.Game.Reset();

        Assert.Equal("0", hud.scoreLabel.text);
        Assert.Equal(0, hud.scoreGauge.fillAmount);
        Assert.Equal(0, host.Game.score);
        // A first star at 5 % of the gauge is drawn at 10 %, a third at 95 % at 90 %.
        Assert.Equal([0.1f, 0.5f, 0.9f], hud.starMarkers.Select(m => m.Rect!.anchorMin.X));
        Assert.Equal([0.1f, 0.5f, 0.9f], hud.starMarkers.Select(m => m.Rect!.anchorMax.X));
        Assert.All(hud.topStars, s => Assert.Equal("UI_Star_Small_Off", s.sprite?.name));
        Assert.Equal([false, false, false], host.Game.starGet);
        // O allows a booster and X locks it. There are five flags but only four buttons, so the
        // fifth shows in itemUseAble alone, and each lock is shown exactly where its button is
        // hidden.
        Assert.Equal([true, false, true, false, true], host.Game.itemUseAble);
        Assert.Equal([true, false, true, false], hud.itemButtons.Select(b => b.node.activeSelf));
        Assert.Equal([false, true, false, true], hud.itemLocks.Select(l => l.activeSelf));
        Assert.Equal([0, 1, 0, 1], host.Game.rewardItem);
        Assert.True(host.Game.inGame);
    }

    /// <summary>
    /// The stored count is raised first and then compared: 199 becomes 200 and turns the flag off,
    /// while 200 becomes 201 and leaves it on. It is one exact count, not a lower limit.
    /// </summary>
    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    public void TheTwoHundredthLevelPlayedBringsBackTheRatingRequestOnce(int playedBefore, bool rateUsAfter)
    {
        using var host = LevelFiles.StartWithLevel(LevelFiles.Level(LevelFiles.Plain(5)));
        host.Prefs.SetInt(Keys.PLAY_COUNT, playedBefore);
        host.Prefs.SetBool(Keys.RATE_US, true);

        host.Game.level = 1;
        host.Game.Reset();

        Assert.Equal(playedBefore + 1, host.Prefs.GetInt(Keys.PLAY_COUNT, 0));
        Assert.Equal(rateUsAfter, host.Prefs.GetBool(Keys.RATE_US, true));
        // This counter is separate from the stored one: it is 1 after a single Reset, whatever the
        // preferences held.
        Assert.Equal(1, host.Game.playCount);
    }

    /// <summary>
    /// Types 1 and 2 pay one booster, in slot 0 and slot 3; types 3 and 4 pay 5 and 7 coins. The
    /// difficulty is the type less one.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 0, 0, 0 }, 0, 0)]
    [InlineData(2, new[] { 0, 0, 0, 1 }, 0, 1)]
    [InlineData(3, new[] { 0, 0, 0, 0 }, 5, 2)]
    [InlineData(4, new[] { 0, 0, 0, 0 }, 7, 3)]
    public void ADailyMissionPaysByItsTypeAndAllowsEveryBooster(int type, int[] items, int coins, int difficulty)
    {
        // Indexed by mission type. Types start at 1, so the first entry only fills the place of 0.
        string[] folders = ["", "Normal", "Hard", "VeryHard", "SuperHard"];
        // The mission file says otherwise everywhere; the mission type decides.
        string text = LevelFiles.Level(LevelFiles.Plain(4), difficulty: 2, coin: 30, rewardItem: "x1111", item: "XXXXX");
        using var host = LevelFiles.StartWith(($"{folders[type]}/LevelData_6.csv", text));
        host.Ui.isPlayingDailyMission = true;
        host.Ui.dailyMissionType = type;

        Assert.True(host.Game.LevelSet(6));

        Assert.Equal(items, host.Game.rewardItem);
        Assert.Equal(coins, host.Game.rewardCoin);
        Assert.Equal(difficulty, host.Game.levelDifficulty);
        Assert.All(host.Game.itemUseAble, Assert.True);
        // The number of bubbles shows that the file in the mission's folder was read, even though
        // its rewards, boosters and difficulty were overruled.
        Assert.Equal(4, host.Cells.cellControlPool.Count(c => c.BubbleOn));
    }
}
