using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>The out-of-shots pop-up: it tells the player the shots are gone, then the level's fail follows.</summary>
public static class InGameFailPopupBuilder
{
    /// <summary>Seconds the pop-up stays before the fail window's sequence starts.</summary>
    public const double ShowSeconds = 1.5;

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var window = kit.Window(popupCanvas, "FailPopup", new Vector2(800, 380), out var card);
        kit.Ribbon(card, "FailPopupRibbon", SpriteNames.RibbonRed, GameTexts.OutOfShots);
        kit.Body(card, "FailPopupText", UiBuilder.Center, new Vector2(0, -30), new Vector2(720, 120), GameTexts.BubblesWin, 46);
        kit.hud.failPopup = window;
        kit.uiManager.AutoClose(window, ShowSeconds, kit.game.LevelFail);
    }
}
