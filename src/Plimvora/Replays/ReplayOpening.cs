using Plimvora.Platform.Files;

namespace Plimvora.Replays;

/// <summary>Opens a replay file for playing: read whole, checked as a file, then against this build and its level file.</summary>
public static class ReplayOpening
{
    /// <summary>The replay, or null with a message naming the file and what differs.</summary>
    public static Replay? Open(string path, PackagedResources resources, out string? message)
    {
        message = null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            message = $"The replay {path} cannot be read: {e.Message}";
            return null;
        }
        var replay = ReplayFile.Read(bytes, out string? problem);
        problem ??= replay is null ? null : ReplayCheck.Problem(replay, resources);
        if (problem is null) return replay;
        message = $"The replay {path} cannot be played: {problem}.";
        return null;
    }
}
