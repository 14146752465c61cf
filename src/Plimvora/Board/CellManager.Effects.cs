using System.Numerics;
using Plimvora.Platform;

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
    /// Shows the first free score text at a point; false when all are busy, and then the caller adds no score
    /// for a pop.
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
