using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Widgets;

/// <summary>
/// An on/off control: a tap flips it and shows or hides its mark. In a one-of group a tap only turns it on,
/// and turning it on turns the group's other toggles off.
/// </summary>
public sealed class Toggle : Widget
{
    private readonly Node? mark;
    private bool on;
    private bool pressed;

    public Toggle(Node node, Node? mark = null) : base(node)
    {
        this.mark = mark;
        mark?.SetActive(false);
    }

    public ToggleGroup? group { get; private set; }

    /// <summary>Raised with the new state whenever the state changes, by a tap or from code.</summary>
    public event Action<bool>? onValueChanged;

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>Puts the toggle into a group (null: none); a group that keeps one on turns this one off when another is on.</summary>
    public void SetGroup(ToggleGroup? newGroup)
    {
        group?.Remove(this);
        group = newGroup;
        newGroup?.Add(this);
    }

    public override void OnPointerDown(Vector2 canvasPoint) => pressed = interactable;

    public override void OnPointerUp(Vector2 canvasPoint, bool inside)
    {
        if (!pressed) return;
        pressed = false;
        if (inside) Press();
    }

    /// <summary>A tap: flips the toggle, except that the last one on in a one-of group stays on.</summary>
    public void Press()
    {
        if (!interactable) return;
        if (on && group is { mode: ToggleGroupMode.OneOf, allowSwitchOff: false }) return;
        isOn = !on;
    }

    private void Set(bool value, bool notify)
    {
        if (on == value) return;
        on = value;
        mark?.SetActive(value);
        if (value) group?.NotifyToggleOn(this, notify);
        if (notify) onValueChanged?.Invoke(value);
    }
}
