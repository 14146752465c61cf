using System.Globalization;
using System.Numerics;
using Plimvora.Game;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Shooter;

namespace Plimvora.UI.Windows;

/// <summary>
/// The pieces every in-level window is made of — a dimmed backdrop with a rounded card, a ribbon title, big
/// buttons that click, bold outlined text, star slots and coin prices — and the managers their controls call.
/// </summary>
public sealed class WindowKit
{
    public WindowKit(SceneContext scene, UiBuilder ui, UIManager uiManager, GameManager game, BubbleShooter shooter, AudioManager audio, LanguageManager lang)
    {
        this.lang = lang;
        this.scene = scene;
        this.ui = ui;
        this.uiManager = uiManager;
        this.game = game;
        this.shooter = shooter;
        this.audio = audio;
    }

    public SceneContext scene { get; }
    public UiBuilder ui { get; }
    public UIManager uiManager { get; }
    public GameManager game { get; }
    public BubbleShooter shooter { get; }
    public AudioManager audio { get; }
    /// <summary>Where every fixed text comes from: labels made with a text number show that row in the player's language.</summary>
    public LanguageManager lang { get; }
    public InGameHud hud => game.hud;

    /// <summary>Keeps a node at the interface scale, so a 1080-wide layout shrinks to fit a tall phone.</summary>
    public Node Scaled(Node node)
    {
        uiManager.transformScalers.Add(new TransformScaler(uiManager, node));
        return node;
    }

    /// <summary>
    /// A window: a full-screen group holding a dim backdrop that takes every press, and a card at the centre.
    /// The group rests at (0, 0), so it slides like every other panel; it starts hidden.
    /// </summary>
    public Node Window(Node popupCanvas, string name, Vector2 cardSize, out Node card, string cardSprite = SpriteNames.Panel)
    {
        var window = ui.Group(popupCanvas, name);
        ui.Cover(window, name + "Backdrop", Palette.Dim);
        card = Scaled(ui.Panel(window, name + "Card", UiBuilder.Center, Vector2.Zero, cardSize, cardSprite));
        window.SetActive(false);
        uiManager.RegisterSlide(window, Vector2.Zero, UIManager.HudWindowSlide);
        return window;
    }

    /// <summary>A ribbon across the card's top edge with its title; returns the ribbon and the title's label.</summary>
    public (UiImage ribbon, Label title) Ribbon(Node card, string name, string sprite, string title, float width = 640f)
    {
        var node = ui.Image(card, name, UiBuilder.Top, new Vector2(0, 0), new Vector2(width, 150), sprite);
        // The ribbon's band sits a little above the middle of its picture.
        var label = Title(node, name + "Title", UiBuilder.Center, new Vector2(0, 12), new Vector2(width - 170, 104), title, 60);
        return (node.Image!, label);
    }

    /// <summary>A ribbon whose title is text number title of the string table.</summary>
    public (UiImage ribbon, Label title) Ribbon(Node card, string name, string sprite, int title, float width = 640f)
    {
        var made = Ribbon(card, name, sprite, "", width);
        made.title.node.Text!.font = FontNames.Display;
        lang.Register(made.title.node.Text, title);
        return made;
    }

    /// <summary>A title showing text number text of the string table.</summary>
    public Label Title(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, int text, float fontSize, Color? color = null) =>
        Localised(Title(parent, name, anchor, position, size, "", fontSize, color), text);

    /// <summary>Body text showing text number text of the string table.</summary>
    public Label Body(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, int text, float fontSize, TextAlign align = TextAlign.Center) =>
        Localised(Body(parent, name, anchor, position, size, "", fontSize, align), text);

    /// <summary>A big button whose caption is text number caption of the string table.</summary>
    public Button Button(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string sprite, int caption, Action onClick, float fontSize = 60f)
    {
        var button = Button(parent, name, anchor, position, size, sprite, "", onClick, fontSize);
        if (button.node.Find(name + "_Label")?.Text is { } text) lang.Register(text, caption);
        return button;
    }

    /// <summary>Makes a label show a text made from the string table (with its numbers), now and after every language change.</summary>
    public Label Localised(Label label, Func<LanguageManager, string> compose)
    {
        lang.Register(label.node.Text!, compose);
        return label;
    }

    /// <summary>Makes a label show text number k of the string table, now and after every language change.</summary>
    public Label Localised(Label label, int k)
    {
        lang.Register(label.node.Text!, k);
        return label;
    }

    /// <summary>White bold text with a dark outline: readable over the board, ribbons and buttons.</summary>
    public Label Title(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color? color = null)
    {
        var node = ui.Label(parent, name, anchor, position, size, text, fontSize, color ?? Color.white);
        node.Text!.outlineColor = Palette.Ink;
        node.Text.outlineWidth = MathF.Max(3f, fontSize / 11f);
        return new Label(node);
    }

    /// <summary>A bold title on a white card: dark ink without an outline, so it reads on the light face.</summary>
    public Label CardTitle(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color? color = null)
    {
        var label = Title(parent, name, anchor, position, size, text, fontSize, color ?? Palette.Ink);
        label.node.Text!.outlineWidth = 0;
        return label;
    }

    /// <summary>A card title showing text number text of the string table.</summary>
    public Label CardTitle(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, int text, float fontSize, Color? color = null) =>
        Localised(CardTitle(parent, name, anchor, position, size, "", fontSize, color), text);

    /// <summary>Dark text on a light card.</summary>
    public Label Body(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, TextAlign align = TextAlign.Center)
    {
        var node = ui.Label(parent, name, anchor, position, size, text, fontSize, Palette.Ink, align);
        return new Label(node);
    }

    /// <summary>A big button with an optional caption; every tap is heard.</summary>
    public Button Button(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string sprite, string? caption, Action onClick, float fontSize = 60f)
    {
        var button = ui.Button(parent, name, anchor, position, size, sprite, onClick, caption, fontSize);
        button.clickSound = audio.ClickSoundPlay;
        if (caption is not null && button.node.Find(name + "_Label")?.Text is { } text)
        {
            text.outlineColor = new Color(0.05f, 0.02f, 0.15f, 0.45f);
            text.outlineWidth = 5;
        }
        return button;
    }

    /// <summary>A round button showing one icon sprite.</summary>
    public Button IconButton(Node parent, string name, Vector2 anchor, Vector2 position, float size, string icon, Action onClick)
    {
        var button = Button(parent, name, anchor, position, new Vector2(size, size), SpriteNames.ButtonRound, null, onClick);
        ui.Image(button.node, name + "_Icon", UiBuilder.Center, new Vector2(0, 3), new Vector2(size * 0.52f, size * 0.52f), icon);
        return button;
    }

    /// <summary>The round close button on a card's top-right corner.</summary>
    public Button CloseButton(Node card, string name, Action onClick) =>
        IconButton(card, name, UiBuilder.TopRight, new Vector2(-14, -14), 124, SpriteNames.IconClose, onClick);

    /// <summary>A green button that reads as a coin price.</summary>
    public Button PriceButton(Node parent, string name, Vector2 anchor, Vector2 position, int price, string window, Action onClick) =>
        PriceButton(parent, name, anchor, position, () => price, window, onClick);

    /// <summary>
    /// A buy button with its coin price; it looks grey while the player cannot afford it, and a press then
    /// plays the error sound, shakes the price and shows "Not enough coins" under the button, with a button to
    /// the free-coin videos (opened over the offer's window) while some are left today.
    /// </summary>
    public Button PriceButton(Node parent, string name, Vector2 anchor, Vector2 position, Func<int> price, string window, Action onClick)
    {
        PriceTag? tag = null;
        var button = Button(parent, name, anchor, position, new Vector2(380, 150), PriceTag.AffordableSprite, null, () =>
        {
            if (tag!.Affordable) onClick();
            else tag.Refuse(audio.ErrorSoundPlay);
        });
        ui.Image(button.node, name + "_Coin", UiBuilder.Center, new Vector2(-78, 5), new Vector2(88, 88), SpriteNames.Coin);
        var label = Title(button.node, name + "_Price", UiBuilder.Center, new Vector2(42, 5), new Vector2(180, 100), price().ToString(CultureInfo.InvariantCulture), 68);
        var note = ui.Panel(parent, name + "_Note", anchor, position + new Vector2(0, -PriceNoteBelow), PriceNoteSize, SpriteNames.PanelDark);
        var text = Title(note, name + "_NoteText", UiBuilder.Center, new Vector2(-180, 0), new Vector2(380, 92), GameTexts.NotEnoughCoins, 36, Palette.Soft);
        var freeCoins = Button(note, name + "_FreeCoins", UiBuilder.Center, new Vector2(200, 0), new Vector2(340, 80), SpriteNames.ButtonBlue, GameTexts.FreeCoins,
            () => uiManager.OpenFreeCoinWindowOver(window), 36);
        // Without the free-coins button the note's text takes the whole pill.
        freeCoins.node.ActiveChanged += shown =>
        {
            text.node.Rect!.anchoredPosition = new Vector2(shown ? -180 : 0, 0);
            text.node.Rect.sizeDelta = new Vector2(shown ? 380 : PriceNoteSize.X - 40, 92);
        };
        tag = new PriceTag(scene, button, label.node, price, () => game.coin, note, freeCoins.node, uiManager.HasFreeCoinsLeftToday);
        uiManager.priceTags.Add(tag);
        return button;
    }

    /// <summary>The "Not enough coins" pill: its size, and how far its centre lies below the price button's.</summary>
    public static readonly Vector2 PriceNoteSize = new(760, 100);
    public const float PriceNoteBelow = 75 + 4 + 50;

    /// <summary>The coin balance in a dark pill; the caller adds its label to the game's coin labels.</summary>
    public Label CoinBox(Node parent, string name, Vector2 anchor, Vector2 position, float width = 250f)
    {
        var box = ui.Image(parent, name, anchor, position, new Vector2(width, 88), SpriteNames.PanelDark);
        ui.Image(box, name + "Icon", new Vector2(0, 0.5f), new Vector2(46, 0), new Vector2(70, 70), SpriteNames.Coin);
        // The number fills the pill right of the coin, keeping clear of its rounded end.
        float numberWidth = width - 90;
        var label = Title(box, name + "Label", new Vector2(0, 0.5f), new Vector2(80 + numberWidth / 2, 2), new Vector2(numberWidth, 76), game.coin.ToString(CultureInfo.InvariantCulture), 50);
        game.coinLabels.Add(label);
        return label;
    }

    /// <summary>An empty star slot; the game turns it into an earned star by its sprite ("UI_Star").</summary>
    public UiImage StarSlot(Node parent, string name, Vector2 position, float size, float rotation = 0f)
    {
        // The grey slot always shows how many stars there are to win; the gold star inside it shows when won.
        var slot = ui.Image(parent, name + "_Slot", UiBuilder.Center, position, new Vector2(size, size), SpriteNames.StarOff);
        slot.localRotation = rotation;
        var won = ui.Image(slot, name, UiBuilder.Center, Vector2.Zero, new Vector2(size, size), SpriteNames.Star);
        won.SetActive(false);
        return won.Image!;
    }

    /// <summary>Three stars in a shallow arc, the middle one larger and higher.</summary>
    public UiImage[] StarRow(Node parent, string name, float y)
    {
        return
        [
            StarSlot(parent, name + "_0", new Vector2(-200, y - 20), 170, 12),
            StarSlot(parent, name + "_1", new Vector2(0, y + 20), 210),
            StarSlot(parent, name + "_2", new Vector2(200, y - 20), 170, -12),
        ];
    }

    /// <summary>A booster's picture with a count beneath it, as offers and rewards show what they give.</summary>
    public Node ItemWithCount(Node parent, string name, Vector2 position, string sprite, string count, out Label countLabel)
    {
        var item = ui.Group(parent, name, UiBuilder.Center, position, new Vector2(150, 190));
        ui.Image(item, name + "_Glow", UiBuilder.Center, new Vector2(0, 26), new Vector2(150, 150), SpriteNames.Bokeh, Palette.Gold.WithAlpha(0.45f));
        ui.Image(item, name + "_Icon", UiBuilder.Center, new Vector2(0, 26), new Vector2(120, 120), sprite);
        countLabel = CardTitle(item, name + "_Count", UiBuilder.Bottom, new Vector2(0, 22), new Vector2(150, 60), count, 48);
        return item;
    }
}
