namespace Plimvora.Replays;

/// <summary>
/// The device's clock as a replay sees it: moved on by each frame's time step, and set from the recording where
/// the real clock went otherwise (a player who waited, a stalled window). Kept to the whole second, which is
/// all the rules read of it besides the seeds; the seeds are recorded apart.
/// </summary>
public struct ReplayClock(long startTicks)
{
    public long Ticks { get; private set; } = startTicks;

    /// <summary>Where the clock stands after a frame of this time step, unless the recording says otherwise.</summary>
    public void Advance(float step) => Ticks += (long)(step * TimeSpan.TicksPerSecond);

    /// <summary>Whether the real clock has left the second this clock is in: then the recording must say where it is.</summary>
    public readonly bool Strays(long realTicks) => realTicks / TimeSpan.TicksPerSecond != Ticks / TimeSpan.TicksPerSecond;

    public void Set(long ticks) => Ticks = ticks;
}
