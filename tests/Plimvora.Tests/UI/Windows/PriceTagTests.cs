/*
 * Tests the buy button of the plus-bubble offer on both sides of its price, where 15 coins are
 * refused and 16 buy. Each test starts its own host in a level, sets the coins before the offer
 * opens, presses controls by node name and runs the host on before reading the scene.
 * StartInPlusBubbleOffer does that opening for the two tests about the note under the price.
 */
using Plimvora.Tests.Game;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class PriceTagTests
{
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

        // The resting place and the sound count are read before the press, so sounds from opening
        // the offer don't count and the shake has something to be measured against.
        var rest = price.Rect!.anchoredPosition;
        int sounds = host.AudioPlayed.Count;
        // Click must succeed in both cases: with 15 coins the button still takes the press, and
        // the refusal comes from what the press does.
        Assert.True(host.Click("PlusBubbleBuyButton"));
        // Five frames catch the price in mid-shake; after the longer wait below it must be back
        // exactly where it was.
        host.RunFrames(5);
        Assert.Equal(affordable, game.plusBubble);
        Assert.Equal(!affordable, host.AudioPlayed.Skip(sounds).Contains(AudioClips.ErrorSound));
        Assert.Equal(!affordable, price.Rect.anchoredPosition != rest);
        host.RunSeconds(0.5);
        Assert.Equal(rest, price.Rect.anchoredPosition);
    }

    [Theory]
    [InlineData(15, 0, true, true)]     // refused, videos left: the note with its way to free coins
    [InlineData(15, 5, true, false)]    // refused, today's videos watched: the note alone
    [InlineData(16, 0, false, false)]   // bought: no note
    public void ARefusedPressSaysNotEnoughCoinsUnderThePriceWithFreeCoinsWhileVideosAreLeft(int coins, int videosWatched, bool note, bool freeCoins)
    {
        using var host = StartInPlusBubbleOffer(coins);
        host.Ui.freeCoinCount = videosWatched;
        host.Prefs.SetInt(Plimvora.Save.Keys.FREE_COIN, videosWatched);
        // The count is saved with the device clock's day of the month, so it stands for videos
        // watched today.
        host.Prefs.SetInt(Plimvora.Save.Keys.FREE_COIN_DAY, host.Ports.Device.Now.Day);
        var noteNode = host.Scene.canvasRoot.FindDeep("PlusBubbleBuyButton_Note")!;
        // Hidden before the press, so a note seen afterwards was brought up by the press itself.
        Assert.False(noteNode.activeInHierarchy);

        Assert.True(host.Click("PlusBubbleBuyButton"));
        host.RunFrames(2);

        Assert.Equal(note, noteNode.activeInHierarchy);
        Assert.Equal(freeCoins, host.Scene.canvasRoot.FindDeep("PlusBubbleBuyButton_FreeCoins")!.activeInHierarchy);
        // The expected text comes from the game's own language manager, so the check holds in
        // whichever language the host runs.
        if (note) Assert.Equal(host.Game.languageManager.Text(GameTexts.NotEnoughCoins), noteNode.Find("PlusBubbleBuyButton_NoteText")!.Text!.text);
    }

    [Fact]
    public void TheNotesFreeCoinsOpensTheFreeCoinWindowOverTheLevelAndClosingItGoesBackToTheOffer()
    {
        using var host = StartInPlusBubbleOffer(6);
        Assert.True(host.Click("PlusBubbleBuyButton"));
        host.RunFrames(2);
        Assert.True(host.Click("PlusBubbleBuyButton_FreeCoins"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.free_coin_alert, 2));
        Assert.True(host.Ui.bonusHud.freeCoinAlertWindow!.activeInHierarchy);

        host.Ui.FreeCoin();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.free_coin_reward, 2));
        Assert.True(host.Ui.bonusHud.freeCoinRewardWindow!.activeInHierarchy);
        Assert.True(host.Click("FreeCoinRewardOk"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.free_coin_alert, 2));
        // Escape closes the free coin window, and the current window must then be the offer again,
        // not the level.
        host.PressKey(Plimvora.Platform.Input.Key.Escape);
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.more_bubble, 2));
        host.RunSeconds(0.5);

        Assert.False(host.Ui.bonusHud.freeCoinAlertWindow.activeSelf);
        Assert.True(host.Game.hud.plusBubbleGaui.activeInHierarchy);
        // Ten coins later the offer can be paid: the note has gone and the press buys.
        Assert.Equal(16, host.Game.coin);
        Assert.False(host.Scene.canvasRoot.FindDeep("PlusBubbleBuyButton_Note")!.activeInHierarchy);
        Assert.Same(host.Ui.mainPopupCanvas, host.Ui.bonusHud.freeCoinAlertWindow.parent);
        Assert.True(host.Click("PlusBubbleBuyButton"));
        Assert.True(host.Game.plusBubble);
    }

    /// <summary>
    /// Returns a host with the offer open as the current window; the caller disposes it. The coins
    /// are set after play begins and before the offer opens.
    /// </summary>
    private static Plimvora.Hosting.GameHost StartInPlusBubbleOffer(int coins)
    {
        var host = TutorialFixture.Start(TutorialFixture.Level(["O-1-10x"]));
        TutorialFixture.Play(host, 1);
        host.Game.coin = coins;
        host.Ui.OpenPlusBubbleOffer();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.more_bubble, 2));
        return host;
    }
}
