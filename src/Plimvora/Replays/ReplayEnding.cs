namespace Plimvora.Replays;

/// <summary>How the recorded play ended.</summary>
public enum ReplayEnding : byte
{
    Clear = 1,
    Fail = 2,
    /// <summary>The player left the level (to the map, another level, or closed the game).</summary>
    Quit = 3,
    /// <summary>The game stopped with an error in the middle of the play.</summary>
    Crash = 4,
}
