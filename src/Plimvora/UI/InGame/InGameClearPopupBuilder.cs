using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>The clear pop-up: a big "Level Clear!" banner in a golden glow; it goes by itself before the results.</summary>
public static class InGameClearPopupBuilder
{
    /// <summary>Seconds the banner stays; the clear window waits for it to go.</summary>
    public const double ShowSeconds = 1.4;

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.ui;
        var window = ui.Group(popupCanvas, "ClearPopUp");
        ui.Cover(window, "ClearPopUpBackdrop", Palette.Dim.WithAlpha(0.35f));
        var holder = kit.Scaled(ui.Group(window, "ClearPopUpBanner", UiBuilder.Center, new Vector2(0, 120), new Vector2(960, 420)));
        ui.Image(holder, "ClearPopUpGlow", UiBuilder.Center, Vector2.Zero, new Vector2(760, 420), SpriteNames.Bokeh, Palette.Gold.WithAlpha(0.7f));
        var ribbon = ui.Image(holder, "ClearPopUpRibbon", UiBuilder.Center, Vector2.Zero, new Vector2(920, 220), SpriteNames.RibbonYellow);
        kit.Title(ribbon, "ClearPopUpTitle", UiBuilder.Center, new Vector2(0, 18), new Vector2(700, 140), GameTexts.LevelClear, 96);
        window.SetActive(false);
        kit.uiManager.RegisterSlide(window, Vector2.Zero, UIManager.HudWindowSlide);
        kit.hud.clearPopUp = window;
        kit.uiManager.AutoClose(window, ShowSeconds);
    }
}
