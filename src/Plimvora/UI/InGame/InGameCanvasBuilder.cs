using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.UI.Windows;

/// <summary>
/// The interface of a level, back to front: the board's touch area, the top bar, the launcher's panel and the
/// layer of the level's pop-ups and windows. Everything the game writes to lands in the game manager's hud.
/// </summary>
public static class InGameCanvasBuilder
{
    public const float TopBarHeight = 208f;

    public static (Node gameCanvas, Node topUI, Node shooterPanel, Node popupCanvas) Build(WindowKit kit, Node root)
    {
        var ui = kit.ui;
        var gameCanvas = ui.Group(root, "GameCanvas");
        // First under the canvas, so every button drawn later takes its press before the board does.
        BuildTouchArea(kit, gameCanvas);

        var topUI = ui.Group(gameCanvas, "TopUI");
        topUI.Rect!.anchorMin = new Vector2(0, 1);
        topUI.Rect.anchorMax = new Vector2(1, 1);
        topUI.Rect.pivot = new Vector2(0.5f, 1);
        topUI.Rect.anchoredPosition = Vector2.Zero;
        topUI.Rect.sizeDelta = new Vector2(0, TopBarHeight);
        InGameTopBarBuilder.Build(kit, topUI);

        var shooterPanel = ui.Group(gameCanvas, "ShooterPanel");
        shooterPanel.Rect!.anchorMin = Vector2.Zero;
        shooterPanel.Rect.anchorMax = new Vector2(1, 0);
        shooterPanel.Rect.pivot = new Vector2(0.5f, 0);
        shooterPanel.Rect.anchoredPosition = Vector2.Zero;
        shooterPanel.Rect.sizeDelta = new Vector2(0, kit.shooter.iniShooterHeight);
        InGameLauncherBuilder.Build(kit, shooterPanel);

        var popupCanvas = ui.Group(gameCanvas, "GamePopupCanvas");
        // Later windows draw over earlier ones; the pause window is always on top.
        InGameBoomPopupBuilder.Build(kit, popupCanvas);
        InGameStartPopupBuilder.Build(kit, popupCanvas);
        InGamePlusBubbleBuilder.Build(kit, popupCanvas);
        InGameOutOfShotBuilder.Build(kit, popupCanvas);
        InGameFailPopupBuilder.Build(kit, popupCanvas);
        var failWindow = InGameFailWindowBuilder.Build(kit, popupCanvas);
        InGameClearPopupBuilder.Build(kit, popupCanvas);
        var clearWindow = InGameClearWindowBuilder.Build(kit, popupCanvas);
        InGameDifficultyIcons.Build(kit, clearWindow, failWindow);
        InGameRewardWindowBuilder.Build(kit, popupCanvas);
        InGamePauseWindowBuilder.Build(kit, popupCanvas);
        return (gameCanvas, topUI, shooterPanel, popupCanvas);
    }

    /// <summary>
    /// The board's aiming surface: the whole region between the top bar and the launcher's panel. A press and
    /// a release reach the launcher; the launcher reads the pointer itself every frame while it aims.
    /// </summary>
    private static void BuildTouchArea(WindowKit kit, Node gameCanvas)
    {
        var area = kit.ui.TouchArea(gameCanvas, "BoardTouchArea");
        area.node.Rect!.Stretch(0, kit.shooter.iniShooterHeight, 0, TopBarHeight);
        area.PointerDown += _ => kit.shooter.PointerDown();
        area.PointerUp += _ => kit.shooter.PointerUp();
        // The panels above and below shrink on tall phones; the area's edges follow them.
        kit.uiManager.offsetScalers.Add(new RectTransformOffsetScaler(kit.uiManager, area.node));
        kit.uiManager.boardTouchArea = area;
    }
}
