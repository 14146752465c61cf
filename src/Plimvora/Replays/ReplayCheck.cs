using Plimvora.Platform.Files;

namespace Plimvora.Replays;

/// <summary>Whether a replay can be played on this game: the same build, and its level file exactly as it was.</summary>
public static class ReplayCheck
{
    /// <summary>What differs, said for the player, or null when the replay can be played.</summary>
    public static string? Problem(Replay replay, PackagedResources resources)
    {
        if (replay.Build != BuildIdentity.Current)
            return $"it was recorded by another build of the game ({replay.Build}; this is {BuildIdentity.Current})";
        string? text = resources.LoadText(replay.LevelFile);
        if (text is null) return $"its level file {replay.LevelFile} is not in this game";
        if (BuildIdentity.HashOf(text) != replay.LevelHash)
            return $"its level file {replay.LevelFile} has changed since it was recorded";
        return null;
    }
}
