using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Widgets;

/// <summary>
/// Base of the interface widgets: something on a canvas node that takes pointer presses. The topmost active
/// interactable widget under the pointer receives the press.
/// </summary>
public abstract class Widget
{
    protected Widget(Node node)
    {
        this.node = node;
        node.Widget = this;
        node.Rect ??= new RectTransform();
    }

    public Node node { get; }
    private bool interactableValue = true;

    public bool interactable { get => interactableValue; set => InterfaceLook.Set(ref interactableValue, value); }

    /// <summary>The pointer came over this widget (it is now the topmost one under the pointer).</summary>
    public event Action? PointerEnter;
    /// <summary>The pointer left this widget, or another widget now lies over it.</summary>
    public event Action? PointerExit;

    public void OnPointerEnter() => PointerEnter?.Invoke();
    public void OnPointerExit() => PointerExit?.Invoke();

    public virtual void OnPointerDown(Vector2 canvasPoint) { }
    public virtual void OnPointerDrag(Vector2 canvasPoint) { }
    public virtual void OnPointerUp(Vector2 canvasPoint, bool inside) { }

    /// <summary>A widget that moves with the finger (a scroll view) takes over a drag that began on a child.</summary>
    public virtual bool takesDrag => false;

    /// <summary>The mouse wheel turned over the widget by some notches; true when it used them.</summary>
    public virtual bool OnScroll(float notches) => false;
}
