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
        var (_, title) = kit.Ribbon(card, "StartPopupRibbon", SpriteNames.RibbonBlue, "");
        title.node.Text!.font = FontNames.Display;
        hud.startPopupLevelLabel = title;

        for (int i = 0; i < hud.startPopupBubbles.Length; i++)
        {
            var bubble = ui.Image(card, "StartPopupBubble_" + i, UiBuilder.Center, Vector2.Zero, new Vector2(BubbleSize, BubbleSize), GlobalDefine.atlasBubble_Default[i]);
            bubble.SetActive(false);
            hud.startPopupBubbles[i] = bubble;
        }
        var colors = new List<int>(6);
        hud.startPopupTargetLabel = kit.Body(card, "StartPopupTarget", UiBuilder.Center, new Vector2(0, -120), new Vector2(740, 120), GameTexts.Goal, 62);

        // The pop-up names the level that is starting, in the pop-up and in the top bar alike.
        window.ActiveChanged += shown =>
        {
            if (!shown) return;
            string name = kit.lang.Text(GameTexts.Level) + " " + kit.game.level.ToString(CultureInfo.InvariantCulture);
            hud.startPopupLevelLabel.text = name;
            hud.levelLabel.text = name;
            kit.game.cellManager.CollectBoardColors(colors);
            ShowColors(kit, colors);
        };
        hud.startPopup = window;
        kit.uiManager.AutoClose(window, ShowSeconds, kit.game.TutorialOpen);
    }

    private const float BubbleSize = 124f;
    private const float BubbleRowWidth = 700f;

    /// <summary>The level's colours in a gentle arc over the goal, centred whatever their number.</summary>
    private static void ShowColors(WindowKit kit, List<int> colors)
    {
        var bubbles = kit.hud.startPopupBubbles;
        float step = colors.Count > 1 ? MathF.Min(130f, (BubbleRowWidth - BubbleSize) / (colors.Count - 1)) : 0f;
        for (int i = 0; i < bubbles.Length; i++)
        {
            var node = bubbles[i];
            if (i >= colors.Count)
            {
                node.SetActive(false);
                continue;
            }
            float offset = i - (colors.Count - 1) / 2f;
            node.Image!.sprite = kit.scene.atlas.GetSprite(GlobalDefine.atlasBubble_Default[colors[i]]);
            node.Rect!.anchoredPosition = new Vector2(offset * step, 84 - 8 * MathF.Abs(offset));
            node.SetActive(true);
        }
    }
}
