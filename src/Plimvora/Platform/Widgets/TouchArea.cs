/*
 * Passes the pointer calls it receives as a widget on to events, so listeners get canvas points
 * without subclassing; a release is raised wherever it ends, because the inside flag is not passed
 * on.
 */
using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Widgets;

/// <summary>An invisible area that reports presses, drags and releases: the board's aiming surface.</summary>
public sealed class TouchArea : Widget
{
    public TouchArea(Node node) : base(node) { }

    public event Action<Vector2>? PointerDown;
    public event Action<Vector2>? PointerDrag;
    public event Action<Vector2>? PointerUp;

    public override void OnPointerDown(Vector2 canvasPoint) => PointerDown?.Invoke(canvasPoint);
    public override void OnPointerDrag(Vector2 canvasPoint) => PointerDrag?.Invoke(canvasPoint);
    public override void OnPointerUp(Vector2 canvasPoint, bool inside) => PointerUp?.Invoke(canvasPoint);
}
