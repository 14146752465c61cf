using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI;

/// <summary>
/// The motion of a "no": a control shakes sideways, or a lock wiggles about its middle, each swing smaller,
/// and comes back to rest exactly where it was built. It says no to players who play muted as clearly as the
/// error sound says it to the others. A press during the motion starts it again from rest.
/// </summary>
public sealed class RefusalShake
{
    public const float Seconds = 0.35f;
    public const float ShakeWidth = 16f;
    public const float WiggleDegrees = 18f;
    private const int Swings = 4;

    private readonly SceneContext scene;
    private readonly Vector2 restPosition;
    private readonly float restRotation;

    public RefusalShake(SceneContext scene, Node node)
    {
        this.scene = scene;
        this.node = node;
        restPosition = node.Rect?.anchoredPosition ?? Vector2.Zero;
        restRotation = node.localRotation;
    }

    public Node node { get; }

    /// <summary>Shakes the node sideways about its resting place.</summary>
    public void Shake()
    {
        if (node.Rect is not { } rect) return;
        scene.tweens.Kill((node, "shake"));
        scene.tweens.Float((node, "shake"), Seconds, Ease.Linear,
            t => rect.anchoredPosition = restPosition + new Vector2(Swing(t) * ShakeWidth, 0),
            () => rect.anchoredPosition = restPosition, realtime: true);
    }

    /// <summary>Turns the node to and fro about its resting angle; then runs <paramref name="done"/>.</summary>
    public void Wiggle(Action? done = null)
    {
        scene.tweens.Kill((node, "wiggle"));
        scene.tweens.Float((node, "wiggle"), Seconds * 1.5f, Ease.Linear,
            t => node.localRotation = restRotation + Swing(t) * WiggleDegrees,
            () =>
            {
                node.localRotation = restRotation;
                done?.Invoke();
            }, realtime: true);
    }

    private static float Swing(float t) => MathF.Sin(t * MathF.PI * 2f * Swings) * (1f - t);
}
