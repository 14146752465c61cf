using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Widgets;

/// <summary>
/// Runs the scene's tweens after the timed routines each frame. Panels slide with these; a new tween on the same
/// target and property replaces the old one, so a panel sent back before it arrived turns around smoothly.
/// </summary>
public sealed class Tweens
{
    private readonly Time time;
    private readonly List<Tween> running = [];
    private readonly List<Tween> stepping = [];

    public Tweens(Time time) => this.time = time;

    public int Count => running.Count;

    public Tween Float(object target, float duration, Ease ease, Action<float> apply, Action? onComplete = null, bool realtime = false)
    {
        var tween = new Tween(target, duration, ease, realtime, apply, onComplete);
        running.Add(tween);
        if (duration <= 0) Finish(tween);
        return tween;
    }

    public void Kill(object target)
    {
        foreach (var t in running)
            if (Equals(t.Target, target)) t.IsRunning = false;
        running.RemoveAll(t => !t.IsRunning);
    }

    /// <summary>Stops one tween where it is, without finishing it.</summary>
    internal void Stop(Tween tween)
    {
        tween.IsRunning = false;
        running.Remove(tween);
    }

    public Tween Scale(Node node, Vector3 from, Vector3 to, float duration, Ease ease, bool realtime = false, Action? onComplete = null)
    {
        Kill((node, "scale"));
        return Float((node, "scale"), duration, ease, t => node.localScale = Vector3.Lerp(from, to, t), onComplete, realtime);
    }

    /// <summary>Moves a canvas node's anchored position.</summary>
    public Tween Slide(Node node, Vector2 from, Vector2 to, float duration = 0.25f, Ease ease = Ease.OutCubic, Action? onComplete = null, bool realtime = true)
    {
        var rect = node.Rect ?? throw new InvalidOperationException($"{node.name} is not a canvas node");
        Kill((node, "slide"));
        return Float((node, "slide"), duration, ease, t => rect.anchoredPosition = Vector2.Lerp(from, to, t), onComplete, realtime);
    }

    /// <summary>Shows a panel and slides it in from an offset (below the screen by default).</summary>
    public Tween SlideIn(Node panel, Vector2 rest, Vector2 offset, float duration = 0.25f, Action? onComplete = null)
    {
        panel.SetActive(true);
        return Slide(panel, rest + offset, rest, duration, Ease.OutCubic, onComplete);
    }

    /// <summary>Slides a panel out by an offset, then hides it and puts it back at its resting place.</summary>
    public Tween SlideOut(Node panel, Vector2 rest, Vector2 offset, float duration = 0.25f, Action? onComplete = null)
    {
        return Slide(panel, panel.Rect!.anchoredPosition, rest + offset, duration, Ease.InQuad, () =>
        {
            panel.SetActive(false);
            panel.Rect!.anchoredPosition = rest;
            onComplete?.Invoke();
        });
    }

    internal void Update()
    {
        stepping.Clear();
        stepping.AddRange(running);
        foreach (var tween in stepping)
        {
            if (!tween.IsRunning) continue;
            tween.Elapsed += tween.Realtime ? time.unscaledDeltaTime : time.deltaTime;
            if (tween.Elapsed >= tween.Duration) Finish(tween);
            else tween.Apply(Easing.Apply(tween.Ease, tween.Elapsed / tween.Duration));
        }
        running.RemoveAll(t => !t.IsRunning);
    }

    private void Finish(Tween tween)
    {
        tween.IsRunning = false;
        tween.Apply(1f);
        tween.OnComplete?.Invoke();
    }
}
