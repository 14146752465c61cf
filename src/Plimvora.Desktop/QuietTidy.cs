namespace Plimvora.Desktop;

/// <summary>
/// Sweeps up the little a still screen allocates (the once-a-second clock tick's texts and saved values) while
/// the screen is still, so the memory it takes stays where it was. Left to itself the runtime would let those
/// bytes pile up in fresh pages for many minutes before its first sweep; a sweep of the young objects every
/// few seconds of stillness costs a fraction of a millisecond and reuses the same pages each time.
/// </summary>
internal sealed class QuietTidy
{
    private const double EverySeconds = 5;
    private double last;

    /// <summary>Called on a frame that drew nothing; sweeps when the last sweep is long enough ago.</summary>
    public void Tidy(double now)
    {
        if (now - last < EverySeconds) return;
        last = now;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }
}
