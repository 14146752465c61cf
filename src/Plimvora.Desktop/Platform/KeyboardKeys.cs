using Plimvora.Platform.Input;
using Raylib_cs;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// Turns the keyboard into the game's keys, every press and release in the order it came: a key tapped between
/// two frames reads as pressed and let go in the next frame, so a fast Tab, Space or arrow still counts.
/// </summary>
public static class KeyboardKeys
{
    private static readonly Dictionary<KeyboardKey, Key> GameKeys = KeyMap.Keys.ToDictionary(pair => pair.Raylib, pair => pair.Game);

    /// <param name="input">Where the game reads the keys.</param>
    /// <param name="seen">The changes raylib's frame state shows, at most one a key.</param>
    /// <param name="heard">Every change the window received since the last frame, in order, or null where they
    /// cannot be heard. When heard, the frame state is only a summary of them and is not counted again.</param>
    public static void Collect(InputState input, IReadOnlyList<KeyChange> seen, IReadOnlyList<KeyChange>? heard)
    {
        foreach (var change in heard ?? seen)
        {
            if (!GameKeys.TryGetValue(change.Key, out var key)) continue;
            if (change.Pressed) input.QueueKeyDown(key);
            else input.QueueKeyUp(key);
        }
    }
}
