namespace Plimvora.Replays;

/// <summary>The kinds of input a replay frame holds, by the number written in the file; 0 ends a frame's list.</summary>
internal enum ReplayEvent : byte
{
    EndOfFrame = 0,
    PointerMove = 1,
    PointerDown = 2,
    PointerUp = 3,
    SecondaryButton = 4,
    KeyDown = 5,
    KeyUp = 6,
    Text = 7,
    Wheel = 8,
    Focus = 9,
    /// <summary>A button pressed by its node name, as the lab's bot and the command line's clicks press them.</summary>
    Press = 10,
    /// <summary>The window was resized to a new screen size.</summary>
    ScreenSize = 11,
    /// <summary>The device's clock, in ticks, where it has moved otherwise than the frames' time steps say.</summary>
    Clock = 12,
    /// <summary>The gamepad as queued, where it differs from the one before: connected, buttons held, left stick.</summary>
    Gamepad = 13,
    /// <summary>The presses of a key queued before the frame were taken back by the window (Enter in Alt+Enter).</summary>
    PressesTakenBack = 14,
}
