/*
 * Checks how points become visible: the score's count-up, the stars it sets off, the booster
 * gauges, combos with their achievements, and the coin display. Each test takes a host from the
 * shared fixture through Fresh, attaches just the HUD parts it wants to read, calls one of the
 * game's methods and then runs frames. Much of the behaviour is spread over frames, so several
 * tests look once in the frame of the call and again later.
 */
using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.Game;

public class ScoreTests : IClassFixture<TurnLoopSharedHost>
{
    private readonly TurnLoopSharedHost shared;

    public ScoreTests(TurnLoopSharedHost shared) => this.shared = shared;

    /// <summary>What the shown score adds in the frame of the call and in each frame after, until it rests.</summary>
    private List<int> CountUpSteps(int amount)
    {
        var host = shared.Fresh();
        var game = host.Game;
        // Thresholds near the largest int keep stars from starting, so the count-up is measured
        // alone.
        game.starScore = [int.MaxValue - 1, int.MaxValue - 1, int.MaxValue - 1];
        var steps = new List<int>();
        int last = game.displayScore;
        game.DisplayScoreUp(amount);
        for (int frame = 0; frame < 60; frame++)
        {
            // The first pass may see no change, as with amounts of 0 or less, and still looks one
            // frame further. After that a single frame without change ends the recording.
            if (game.displayScore != last) steps.Add(game.displayScore - last);
            else if (frame > 0) break;
            last = game.displayScore;
            host.RunFrames(1);
        }
        return steps;
    }

    /// <summary>
    /// Writes out the short form used in the rows: "10x2,1" becomes "10,10,1", and a part without
    /// an x counts once.
    /// </summary>
    private static string Expand(string steps) =>
        string.Join(",", steps.Split(',', StringSplitOptions.RemoveEmptyEntries).SelectMany(part =>
        {
            var pieces = part.Split('x');
            int count = pieces.Length == 2 ? int.Parse(pieces[1], CultureInfo.InvariantCulture) : 1;
            return Enumerable.Repeat(pieces[0], count);
        }));

    /// <summary>
    /// A step size is used while the rest is more than that size. 2500 takes 1000 twice and leaves
    /// 500, then 100 four times and leaves 100, then 10 nine times and leaves 10, which goes in
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(2500, "1000x2,100x4,10x9,1x10")]
    [InlineData(1000, "100x9,10x9,1x10")]   // 1000 is not more than 1000: it goes down to hundreds at once
    [InlineData(1001, "1000,1")]
    [InlineData(100, "10x9,1x10")]
    [InlineData(1, "1")]
    [InlineData(0, "")]
    [InlineData(-50, "")]
    public void TheShownScoreCountsUpInBigStepsFirstOneStepAFrame(int amount, string expected)
    {
        Assert.Equal(Expand(expected), string.Join(",", CountUpSteps(amount)));
    }

    [Fact]
    public void EachStepShowsTheScoreAndFillsTheGaugeTowardsTheLevelMaximum()
    {
        var host = shared.Fresh();
        var game = host.Game;
        game.hud.scoreLabel = TurnLoopFixture.Label(host, "Score");
        game.hud.scoreGauge = TurnLoopFixture.Image(host, "ScoreGauge", new Vector2(0.5f, 1), new Vector2(0, -100));
        game.DisplayScoreUp(1500);
        Assert.Equal("1000", game.hud.scoreLabel.text);
        // The gauge shows the score as a share of 4000 here: 1000 / 4000 = 0.25, and later 1500 /
        // 4000 = 0.375.
        Assert.Equal(0.25f, game.hud.scoreGauge.fillAmount, 4);
        host.RunSeconds(1);
        Assert.Equal("1500", game.hud.scoreLabel.text);
        Assert.Equal(0.375f, game.hud.scoreGauge.fillAmount, 4);
    }

    [Fact]
    public void TwoCountUpsRunSideBySideAndEndOnTheirSum()
    {
        var host = shared.Fresh();
        // The second call comes while the first is still counting; each adds its own steps to
        // displayScore, so neither amount is lost.
        host.Game.DisplayScoreUp(100);
        host.Game.DisplayScoreUp(500);
        host.RunSeconds(1);
        Assert.Equal(600, host.Game.displayScore);
    }

    [Fact]
    public void AStepPastTwoThresholdsStartsTheHigherStarFirstAndTheLowerAtTheNextStep()
    {
        var host = shared.Fresh();
        var game = host.Game;
        // The first step adds 1000 and passes both 100 and 600, but one step starts one star. The
        // 600 star goes first, and the 100 star follows with the next step.
        game.starScore = [100, 600, 5000];
        game.DisplayScoreUp(2000);
        Assert.Equal([false, true, false], game.starGet);
        host.RunFrames(1);
        Assert.Equal([true, true, false], game.starGet);
        // The sounds confirm the order in which the stars started, which the flags alone no longer
        // show at this point.
        Assert.Equal([AudioClips.StarSound1, AudioClips.StarSound0], host.AudioPlayed.Where(c => c.StartsWith("starSound", StringComparison.Ordinal)));
    }

    [Fact]
    public void AStarNeedsMoreThanItsThreshold()
    {
        var host = shared.Fresh();
        var game = host.Game;
        game.DisplayScoreUp(1000);   // exactly the first threshold
        host.RunSeconds(1);
        Assert.Equal([false, false, false], game.starGet);
        // One more point makes 1001, which is above the threshold of 1000.
        game.DisplayScoreUp(1);
        Assert.Equal([true, false, false], game.starGet);
    }

    [Fact]
    public void AReachedStarAppearsOverTheBoardAndFliesIntoTheTopBar()
    {
        var host = shared.Fresh();
        var game = host.Game;
        var effect = new Node("StarEffect_0", host.Scene.camera.node);
        // The effect is switched off first, so that finding it active later proves that the star
        // started it.
        effect.SetActive(false);
        game.hud.starEffects[0] = effect;
        var topStar = TurnLoopFixture.Image(host, "TopStar_0", new Vector2(0.2f, 1), new Vector2(0, -100));
        topStar.sprite = host.Scene.atlas.GetSprite(GlobalDefine.atlasUI_StarSmallOff);
        game.hud.topStars[0] = topStar;

        // 2500 points pass only the first threshold, so no second star takes part.
        game.starScore = [500, 90000, 99000];
        game.DisplayScoreUp(2500);
        Assert.True(effect.activeSelf);
        Assert.Equal(game.starScale, effect.localScale);
        Assert.Equal(game.starPosition, effect.localPosition);

        host.RunSeconds(0.75);
        Assert.Equal(game.starPosition, effect.localPosition);   // it waits before it flies
        Assert.True(host.RunUntil(() => !effect.activeSelf, 1), "the star never arrived");
        Assert.Equal(GlobalDefine.atlasUI_StarSmall, topStar.sprite?.name);
        // The effect ended away from where it began, so it did fly and was not merely switched
        // off.
        Assert.NotEqual(game.starPosition, effect.localPosition);
    }

    [Theory]
    [InlineData(0f, 0.15f, 15, false, 0.15f)]
    [InlineData(0f, 0.1f, 9, false, 0.09f)]   // single precision: 0.1 × 100 is not above 10
    [InlineData(0f, 1f, 99, true, 1f)]        // 0.99 snaps to full
    [InlineData(0.9f, 0.15f, 15, true, 1f)]   // past full, then exactly full
    [InlineData(0.5f, 0f, 0, false, 0.5f)]    // only a redraw
    public void AGaugeRisesAHundredthPerFrameAndSnapsToFullAtTheEnd(float start, float value, int additions, bool snaps, float end)
    {
        var host = shared.Fresh();
        var game = host.Game;
        game.itemGaugeValue[1] = start;
        var frames = new List<float>();
        float last = start;
        game.ItemGaugeUp(1, value);
        // 120 frames are more than the longest row needs (99 additions and a snap), so an extra
        // change after the end would be counted too.
        for (int frame = 0; frame < 120; frame++)
        {
            if (game.itemGaugeValue[1] != last) frames.Add(game.itemGaugeValue[1]);
            last = game.itemGaugeValue[1];
            host.RunFrames(1);
        }
        // One change per frame: each addition, then the snap in the frame after the last one.
        Assert.Equal(additions + (snaps ? 1 : 0), frames.Count);
        Assert.Equal(end, game.itemGaugeValue[1], 4);
        // Four decimals are not enough for a full gauge: it must be exactly 1.
        if (end == 1f) Assert.Equal(1f, game.itemGaugeValue[1]);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.3f, false)]
    public void TheFullGaugePopUpShowsOnlyWhenTheBombGaugeWasEmptyAtTheShot(float previousBoomGauge, bool shown)
    {
        var host = shared.Fresh();
        var game = host.Game;
        game.hud.boomPopUp = TurnLoopFixture.Panel(host, "BoomPopUp");
        game.hud.itemButtonMask[1] = TurnLoopFixture.Panel(host, "Mask_1");
        game.hud.itemCounterObject[1] = TurnLoopFixture.Panel(host, "Counter_1");
        game.hud.itemCounterObject[1].SetActive(true);
        game.previousBoomGauge = previousBoomGauge;
        // 0.9 + 0.15 passes full in both rows, so the mask and the counter change either way and
        // only the pop-up depends on previousBoomGauge.
        game.itemGaugeValue[1] = 0.9f;
        game.ItemGaugeUp(1, 0.15f);
        host.RunSeconds(0.5);
        Assert.Equal(shown, game.hud.boomPopUp.activeSelf);
        Assert.True(game.hud.itemButtonMask[1].activeSelf);
        Assert.False(game.hud.itemCounterObject[1].activeSelf);
    }

    [Theory]
    [InlineData(3, -1, true)]
    [InlineData(3, 3, false)]    // the laser's own tutorial is showing its hand already
    [InlineData(20, -1, false)]  // only the early levels point at the gauge
    public void AFullLaserGaugePointsTheTutorialHandAtTheLaserButton(int level, int runningTutorial, bool handShown)
    {
        var host = shared.Fresh(level: level);
        var game = host.Game;
        var hand = TurnLoopFixture.Panel(host, "TutorialHand_3");
        game.tutorialHand[3] = hand;
        game.itemTutorialNum = runningTutorial;
        // The gauge is full before the call, so the hand is decided without any rise, and the 0.15
        // must not push the gauge above 1.
        game.itemGaugeValue[1] = 1f;
        game.ItemGaugeUp(1, 0.15f);
        Assert.Equal(handShown, hand.activeSelf);
        Assert.Equal(1f, game.itemGaugeValue[1]);
    }

    [Fact]
    public void TheComboCountsOncePerTurnShowsItsTextAndFillsTheLaserGauge()
    {
        var host = shared.Fresh();
        var game = host.Game;
        game.hud.comboLabel = TurnLoopFixture.Label(host, "Combo");
        game.comboCount = 2;
        game.ComboCountUp();
        // The second call falls in the same turn and must add nothing: the combo goes from 2 to 3,
        // not 4, and the gauge gains 0.15 once.
        game.ComboCountUp();
        Assert.Equal(3, game.comboCount);
        Assert.Equal("3COMBO!", game.hud.comboLabel.text);
        host.RunSeconds(0.5);
        Assert.Equal(0.15f, game.itemGaugeValue[1], 4);
    }

    [Fact]
    public void WithAFullLaserGaugeTheComboStillCountsButShowsNothing()
    {
        var host = shared.Fresh();
        var game = host.Game;
        game.hud.comboLabel = TurnLoopFixture.Label(host, "Combo");
        game.itemGaugeValue[1] = 1f;
        // The count from 4 to 5 also reaches an achievement, which shows that the full gauge
        // silences the text but not the report.
        game.comboCount = 4;
        game.ComboCountUp();
        Assert.Equal(5, game.comboCount);
        Assert.Equal("", game.hud.comboLabel.text);
        Assert.Equal([58], game.achievementManager.reported);
    }

    /// <summary>
    /// The combo after the count decides: 5 to 9 reports 58, 10 to 19 reports 59, 20 to 29 reports
    /// 60, and from 30 on it is 61. A combo of 4 reports nothing.
    /// </summary>
    [Theory]
    [InlineData(3, null)]
    [InlineData(4, 58)]
    [InlineData(8, 58)]
    [InlineData(9, 59)]
    [InlineData(19, 60)]
    [InlineData(29, 61)]
    [InlineData(40, 61)]
    public void LongCombosReachTheirAchievement(int comboBefore, int? expected)
    {
        var host = shared.Fresh();
        host.Game.comboCount = comboBefore;
        host.Game.ComboCountUp();
        Assert.Equal(expected is null ? [] : [expected.Value], host.Game.achievementManager.reported);
    }

    [Fact]
    public void CoinsAreLoggedShownAndSaved()
    {
        var host = shared.Fresh();
        var game = host.Game;
        game.coin = 3;
        game.CoinUp(-2);
        game.CoinUp(30);
        Assert.Equal(31, game.coin);
        Assert.Equal("31", game.coinLabels[0].text);
        Assert.Equal(31, host.Prefs.GetInt(Keys.COIN));
        // Each log line gives the old amount, the change with its sign and the new amount, so a
        // loss reads as "+ -2".
        Assert.Contains(host.LogLines, l => l.Text == "[GameManager.CoinUp] [Coin] : 3 + -2 = 1");
        Assert.Contains(host.LogLines, l => l.Text == "[GameManager.CoinUp] [Coin] : 1 + 30 = 31");
    }
}
