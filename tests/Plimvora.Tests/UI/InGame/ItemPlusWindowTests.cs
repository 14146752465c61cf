/*
 * Checks buying a pack of three boosters through the purchase window, using a LauncherBench that
 * joins a shooter to a running game. The tests empty the stock of one kind and call
 * SpecialBubbleReady, which opens the window when none is left; PlusSpecialBubble then buys, or
 * BackButton leaves. Coins, stock, labels and the window are compared afterwards.
 */
using Plimvora.Tests.Shooter;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class ItemPlusWindowTests
{
    /// <summary>
    /// Kinds 0 and 1 have exactly the price and get nothing; kinds 2 and 3 have one coin more, get
    /// three boosters and keep that one coin.
    /// </summary>
    [Theory]
    // coins above the price, boosters bought
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 3)]
    [InlineData(3, 1, 3)]
    [InlineData(0, 50, 3)]
    public void APackNeedsStrictlyMoreCoinsThanItsPrice(int kind, int aboveThePrice, int bought)
    {
        using var bench = new LauncherBench();
        Array.Fill(bench.Host.Game.itemUseAble, true);
        var s = bench.Shooter;
        var game = bench.Host.Game;
        var ui = bench.Host.Ui;
        int price = s.specialBubblePrice[kind];
        Assert.True(price > 0);
        game.coin = price + aboveThePrice;
        // Adds the negative of the present count, which leaves exactly 0 whatever the bench
        // started with.
        s.SpecialBubbleCountControl(kind, -s.specialBubbleCount[kind]);
        s.SpecialBubbleReady(kind);
        Assert.True(ui.itemPlusWindow!.activeSelf);

        s.PlusSpecialBubble(kind);

        Assert.Equal(bought, s.specialBubbleCount[kind]);
        Assert.Equal(bought == 0 ? price + aboveThePrice : aboveThePrice, game.coin);
        // An empty stock reads "+" on the level's button but "0" in the purchase window, so the
        // two labels are checked apart.
        Assert.Equal(bought == 0 ? "+" : "3", game.hud.specialBubbleLabel[kind].text);
        Assert.Equal(bought.ToString(), ui.myItemsText[kind]!.text);
        if (bought > 0)
        {
            bench.Host.RunSeconds(1);
            Assert.False(ui.itemPlusWindow.activeSelf);
            Assert.Equal(WindowNames.in_game, ui.currentWindow);
        }
        else
        {
            Assert.True(ui.itemPlusWindow.activeSelf);
        }
    }

    [Fact]
    public void ASecondTapWhileTheWindowSlidesAwayBuysNothingMore()
    {
        using var bench = new LauncherBench();
        Array.Fill(bench.Host.Game.itemUseAble, true);
        var s = bench.Shooter;
        var game = bench.Host.Game;
        game.coin = 1000;
        s.SpecialBubbleCountControl(0, -s.specialBubbleCount[0]);
        s.SpecialBubbleReady(0);
        s.PlusSpecialBubble(0);
        // No time runs between the two calls, so the window is still on its way out. A second
        // purchase would make the stock 6 and take the price twice.
        s.PlusSpecialBubble(0);
        Assert.Equal(3, s.specialBubbleCount[0]);
        Assert.Equal(1000 - s.specialBubblePrice[0], game.coin);
    }

    [Fact]
    public void TheBackKeyClosesThePurchaseWindowWithoutBuying()
    {
        using var bench = new LauncherBench();
        Array.Fill(bench.Host.Game.itemUseAble, true);
        var s = bench.Shooter;
        var ui = bench.Host.Ui;
        bench.Host.Game.coin = 500;
        s.SpecialBubbleCountControl(1, -s.specialBubbleCount[1]);
        s.SpecialBubbleReady(1);
        bench.Host.RunSeconds(1);
        // Makes sure the purchase window is the current one before going back, since BackButton
        // would otherwise be tried on another window.
        Assert.Equal(WindowNames.more_special_bubble, ui.currentWindow);

        ui.BackButton();
        bench.Host.RunSeconds(1);
        Assert.False(ui.itemPlusWindow!.activeSelf);
        Assert.Equal(0, s.specialBubbleCount[1]);
        Assert.Equal(500, bench.Host.Game.coin);
    }

    [Fact]
    public void PackPricesComeFromTheSettings()
    {
        using var bench = new LauncherBench();
        var settings = bench.Host.Scene.Ports.Settings;
        for (int k = 0; k < 4; k++)
            Assert.Equal(int.Parse(settings.Get("boosterPackPrice" + k)), bench.Shooter.specialBubblePrice[k]);
    }
}
