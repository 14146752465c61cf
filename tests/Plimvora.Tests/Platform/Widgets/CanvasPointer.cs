using System.Numerics;
using Plimvora.Platform;

namespace Plimvora.Tests.Platform.Widgets;

/// <summary>A finger on the scene's screen, aimed in canvas units; every action is followed by one frame.</summary>
public sealed class CanvasPointer(SceneContext scene)
{
    public void Press(Vector2 canvasPoint)
    {
        scene.input.QueuePointerDown(scene.canvas.CanvasToScreen(canvasPoint));
        scene.Step(BareScene.Frame);
    }

    public void MoveTo(Vector2 canvasPoint)
    {
        scene.input.QueuePointerMove(scene.canvas.CanvasToScreen(canvasPoint));
        scene.Step(BareScene.Frame);
    }

    public void Release(Vector2 canvasPoint)
    {
        scene.input.QueuePointerUp(scene.canvas.CanvasToScreen(canvasPoint));
        scene.Step(BareScene.Frame);
    }

    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }
}
