using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Widgets;

/// <summary>
/// A button: pressing shrinks it to 95 %, releasing over it springs it back and runs its click action.
/// The back key presses buttons through <see cref="Click"/>, exactly as a tap would.
/// </summary>
public sealed class Button : Widget
{
    private readonly Tweens? tweens;
    private Vector3 restScale = Vector3.One;
    private bool pressed;
    private Tween? springBack;

    public Button(Node node, Action? onClick = null, Tweens? tweens = null) : base(node)
    {
        this.tweens = tweens;
        if (onClick is not null) this.onClick += onClick;
    }

    public event Action? onClick;

    /// <summary>Where a sound effect hooks in, so every tap of a bound control is heard.</summary>
    public Action? clickSound { get; set; }

    public void Click()
    {
        if (!interactable) return;
        clickSound?.Invoke();
        onClick?.Invoke();
    }

    public override void OnPointerDown(Vector2 canvasPoint)
    {
        if (!interactable) return;
        pressed = true;
        // Pressed again while still springing back: the spring stops, and the size it was heading for stays the
        // resting size, so quick taps never leave the button a little bigger or smaller.
        if (springBack is { IsRunning: true }) tweens!.Stop(springBack);
        else restScale = node.localScale;
        node.localScale = restScale * new Vector3(0.95f, 0.95f, 1f);
    }

    public override void OnPointerUp(Vector2 canvasPoint, bool inside)
    {
        if (!pressed) return;
        pressed = false;
        var squeezed = node.localScale;
        if (tweens is null) node.localScale = restScale;
        else springBack = tweens.Scale(node, squeezed, restScale, 0.12f, Ease.OutBack, realtime: true);
        if (inside) Click();
    }
}
