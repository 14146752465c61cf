using Plimvora.UI;

namespace Plimvora.Lab;

/// <summary>How a level played by the bot ended, with every shot it took.</summary>
/// <param name="Fault">What went wrong, when the run did not end in the clear or fail window.</param>
/// <param name="Seconds">Game seconds from the level's start to its end.</param>
public sealed record LevelRun(int Level, string EndWindow, int Score, int Stars, int Shots, int ShotsLeft, string? Fault)
{
    public IReadOnlyList<BotMove> Moves { get; init; } = [];
    /// <summary>The game's error and warning lines written during the run.</summary>
    public IReadOnlyList<string> Complaints { get; init; } = [];
    public double Seconds { get; init; }
    /// <summary>Set when the game would not start the level: its file was refused.</summary>
    public bool Refused { get; init; }
    /// <summary>The most bubbles one shot took off the board, and which shot that was (0 when none took any).</summary>
    public int LargestDrop { get; init; }
    public int LargestDropShot { get; init; }

    public bool Cleared => EndWindow == WindowNames.clear;
    /// <summary>The run hit its turn or time limit: the level neither cleared nor failed.</summary>
    public bool Stuck => Fault is not null && !Refused;
}
