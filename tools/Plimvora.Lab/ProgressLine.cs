using System.Diagnostics;
using System.Globalization;

namespace Plimvora.Lab;

/// <summary>Shows how far the runs have come: one line per tenth of them, and every stuck or refused run at once.</summary>
public sealed class ProgressLine
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly Lock gate = new();
    private int shownTenth;

    public void Report(LabRun run, int done, int total)
    {
        lock (gate)
        {
            if (run.Run.Fault is not null) Console.Error.WriteLine("  " + RunText.Outcome(run));
            int tenth = done * 10 / total;
            if (tenth <= shownTenth && done != total) return;
            shownTenth = tenth;
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {done}/{total} runs ({100.0 * done / total:0}%), {watch.Elapsed.TotalSeconds:0} s"));
        }
    }
}
