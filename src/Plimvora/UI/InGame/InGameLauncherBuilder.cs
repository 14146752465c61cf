using System.Numerics;
using Plimvora.Game;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The launcher's panel, laid out on a 1080 × 300 strip that shrinks with the interface on tall phones. The
/// launcher itself stands in the world at (540, 186) of the strip; around it: the swap button and the spot of
/// the next bubble on its left, the guide toggle and the shot counter on its right, two booster buttons in
/// each corner with the bomb's and the laser's gauge beneath them. Above the strip, over the board's bottom:
/// the combo banner and the extra-bubbles button.
/// </summary>
public static class InGameLauncherBuilder
{
    public const float StripWidth = 1080f;
    /// <summary>Booster buttons by kind: bomb and rainbow on the left, lightning and laser on the right.</summary>
    public static readonly Vector2[] BoosterPositions = [new(84, 190), new(228, 190), new(852, 190), new(996, 190)];
    public const float BoosterSize = 128f;
    /// <summary>Where the extra-bubbles button rests once it has slid in from the right.</summary>
    public static readonly Vector2 BubblePlusRest = new(930, 400);
    /// <summary>The booster bar and the cancel bar slide below the screen to make way for each other.</summary>
    public static readonly Vector2 BarSlide = new(0, -360);

    public static void Build(WindowKit kit, Node shooterPanel)
    {
        var ui = kit.ui;
        var hud = kit.hud;
        var strip = kit.Scaled(ui.Group(shooterPanel, "LauncherBar", UiBuilder.Bottom, Vector2.Zero, new Vector2(StripWidth, kit.shooter.iniShooterHeight)));
        strip.Rect!.pivot = new Vector2(0.5f, 0);

        BuildBoosterBar(kit, strip);
        BuildCancelBar(kit, strip);

        hud.swapButton = kit.IconButton(strip, "SwapButton", UiBuilder.BottomLeft, new Vector2(361, 75), 120, SpriteNames.IconSwap, kit.shooter.BubbleChangeStart);
        BuildGuideToggle(kit, strip);
        BuildShotCounter(kit, strip);
        BuildComboBanner(kit, strip);
        BuildBubblePlusButton(kit, strip);
    }

    private static void BuildBoosterBar(WindowKit kit, Node strip)
    {
        var ui = kit.ui;
        var hud = kit.hud;
        var bar = ui.Group(strip, "InGameBar1");
        hud.inGameBar1 = bar;
        kit.uiManager.RegisterSlide(bar, Vector2.Zero, BarSlide);

        Color[] gaugeTints = [Color.FromHex(0xFF9A1C), Color.FromHex(0x0BECEE)];
        for (int k = 0; k < 4; k++)
        {
            var at = BoosterPositions[k];
            int gauge = k == 0 ? 0 : k == 3 ? 1 : -1;
            if (gauge >= 0) BuildGaugeReady(kit, bar, gauge, at);

            var lockNode = ui.Image(bar, "ItemLock_" + k, UiBuilder.BottomLeft, at, new Vector2(BoosterSize, BoosterSize), SpriteNames.ButtonRound, new Color(0.5f, 0.48f, 0.6f));
            ui.Image(lockNode, "ItemLockIcon_" + k, UiBuilder.Center, new Vector2(0, 3), new Vector2(66, 66), SpriteNames.IconLock);
            lockNode.SetActive(false);
            hud.itemLocks[k] = lockNode;

            int kind = k;
            var button = kit.Button(bar, "ItemButton_" + k, UiBuilder.BottomLeft, at, new Vector2(BoosterSize, BoosterSize), SpriteNames.ButtonRound, null, () => kit.shooter.SpecialBubbleReady(kind));
            ui.Image(button.node, "ItemIcon_" + k, UiBuilder.Center, new Vector2(0, 3), new Vector2(96, 96), GlobalDefine.atlasUI_Item[k]);
            var badge = ui.Image(button.node, "ItemCountBadge_" + k, UiBuilder.Center, new Vector2(46, 46), new Vector2(62, 54), SpriteNames.PanelDark);
            hud.specialBubbleLabel[k] = kit.Title(badge, "ItemCount_" + k, UiBuilder.Center, new Vector2(0, 1), new Vector2(62, 50), "1", 36);
            hud.itemButtons[k] = button;

            kit.uiManager.boosterButtons.Add((button.node, at));
            kit.uiManager.boosterButtons.Add((lockNode, at));

            if (gauge >= 0) BuildGaugeCounter(kit, bar, gauge, at, gaugeTints[gauge]);
        }
    }

    /// <summary>The glow behind a full gauge's booster: the booster is free now.</summary>
    private static void BuildGaugeReady(WindowKit kit, Node bar, int gauge, Vector2 at)
    {
        var ui = kit.ui;
        var mask = ui.Image(bar, "ItemReady_" + gauge, UiBuilder.BottomLeft, at, new Vector2(200, 200), SpriteNames.Bokeh, Palette.Gold.WithAlpha(0.9f));
        kit.hud.itemReadyText[gauge] = kit.Title(mask, "ItemReadyText_" + gauge, UiBuilder.Center, new Vector2(0, -128), new Vector2(160, 44), GameTexts.Free, 38, Palette.Gold).node;
        mask.SetActive(false);
        kit.hud.itemButtonMask[gauge] = mask;
    }

    /// <summary>The gauge's bar under its booster, shown while the gauge fills.</summary>
    private static void BuildGaugeCounter(WindowKit kit, Node bar, int gauge, Vector2 at, Color tint)
    {
        var ui = kit.ui;
        var counter = ui.Image(bar, "ItemCounter_" + gauge, UiBuilder.BottomLeft, new Vector2(at.X, 62), new Vector2(BoosterSize, 28), SpriteNames.GaugeBg);
        var fill = ui.Image(counter, "ItemGauge_" + gauge, UiBuilder.Center, Vector2.Zero, Vector2.Zero, SpriteNames.GaugeFill, tint);
        fill.Rect!.Stretch(4, 4, 4, 4);
        fill.Image!.fillMethod = FillMethod.Horizontal;
        fill.Image.fillAmount = 0;
        kit.hud.itemCounterObject[gauge] = counter;
        kit.hud.itemGaugeImage[gauge] = fill.Image;
    }

    /// <summary>Shown while a booster is readied, in place of the booster bar: the way back to a bubble.</summary>
    private static void BuildCancelBar(WindowKit kit, Node strip)
    {
        var bar = kit.ui.Group(strip, "InGameBar2");
        kit.Button(bar, "SpecialBubbleCancelButton", UiBuilder.BottomLeft, new Vector2(156, 160), new Vector2(280, 136), SpriteNames.ButtonOrange, GameTexts.Cancel, kit.shooter.SpecialBubbleCancel, 56);
        bar.SetActive(false);
        kit.hud.inGameBar2 = bar;
        kit.uiManager.RegisterSlide(bar, Vector2.Zero, BarSlide);
    }

    /// <summary>The guide toggle shows a long dotted line with the full guide, a short one with the short guide.</summary>
    private static void BuildGuideToggle(WindowKit kit, Node strip)
    {
        var ui = kit.ui;
        var button = kit.Button(strip, "GuideLineOnOffButton", UiBuilder.BottomLeft, new Vector2(719, 225), new Vector2(120, 120), SpriteNames.ButtonRound, null, kit.uiManager.GuideToggleClick);
        var fullLook = ui.Group(button.node, "GuideFull");
        var shortLook = ui.Group(button.node, "GuideShort");
        // The dotted line sits a little high, leaving room for the caption that names the button.
        for (int d = 0; d < 5; d++)
        {
            var at = new Vector2(-30 + 15 * d, -18 + 12 * d);
            ui.Image(fullLook, "GuideFullDot_" + d, UiBuilder.Center, at, new Vector2(16, 16), SpriteNames.GuideDot);
            ui.Image(shortLook, "GuideShortDot_" + d, UiBuilder.Center, at, new Vector2(16, 16), SpriteNames.GuideDot, Color.white.WithAlpha(d < 2 ? 1f : 0.25f));
        }
        shortLook.SetActive(false);
        kit.Title(button.node, "GuideCaption", UiBuilder.Center, new Vector2(0, -32), new Vector2(72, 30), GameTexts.Guide, 22, Palette.Soft);
        kit.hud.guideLineOnOffButton = button;
        kit.uiManager.guideFullLook = fullLook;
        kit.uiManager.guideShortLook = shortLook;
    }

    private static void BuildShotCounter(WindowKit kit, Node strip)
    {
        var ui = kit.ui;
        var badge = ui.Image(strip, "ShotCounter", UiBuilder.BottomLeft, new Vector2(719, 80), new Vector2(124, 124), SpriteNames.ButtonRound);
        kit.hud.leftBubbleCountLabel = kit.Title(badge, "LeftBubbleCountLabel", UiBuilder.Center, new Vector2(0, 17), new Vector2(100, 62), "0", 58);
        kit.Title(badge, "ShotCounterCaption", UiBuilder.Center, new Vector2(0, -31), new Vector2(72, 30), GameTexts.Shots, 24, Palette.Soft);
    }

    /// <summary>"3COMBO!" over the board's bottom; it pops up each time it is shown and fades by itself.</summary>
    private static void BuildComboBanner(WindowKit kit, Node strip)
    {
        var ui = kit.ui;
        var banner = ui.Image(strip, "ComboCountObject", UiBuilder.BottomLeft, new Vector2(540, 440), new Vector2(560, 150), SpriteNames.RibbonOrange);
        kit.hud.comboLabel = kit.Title(banner, "ComboLabel", UiBuilder.Center, new Vector2(0, 12), new Vector2(400, 100), "", 66);
        banner.SetActive(false);
        kit.hud.comboCountObject = banner;
        kit.uiManager.FlashOnShow(banner, 1.0);
    }

    /// <summary>
    /// The "+10 shots" button that slides in when ten shots are left, with its coin price beneath, as every
    /// offer shows what it gives and what it costs; it opens the extra-bubbles offer.
    /// </summary>
    private static void BuildBubblePlusButton(WindowKit kit, Node strip)
    {
        var ui = kit.ui;
        var button = kit.Button(strip, "BubblePlusButton", UiBuilder.BottomLeft, BubblePlusRest, new Vector2(270, 170), SpriteNames.ButtonGreen, null, kit.uiManager.OpenPlusBubbleOffer);
        kit.Localised(kit.Title(button.node, "BubblePlusCount", UiBuilder.Center, new Vector2(0, 34), new Vector2(200, 60), "", 36),
            lang => lang.Format(GameTexts.PlusShots, GameManager.PlusBubbleShots));
        ui.Image(button.node, "BubblePlusCoin", UiBuilder.Center, new Vector2(-36, -30), new Vector2(54, 54), SpriteNames.Coin);
        kit.Title(button.node, "BubblePlusPrice", UiBuilder.Center, new Vector2(26, -28), new Vector2(80, 60),
            GameManager.PlusBubblePrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 46);
        button.node.SetActive(false);
        kit.hud.bubblePlusButton = button.node;
        kit.uiManager.RegisterSlide(button.node, BubblePlusRest, new Vector2(420, 0));
    }
}
