using System.Globalization;
using System.Text;

namespace Plimvora.Lab;

/// <summary>The validate report's list of the replays kept of the runs that did not clear.</summary>
public static class ReplayReport
{
    /// <summary>The replay files of the runs that did not clear, by level, style and seed, relative to the report.</summary>
    public static string Markdown(IEnumerable<LabRun> runs, string reportDir)
    {
        var kept = runs.Where(r => r.ReplayFile is not null).ToList();
        if (kept.Count == 0) return "";
        var text = new StringBuilder();
        text.AppendLine().AppendLine("## Replays of the failed and stuck runs").AppendLine();
        text.AppendLine("Watch one with `dotnet run --project src/Plimvora.Desktop -- --replay FILE`, or check it with the lab's `replay FILE`.").AppendLine();
        foreach (var run in kept)
        {
            string end = run.Run.Stuck ? "stuck: " + run.Run.Fault : "failed";
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"- {run.Level} {run.Style.ToString().ToLowerInvariant()} seed {run.Seed} ({end}): `{Path.GetRelativePath(reportDir, run.ReplayFile!)}`"));
        }
        return text.ToString();
    }
}
