/*
 * Covers the daily missions, four difficulties numbered 1 to 4 that share one mission number, kept
 * under MISSION_LEVEL. PlayMission enters one through its window, EndLevel or ClearToMainScreen
 * ends it, and the tests compare the rewards, records, locks and result windows with those of a
 * numbered level. Ui.isPlayingDailyMission tells the two kinds of play apart and has to be down
 * again once the map is back. Types count from 1, but the interface's arrays and node names count
 * from 0, so type 3 is found at index 2.
 */
using Plimvora.Hosting;
using Plimvora.Platform.Scene;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.Tests.Level;
using Plimvora.Tests.UI;
using Plimvora.UI;
using static Plimvora.Tests.UI.TimedBonusFixture;

namespace Plimvora.Tests.Game;

public class DailyMissionTests
{
    /// <summary>Plays difficulty type from the daily puzzle window until the mission's board is in play.</summary>
    private static void PlayMission(GameHost host, int type)
    {
        Assert.True(host.Click("DailyPuzzleButton"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.daily_puzzle, 2));
        Assert.True(host.Click("MissionPlay_" + type));
        // The flag is up as soon as the button is clicked, before the board has loaded.
        Assert.True(host.Ui.isPlayingDailyMission);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 10), "the mission never came into play");
    }

    private static void ClearToMainScreen(GameHost host)
    {
        host.Game.LevelClear();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.clear, 15));
        host.Game.CloseClearWindow();
        // The reward window does not have to appear; when it stays away the wait returns false
        // after its limit and the way to the map goes on.
        if (host.RunUntil(() => host.Ui.currentWindow == WindowNames.reward, 2)) host.Ui.RewardWindowClose();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 5));
    }

    [Fact]
    public void ClearingVeryHardPaysFiveCoinsUnlocksSuperHardAndLeavesTheLevelRecordsAlone()
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        var prefs = host.Prefs;
        // Very hard opens only after the easier missions, so both are marked as cleared by hand.
        // Super hard must still be locked at this point, or its unlocking below would show
        // nothing.
        prefs.SetBool(Keys.IS_CLEAR_NORMAL_MISSION, true);
        prefs.SetBool(Keys.IS_CLEAR_HARD_MISSION, true);
        prefs.SetInt(Keys.CLEAR_LEVEL, 12);
        prefs.SetInt(Keys.TOTAL_STAR, 30);
        int mission = prefs.GetInt(Keys.MISSION_LEVEL, 0);
        // The star record is keyed by level number alone, so the mission shares it with the
        // numbered level of the same number. A 2 stored beforehand would reveal an overwrite.
        prefs.SetInt(Keys.ClearStarCount(mission), 2);
        host.Ui.UpdatePackItemBtnState();
        Assert.False(host.Ui.IsMissionUnlocked(4));
        int coins = host.Game.coin;

        PlayMission(host, 3);
        Assert.Equal(mission, host.Game.level);
        // The level difficulty is the mission type less one: type 3 plays at difficulty 2.
        Assert.Equal(2, host.Game.levelDifficulty);
        Assert.All(host.Game.itemUseAble, Assert.True);
        // High enough for three stars in a numbered level, so the star count of 0 below comes from
        // the mission and not from a poor score.
        host.Game.score = 99_999;
        ClearToMainScreen(host);

        Assert.Equal(coins + 5, host.Game.coin);
        Assert.True(prefs.GetBool(Keys.IS_CLEAR_VERY_HARD_MISSION));
        Assert.True(host.Ui.IsMissionUnlocked(4));
        Assert.Equal(0, host.Game.starCount);
        Assert.Equal(12, prefs.GetInt(Keys.CLEAR_LEVEL));
        Assert.Equal(30, prefs.GetInt(Keys.TOTAL_STAR));
        Assert.Equal(2, prefs.GetInt(Keys.ClearStarCount(mission)));
        Assert.False(host.Ui.isPlayingDailyMission);
        Assert.True(host.Ui.bonusHud.missionCardCleared[2]!.activeSelf);
        Assert.False(host.Ui.bonusHud.missionCardLocks[3]!.activeSelf);

        // The reward is paid at every clear, not only the first.
        PlayMission(host, 3);
        ClearToMainScreen(host);
        Assert.Equal(coins + 10, host.Game.coin);
    }

    [Fact]
    public void ALockedDifficultyDoesNotStart()
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        // Called directly, without the window's button, so the refusal has to come from the method
        // itself. Hard is locked because normal has not been cleared.
        host.Ui.DailyMissionStart(2);
        Assert.False(host.Ui.isPlayingDailyMission);
        Assert.False(host.Game.inGame);
        Assert.Contains(AudioClips.ErrorSound, host.AudioPlayed);
    }

    [Fact]
    public void AMissionFileThatAllowsNoBoosterStillAllowsEveryBooster()
    {
        // The file bars every booster and promises 30 coins and four items. None of that may reach
        // the game, which allows all boosters and gives the normal mission's own reward of one
        // first item and no coins.
        string text = LevelFiles.Level(LevelFiles.Plain(6), item: "XXXXX", coin: 30, rewardItem: "x1111");
        using var host = LevelFiles.StartWith(("LevelData/LevelData_1.csv", LevelFiles.Level(LevelFiles.Plain(4))), ("Normal/LevelData_1.csv", text));
        host.Prefs.SetInt(Keys.MISSION_LEVEL, 1);
        host.Ui.UpdatePackItemBtnState();
        PlayMission(host, 1);
        Assert.All(host.Game.itemUseAble, Assert.True);
        Assert.Equal([1, 0, 0, 0], host.Game.rewardItem);
        Assert.Equal(0, host.Game.rewardCoin);
    }

    [Fact]
    public void AMissingMissionFileIsNamedAndShownUnavailableInsteadOfStartingAnEmptyBoard()
    {
        using var host = LevelFiles.StartWith(("LevelData/LevelData_1.csv", LevelFiles.Level(LevelFiles.Plain(4))),
            ("Normal/LevelData_1.csv", LevelFiles.Level(LevelFiles.Plain(4))));
        host.Prefs.SetInt(Keys.MISSION_LEVEL, 1);
        // Clearing normal unlocks hard, so only the missing Hard file can keep type 2 from
        // starting.
        host.Prefs.SetBool(Keys.IS_CLEAR_NORMAL_MISSION, true);
        Assert.True(host.Click("DailyPuzzleButton"));
        host.RunSeconds(0.7);
        Assert.Contains(host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Error && l.Text.Contains("\"Hard/LevelData_1\"", StringComparison.Ordinal));
        Assert.Equal("Unavailable", host.Ui.bonusHud.missionStateLabels[1]!.text);
        Assert.False(host.Ui.bonusHud.missionPlayButtons[1]!.interactable);
        Assert.Equal("Cleared", host.Ui.bonusHud.missionStateLabels[0]!.text);

        // Starting past the disabled button must be refused too, and must leave no bubble on the
        // board.
        host.Ui.DailyMissionStart(2);
        Assert.False(host.Game.inGame);
        Assert.False(host.Ui.isPlayingDailyMission);
        Assert.DoesNotContain(host.Cells.cellControlPool, c => c.BubbleOn);
    }

    [Fact]
    public void QuittingAMissionFromThePauseWindowLeavesTheNextLevelANumberedOne()
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        PlayMission(host, 1);
        host.Ui.PauseButtonClick();
        host.RunSeconds(0.7);
        host.Ui.QuitLevelFromPause();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 5));
        // A flag left up here would make the next level started from the map count as a mission.
        Assert.False(host.Ui.isPlayingDailyMission);
    }

    private static void EndLevel(GameHost host, string end)
    {
        // Set before either ending, so that a numbered level has earned its three stars in the
        // fail window as well.
        host.Game.score = 99_999;
        if (end == WindowNames.clear) host.Game.LevelClear();
        else host.Game.LevelFail();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == end, 15), "the result window never opened");
    }

    /// <summary>
    /// Looks at both windows' stars, six nodes in all. Being active in the hierarchy rules out
    /// stars inside a hidden window, so one open result window can give 3 at most.
    /// </summary>
    private static int StarsShown(GameHost host) =>
        new[] { "ClearStar_", "FailStar_" }.SelectMany(row => Enumerable.Range(0, 3).Select(i => row + i))
            .Count(name => host.Scene.canvasRoot.FindDeep(name)!.activeInHierarchy);

    [Theory]
    [InlineData(WindowNames.clear)]
    [InlineData(WindowNames.fail)]
    public void AMissionsResultWindowHidesItsStarBoxAndShowsNoStarWhileANumberedLevelsShowsThem(string end)
    {
        using var host = HostFixture.StartToMain();
        // Type 2 is locked until normal is cleared. The mark goes straight into the prefs, so the
        // interface is refreshed before the mission window is used.
        host.Prefs.SetBool(Keys.IS_CLEAR_NORMAL_MISSION, true);
        host.Ui.UpdatePackItemBtnState();
        PlayMission(host, 2);
        EndLevel(host, end);
        Assert.False(host.Ui.clearStarBox!.activeSelf);
        Assert.False(host.Ui.failStarBox!.activeSelf);
        Assert.Equal(0, StarsShown(host));
        Assert.False((end == WindowNames.clear ? host.Game.hud.clearScoreLabel : host.Game.hud.failScoreLabel).node.activeSelf);
        // The numbered level runs second in the same host, which shows that what the mission hid
        // is brought back.
        EndLevelOneTheSameWayFromTheMap(host, end);
        // Both boxes return, the one in the window that did not open included.
        Assert.True(host.Ui.clearStarBox.activeSelf);
        Assert.True(host.Ui.failStarBox.activeSelf);
        Assert.Equal(3, StarsShown(host));
    }

    [Theory]
    [InlineData(WindowNames.clear, "Clear")]
    [InlineData(WindowNames.fail, "Fail")]
    public void AMissionsResultCardClosesUpOverTheStarBandItDoesNotShow(string end, string window)
    {
        using var host = HostFixture.StartToMain();
        host.Prefs.SetBool(Keys.IS_CLEAR_NORMAL_MISSION, true);
        host.Ui.UpdatePackItemBtnState();
        PlayMission(host, 2);
        EndLevel(host, end);
        // Measured before level 1 is played, because the same window is laid out again for the
        // numbered level.
        var mission = ResultCard(host, window);
        EndLevelOneTheSameWayFromTheMap(host, end);
        var level = ResultCard(host, window);

        // No band is left under the ribbon where the star box would have stood.
        float starBand = Bounds(host, window + "StarBox").height;
        // The gap under the ribbon must be smaller than the star box is high: in a mission the box
        // would not fit there, while in a numbered level it does.
        Assert.True(mission.underRibbon < starBand, $"{mission.underRibbon} under the ribbon, the star box takes {starBand}");
        Assert.True(level.underRibbon > starBand);
        // The buttons keep their margin to the card's lower edge, and the message stays above them.
        Assert.Equal(level.buttonMargin, mission.buttonMargin, 1);
        Assert.Equal(level.messageOverButtons, mission.messageOverButtons, 1);
    }

    private static (float underRibbon, float buttonMargin, float messageOverButtons) ResultCard(GameHost host, string window)
    {
        var card = Bounds(host, window + "WindowCard");
        var ribbon = Bounds(host, window + "Ribbon");
        var message = Bounds(host, window + "Text");
        // A mission's OK stands alone; a numbered level's clear has Next in its row instead.
        string button = host.Scene.canvasRoot.FindDeep(window + "OkButton")!.activeInHierarchy ? "OkButton" : "NextButton";
        var ok = Bounds(host, window + button);
        // Bounds start at the lower edge and y grows upwards. With the ribbon at 500 and a message
        // at 300 that is 80 high, the gap under the ribbon is 500 - 380 = 120. A button at 60 on a
        // card at 20 has a margin of 40, and if it is 100 high the message stands 300 - 160 = 140
        // above it.
        return (ribbon.y - (message.y + message.height), ok.y - card.y, message.y - (ok.y + ok.height));
    }

    private static CanvasRect Bounds(GameHost host, string name) =>
        host.Scene.canvas.BoundsOf(host.Scene.canvasRoot.FindDeep(name)!) ?? throw new InvalidOperationException(name + " has no bounds");

    /// <summary>
    /// Ordered by mission type less one, in step with the tags in the top bar.
    /// </summary>
    private static readonly int[] DifficultyTexts = [GameTexts.Normal, GameTexts.Hard, GameTexts.VeryHard, GameTexts.SuperHard];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void DuringAMissionTheTopBarNamesItsDifficultyBesideItsLevelNumberAndANumberedLevelDoesNot(int type)
    {
        using var host = HostFixture.StartToMain();
        int mission = host.Prefs.GetInt(Keys.MISSION_LEVEL, 0);
        // Unlike DailyMissionStart this does not stop at a locked difficulty: types 2 to 4 play
        // here without any clear being marked first.
        host.Ui.PlayDailyMission(type);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 10));
        var tags = host.Game.hud.missionDifficultyTags;
        Assert.Equal("Level " + mission, host.Game.hud.levelLabel.text);
        // Exactly one tag may show: for type 3 it is index 2, and the other indexes must be
        // hidden.
        for (int d = 0; d < tags.Length; d++) Assert.Equal(d == type - 1, tags[d].activeInHierarchy);
        Assert.Equal(host.Language.Text(DifficultyTexts[type - 1]), tags[type - 1].FindDeep("MissionDifficultyTagText_" + (type - 1))!.Text!.text);

        host.Ui.PauseButtonClick();
        host.RunSeconds(0.7);
        host.Ui.QuitLevelFromPause();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 5));
        host.Game.level = 1;
        host.Game.GameStart();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 10));
        Assert.Equal("Level 1", host.Game.hud.levelLabel.text);
        // These are the tag nodes seen during the mission, so the one that was showing must have
        // been hidden again.
        Assert.All(tags, tag => Assert.False(tag.activeInHierarchy));
    }

    [Fact]
    public void AMissionAskedForAtStartPlaysAtOnceEvenLockedAndBecomesTodaysMission()
    {
        var host = GameHost.CreateHeadless(new HeadlessOptions());
        // Asked for before the host has run a frame, so the start itself has to lead into the
        // mission instead of stopping at the main screen.
        host.RequestDailyMission(3, 4);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 15));
        Assert.True(host.Ui.isPlayingDailyMission);
        Assert.Equal(3, host.Ui.dailyMissionType);
        Assert.Equal(4, host.Game.level);
        Assert.Equal(4, host.Prefs.GetInt(Keys.MISSION_LEVEL, 0));
        // The default is true, so this passes only if the start has really stored false.
        Assert.False(host.Prefs.GetBool(Keys.FIRST_START, true));
        // Playing a locked mission on request does not unlock it.
        Assert.False(host.Ui.IsMissionUnlocked(3));
        host.Dispose();
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 11)]
    public void AMissionThatDoesNotExistIsNamedAndTheMainScreenOpensWithTodaysMissionKept(int type, int level)
    {
        var host = GameHost.CreateHeadless(new HeadlessOptions());
        host.Prefs.SetBool(Keys.FIRST_START, false);
        host.RequestDailyMission(type, level);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 10));
        // Given a further second, a mission that started late would have left the main screen by
        // now.
        host.RunSeconds(1);
        Assert.Equal(WindowNames.main, host.Ui.currentWindow);
        Assert.False(host.Ui.isPlayingDailyMission);
        Assert.Contains(host.LogLines, l => l.Level == Plimvora.Core.LogLevel.Warning && l.Text.Contains($"Daily mission {level} does not exist", StringComparison.Ordinal));
        // Neither 0 nor 11 may have been stored as today's mission.
        Assert.InRange(host.Prefs.GetInt(Keys.MISSION_LEVEL, 0), 1, 10);
        host.Dispose();
    }

    /// <summary>Closes the mission's result window back to the map, then plays level 1 to the same end.</summary>
    private static void EndLevelOneTheSameWayFromTheMap(GameHost host, string end)
    {
        if (end == WindowNames.clear)
        {
            host.Game.CloseClearWindow();
            // As after any clear, a reward window may stand between the result and the map, and it
            // has to be closed first.
            if (host.RunUntil(() => host.Ui.currentWindow == WindowNames.reward, 2)) host.Ui.RewardWindowClose();
        }
        else host.Game.CloseFailWindow();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 5));

        host.Game.level = 1;
        host.Game.GameStart();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.in_game, 10));
        EndLevel(host, end);
    }
}
