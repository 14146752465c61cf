/*
 * Checks how a camera maps points between world space and the screen, in both directions. A camera
 * is built from a node, which gives its place, and a callback that gives the screen size in
 * pixels. The first test pins the mapping against worked corners and centre, and the second uses
 * it as a round trip and then moves the node to see the picture shift.
 */
using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Platform.Scene;

public class CameraTests
{
    [Theory]
    [InlineData(1080, 1920, 0f, 0f, 10f)]
    [InlineData(1080, 2340, 3f, 12.5f, 8.4f)]
    [InlineData(540, 960, -2f, 30f, 5f)]
    public void TheViewIsCentredOnTheCameraAndReachesItsSizeAboveAndBelow(int width, int height, float x, float y, float size)
    {
        var camera = new Camera(new Node("Main Camera") { localPosition = new Vector3(x, y, -10) }, () => new Vector2(width, height));
        camera.orthographicSize = size;
        // The size is half the view's height, so half the width follows from the screen's shape:
        // size 10 on 1080 by 1920 gives 5.625 units.
        float halfWidth = size * width / height;

        Near.Equal(new Vector2(x, y), camera.ScreenToWorld(new Vector2(width / 2f, height / 2f)));
        Near.Equal(new Vector2(x, y + size), camera.ScreenToWorld(new Vector2(width / 2f, 0)));
        // Screen y grows downward, so pixel (0, height) is the bottom-left corner and maps to the
        // lowest world y.
        Near.Equal(new Vector2(x - halfWidth, y - size), camera.ScreenToWorld(new Vector2(0, height)));
        Near.Equal(new Vector2(width, 0), camera.WorldToScreen(new Vector2(x + halfWidth, y + size)), 1e-2f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4.5f, -7.25f)]
    [InlineData(-10f, 22f)]
    public void AWorldPointSurvivesTheTripToTheScreenAndBack(float wx, float wy)
    {
        var node = new Node("Main Camera") { localPosition = new Vector3(1.5f, 6f, -10) };
        var camera = new Camera(node, () => new Vector2(1080, 2340)) { orthographicSize = 9.3f };
        var world = new Vector2(wx, wy);

        Near.Equal(world, camera.ScreenToWorld(camera.WorldToScreen(world)), 1e-3f);

        // The camera moves the picture, not the point: after moving it the point lands elsewhere on screen.
        var before = camera.WorldToScreen(world);
        node.localPosition += new Vector3(0, 1, 0);
        // The camera rises one unit, so the point drops on screen, and downward is plus y. One
        // unit here is 2340 / (2 * 9.3), about 125.8 pixels.
        Near.Equal(before + new Vector2(0, camera.PixelsPerUnit), camera.WorldToScreen(world), 1e-2f);
    }
}
