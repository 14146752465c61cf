/*
 * Checks the sequence that runs when a level is cleared or failed: a first pause, payment for full
 * gauges, leftover shots fired as bonus bubbles, then the stars and the result window. LevelClear
 * and LevelFail only start it, so the tests set score, gauges and HUD nodes first, then step the
 * host and read its state at chosen moments. Several of those moments sit just before or just
 * after the pause of 0.4 seconds. Where only the star count matters, ResultCalculate is called
 * directly with no frames run.
 */
using Plimvora.Tests.Services;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.Game;

public class LevelEndTests : IClassFixture<TurnLoopSharedHost>
{
    private readonly TurnLoopSharedHost shared;

    public LevelEndTests(TurnLoopSharedHost shared) => this.shared = shared;

    [Fact]
    public void TwelveShotsLeftLeaveAsTwelveBonusBubblesAFewHundredthsApartWorth500Each()
    {
        var host = shared.Fresh(shots: 12);
        var game = host.Game;
        // Written straight into score, so the shown score does not include it: score must end at
        // 4321 + 6000 = 10321, but displayScore at 6000.
        game.score = 4321;
        var launches = new List<double>();
        // Pool bubbles in use at the last look. A rise since then is recorded as that many
        // launches at the current time; a fall, when bubbles return to the pool, only lowers the
        // base for the next comparison.
        int active = 0;

        double start = host.Scene.time.time;
        game.LevelClear();
        Assert.False(game.inGame);
        Assert.True(game.clear);
        // At 60 frames a second this covers 2 seconds. Twelve launches need at most about 0.4 + 11
        // × 0.077 = 1.25 seconds, so the loop outlasts the last one.
        for (int frame = 0; frame < 120; frame++)
        {
            // Counted before the frame is run, so the first pass sees the state LevelClear left
            // and would catch a bubble launched without the pause.
            int now = host.Shooter.dropBubblePool.Count(b => !b.IsFree);
            for (int i = active; i < now; i++) launches.Add(host.Scene.time.time - start);
            active = now;
            host.RunFrames(1);
        }

        Assert.Equal(12, launches.Count);
        // A wait ends on the first frame at or after its time, so each may run up to one frame
        // late: 0.4 to 0.417 here and 0.06 to 0.077 between shots. The 1e-6 absorbs rounding.
        Assert.InRange(launches[0], 0.4, 0.4 + 1 / 60.0 + 1e-6);
        for (int i = 1; i < launches.Count; i++)
            Assert.InRange(launches[i] - launches[i - 1], 0.06 - 1e-6, 0.06 + 1 / 60.0 + 1e-6);
        Assert.Equal(4321 + 12 * 500, game.score);
        // Each bonus bubble shows its 500 a moment after it leaves; let the last count-up finish.
        host.RunSeconds(1);
        Assert.Equal(12 * 500, game.displayScore);
        Assert.Equal(0, host.Shooter.leftBubbleCount);
        Assert.Equal(12, host.AudioPlayed.Count(c => c == AudioClips.ShootSound));
        // The bonus shots keep refilling the hand slots, and even after the last one these must
        // hold a colour from 0 to 5.
        Assert.All(host.Shooter.bubbleColorNum, c => Assert.InRange(c, 0, 5));
    }

    /// <summary>
    /// The icon index is the difficulty less one. Difficulty 0 gives -1, which matches no index, so
    /// all three icons must stay off.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void WithNoShotLeftTheRibbonTakesTheDifficultysColourAfterTheFirstPause(int difficulty, int icon)
    {
        var host = shared.Fresh(shots: 0);
        var game = host.Game;
        game.levelDifficulty = difficulty;
        var ribbon = TurnLoopFixture.Image(host, "ClearRibbon", new Vector2(0.5f, 0.5f), Vector2.Zero);
        game.hud.clearRibbon = ribbon;
        for (int i = 0; i < 3; i++) game.hud.difficultyIcons[i] = TurnLoopFixture.Panel(host, "Difficulty_" + i);

        game.LevelClear();
        // 0.38 seconds is just short of the pause and the next 0.05 passes it, so the ribbon must
        // change between the two checks.
        host.RunSeconds(0.38);
        Assert.Null(ribbon.sprite);
        host.RunSeconds(0.05);
        Assert.Equal(GlobalDefine.atlasUI_Ribbon[difficulty], ribbon.sprite?.name);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == icon), game.hud.difficultyIcons.Select(n => n.activeSelf));
        // With no shots left, the step that fires bonus bubbles must take none from the pool.
        Assert.True(host.Shooter.dropBubblePool.All(b => b.IsFree));
    }

    [Fact]
    public void AFullGaugeAtTheClearPays1000WithAScoreTextBeforeTheBonusShots()
    {
        var host = shared.Fresh(shots: 1);
        var game = host.Game;
        // Only a gauge at exactly full pays. The one at 0.5 must keep its value and add nothing.
        game.itemGaugeValue[1] = 1f;
        game.itemGaugeValue[0] = 0.5f;
        game.LevelClear();
        // Just past the 0.4 pause, both the gauge and the single bonus shot have paid: 1000 + 500.
        host.RunSeconds(0.42);
        Assert.Equal(1000 + 500, game.score);
        Assert.Equal(0f, game.itemGaugeValue[1]);
        Assert.Equal(0.5f, game.itemGaugeValue[0]);
        // The first text in the pool holds the gauge's 1000, which shows that the gauge was paid
        // before the bonus shot asked for a text.
        Assert.Equal("1000", game.plusScoreTextPool[0].text);
        Assert.True(game.plusScorePool[0].activeSelf);
    }

    [Fact]
    public void WithoutAFreeScoreTextAFullGaugeEmptiesWithoutPaying()
    {
        var host = shared.Fresh(shots: 0);
        var game = host.Game;
        game.itemGaugeValue[0] = 1f;
        // Marking every score text active leaves none free. The payment depends on getting one, so
        // the score stays 0, but the gauge is emptied all the same.
        foreach (var text in game.plusScorePool) text.SetActive(true);
        game.LevelClear();
        host.RunSeconds(0.5);
        Assert.Equal(0, game.score);
        Assert.Equal(0f, game.itemGaugeValue[0]);
    }

    /// <summary>
    /// Each threshold must be passed, not just reached: 1000 gives no star and 1001 gives one.
    /// </summary>
    [Theory]
    [InlineData(1000, 0)]
    [InlineData(1001, 1)]
    [InlineData(2000, 1)]
    [InlineData(2001, 2)]
    [InlineData(3000, 2)]    // equal to the top threshold: two stars, not three
    [InlineData(3001, 3)]
    public void StarsNeedMoreThanTheirThreshold(int score, int stars)
    {
        var host = shared.Fresh();
        host.Game.score = score;
        host.Game.ResultCalculate();
        Assert.Equal(stars, host.Game.starCount);
    }

    [Fact]
    public void ADailyMissionEarnsNoStars()
    {
        var host = shared.Fresh();
        host.Ui.isPlayingDailyMission = true;
        host.Ui.dailyMissionType = 2;
        // Far above every threshold, so the zero can only come from the mission flag.
        host.Game.score = 99999;
        host.Game.ResultCalculate();
        Assert.Equal(0, host.Game.starCount);
    }

    [Fact]
    public void TheBoardReportingItsEmptyStateTwiceClearsOnce()
    {
        var host = shared.Fresh(shots: 0);
        host.Game.LevelClear();
        // The second call must be ignored while the first clear is under way, or the stored count
        // would be 2.
        host.Game.LevelClear();
        Assert.Equal(1, host.Prefs.GetInt(Keys.CLEAR_COUNT));
    }

    [Fact]
    public void TheClearWindowShowsTheLevelTheScoreAndTheStarsOneByOne()
    {
        var host = shared.Fresh(shots: 0, level: 7);
        var game = host.Game;
        // With no shots left the score stays 2500, which passes 2000 but not 3000: two stars, two
        // star sounds and the third star hidden.
        game.score = 2500;
        game.hud.clearWindow = TurnLoopFixture.Panel(host, "ClearWindow");
        game.hud.clearPopUp = TurnLoopFixture.Panel(host, "ClearPopUp");
        game.hud.clearLevelLabel = TurnLoopFixture.Label(host, "ClearLevel");
        game.hud.clearScoreLabel = TurnLoopFixture.Label(host, "ClearScore");
        // The distinct names let the later check find these images by searching down from the
        // canvas root.
        for (int i = 0; i < 3; i++) game.hud.clearStars[i] = TurnLoopFixture.Image(host, "TestClearStar_" + i, new Vector2(0.5f, 0.5f), new Vector2(100 * i, 0));

        game.LevelClear();
        host.RunFrames(1);
        Assert.True(game.hud.clearPopUp.activeSelf);
        Assert.True(host.RunUntil(() => game.hud.clearWindow.activeSelf, 5), "the clear window never opened");
        Assert.False(game.hud.clearPopUp.activeSelf);
        Assert.Equal("Level 7", game.hud.clearLevelLabel.text);
        Assert.Equal("Score : 2500", game.hud.clearScoreLabel.text);

        // The stars and their sounds come between the window showing and its becoming current, so
        // they are checked only after this wait.
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.clear, 5), "the clear window never took the back key");
        Assert.Equal([AudioClips.StarSound0, AudioClips.StarSound1], host.AudioPlayed.Where(c => c.StartsWith("starSound", StringComparison.Ordinal)));
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(i => host.Scene.canvasRoot.FindDeep("TestClearStar_" + i)!.activeSelf));
        var clearEvent = Assert.Single(host.Attribution(), e => e.Name == "i_scene_clear");
        // The report pads the level to four digits and the score to seven, but sends the star
        // count unpadded.
        Assert.Equal("0007", clearEvent.Parameters["option1"]);
        Assert.Equal("0002500", clearEvent.Parameters["option4"]);
        Assert.Equal("2", clearEvent.Parameters["option5"]);
        Assert.Contains(host.LogLines, l => l.Text == "[GameManager.ShowGameClearWindow] ===== GAME CLEAR : 7 =====");
    }

    [Fact]
    public void AFailShowsTheStarsTheScoreEarnedAndTheFailWindow()
    {
        var host = shared.Fresh(shots: 0, level: 4);
        var game = host.Game;
        game.score = 1500;
        game.levelDifficulty = 2;
        game.hud.failWindow = TurnLoopFixture.Panel(host, "FailWindow");
        game.hud.failRibbon = TurnLoopFixture.Image(host, "FailRibbon", new Vector2(0.5f, 0.5f), Vector2.Zero);
        game.hud.failScoreLabel = TurnLoopFixture.Label(host, "FailScore");
        for (int i = 0; i < 3; i++) game.hud.failStars[i] = TurnLoopFixture.Image(host, "TestFailStar_" + i, new Vector2(0.5f, 0.5f), new Vector2(100 * i, 0));

        game.LevelFail();
        // A repeated fail must be ignored: the check below accepts exactly one fail event.
        game.LevelFail();
        host.RunSeconds(0.38);
        Assert.False(game.hud.failWindow.activeSelf);
        host.RunSeconds(0.05);
        Assert.True(game.hud.failWindow.activeSelf);
        Assert.Equal("Score : 1500", game.hud.failScoreLabel.text);
        Assert.Equal(GlobalDefine.atlasUI_Ribbon[2], game.hud.failRibbon.sprite?.name);
        // 1500 passes only the first threshold, so a failed level still shows and reports one
        // star.
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(i => host.Scene.canvasRoot.FindDeep("TestFailStar_" + i)!.activeSelf));
        var failEvent = Assert.Single(host.Attribution(), e => e.Name == "i_scene_fail");
        Assert.Equal("0004", failEvent.Parameters["option1"]);
        Assert.Equal("1", failEvent.Parameters["option4"]);
        // The fail window is visible from about 0.4 seconds but becomes current only later, by
        // about one second in all.
        host.RunSeconds(0.6);
        Assert.Equal(WindowNames.fail, host.Ui.currentWindow);
    }
}
