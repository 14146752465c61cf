using Plimvora.Platform.Input;

namespace Plimvora.Replays;

/// <summary>What a gamepad read from a replay may be: only buttons the game knows, and a stick at a real place.</summary>
internal static class ReplayGamepad
{
    private static readonly GamepadButtons Known = Enum.GetValues<GamepadButtons>().Aggregate(GamepadButtons.None, (all, b) => all | b);

    public static bool Sound(GamepadState pad) =>
        (pad.Held & ~Known) == 0
        && float.IsFinite(pad.LeftStick.X) && float.IsFinite(pad.LeftStick.Y);
}
