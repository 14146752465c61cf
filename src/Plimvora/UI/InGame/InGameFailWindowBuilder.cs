using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The fail window: the ribbon of the level's difficulty, the stars the score would have earned, the score,
/// and the choices: back to the map, or the same level again.
/// </summary>
public static class InGameFailWindowBuilder
{
    public static (Node window, Node card) Build(WindowKit kit, Node popupCanvas)
    {
        var hud = kit.hud;
        var manager = kit.uiManager;
        var window = kit.Window(popupCanvas, "FailWindow", new Vector2(880, 900), out var card);
        var (ribbon, _) = kit.Ribbon(card, "FailRibbon", SpriteNames.RibbonRed, GameTexts.LevelFailed);
        hud.failRibbon = ribbon;
        kit.CloseButton(card, "FailCloseButton", manager.FailWindowClose);

        var stars = kit.ui.Group(card, "FailStarBox", UiBuilder.Center, new Vector2(0, 168), new Vector2(640, 260));
        var row = kit.StarRow(stars, "FailStar", 0);
        for (int i = 0; i < row.Length; i++) hud.failStars[i] = row[i];
        manager.failStarBox = stars;

        hud.failScoreLabel = kit.Body(card, "FailScoreLabel", UiBuilder.Center, new Vector2(0, -6), new Vector2(760, 80), "", 58);
        kit.Body(card, "FailText", UiBuilder.Center, new Vector2(0, -104), new Vector2(760, 64), GameTexts.SoClose, 44);
        // Retry and OK stand where the clear window has Retry and Next, so a player's thumb finds them alike.
        float buttonRow = InGameClearWindowBuilder.ButtonRowY;
        var retry = kit.Button(card, "FailRetryButton", UiBuilder.Center, new Vector2(-200, buttonRow), new Vector2(340, 150), SpriteNames.ButtonOrange, GameTexts.Retry, manager.FailWindowRetry, 60);
        var ok = kit.Button(card, "FailOkButton", UiBuilder.Center, new Vector2(200, buttonRow), new Vector2(340, 150), SpriteNames.ButtonGreen, GameTexts.Ok, manager.FailWindowClose, 60);
        hud.failRetryButton = retry.node;
        hud.failOkButton = ok.node;

        hud.failWindow = window;
        manager.SetBackButton(WindowNames.fail, ok);
        manager.SetMainButton(WindowNames.fail, ok);
        return (window, card);
    }
}
