using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI;

/// <summary>
/// A buy button with its coin price. It shows whether the player can afford it (grey with a dimmed price when
/// not, every frame while it is on screen); a press it cannot pay for plays the error sound, shakes the price
/// and says so in a note under the button, with the way to free coins while today's videos last. The purchase
/// itself keeps its own rule: strictly more coins than the price.
/// </summary>
public sealed class PriceTag
{
    public const string AffordableSprite = SpriteNames.ButtonGreen;
    public const string UnaffordableSprite = SpriteNames.ButtonGray;
    private static readonly Color DimmedPrice = new(1f, 0.78f, 0.78f, 0.8f);

    private readonly SceneContext scene;
    private readonly Func<int> price;
    private readonly Func<int> coins;
    private readonly Node priceLabel;
    private readonly RefusalShake priceShake;
    private readonly Func<bool> freeCoinsLeft;
    private bool? shownAffordable;

    public PriceTag(SceneContext scene, Button button, Node priceNode, Func<int> price, Func<int> coins, Node? note = null, Node? freeCoinsButton = null, Func<bool>? freeCoinsLeft = null)
    {
        this.scene = scene;
        this.button = button;
        this.price = price;
        this.coins = coins;
        this.note = note;
        this.freeCoinsButton = freeCoinsButton;
        this.freeCoinsLeft = freeCoinsLeft ?? (() => false);
        priceLabel = priceNode;
        priceShake = new RefusalShake(scene, priceNode);
        note?.SetActive(false);
    }

    public Button button { get; }
    /// <summary>"Not enough coins" under the button, shown after a refused press until the price can be paid.</summary>
    public Node? note { get; }
    /// <summary>The note's way to the free-coin videos; shown only while some are left today.</summary>
    public Node? freeCoinsButton { get; }

    /// <summary>The player holds strictly more coins than the price.</summary>
    public bool Affordable => coins() > price();

    /// <summary>Redraws the button's look when affordability changed since the last look.</summary>
    public void Refresh()
    {
        if (!button.node.activeInHierarchy)
        {
            // A closed offer opens again without the note of the last refusal.
            if (note is { activeSelf: true }) note.SetActive(false);
            return;
        }
        bool affordable = Affordable;
        if (affordable && note is { activeSelf: true }) note.SetActive(false);
        if (shownAffordable == affordable) return;
        shownAffordable = affordable;
        if (button.node.Image is { } image)
            image.sprite = scene.atlas.GetSprite(affordable ? AffordableSprite : UnaffordableSprite);
        if (priceLabel.Text is { } text) text.color = affordable ? Color.white : DimmedPrice;
    }

    /// <summary>A press that cannot be paid for: the error sound, a short shake of the price and the note.</summary>
    public void Refuse(Action errorSound)
    {
        errorSound();
        ShowNote();
        priceShake.Shake();
    }

    private void ShowNote()
    {
        if (note is null) return;
        freeCoinsButton?.SetActive(freeCoinsLeft());
        note.SetActive(true);
        // The note may reach past its panel over the window's next control: it is drawn, and pressed, on top.
        note.SetAsLastSibling();
        note.parent?.SetAsLastSibling();
    }
}
