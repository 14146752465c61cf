using System.Numerics;

namespace Plimvora.Platform.Scene;

/// <summary>
/// The board camera: orthographic, its node's position is the centre of the view, <see cref="orthographicSize"/>
/// the half-height of the view in world units. Screen coordinates are pixels with y down.
/// </summary>
public sealed class Camera
{
    public Camera(Node node, Func<Vector2> screenSize)
    {
        this.node = node;
        ScreenSize = screenSize;
    }

    public Node node { get; }
    private float orthographicSizeValue = 10f;
    private Color backgroundColorValue = Color.FromHex(0x1B1240);

    public float orthographicSize { get => orthographicSizeValue; set => SceneLook.Set(ref orthographicSizeValue, value); }
    public Color backgroundColor { get => backgroundColorValue; set => SceneLook.Set(ref backgroundColorValue, value); }
    private Func<Vector2> ScreenSize { get; }

    public float PixelsPerUnit => ScreenSize().Y / (2 * orthographicSize);

    public Vector2 WorldToScreen(Vector2 world)
    {
        var screen = ScreenSize();
        var c = node.position;
        float ppu = screen.Y / (2 * orthographicSize);
        return new Vector2(screen.X / 2 + (world.X - c.X) * ppu, screen.Y / 2 - (world.Y - c.Y) * ppu);
    }

    public Vector2 ScreenToWorld(Vector2 screenPoint)
    {
        var screen = ScreenSize();
        var c = node.position;
        float ppu = screen.Y / (2 * orthographicSize);
        return new Vector2(c.X + (screenPoint.X - screen.X / 2) / ppu, c.Y - (screenPoint.Y - screen.Y / 2) / ppu);
    }
}
