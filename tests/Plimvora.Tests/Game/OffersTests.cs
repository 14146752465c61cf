/*
 * Checks the purchases that add shots to a level: the offers made when shots run out, which
 * moveMoreCount steps through, and the extra bubbles offer, which plusBubble marks as taken. Most
 * tests set coins and shots on the host shared by the class, call the purchase method directly and
 * read back coins, shots, windows and the log. The repeated tap test plays a level on a host of
 * its own instead, because it clicks the button by name while the window closes.
 */
using Plimvora.Hosting;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Tests.Game;

public class OffersTests : IClassFixture<TurnLoopSharedHost>
{
    /// <summary>
    /// Tests take their host through Fresh and do not dispose of it, because it belongs to the
    /// class fixture.
    /// </summary>
    private readonly TurnLoopSharedHost shared;

    public OffersTests(TurnLoopSharedHost shared) => this.shared = shared;

    /// <summary>The boosters handed over since log line <paramref name="from"/>, as "kind" texts in order.</summary>
    private static string BoostersGiven(GameHost host, int from) =>
        string.Join(",", host.LogLines.Skip(from)
            .Where(l => l.Text.StartsWith("[GameManager.AddBooster] Item : ", StringComparison.Ordinal))
            .Select(l => l.Text["[GameManager.AddBooster] Item : ".Length..].Split(' ')[0]));

    /// <summary>
    /// Each pair of rows straddles one price. The first offer costs 8: 9 coins buy it and leave 1,
    /// while 8 coins buy nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 9, true, 5, "")]           // the price plus one is enough
    [InlineData(0, 8, false, 0, "")]          // the price alone is not
    [InlineData(1, 22, true, 5, "2")]
    [InlineData(1, 21, false, 0, "")]
    [InlineData(2, 33, true, 5, "2,3")]
    [InlineData(2, 32, false, 0, "")]
    [InlineData(3, 42, true, 5, "2,3,0")]
    [InlineData(3, 41, false, 0, "")]
    [InlineData(4, 500, false, 0, "")]        // all four taken: nothing more to buy
    public void EachOutOfShotsOfferSellsFiveShotsAndItsBoostersForMoreCoinsThanItsPrice(
        int offersTaken, int coins, bool bought, int shotsAfter, string boosters)
    {
        var host = shared.Fresh(shots: 0);
        var game = host.Game;
        game.hud.outOfShotWindow = TurnLoopFixture.Panel(host, "OutOfShotWindow");
        game.moveMoreCount = offersTaken;
        game.coin = coins;
        // Opening the window after four offers ends the level instead, so the last row goes
        // straight to the purchase.
        if (offersTaken <= 3) game.PlusBubbleWindowOpen();
        // The log position is taken just before the purchase, so boosters logged earlier are not
        // counted.
        int log = host.LogLines.Count;

        game.PlusShootBubble();

        int[] prices = [8, 21, 32, 41];
        // There is no fifth price. The last row expects no purchase, so the array is not indexed
        // with 4.
        Assert.Equal(bought ? coins - prices[offersTaken] : coins, game.coin);
        Assert.Equal(shotsAfter, host.Shooter.leftBubbleCount);
        Assert.Equal(boosters, BoostersGiven(host, log));
        Assert.Equal(bought ? offersTaken + 1 : offersTaken, game.moveMoreCount);
        host.RunSeconds(0.7);
        // A purchase returns to the game, a refused offer keeps its window open, and the last row
        // stays on the main window because it opened none.
        Assert.Equal(bought ? WindowNames.in_game : offersTaken <= 3 ? WindowNames.out_of_shot : WindowNames.main, host.Ui.currentWindow);
        Assert.Equal(!bought && offersTaken <= 3, game.hud.outOfShotWindow.activeSelf);
        if (bought) Assert.Equal(game.coin, host.Prefs.GetInt(Keys.COIN));
    }

    [Fact]
    public void TappingTheBuyButtonAgainWhileTheWindowSlidesAwayBuysNothingMore()
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"]));
        TutorialFixture.Play(host, 1);
        var game = host.Game;
        // 200 coins would pay for three offers in a row (8 + 21 + 32 = 61), so a lack of coins
        // cannot be what stops the second and third tap.
        game.coin = 200;
        host.Shooter.leftBubbleCount = 0;
        game.PlusBubbleWindowOpen();
        host.RunSeconds(0.5);

        for (int tap = 0; tap < 3; tap++)
        {
            host.Click("MoveMoreBuyButton_0");
            // Two frames between taps keep the later ones inside the time the window takes to
            // close.
            host.RunFrames(2);
        }

        Assert.Equal(1, game.moveMoreCount);
        Assert.Equal(200 - 8, game.coin);
        Assert.Equal(5, host.Shooter.leftBubbleCount);
    }

    [Fact]
    public void AfterTheFourthOfferTheNextRunOutFailsAtOnce()
    {
        var host = shared.Fresh(shots: 0);
        var game = host.Game;
        // The four offers cost 8 + 21 + 32 + 41 = 102 in all, so coins never run short here.
        game.coin = 1000;
        for (int offer = 0; offer < 4; offer++)
        {
            game.PlusBubbleWindowOpen();
            game.PlusShootBubble();
            // The purchase has just added five shots; they are taken away again so that the next
            // offer also opens on an empty hand.
            host.Shooter.leftBubbleCount = 0;
        }
        Assert.Equal(4, game.moveMoreCount);
        game.PlusBubbleWindowOpen();
        // The level ends within the call itself, while the fail window needs some time to appear.
        Assert.False(game.inGame);
        host.RunSeconds(0.7);
        Assert.Equal(WindowNames.fail, host.Ui.currentWindow);
    }

    [Fact]
    public void TheVideoGivesTheCurrentOfferFreeOnceAndItsButtonIsGoneAfterwards()
    {
        var host = shared.Fresh(shots: 0);
        var game = host.Game;
        game.hud.outOfShotVideoButton = TurnLoopFixture.Panel(host, "Video");
        // With no coins the second offer, priced at 21, could not be bought, so the shots and
        // booster below can only come from the video.
        game.coin = 0;
        game.moveMoreCount = 1;
        int log = host.LogLines.Count;
        game.PlusShootBubbleReward();
        Assert.Equal(0, game.coin);
        Assert.Equal(5, host.Shooter.leftBubbleCount);
        Assert.Equal("2", BoostersGiven(host, log));
        Assert.Equal(2, game.moveMoreCount);
        Assert.True(game.rewardPlusShoot);

        host.Shooter.leftBubbleCount = 0;
        // The button is checked at the next opening, after rewardPlusShoot has been set.
        game.PlusBubbleWindowOpen();
        Assert.False(game.hud.outOfShotVideoButton.activeSelf);
    }

    [Fact]
    public void TheVideoAfterAllFourOffersOnlyCountsItself()
    {
        var host = shared.Fresh(shots: 0);
        var game = host.Game;
        // No offer is left at 4, so no shots are given, yet the count still moves to 5 and the
        // reward is marked as used.
        game.moveMoreCount = 4;
        game.PlusShootBubbleReward();
        Assert.Equal(0, host.Shooter.leftBubbleCount);
        Assert.Equal(5, game.moveMoreCount);
        Assert.True(game.rewardPlusShoot);
    }

    /// <summary>
    /// The price is 15 and, as with the other offers, one coin more is needed: 16 coins buy and
    /// leave 1.
    /// </summary>
    [Theory]
    [InlineData(16, true)]
    [InlineData(15, false)]
    public void TheExtraBubblesOfferSellsTenShotsForFifteenCoins(int coins, bool bought)
    {
        var host = shared.Fresh(shots: 10);
        var game = host.Game;
        game.hud.plusBubbleGaui = TurnLoopFixture.Panel(host, "PlusBubbleGaui");
        // The panel is switched on first, so that its closing after a purchase can be seen.
        game.hud.plusBubbleGaui.SetActive(true);
        game.coin = coins;
        game.PlusBubble();
        Assert.Equal(bought, game.plusBubble);
        Assert.Equal(bought ? coins - 15 : coins, game.coin);
        Assert.Equal(bought ? 20 : 10, host.Shooter.leftBubbleCount);
        host.RunSeconds(0.7);
        Assert.Equal(!bought, game.hud.plusBubbleGaui.activeSelf);
        Assert.Equal(bought ? WindowNames.in_game : WindowNames.main, host.Ui.currentWindow);
    }

    [Fact]
    public void TheExtraBubblesOfferSellsOncePerLevel()
    {
        var host = shared.Fresh(shots: 10);
        var game = host.Game;
        // 100 coins would cover two purchases, so 85 coins and 20 shots show that the second call
        // was refused for another reason than money.
        game.coin = 100;
        game.PlusBubble();
        game.PlusBubble();
        Assert.Equal(85, game.coin);
        Assert.Equal(20, host.Shooter.leftBubbleCount);
    }
}
