using Plimvora.Platform.Files;
using Plimvora.Replays;

namespace Plimvora.Lab;

/// <summary>The lab's replay command: plays a replay file headless and says whether it ended as it was recorded, or from which frame it differs.</summary>
public static class ReplayVerification
{
    /// <summary>0 when the replay ends as recorded; 1 when it differs or cannot be played, said on the output.</summary>
    public static int Run(string file, string? resourcesDir, TextWriter output)
    {
        string resources = resourcesDir ?? PackagedResources.LocateDefaultRoot();
        var replay = ReplayOpening.Open(file, new PackagedResources(resources), out string? refused);
        if (replay is null)
        {
            output.WriteLine(refused);
            return 1;
        }
        output.WriteLine($"{replay.LevelName}: {replay.Frames.Count} frames, {replay.Checkpoints.Count - 1} shots, ended in a {replay.Ending.ToString().ToLowerInvariant()}");
        var verdict = ReplayPlayer.Verify(replay, resources);
        output.WriteLine(char.ToUpperInvariant(verdict.ToString()[0]) + verdict.ToString()[1..] + ".");
        return verdict.Matches ? 0 : 1;
    }
}
