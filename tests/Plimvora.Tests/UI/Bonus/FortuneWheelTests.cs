/*
 * Checks the fortune wheel from the draw of a segment to the reward and the wait that follows. Two
 * tests call BonusGifts directly for the mapping of drawn values and for the spread of results.
 * The others launch a headless game through TimedBonusFixture, press the wheel's buttons by name
 * and let game time run until a window opens. Rewards are judged by comparing coins and four
 * booster counts before and after, with Expected working out the sum from the gift's row.
 */
using Plimvora.Save;
using Plimvora.UI;
using Plimvora.UI.Bonus;
using static Plimvora.Tests.UI.TimedBonusFixture;

namespace Plimvora.Tests.UI;

public class FortuneWheelTests
{
    /// <summary>
    /// The rows give the first and last value of each range, so a border moved by one fails: 28
    /// must still give segment 5 and 29 already segment 3. The widths, in the order listed, are 28,
    /// 17, 9, 6, 17, 9, 7 and 7, which add up to 100.
    /// </summary>
    [Theory]
    [InlineData(1, 5)] [InlineData(28, 5)] [InlineData(29, 3)] [InlineData(45, 3)] [InlineData(46, 1)]
    [InlineData(54, 1)] [InlineData(55, 7)] [InlineData(60, 7)] [InlineData(61, 6)] [InlineData(77, 6)]
    [InlineData(78, 0)] [InlineData(86, 0)] [InlineData(87, 4)] [InlineData(93, 4)] [InlineData(94, 2)] [InlineData(100, 2)]
    public void EachDrawnValueLandsOnItsSegment(int value, int segment) => Assert.Equal(segment, BonusGifts.SegmentFor(value));

    [Fact]
    public void OverAHundredThousandSpinsEachSegmentComesOutAtItsChance()
    {
        const int spins = 100_000;
        // One counter for each segment number, 0 to 7.
        var counts = new int[8];
        // Spins a sixtieth of a second apart on the clock, as successive taps would be at the earliest.
        long start = At("2026-12-24 10:00").Ticks;
        // The tick count passed in is what varies between draws. A step is 10,000,000 / 60 =
        // 166,666 ticks, so the whole run covers about 28 minutes of clock time.
        for (int i = 0; i < spins; i++) counts[BonusGifts.DrawSegment(start + i * (TimeSpan.TicksPerSecond / 60))]++;
        // The margin is one percentage point either way: a chance of 28 accepts 27,000 to 29,000
        // hits out of 100,000.
        for (int s = 0; s < 8; s++)
            Assert.InRange(100.0 * counts[s] / spins, BonusGifts.segmentChances[s] - 1.0, BonusGifts.segmentChances[s] + 1.0);
    }

    [Fact]
    public void TheSegmentIsFixedWhenTheSpinStartsAndTheStopOnlyEndsTheShow()
    {
        // Locals declared with using are disposed in reverse order, so the host closes before the
        // fixture deletes the data folder the host works in.
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        var ui = host.Ui;
        var events = new List<string>();
        // The handlers already set are kept and called from the recording ones, because replacing
        // them outright would cut off whatever the game does at these two moments.
        var stopStart = ui.spinnerControl.StopStart!;
        var stopEnd = ui.spinnerControl.StopEnd!;
        ui.spinnerControl.StopStart = () => { events.Add("StopStart"); stopStart(); };
        ui.spinnerControl.StopEnd = () => { events.Add("StopEnd"); stopEnd(); };

        Assert.True(host.Click("SpinnerButton"));
        host.RunSeconds(0.7);
        Assert.Equal(WindowNames.spinner, ui.currentWindow);
        Assert.True(host.Click("SpinnerSpin"));
        // Read straight after the click, before more time runs, so the later comparisons show that
        // neither the turning nor the stop changes the result.
        int segment = ui.spinnerRewardNum;
        Assert.Equal(UIManager.SegmentDegrees * segment, ui.bonusHud.spinnerRotater!.localRotation);
        // With no press on stop, this stretch must raise StopStart but not StopEnd.
        host.RunSeconds(1.5);
        Assert.Equal(segment, ui.spinnerRewardNum);
        Assert.Contains("StopStart", events);
        Assert.DoesNotContain("StopEnd", events);
        // Taken after the spin has started and before the stop, so a reward paid too early would
        // already be in this snapshot and the comparison with the gift would fail.
        var before = (host.Game.coin, Boosters(host, 0), Boosters(host, 1), Boosters(host, 2), Boosters(host, 3));

        Assert.True(host.Click("SpinnerStop"));
        Assert.True(host.RunUntil(() => ui.currentWindow == WindowNames.spinner_reward, 8));
        Assert.Equal(segment, ui.spinnerRewardNum);
        Assert.Equal("StopEnd", events[^1]);
        // StopEnd comes once and last, while StopStart may have come several times before it.
        Assert.Equal(1, events.Count(e => e == "StopEnd"));
        Assert.All(events.Take(events.Count - 1), e => Assert.Equal("StopStart", e));
        // At rest the wheel's own turn is whole, so the chosen segment sits under the pointer.
        Assert.Equal(0f, ui.spinnerControl.wheel!.localRotation % 360f, 3);
        Assert.True(ui.bonusHud.spinnerRewardPictures[segment].activeSelf);

        var gift = BonusGifts.presentListRulletBonus[segment];
        var after = (host.Game.coin, Boosters(host, 0), Boosters(host, 1), Boosters(host, 2), Boosters(host, 3));
        Assert.Equal(Expected(before, gift), after);
        // The countdown may have lost a second since the reward was given, hence the lower bound
        // of one less.
        Assert.InRange(ui.fortuneWheelTimeCount, UIManager.FortuneWheelWait - 1, UIManager.FortuneWheelWait);
        Assert.True(ui.fortuneWheelWaitWindow!.activeSelf);
        Assert.False(ui.bonusHud.spinnerBadge!.activeSelf);

        // Watching to double grants the same segment once more, once.
        Assert.True(Watch(host, "SpinnerRewardWindowDouble", () => ui.currentWindow == WindowNames.spinner_reward2));
        // A further call by hand after the video has been watched. The totals must still hold one
        // extra gift, not two.
        ui.SpinnerDoubleRewardGet();
        var doubled = (host.Game.coin, Boosters(host, 0), Boosters(host, 1), Boosters(host, 2), Boosters(host, 3));
        Assert.Equal(Expected(after, gift), doubled);
    }

    [Fact]
    public void AWaitingWheelDoesNotSpinAndASkipTakesSixHoursOff()
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        var ui = host.Ui;
        ui.fortuneWheelTimeCount = UIManager.FortuneWheelWait;
        ui.OpenSpinnerWindow();
        host.RunSeconds(0.7);
        Assert.True(ui.fortuneWheelWaitWindow!.activeSelf);
        // Called directly instead of through a button, so the refusal is tested in the method
        // itself: no spin, and the error sound.
        ui.OpenStopSpinnerWindow();
        Assert.False(ui.spinnerControl.isSpinning);
        Assert.Contains(AudioClips.ErrorSound, host.AudioPlayed);

        int before = ui.fortuneWheelTimeCount;
        // Watch waits at most 10 seconds for a video and 30 for the reward, so the countdown alone
        // cannot take off more than 60 seconds; a drop that large has to come from the skip.
        Assert.True(Watch(host, "SpinnerSkip", () => ui.fortuneWheelTimeCount < before - 60));
        host.RunSeconds(1.05);
        // Six hours are 21,600 seconds. The 40 below that allow for the time that passes while the
        // video plays.
        Assert.InRange(host.Prefs.GetInt(Keys.FORTUNE_WHEEL_TIME_COUNT), 21_560, 21_600);
        Assert.Equal(UIManager.TimeText(ui.fortuneWheelTimeCount), ui.fortuneWheelTimeLabel[0].text);
    }

    [Fact]
    public void TheWheelWindowShowsOneThingAtATimeUnderTheWheel()
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        var ui = host.Ui;
        Assert.True(host.Click("SpinnerButton"));
        Assert.True(host.RunUntil(() => ui.currentWindow == WindowNames.spinner, 2));
        // Taken from the game's own language table, so the test does not depend on which language
        // is active.
        string spin = host.Game.languageManager.Text(GameTexts.Spin);

        // Ready: the green button alone says "Spin!", with no countdown or second "Spin!" above it.
        Assert.Equal(["SpinnerSpin"], ShownControls(host));
        Assert.Equal([spin], ShownWheelTexts(host, spin));

        Assert.True(host.Click("SpinnerSpin"));
        host.RunFrames(2);
        Assert.Equal(["SpinnerStop"], ShownControls(host));
        Assert.Empty(ShownWheelTexts(host, spin));

        Assert.True(host.Click("SpinnerStop"));
        Assert.True(host.RunUntil(() => ui.currentWindow == WindowNames.spinner_reward, 8));
        Assert.True(host.Click("SpinnerRewardWindowCollect"));
        Assert.True(host.RunUntil(() => ui.currentWindow == WindowNames.spinner, 2));
        host.RunSeconds(1.1);

        // Waiting: the cover alone, its countdown shown once and nothing of the spin button under it.
        Assert.Equal(["SpinnerWaitCover"], ShownControls(host));
        Assert.Equal([UIManager.TimeText(ui.fortuneWheelTimeCount)], ShownWheelTexts(host, spin));
    }

    // The three things that take turns under the wheel, those on screen.
    private static string[] ShownControls(Plimvora.Hosting.GameHost host) =>
        new[] { "SpinnerSpin", "SpinnerStop", "SpinnerWaitCover" }
            .Where(name => host.Scene.canvasRoot.FindDeep(name)!.activeInHierarchy).ToArray();

    // Every text on the wheel's window that reads "Spin!" or a countdown.
    private static string[] ShownWheelTexts(Plimvora.Hosting.GameHost host, string spin) =>
        host.Scene.canvasRoot.FindDeep("SpinnerWindowCard")!.DepthFirst()
            .Where(n => n.activeInHierarchy && n.Text is { } t && (t.text == spin || System.Text.RegularExpressions.Regex.IsMatch(t.text, @"^\d{2,}:\d{2}:\d{2}$")))
            .Select(n => n.Text!.text).ToArray();

    /// <summary>
    /// Adds one gift to a snapshot and leaves the other four numbers as they were. With 100 coins
    /// and one of each booster, a gift of 3 of item 2 gives (100, 1, 1, 4, 1).
    /// </summary>
    private static (int, int, int, int, int) Expected((int coin, int b0, int b1, int b2, int b3) had, GiftRow gift)
    {
        int[] boosters = [had.b0, had.b1, had.b2, had.b3];
        int coin = had.coin;
        // The item is either the coin marker or an index into the four boosters, so coins must be
        // ruled out before it is used as an index.
        if (gift.item == BonusGifts.Coins) coin += gift.amount;
        else boosters[gift.item] += gift.amount;
        return (coin, boosters[0], boosters[1], boosters[2], boosters[3]);
    }
}
