using System.Collections;

namespace Plimvora.Platform.Routines;

/// <summary>
/// A running timed routine: an iterator that yields null (next frame), a <see cref="Wait"/>, another iterator
/// (run it to its end first) or another routine's handle (wait for it to finish, going on in the frame it ends).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? wait;
    private Routine? awaited;
    private List<Routine>? waiters;

    internal Routine(object owner, IEnumerator body, long order)
    {
        Owner = owner;
        Order = order;
        stack.Push(body);
    }

    public object Owner { get; }
    internal long Order { get; }
    public bool IsRunning { get; private set; } = true;
    /// <summary>The frame of this routine's latest step: a routine steps at most once a frame.</summary>
    internal int SteppedOnFrame { get; private set; }

    /// <summary>The routines that yielded this one's handle, handed over once (when this one has ended).</summary>
    internal List<Routine>? TakeWaiters()
    {
        var taken = waiters;
        waiters = null;
        return taken;
    }

    internal void Stop()
    {
        IsRunning = false;
        stack.Clear();
    }

    /// <summary>True when the routine is ready to take its next step this frame.</summary>
    internal bool IsReady(Time time)
    {
        if (awaited is not null)
        {
            if (awaited.IsRunning) return false;
            awaited = null;
        }
        if (wait is not null)
        {
            if (!wait.IsOver(time)) return false;
            wait = null;
        }
        return true;
    }

    /// <summary>Runs until the routine yields or ends.</summary>
    internal void Step(Time time)
    {
        SteppedOnFrame = time.frameCount;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool yielded = top.MoveNext();
            // The step may have stopped this very routine (its owner's routines stopped, or its handle), even
            // on its last step: then nothing of it is left to run.
            if (!IsRunning) return;
            if (!yielded)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case Wait w:
                    w.Begin(time);
                    if (w.CanPassAtOnce && w.IsOver(time)) continue;
                    wait = w;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine other:
                    if (!other.IsRunning) continue;
                    awaited = other;
                    (other.waiters ??= []).Add(this);
                    return;
                default:
                    return;
            }
        }
        IsRunning = false;
    }
}
