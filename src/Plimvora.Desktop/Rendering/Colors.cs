using RColor = Raylib_cs.Color;

namespace Plimvora.Desktop.Rendering;

/// <summary>The game's 0–1 straight-alpha colours as raylib's bytes.</summary>
public static class Colors
{
    public static RColor ToRaylib(Plimvora.Platform.Color c, float opacity = 1f) =>
        new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a * opacity));

    /// <summary>
    /// Each cast keeps the low eight bits, so 0x1B1240 gives 27, 18, 64.
    /// </summary>
    public static RColor FromHex(uint rgb, float alpha = 1f) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, ToByte(alpha));

    /// <summary>A 0–1 channel as a byte, rounded to the nearest.</summary>
    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
