using System.Numerics;

namespace Plimvora.Platform.Scene;

/// <summary>A rectangle on the canvas: lower-left corner and size, y up.</summary>
public readonly record struct CanvasRect(float x, float y, float width, float height)
{
    public Vector2 center => new(x + width / 2, y + height / 2);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
}
