namespace Plimvora.UI;

/// <summary>
/// Keeps the fade even to the eye: on a display working in linear colour an alpha is corrected through the
/// sRGB curve, in gamma space it is used as it is.
/// </summary>
public static class AlphaCorrection
{
    public static float GetLinearAlpha(float alpha, bool linearColorSpace) =>
        linearColorSpace ? 1f - GammaToLinear(1f - alpha) : alpha;

    /// <summary>The standard sRGB gamma-to-linear curve.</summary>
    public static float GammaToLinear(float c) =>
        c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
}
