using System.Numerics;

namespace Plimvora.Platform.Scene;

/// <summary>A sprite drawn in the world at its node, size in world units (a bubble is 1 × 1).</summary>
public sealed class SpriteRenderer
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public int sortingOrder { get; set; }
    public Vector2 size { get; set; } = Vector2.One;
    public bool enabled { get; set; } = true;
}
