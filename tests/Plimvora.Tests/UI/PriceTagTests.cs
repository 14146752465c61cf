/*
 * Opens the extra shots offer with a set number of coins and presses its buy button, comparing the
 * button sprite, the purchase flag, the sound and the movement of the price.
 */
using Plimvora.Tests.Game;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class PriceTagTests
{
    /// <summary>
    /// The limit lies one coin above the price: 15 coins are refused and 16 are accepted.
    /// </summary>
    [Theory]
    [InlineData(15, false)]   // the price alone is not enough
    [InlineData(16, true)]
    public void AnOfferShowsWhetherItCanBeAffordedAndARefusedPressPlaysTheErrorAndShakesThePrice(int coins, bool affordable)
    {
        using var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"]));
        TutorialFixture.Play(host, 1);
        var game = host.Game;
        game.coin = coins;
        host.Ui.OpenPlusBubbleOffer();
        host.RunSeconds(0.5);

        var button = host.Scene.canvasRoot.FindDeep("PlusBubbleBuyButton")!;
        var price = button.Find("PlusBubbleBuyButton_Price")!;
        Assert.Equal(affordable ? PriceTag.AffordableSprite : PriceTag.UnaffordableSprite, button.Image!.sprite!.name);

        var rest = price.Rect!.anchoredPosition;
        int sounds = host.AudioPlayed.Count;
        Assert.True(host.Click("PlusBubbleBuyButton"));
        host.RunFrames(5);
        Assert.Equal(affordable, game.plusBubble);
        Assert.Equal(!affordable, host.AudioPlayed.Skip(sounds).Contains(AudioClips.ErrorSound));
        // Read five frames after the press, while a refused price is still shaking; half a second
        // later it must be back at its resting place.
        Assert.Equal(!affordable, price.Rect.anchoredPosition != rest);
        host.RunSeconds(0.5);
        Assert.Equal(rest, price.Rect.anchoredPosition);
    }
}
