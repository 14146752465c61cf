/*
 * Lays out the frame around the board under one GameCanvas node: a bar along the top edge, a
 * launcher panel along the bottom edge and a group for popups. The popup group is created last,
 * after the bar and the panel it has to cover. Build returns the four nodes so that the caller can
 * fill them.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>The interface around the board: the top bar's rectangle and the launcher's panel at the bottom.</summary>
public static class BoardHudBuilder
{
    public const float TopBarHeight = 208f;

    public static (Node gameCanvas, Node topUI, Node shooterPanel, Node popupCanvas) Build(UiBuilder ui, Node root, float shooterHeight)
    {
        var gameCanvas = ui.Group(root, "GameCanvas");
        var topUI = ui.Group(gameCanvas, "TopUI");
        // Anchors from x 0 to 1 stretch the bar with its parent, so a sizeDelta.x of 0 means full
        // width, not no width.
        topUI.Rect!.anchorMin = new Vector2(0, 1);
        topUI.Rect.anchorMax = new Vector2(1, 1);
        topUI.Rect.pivot = new Vector2(0.5f, 1);
        topUI.Rect.anchoredPosition = Vector2.Zero;
        topUI.Rect.sizeDelta = new Vector2(0, TopBarHeight);
        var score = ui.Label(topUI, "ScoreLabel", UiBuilder.Center, new Vector2(0, 10), new Vector2(400, 90), "0", 72, Color.white);
        score.Text!.outlineColor = Palette.Ink;
        score.Text.outlineWidth = 6;
        ui.Label(topUI, "LevelLabel", UiBuilder.TopLeft, new Vector2(170, -70), new Vector2(300, 60), "Level –", 44, Palette.Soft);

        var shooterPanel = ui.Group(gameCanvas, "ShooterPanel");
        shooterPanel.Rect!.anchorMin = Vector2.Zero;
        shooterPanel.Rect.anchorMax = new Vector2(1, 0);
        shooterPanel.Rect.pivot = new Vector2(0.5f, 0);
        shooterPanel.Rect.anchoredPosition = Vector2.Zero;
        // With the pivot on the bottom edge the panel grows upwards by shooterHeight.
        shooterPanel.Rect.sizeDelta = new Vector2(0, shooterHeight);

        var popupCanvas = ui.Group(gameCanvas, "GamePopupCanvas");
        return (gameCanvas, topUI, shooterPanel, popupCanvas);
    }
}
