using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>The gauge-full pop-up: a full gauge makes its booster's next use cost nothing (the bomb's or the laser's). A tap or a moment closes it.</summary>
public static class InGameBoomPopupBuilder
{
    public const double ShowSeconds = 1.8;

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.ui;
        var window = ui.Group(popupCanvas, "BoomPopUp");
        var backdrop = ui.Cover(window, "BoomPopUpBackdrop", Palette.Dim.WithAlpha(0.3f));
        var tap = new Button(backdrop, kit.uiManager.CloseBoomPopUp);
        tap.clickSound = kit.audio.ClickSoundPlay;
        var card = kit.Scaled(ui.Panel(window, "BoomPopUpCard", UiBuilder.Center, new Vector2(0, -120), new Vector2(760, 400)));
        // The card lets a tap through to the backdrop, so a tap anywhere closes the pop-up.
        card.Image!.raycastTarget = false;
        var (_, title) = kit.Ribbon(card, "BoomPopUpRibbon", SpriteNames.RibbonOrange, GameTexts.BombReady, 620);
        ui.Image(card, "BoomPopUpGlow", UiBuilder.Center, new Vector2(-230, -34), new Vector2(210, 210), SpriteNames.Bokeh, Palette.Gold.WithAlpha(0.8f));
        var icon = ui.Image(card, "BoomPopUpBomb", UiBuilder.Center, new Vector2(-230, -34), new Vector2(150, 150), GlobalDefine.atlasUI_Item[0]);
        var text = kit.Body(card, "BoomPopUpText", UiBuilder.Center, new Vector2(100, -37), new Vector2(420, 150), GameTexts.NextBombFree, 48);
        window.SetActive(false);
        kit.uiManager.RegisterSlide(window, Vector2.Zero, UIManager.HudWindowSlide);
        kit.hud.boomPopUp = window;
        kit.hud.boomPopUpTitle = title;
        kit.hud.boomPopUpText = text;
        kit.hud.boomPopUpIcon = icon.Image;
        kit.uiManager.AutoClose(window, ShowSeconds);
    }
}
