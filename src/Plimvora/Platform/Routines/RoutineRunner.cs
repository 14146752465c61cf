using System.Collections;

namespace Plimvora.Platform.Routines;

/// <summary>
/// Runs every timed routine of a scene. Routines resume in the order they were started; a routine's first step
/// runs at once inside <see cref="Start"/>, so what it does before its first yield is visible to the caller.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Time time;
    private readonly List<Routine> routines = [];
    private readonly List<Routine> stepping = [];
    private long nextOrder;

    public RoutineRunner(Time time) => this.time = time;

    public int Count => routines.Count;

    public Routine Start(object owner, IEnumerator body)
    {
        var routine = new Routine(owner, body, nextOrder++);
        routines.Add(routine);
        routine.Step(time);
        if (!routine.IsRunning) routines.Remove(routine);
        return routine;
    }

    /// <summary>Stops one routine; a null or finished handle is ignored.</summary>
    public void Stop(Routine? routine)
    {
        if (routine is null) return;
        routine.Stop();
        routines.Remove(routine);
    }

    /// <summary>Stops every routine started on this owner.</summary>
    public void StopAll(object owner)
    {
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(routines[i].Owner, owner)) continue;
            routines[i].Stop();
            routines.RemoveAt(i);
        }
    }

    public bool IsRunning(Routine? routine) => routine is { IsRunning: true };

    /// <summary>
    /// Resumes every routine whose wait is over, each at most once a frame. A routine started during this pass has
    /// taken its first step in <see cref="Start"/> and takes its next one next frame.
    /// </summary>
    internal void Update()
    {
        stepping.Clear();
        stepping.AddRange(routines);
        foreach (var routine in stepping)
        {
            if (!routine.IsRunning || routine.SteppedOnFrame == time.frameCount || !routine.IsReady(time)) continue;
            Resume(routine);
        }
        routines.RemoveAll(r => !r.IsRunning);
    }

    private void Resume(Routine routine)
    {
        routine.Step(time);
        if (routine.IsRunning || routine.TakeWaiters() is not { } waiters) return;
        // A routine that waited on this one goes on in the frame it ended, as if it had run the body itself,
        // even when it was started first and so was looked at earlier in this pass.
        foreach (var waiter in waiters)
        {
            if (waiter.IsRunning && waiter.SteppedOnFrame != time.frameCount && waiter.IsReady(time)) Resume(waiter);
        }
    }
}
