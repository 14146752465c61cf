using System.Numerics;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Level;

/// <summary>
/// Slides the panels a level start shows and hides (the in-game bars, the start pop-up, the extra-bubbles
/// button). A panel's resting place is where the interface builder put it, taken the first time it moves; a
/// panel that is not built yet is skipped.
/// </summary>
public sealed class LevelPanels
{
    private readonly Tweens tweens;
    private readonly Dictionary<Node, Vector2> restPositions = [];

    public LevelPanels(Tweens tweens) => this.tweens = tweens;

    public void SlideIn(Node? panel, Vector2? offset = null)
    {
        if (panel?.Rect is null) return;
        tweens.SlideIn(panel, RestPosition(panel), offset ?? DefaultOffset(panel));
    }

    public void SlideOut(Node? panel, Vector2? offset = null)
    {
        if (panel?.Rect is null || !panel.activeSelf) return;
        tweens.SlideOut(panel, RestPosition(panel), offset ?? DefaultOffset(panel));
    }

    private Vector2 RestPosition(Node panel)
    {
        if (!restPositions.TryGetValue(panel, out var rest))
        {
            rest = panel.Rect!.anchoredPosition;
            restPositions[panel] = rest;
        }
        return rest;
    }

    // Panels along the top leave upwards, everything else downwards, by their own height.
    private static Vector2 DefaultOffset(Node panel)
    {
        var rect = panel.Rect!;
        float distance = MathF.Max(rect.sizeDelta.Y, 100f) + 100f;
        return new Vector2(0, rect.anchorMin.Y >= 0.5f ? distance : -distance);
    }
}
