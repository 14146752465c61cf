namespace Plimvora.Platform.Routines;

/// <summary>What a timed routine yields to wait. Yielding null waits for the next frame.</summary>
public abstract class Wait
{
    // A hair of slack so that waits of a whole number of 1/60 s frames end on that frame, not one later.
    internal const double Epsilon = 1e-6;

    public static Wait Seconds(double seconds) => new ScaledWait(seconds);
    public static Wait Realtime(double seconds) => new RealtimeWait(seconds);
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);
    public static Wait Frames(int frames) => new FrameWait(frames);

    /// <summary>A condition that already holds lets the routine go on in the same frame; timed waits take at least one.</summary>
    internal virtual bool CanPassAtOnce => false;

    internal abstract void Begin(Time time);
    internal abstract bool IsOver(Time time);

    private sealed class ScaledWait(double seconds) : Wait
    {
        private double endsAt;
        internal override void Begin(Time time) => endsAt = time.time + seconds;
        internal override bool IsOver(Time time) => time.time + Epsilon >= endsAt;
    }

    private sealed class RealtimeWait(double seconds) : Wait
    {
        private double endsAt;
        internal override void Begin(Time time) => endsAt = time.realtimeSinceStartup + seconds;
        internal override bool IsOver(Time time) => time.realtimeSinceStartup + Epsilon >= endsAt;
    }

    private sealed class ConditionWait(Func<bool> condition, bool until) : Wait
    {
        internal override bool CanPassAtOnce => true;
        internal override void Begin(Time time) { }
        internal override bool IsOver(Time time) => condition() == until;
    }

    private sealed class FrameWait(int frames) : Wait
    {
        private int endsAt;
        internal override void Begin(Time time) => endsAt = time.frameCount + frames;
        internal override bool IsOver(Time time) => time.frameCount >= endsAt;
    }
}
