using System.Numerics;
using Plimvora.Platform.Ports;

namespace Plimvora.Desktop.Audio;

/// <summary>
/// What a phone would buzz, the desktop shows as a brief nudge of the view. The nudge is a few pixels and gone in
/// a sixth of a second, and moves only the picture, never the aim, so it cannot spoil a shot.
/// </summary>
public sealed class ShakeHaptics : IHaptics
{
    private const float BumpSeconds = 0.15f;
    private const float SuccessGapSeconds = 0.12f;

    // Two shaking rates that never line up, so the nudge wanders rather than bouncing along one line.
    private const float SwayHz = 37f;
    private const float BobHz = 29f;

    // Pulses close together each keep their own bump; the strongest at each moment wins.
    private readonly (float Start, float Strength)[] bumps = new (float, float)[4];
    private int count;
    private float time;

    public void Pulse(HapticPulse pulse)
    {
        switch (pulse)
        {
            case HapticPulse.Light:
                Add(time, 2f);
                break;
            case HapticPulse.Medium:
                Add(time, 4f);
                break;
            case HapticPulse.Success:
                Add(time, 3f);
                Add(time + SuccessGapSeconds, 3f);
                break;
        }
    }

    /// <summary>Advances by <paramref name="dt"/> seconds and returns the offset, in pixels, to draw the view at.</summary>
    public Vector2 Offset(float dt)
    {
        time += MathF.Max(dt, 0f);
        float strength = 0f;
        for (int i = count - 1; i >= 0; i--)
        {
            float age = time - bumps[i].Start;
            if (age >= BumpSeconds)
            {
                bumps[i] = bumps[--count];
                continue;
            }
            if (age < 0f) continue;
            float left = 1f - age / BumpSeconds;
            strength = MathF.Max(strength, bumps[i].Strength * left * left);
        }
        if (count == 0) time = 0f;
        if (strength <= 0f) return Vector2.Zero;
        return new Vector2(
            strength * MathF.Sin(MathF.Tau * SwayHz * time),
            strength * MathF.Cos(MathF.Tau * BobHz * time));
    }

    private void Add(float start, float strength)
    {
        if (count == bumps.Length)
        {
            // Full: the bump that will end first makes room.
            int oldest = 0;
            for (int i = 1; i < count; i++)
                if (bumps[i].Start < bumps[oldest].Start) oldest = i;
            bumps[oldest] = (start, strength);
            return;
        }
        bumps[count++] = (start, strength);
    }
}
