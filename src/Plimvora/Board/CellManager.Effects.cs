using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Board;

public sealed partial class CellManager
{
    private static readonly Color White = Color.white;

    /// <summary>The tint of a colour number: its bubble colour, or white for no colour.</summary>
    public Color Tint(int colour)
    {
        var table = resourceManager.bubbleColor;
        return colour >= 0 && colour < table.Length ? table[colour] : White;
    }

    /// <summary>Score texts are a lighter copy of the tint, with the tint itself as the outline.</summary>
    public static Color ScoreTextColor(Color tint) =>
        new((tint.r + 1.6f) * 0.5f, (tint.g + 1.6f) * 0.5f, (tint.b + 1.6f) * 0.5f, (tint.a + 1.6f) * 0.5f);

    /// <summary>
    /// Bursts the first free pop effect at a point, both of its registered particle systems in the tint.
    /// With every pop effect busy the pop simply shows no particles.
    /// </summary>
    public bool PlayPopEffect(Vector3 position, Color tint)
    {
        for (int i = 0; i < bubblePopEffectPool.Count; i++)
        {
            var effect = bubblePopEffectPool[i];
            if (!effect.IsFree) continue;
            effect.node.position = position;
            bubblePopEffectParticle[0][i].startColor = tint;
            bubblePopEffectParticle[1][i].startColor = tint;
            effect.node.SetActive(true);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Shows the first free score text at a point, or as near to it as the texts already shown leave room for;
    /// false when all are busy, and then the caller adds no score for a pop.
    /// </summary>
    public bool ShowScoreText(Vector3 position, string text, Color color, Color outline)
    {
        var pool = gameManager.plusScorePool;
        for (int i = 0; i < pool.Count; i++)
        {
            if (pool[i].activeSelf) continue;
            pool[i].position = position;
            var label = gameManager.plusScoreTextPool[i];
            label.text = text;
            label.color = color;
            label.outlineColor = outline;
            var copy = gameManager.plusScoreOutLinePool[i];
            copy.text = text;
            copy.color = outline;
            pool[i].SetActive(true);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Where score texts may show: between the walls, under the top bar and above the launcher's panel, with a
    /// little air over the panel, so no number stands behind the bar, the panel or its booster buttons.
    /// </summary>
    public BoardArea ScoreTextArea()
    {
        var camera = scene.camera;
        float size = camera.orthographicSize, middle = camera.node.position.Y;
        float panel = bubbleShooter.shooterHeight * 2 * size / Canvas.ReferenceHeight;
        float bottom = middle - size + panel + PanelAir;
        float top = middle + size - uiManager.TopBarWorldHeight();
        float halfWidth = size * scene.Ports.Device.ScreenWidth / Math.Max(1, scene.Ports.Device.ScreenHeight);
        float left = camera.node.position.X - halfWidth, right = camera.node.position.X + halfWidth;
        var walls = gameManager.cellMaker.wallLineBounce;
        if (walls[0] is { } leftWall && walls[1] is { } rightWall && rightWall.position.X > leftWall.position.X)
        {
            left = MathF.Max(left, leftWall.position.X);
            right = MathF.Min(right, rightWall.position.X);
        }
        return new BoardArea(left, right, bottom, MathF.Max(bottom, top));
    }

    private const float PanelAir = 0.3f;

    /// <summary>The first free falling body, or null when all 200 are in the air.</summary>
    public DropBubbleControl? TakeDropBubble()
    {
        foreach (var body in bubbleShooter.dropBubblePool)
            if (body.IsFree) return body;
        return null;
    }

    public CollectBubbleControl? TakeCollectBubble()
    {
        foreach (var collected in gameManager.collectBubbleControlPool)
            if (collected.IsFree) return collected;
        return null;
    }

    public EffectManager? TakeSpecialPopEffect()
    {
        foreach (var effect in BS3_popEffectPool)
            if (effect.IsFree) return effect;
        return null;
    }

    public EffectManager? TakeSpecialTravelEffect()
    {
        foreach (var effect in BS3_expandEffectPool)
            if (effect.IsFree) return effect;
        return null;
    }
}
