using System.Numerics;
using Plimvora.Board;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Shooter;

namespace Plimvora.UI.Windows;

/// <summary>
/// Keeps a level's hint card off the board: where the lowest bubble hangs lower than the card's top, the card
/// moves down until it clears it, but never onto the launcher's panel. A banner at the bottom shrinks the play
/// area and lifts the card with it; the card then still stays under the bubbles.
/// </summary>
internal sealed class LevelHintPlacement
{
    // Canvas units of air between the card and the lowest bubble, and between the card and the launcher's panel.
    private const float Air = 24f;

    private readonly SceneContext scene;
    private readonly Node box, card;
    private readonly CellManager cells;
    private readonly BubbleShooter shooter;
    private readonly UIManager ui;
    private readonly float designedY;
    private float designedTop, height, measuredInset = float.NaN;

    public LevelHintPlacement(SceneContext scene, Node box, Node card, CellManager cells, BubbleShooter shooter, UIManager ui)
    {
        this.scene = scene;
        this.box = box;
        this.card = card;
        this.cells = cells;
        this.shooter = shooter;
        this.ui = ui;
        designedY = card.Rect!.anchoredPosition.Y;
        box.ActiveChanged += active =>
        {
            measuredInset = float.NaN;
            if (active) Place();
        };
        // The camera may still settle after the hint comes up, so the card follows while it is shown.
        scene.AddUpdate(() => { if (box.activeInHierarchy) Place(); });
    }

    private void Place()
    {
        var rect = card.Rect!;
        if (ui.bannerInset != measuredInset)
        {
            rect.anchoredPosition = rect.anchoredPosition with { Y = designedY };
            if (scene.canvas.BoundsOf(card) is not { } bounds) return;
            designedTop = bounds.y + bounds.height;
            height = bounds.height;
            measuredInset = ui.bannerInset;
        }
        float shift = 0;
        if (LowestBubbleBottom() is { } bottom) shift = MathF.Max(0, designedTop - (bottom - Air));
        float panelTop = ui.bannerInset + shooter.shooterHeight + Air;
        shift = MathF.Min(shift, MathF.Max(0, designedTop - height - panelTop));
        float y = designedY - shift;
        if (rect.anchoredPosition.Y != y) rect.anchoredPosition = rect.anchoredPosition with { Y = y };
    }

    // The lower edge of the lowest bubble on the board, in canvas units from the bottom; null on an empty board.
    private float? LowestBubbleBottom()
    {
        float lowest = float.MaxValue;
        foreach (var cell in cells.cellControlPool)
            if (cell.BubbleOn && cell.node.position.Y < lowest) lowest = cell.node.position.Y;
        if (lowest == float.MaxValue) return null;
        var screen = scene.camera.WorldToScreen(new Vector2(0, lowest - BubbleRadius));
        return scene.canvas.ScreenToCanvas(screen).Y;
    }

    private const float BubbleRadius = 0.5f;
}
