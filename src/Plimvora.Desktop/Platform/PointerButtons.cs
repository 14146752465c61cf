using System.Numerics;
using Plimvora.Platform.Input;
using Raylib_cs;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// Turns the mouse's buttons into the game's finger, one press or release of the left button a frame: a click
/// that went down and up between two frames reads as a press in one frame and a release in the next, both where
/// it happened, so a button clicks and the board feels a tap. The right button is handed on as it came.
/// </summary>
public sealed class PointerButtons
{
    private readonly Queue<MouseButtonChange> waiting = new();

    /// <param name="input">Where the game reads the pointer.</param>
    /// <param name="pointer">Where the mouse is now.</param>
    /// <param name="seen">The changes raylib's frame state shows, at most one a button.</param>
    /// <param name="heard">Every change the window received since the last frame, in order, or null where they
    /// cannot be heard. When heard, the frame state is only a summary of them and is not counted again.</param>
    public void Collect(InputState input, Vector2 pointer, IReadOnlyList<MouseButtonChange> seen, IReadOnlyList<MouseButtonChange>? heard)
    {
        input.QueuePointerMove(pointer);
        foreach (var change in heard ?? seen)
        {
            if (change.Button == MouseButton.Left) waiting.Enqueue(change);
            else if (change.Button == MouseButton.Right) input.QueueSecondaryButton(change.Pressed);
        }
        if (!waiting.TryDequeue(out var next)) return;
        if (next.Pressed) input.QueuePointerDown(next.Position);
        else input.QueuePointerUp(next.Position);
    }
}
