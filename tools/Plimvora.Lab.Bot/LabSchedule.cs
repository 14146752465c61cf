namespace Plimvora.Lab;

/// <summary>
/// Shares jobs out over a number of threads of their own: whichever thread is free takes the next job of the
/// list, one at a time. Given the longest jobs first, every core stays busy until the last few short jobs.
/// </summary>
public static class LabSchedule
{
    /// <summary>Runs every job on one of <paramref name="workers"/> threads, taken in list order; returns when all have ended.</summary>
    public static void Run<T>(IReadOnlyList<T> jobs, int workers, Action<T> work)
    {
        int next = -1;
        Exception? failure = null;
        void Take()
        {
            try
            {
                for (int i = Interlocked.Increment(ref next); i < jobs.Count; i = Interlocked.Increment(ref next)) work(jobs[i]);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failure, e, null);
                // The other threads stop at their next job.
                Interlocked.Exchange(ref next, jobs.Count);
            }
        }

        var threads = Enumerable.Range(0, Math.Clamp(workers, 1, Math.Max(1, jobs.Count)))
            .Select(n => new Thread(Take) { IsBackground = true, Name = $"lab worker {n + 1}" }).ToList();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();
        if (failure is not null) throw new AggregateException(failure);
    }

    /// <summary>The jobs, longest expected first; jobs expected to take as long keep their order.</summary>
    public static List<T> LongestFirst<T>(IEnumerable<T> jobs, Func<T, double> expectedSeconds) =>
        [.. jobs.Select((job, i) => (job, i, seconds: expectedSeconds(job))).OrderByDescending(j => j.seconds).ThenBy(j => j.i).Select(j => j.job)];
}
