using System.Numerics;

namespace Plimvora.Platform.Scene;

/// <summary>A sprite drawn in the world at its node, size in world units (a bubble is 1 × 1).</summary>
public sealed class SpriteRenderer
{
    /// <summary>The node it is drawn at, told of every change so its tree's look moves.</summary>
    internal Node? Owner { get; set; }
    private Sprite? spriteValue;
    private Color colorValue = Color.white;
    private int sortingOrderValue;
    private Vector2 sizeValue = Vector2.One;
    private bool enabledValue = true;

    public Sprite? sprite { get => spriteValue; set { if (SceneLook.Set(ref spriteValue, value)) Owner?.LookChanged(); } }
    public Color color { get => colorValue; set { if (SceneLook.Set(ref colorValue, value)) Owner?.LookChanged(); } }
    public int sortingOrder { get => sortingOrderValue; set { if (SceneLook.Set(ref sortingOrderValue, value)) Owner?.LookChanged(); } }
    public Vector2 size { get => sizeValue; set { if (SceneLook.Set(ref sizeValue, value)) Owner?.LookChanged(); } }
    public bool enabled { get => enabledValue; set { if (SceneLook.Set(ref enabledValue, value)) Owner?.LookChanged(); } }
}
