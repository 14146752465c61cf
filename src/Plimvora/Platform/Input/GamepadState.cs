namespace Plimvora.Platform.Input;

/// <summary>A gamepad as read once a frame: the buttons held and the left stick, x to the right and y up, each
/// from −1 to 1. No gamepad reads as not connected, nothing held.</summary>
public readonly record struct GamepadState(bool Connected, GamepadButtons Held, System.Numerics.Vector2 LeftStick)
{
    public static readonly GamepadState None = new(false, GamepadButtons.None, default);
}
