/*
 * Builds the local advertisements' three views once, in the constructor, and leaves them inactive
 * on the given layer. The Show methods then only reset texts, pictures and the progress bar and
 * switch a card on, so the same nodes serve each showing. Timing and closing belong to the owner:
 * it gets the close presses through the two callbacks, feeds ShowProgress, and switches the banner
 * on and the cards off through the exposed nodes. For a rewarded video the order is ShowRewarded,
 * ShowProgress as it runs, then ShowRewardEarned.
 */
using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Ports;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.UI.Windows;

namespace Plimvora.Services.Ads;

/// <summary>
/// What the local advertisements look like: the banner strip, the full-screen interstitial card and the rewarded
/// video card, each plainly labelled "Advertisement". They sit on the topmost layer, above the black fade.
/// </summary>
public sealed class AdCards
{
    public const string AdvertisementText = "Advertisement";
    /// <summary>Height of the banner strip: the size of a phone's standard banner on a 1920-high screen.</summary>
    public const float BannerHeight = 150f;

    /// <summary>
    /// At 97% opacity the screen behind a full-screen card is almost, but not wholly, hidden.
    /// </summary>
    private static readonly Color Backdrop = new(0.03f, 0.02f, 0.08f, 0.97f);
    private static readonly Color Tag = Color.FromHex(0xFFC43D);

    private readonly UiBuilder ui;
    private readonly ISpriteAtlas atlas;

    public AdCards(UiBuilder ui, ISpriteAtlas atlas, Node layer, Action closeInterstitial, Action closeRewarded)
    {
        // Both fields must be set before the Build methods run, since these create their nodes
        // through ui.
        this.ui = ui;
        this.atlas = atlas;
        banner = BuildBanner(layer);
        // The countdown and the button pass through locals because a get-only property cannot be
        // an out argument; the rewarded card's parts are readonly fields, which a constructor may
        // pass directly.
        interstitial = BuildInterstitial(layer, closeInterstitial, out var countdown, out var close);
        interstitialCountdown = countdown;
        interstitialClose = close;
        rewarded = BuildRewarded(layer, closeRewarded, out progressFill, out progressLabel, out rewardEarned, out rewardedTitle);
        // The line is a child of the earned picture, so it must come after BuildRewarded has made
        // that node, and it appears and disappears with it.
        rewardEarnedText = Text(rewardEarned, "AdRewardedEarnedText", UiBuilder.Center, new Vector2(0, -88), new Vector2(700, 64), "", 46, Color.white);
    }

    public Node banner { get; }
    public Node interstitial { get; }
    /// <summary>
    /// Starts empty and is written by the owner; ShowInterstitial leaves its text alone.
    /// </summary>
    public Label interstitialCountdown { get; }
    public Button interstitialClose { get; }
    public Node rewarded { get; }
    private readonly UiImage progressFill;
    private readonly Label progressLabel;
    private readonly Node rewardEarned;
    private readonly Label rewardedTitle;
    private readonly Label rewardEarnedText;
    /// <summary>
    /// Serves both as the earned picture's first sprite and as the fallback when a reward names
    /// none.
    /// </summary>
    private const string CoinSprite = SpriteNames.Coin;

    public void ShowInterstitial()
    {
        // The card opens without its close button, and nothing in this class brings it back: the
        // owner must activate interstitialClose, or the player has no button to leave by.
        interstitialClose.node.SetActive(false);
        interstitial.SetActive(true);
    }

    public void ShowRewarded()
    {
        // The card is reused, so the last showing's reward, title and full bar are cleared before
        // the root is switched on and can be seen.
        rewardEarned.SetActive(false);
        rewardedTitle.text = "Watch to the end for your reward";
        // Zero seconds left gives an empty label and not "0 s", so no time shows until the first
        // real progress arrives.
        ShowProgress(0f, 0f);
        rewarded.SetActive(true);
    }

    public void ShowProgress(float share, float secondsLeft)
    {
        // A share past the end, such as 1.02 from a late frame, is held at a full bar.
        progressFill.fillAmount = Math.Clamp(share, 0f, 1f);
        // Rounding up keeps the count from reaching zero early: 4.2 seconds left reads "5 s" and
        // 0.1 still reads "1 s", then the text goes blank at 0.
        progressLabel.text = secondsLeft > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0} s", (int)MathF.Ceiling(secondsLeft))
            : "";
    }

    /// <summary>The video ran to its end: the reward it pays, or a coin where the game did not say.</summary>
    public void ShowRewardEarned(AdReward? reward)
    {
        // The coin stands in both when reward is null and when its sprite is null; the text
        // likewise falls back to an empty line.
        rewardEarned.Image!.sprite = atlas.GetSprite(reward?.sprite ?? CoinSprite);
        rewardEarnedText.text = reward?.text ?? "";
        rewardEarned.SetActive(true);
        rewardedTitle.text = "Reward earned!";
    }

    /// <summary>The line under the earned reward's picture.</summary>
    public string rewardEarnedLine => rewardEarnedText.text;
    /// <summary>The earned reward's picture.</summary>
    public string? rewardEarnedSprite => rewardEarned.Image!.sprite?.name;

    private Node BuildBanner(Node layer)
    {
        // The strip hangs on the middle of the bottom edge, raised by half its height (75 of 150),
        // and has a fixed width of 4000 instead of following the screen's.
        var strip = ui.Image(layer, "AdBanner", new Vector2(0.5f, 0f), new Vector2(0, BannerHeight / 2), new Vector2(4000, BannerHeight), SpriteNames.White, Color.black);
        strip.Image!.raycastTarget = true;
        TagLabel(strip, "AdBannerTag", new Vector2(0.5f, 1f), new Vector2(0, -24), 30);
        Text(strip, "AdBannerText", UiBuilder.Center, new Vector2(0, -12), new Vector2(1000, 80), "Plimvora — 150 levels of bubbles to pop", 40, Palette.Soft);
        strip.SetActive(false);
        return strip;
    }

    private Node BuildInterstitial(Node layer, Action close, out Label countdown, out Button closeButton)
    {
        var root = ui.Cover(layer, "AdInterstitial", Backdrop);
        var card = ui.Panel(root, "AdInterstitialCard", UiBuilder.Center, Vector2.Zero, new Vector2(900, 1400), SpriteNames.PanelDark);
        TagLabel(card, "AdInterstitialTag", UiBuilder.Top, new Vector2(0, -70), 52);
        Showcase(card, "AdInterstitialShow", new Vector2(0, 140));
        Text(card, "AdInterstitialTitle", UiBuilder.Center, new Vector2(0, -300), new Vector2(820, 100), "Bubbles are waiting!", 70, Color.white);
        Text(card, "AdInterstitialLine", UiBuilder.Center, new Vector2(0, -400), new Vector2(820, 70), "A sample advertisement of this game", 42, Palette.Soft);
        countdown = Text(card, "AdInterstitialCountdown", UiBuilder.TopRight, new Vector2(-150, -70), new Vector2(260, 70), "", 40, Palette.Soft);
        // Handed out, unlike the rewarded card's button, because its visibility changes during a
        // showing.
        closeButton = RoundClose(card, "AdInterstitialClose", close);
        root.SetActive(false);
        return root;
    }

    private Node BuildRewarded(Node layer, Action close, out UiImage fill, out Label seconds, out Node earned, out Label title)
    {
        var root = ui.Cover(layer, "AdRewarded", Backdrop);
        var card = ui.Panel(root, "AdRewardedCard", UiBuilder.Center, Vector2.Zero, new Vector2(900, 1400), SpriteNames.PanelDark);
        TagLabel(card, "AdRewardedTag", UiBuilder.Top, new Vector2(0, -70), 52);
        Text(card, "AdRewardedKind", UiBuilder.Top, new Vector2(0, -140), new Vector2(700, 60), "Rewarded video", 42, Palette.Soft);
        Showcase(card, "AdRewardedShow", new Vector2(0, 120));
        title = Text(card, "AdRewardedTitle", UiBuilder.Center, new Vector2(0, -300), new Vector2(820, 100), "", 56, Color.white);
        var bar = ui.Image(card, "AdRewardedBar", UiBuilder.Center, new Vector2(0, -420), new Vector2(760, 56), SpriteNames.GaugeBg);
        // The fill is 740 by 40 inside a 760 by 56 bar, which leaves a rim of 10 at the sides and
        // 8 above and below.
        var fillNode = ui.Image(bar, "AdRewardedFill", UiBuilder.Center, Vector2.Zero, new Vector2(740, 40), SpriteNames.GaugeFill);
        fill = fillNode.Image!;
        // ShowProgress sets only fillAmount, so the fill method chosen here is what makes the bar
        // grow sideways.
        fill.fillMethod = FillMethod.Horizontal;
        seconds = Text(card, "AdRewardedSeconds", UiBuilder.Center, new Vector2(0, -500), new Vector2(400, 60), "", 40, Palette.Soft);
        earned = ui.Image(card, "AdRewardedEarned", UiBuilder.Center, new Vector2(0, -560), new Vector2(110, 110), CoinSprite);
        // The returned button is dropped because no code here hides it: it is there from the first
        // second, so the close callback must cope with a video that has not ended.
        RoundClose(card, "AdRewardedClose", close);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The box is 1.4 times the font size high, so size 30 gets 42 and size 52 gets 72.8.
    /// </summary>
    private void TagLabel(Node parent, string name, Vector2 anchor, Vector2 position, float size) =>
        Text(parent, name, anchor, position, new Vector2(600, size * 1.4f), AdvertisementText, size, Tag);

    /// <summary>The advertisement's picture: a few glossy bubbles in a cluster.</summary>
    private void Showcase(Node card, string name, Vector2 position)
    {
        var group = ui.Group(card, name, UiBuilder.Center, position, new Vector2(700, 500));
        // The glow is added before the bubbles.
        ui.Image(group, name + "_Glow", UiBuilder.Center, Vector2.Zero, new Vector2(620, 620), SpriteNames.Bokeh, Palette.Gold.WithAlpha(0.35f));
        (float x, float y, int colour)[] bubbles = [(-150, -90, 0), (0, -90, 1), (150, -90, 2), (-75, 40, 3), (75, 40, 4), (0, 170, 5)];
        // Rows lie 130 apart and shift by 75, so neighbours' centres are about 150 apart, one
        // bubble's width, and the cluster just touches. The colour also indexes
        // atlasBubble_Default, which needs at least six entries.
        foreach (var (x, y, colour) in bubbles)
            ui.Image(group, name + "_Bubble" + colour, UiBuilder.Center, new Vector2(x, y), new Vector2(150, 150), GlobalDefine.atlasBubble_Default[colour]);
    }

    private Label Text(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color)
    {
        var node = ui.Label(parent, name, anchor, position, size, text, fontSize, color);
        node.Text!.outlineColor = new Color(0, 0, 0, 0.5f);
        node.Text.outlineWidth = 4;
        return new Label(node);
    }

    private Button RoundClose(Node card, string name, Action close)
    {
        var button = ui.Button(card, name, UiBuilder.TopRight, new Vector2(-14, -14), new Vector2(124, 124), SpriteNames.ButtonRound, close);
        // The icon is a child of the button's node, so switching the button off hides both.
        ui.Image(button.node, name + "_Icon", UiBuilder.Center, new Vector2(0, 3), new Vector2(64, 64), SpriteNames.IconClose);
        return button;
    }
}
