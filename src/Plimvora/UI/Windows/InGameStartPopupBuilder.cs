using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The start pop-up: the level's number on a ribbon over its goal. It shows for a moment when the board is
/// ready, slides away by itself and then lets the tutorials decide what comes next.
/// </summary>
public static class InGameStartPopupBuilder
{
    /// <summary>Seconds the start pop-up stays before the level's tutorials (or play) begin.</summary>
    public const double ShowSeconds = 1.6;

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.ui;
        var hud = kit.hud;
        var window = kit.Window(popupCanvas, "StartPopup", new Vector2(820, 560), out var card);
        var (_, title) = kit.Ribbon(card, "StartPopupRibbon", "UI_Pop_Title_Bg_Blue", "");
        title.node.Text!.font = FontNames.Display;
        hud.startPopupLevelLabel = title;

        int[] goalColors = [0, 3, 1];
        for (int i = 0; i < goalColors.Length; i++)
        {
            var at = new Vector2(-130 + 130 * i, i == 1 ? 84 : 60);
            ui.Image(card, "StartPopupBubble_" + i, UiBuilder.Center, at, new Vector2(124, 124), GlobalDefine.atlasBubble_Default[goalColors[i]]);
        }
        hud.startPopupTargetLabel = kit.Body(card, "StartPopupTarget", UiBuilder.Center, new Vector2(0, -120), new Vector2(740, 120), GameTexts.Goal, 62);

        // The pop-up names the level that is starting, in the pop-up and in the top bar alike.
        window.ActiveChanged += shown =>
        {
            if (!shown) return;
            string name = kit.lang.Text(GameTexts.Level) + " " + kit.game.level.ToString(CultureInfo.InvariantCulture);
            hud.startPopupLevelLabel.text = name;
            hud.levelLabel.text = name;
        };
        hud.startPopup = window;
        kit.uiManager.AutoClose(window, ShowSeconds, kit.game.TutorialOpen);
    }
}
