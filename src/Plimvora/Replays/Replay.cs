using Plimvora.Platform.Input;
using Plimvora.Platform.Store;

namespace Plimvora.Replays;

/// <summary>
/// One level play, enough to play it again exactly: the build and level file it was played on, the screen, the
/// saved state and clock it started from, every seed the level drew, every frame's input and time step, and
/// what the play looked like after each shot and at its end.
/// </summary>
public sealed class Replay
{
    public required string Build { get; init; }
    /// <summary>The level file as the game names it: "LevelData/LevelData_12", or "Hard/LevelData_3" for a daily mission.</summary>
    public required string LevelFile { get; init; }
    public required string LevelHash { get; init; }
    public required int Level { get; init; }
    /// <summary>The daily mission's difficulty type 1–4, or 0 for a numbered level.</summary>
    public required int DailyType { get; init; }
    public required int ScreenWidth { get; init; }
    public required int ScreenHeight { get; init; }
    public required float SafeTop { get; init; }
    public required float SafeBottom { get; init; }
    public required string Language { get; init; }
    public required string Region { get; init; }
    /// <summary>The device's local time when the play began, in clock ticks.</summary>
    public required long StartTicks { get; init; }
    /// <summary>The gamepad as it was held when the play began; frames record it only where it changes.</summary>
    public GamepadState Gamepad { get; init; } = GamepadState.None;
    /// <summary>The keys held when the play began (an arrow turning the aim); frames record only their changes.</summary>
    public IReadOnlyList<Key> HeldKeys { get; init; } = [];
    public required IReadOnlyList<int> Seeds { get; init; }
    public required IReadOnlyList<SavedEntry> Saved { get; init; }
    public required ReplayFrames Frames { get; init; }
    /// <summary>After each shot, and last the play's end.</summary>
    public required IReadOnlyList<ReplayCheckpoint> Checkpoints { get; init; }
    public required ReplayEnding Ending { get; init; }

    public ReplayCheckpoint Final => Checkpoints[^1];

    /// <summary>"level 12" or "Hard/3", as the lab names levels.</summary>
    public string LevelName => DailyType == 0
        ? "level " + Level.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : LevelFile[..LevelFile.IndexOf('/', StringComparison.Ordinal)] + "/" + Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
