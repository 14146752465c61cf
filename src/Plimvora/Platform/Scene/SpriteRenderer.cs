using System.Numerics;

namespace Plimvora.Platform.Scene;

/// <summary>A sprite drawn in the world at its node, size in world units (a bubble is 1 × 1).</summary>
public sealed class SpriteRenderer
{
    private Sprite? spriteValue;
    private Color colorValue = Color.white;
    private int sortingOrderValue;
    private Vector2 sizeValue = Vector2.One;
    private bool enabledValue = true;

    public Sprite? sprite { get => spriteValue; set => SceneLook.Set(ref spriteValue, value); }
    public Color color { get => colorValue; set => SceneLook.Set(ref colorValue, value); }
    public int sortingOrder { get => sortingOrderValue; set => SceneLook.Set(ref sortingOrderValue, value); }
    public Vector2 size { get => sizeValue; set => SceneLook.Set(ref sizeValue, value); }
    public bool enabled { get => enabledValue; set => SceneLook.Set(ref enabledValue, value); }
}
