using System.Numerics;
using Plimvora.Core;
using Plimvora.Platform.Input;
using Raylib_cs;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// Reads the gamepads once a frame for the game. Every gamepad plugged in counts, one plugged in while the game
/// runs from its first frame: their buttons together, and the stick pushed furthest.
/// </summary>
public sealed class GamepadInput(Logger log)
{
    /// <summary>How many gamepads the window library tells apart.</summary>
    private const int Slots = 4;

    private static readonly (GamepadButton Raylib, GamepadButtons Game)[] Buttons =
    [
        (GamepadButton.RightFaceDown, GamepadButtons.A), (GamepadButton.RightFaceRight, GamepadButtons.B),
        (GamepadButton.RightFaceLeft, GamepadButtons.X), (GamepadButton.RightFaceUp, GamepadButtons.Y),
        (GamepadButton.LeftTrigger1, GamepadButtons.LeftBumper), (GamepadButton.RightTrigger1, GamepadButtons.RightBumper),
        (GamepadButton.MiddleRight, GamepadButtons.Start), (GamepadButton.MiddleLeft, GamepadButtons.Back),
        (GamepadButton.LeftFaceUp, GamepadButtons.DPadUp), (GamepadButton.LeftFaceDown, GamepadButtons.DPadDown),
        (GamepadButton.LeftFaceLeft, GamepadButtons.DPadLeft), (GamepadButton.LeftFaceRight, GamepadButtons.DPadRight),
    ];

    private readonly bool[] known = new bool[Slots];

    /// <summary>A gamepad plugged in whose Y button, which plays no part, is held: the game shows what it shows
    /// a gamepad player, for screenshots.</summary>
    public static void Pretend(InputState input) =>
        input.QueueGamepad(new GamepadState(true, GamepadButtons.Y, Vector2.Zero));

    public void Collect(InputState input)
    {
        bool connected = false;
        var held = GamepadButtons.None;
        var stick = Vector2.Zero;
        for (int pad = 0; pad < Slots; pad++)
        {
            bool available = Raylib.IsGamepadAvailable(pad);
            if (available != known[pad])
            {
                known[pad] = available;
                if (available) log.Log($"Gamepad {pad + 1} plugged in: {Raylib.GetGamepadName_(pad)}.");
                else log.Log($"Gamepad {pad + 1} unplugged.");
            }
            if (!available) continue;
            connected = true;
            foreach (var (button, game) in Buttons)
                if (Raylib.IsGamepadButtonDown(pad, button)) held |= game;
            // The window library's stick points y down; the game's points y up.
            var pushed = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            if (pushed.LengthSquared() > stick.LengthSquared()) stick = pushed;
        }
        input.QueueGamepad(new GamepadState(connected, held, stick));
    }
}
