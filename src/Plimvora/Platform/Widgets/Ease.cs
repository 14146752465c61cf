/*
 * Turns linear progress into eased progress by a stateless switch over the curve.
 */
namespace Plimvora.Platform.Widgets;

public enum Ease { Linear, OutQuad, InQuad, OutCubic, InOutQuad, OutBack }

public static class Easing
{
    /// <summary>
    /// Expects t in 0 to 1, unclamped; OutBack overshoots its end, giving about 1.09 at t = 0.5,
    /// while Linear takes the default arm.
    /// </summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InQuad => t * t,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        _ => t,
    };
}
