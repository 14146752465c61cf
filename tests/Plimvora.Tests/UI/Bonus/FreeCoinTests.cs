/*
 * Plays through a day of free-coin videos and on into the next day on the same saved store. The
 * first launch watches five videos, checking the label, gauge, reward picture and stored values on
 * the way, then tries a sixth. The second launch, after midnight, must start from zero and pay
 * again.
 */
using Plimvora.Save;
using Plimvora.UI;
using static Plimvora.Tests.UI.TimedBonusFixture;

namespace Plimvora.Tests.UI;

public class FreeCoinTests
{
    [Fact]
    public void FiveVideosADayPayTenCoinsEachTheFifthABoosterAndASixthIsRefused()
    {
        using var fixture = new TimedBonusFixture();
        var day = At("2026-12-24 23:00");
        // The block closes the first game before the second one opens the same data folder.
        using (var host = fixture.Launch(day))
        {
            int coins = host.Game.coin;
            // Summed over the four kinds, so the test holds whichever booster the fifth video
            // gives.
            int boosters = Enumerable.Range(0, 4).Sum(k => Boosters(host, k));
            Assert.True(host.Click("FreeCoinButton"));
            host.RunSeconds(0.7);
            Assert.Equal(WindowNames.free_coin_alert, host.Ui.currentWindow);
            for (int video = 1; video <= 5; video++)
            {
                Assert.True(Watch(host, "FreeCoinWatch", () => host.Ui.freeCoinCount == video));
                Assert.Equal($"{video}/5", host.Ui.bonusHud.freeCoinCountLabel!.text);
                Assert.Equal(video / 5f, host.Ui.bonusHud.freeCoinGauge!.fillAmount, 3);
                Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.free_coin_reward, 2));
                // The first picture belongs to videos one to four; the fifth shows another.
                Assert.Equal(video < 5, host.Ui.bonusHud.freeCoinRewardPictures[0].activeSelf);
                Assert.True(host.Click("FreeCoinRewardOk"));
                host.RunSeconds(0.7);
            }
            // Five times ten: the fifth video pays its coins as well as the booster.
            Assert.Equal(coins + 50, host.Game.coin);
            Assert.Equal(boosters + 1, Enumerable.Range(0, 4).Sum(k => Boosters(host, k)));
            Assert.Equal(5, host.Prefs.GetInt(Keys.FREE_COIN));
            // The day is stored as one number, year, month and day in turn.
            Assert.Equal(20261224, host.Prefs.GetInt(Keys.FREE_COIN_DAY));
            Assert.False(host.Ui.bonusHud.freeCoinBadge!.activeSelf);

            int errors = host.AudioPlayed.Count(c => c == AudioClips.ErrorSound);
            Assert.True(host.Click("FreeCoinWatch"));
            Assert.Equal(errors + 1, host.AudioPlayed.Count(c => c == AudioClips.ErrorSound));
            Assert.Equal(coins + 50, host.Game.coin);
            Assert.NotEqual(WindowNames.free_coin_reward, host.Ui.currentWindow);
        }

        // Two hours later it is the next day: the count starts again.
        using var next = fixture.Launch(day.AddHours(2));
        Assert.Equal(0, next.Ui.freeCoinCount);
        Assert.Equal("0/5", next.Ui.bonusHud.freeCoinCountLabel!.text);
        Assert.Equal(0, next.Prefs.GetInt(Keys.FREE_COIN));
        int before = next.Game.coin;
        // Watch serves here to open the window too: it presses the button and waits for the
        // condition, and its attempt to close a video card is ignored if it fails.
        Assert.True(Watch(next, "FreeCoinButton", () => next.Ui.currentWindow == WindowNames.free_coin_alert));
        Assert.True(Watch(next, "FreeCoinWatch", () => next.Game.coin == before + 10));
    }
}
