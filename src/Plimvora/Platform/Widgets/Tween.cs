/*
 * Holds the state of one animation without advancing it: Tweens adds frame time to Elapsed, passes
 * eased progress to Apply, and clears IsRunning when the tween finishes, is killed or is stopped.
 */
namespace Plimvora.Platform.Widgets;

/// <summary>One running animation of a value from 0 to 1 over its duration.</summary>
public sealed class Tween
{
    internal Tween(object target, float duration, Ease ease, bool realtime, Action<float> apply, Action? onComplete)
    {
        Target = target;
        Duration = duration;
        Ease = ease;
        Realtime = realtime;
        Apply = apply;
        OnComplete = onComplete;
    }

    public object Target { get; }
    public float Duration { get; }
    public Ease Ease { get; }
    public bool Realtime { get; }
    internal Action<float> Apply { get; }
    internal Action? OnComplete { get; }
    internal float Elapsed { get; set; }
    public bool IsRunning { get; internal set; } = true;
}
