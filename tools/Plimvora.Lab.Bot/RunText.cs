/*
 * Puts one run into a line of text, and tells logged errors from other complaints by their prefix;
 * the counts in StyleStats and the exit code of play rest on that test.
 */
using System.Globalization;

namespace Plimvora.Lab;

/// <summary>How a run reads in the lab's output.</summary>
public static class RunText
{
    public static bool IsError(string complaint) => complaint.StartsWith("Error:", StringComparison.Ordinal);

    public static string Outcome(LabRun result)
    {
        var run = result.Run;
        // The first match wins, so a refused or stuck run is never reported as cleared.
        string how = run.Refused ? $"refused: {run.Fault}"
            : run.Stuck ? $"stuck: {run.Fault}"
            : run.Cleared ? $"cleared with {run.ShotsLeft} shots left"
            : "failed: out of shots";
        return string.Create(CultureInfo.InvariantCulture,
            $"{result.Level} {result.Style.ToString().ToLowerInvariant()} seed {result.Seed}: {how}; {run.Shots} shots, score {run.Score}, {run.Stars} stars, {run.Seconds:0.0} game seconds");
    }
}
