using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The clear window: the level on a ribbon coloured by its difficulty, the stars earned, the score, and the
/// choices: retry or go on to the next level, or OK after a daily puzzle.
/// </summary>
public static class InGameClearWindowBuilder
{
    /// <summary>The row of the window's buttons; the daily puzzle's OK stands alone in its middle.</summary>
    public const float ButtonRowY = -270f;

    public static (Node window, Node card) Build(WindowKit kit, Node popupCanvas)
    {
        var hud = kit.hud;
        var manager = kit.uiManager;
        var window = kit.Window(popupCanvas, "ClearWindow", new Vector2(880, 900), out var card);
        var (ribbon, title) = kit.Ribbon(card, "ClearRibbon", SpriteNames.RibbonBlue, "");
        title.node.Text!.font = FontNames.Display;
        hud.clearRibbon = ribbon;
        hud.clearLevelLabel = title;
        var close = kit.CloseButton(card, "ClearCloseButton", manager.ClearWindowClose);

        var stars = kit.ui.Group(card, "ClearStarBox", UiBuilder.Center, new Vector2(0, 168), new Vector2(640, 260));
        var row = kit.StarRow(stars, "ClearStar", 0);
        for (int i = 0; i < row.Length; i++) hud.clearStars[i] = row[i];
        manager.clearStarBox = stars;

        hud.clearScoreLabel = kit.Body(card, "ClearScoreLabel", UiBuilder.Center, new Vector2(0, -6), new Vector2(760, 80), "", 58);
        kit.Body(card, "ClearText", UiBuilder.Center, new Vector2(0, -104), new Vector2(760, 64), GameTexts.WellPopped, 46);

        var retry = kit.Button(card, "ClearRetryButton", UiBuilder.Center, new Vector2(-200, ButtonRowY), new Vector2(340, 150), SpriteNames.ButtonOrange, GameTexts.Retry, manager.ClearWindowRetry, 60);
        var next = kit.Button(card, "ClearNextButton", UiBuilder.Center, new Vector2(200, ButtonRowY), new Vector2(340, 150), SpriteNames.ButtonGreen, GameTexts.Next, manager.ClearWindowNext, 60);
        var ok = kit.Button(card, "ClearOkButton", UiBuilder.Center, new Vector2(0, ButtonRowY), new Vector2(400, 150), SpriteNames.ButtonGreen, GameTexts.Ok, manager.ClearWindowClose, 60);
        ok.node.SetActive(false);
        hud.clearRetryButton = retry.node;
        hud.clearNextButton = next.node;
        hud.clearOkButton = ok.node;

        hud.clearWindow = window;
        manager.SetBackButton(WindowNames.clear, close);
        manager.SetMainButton(WindowNames.clear, next, ok);
        return (window, card);
    }
}
