using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// What a burst's particles take from its seed and settings alone: each one's velocity, lifetime and full size.
/// Worked out when the burst is played (or its settings change) instead of in every frame it is drawn; only the
/// age moves them.
/// </summary>
public sealed class BurstShape
{
    private int seed, count = -1;
    private float speed, lifetime, size;
    private Vector2[] velocities = [];
    private float[] lives = [], sizes = [];

    public int Count => count;
    public ReadOnlySpan<Vector2> Velocities => velocities.AsSpan(0, count);
    public ReadOnlySpan<float> Lives => lives.AsSpan(0, count);
    /// <summary>Each particle's size before it shrinks with its age.</summary>
    public ReadOnlySpan<float> Sizes => sizes.AsSpan(0, count);

    /// <summary>
    /// Made again when the burst was played with another seed or given other settings since, or is another burst
    /// (the shape depends on nothing else).
    /// </summary>
    public void Fit(ParticleSystem burst)
    {
        if (burst.seed == seed && burst.count == count && burst.speed == speed && burst.lifetime == lifetime && burst.size == size) return;
        seed = burst.seed;
        count = Math.Max(0, burst.count);
        speed = burst.speed;
        lifetime = burst.lifetime;
        size = burst.size;
        if (velocities.Length < count)
        {
            velocities = new Vector2[count];
            lives = new float[count];
            sizes = new float[count];
        }
        for (int i = 0; i < count; i++)
        {
            float angle = Unit(seed, i, 0) * MathF.Tau;
            float particleSpeed = speed * (0.45f + 0.55f * Unit(seed, i, 1));
            lives[i] = lifetime * (0.65f + 0.35f * Unit(seed, i, 2));
            velocities[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * particleSpeed;
            sizes[i] = size * (0.6f + 0.5f * Unit(seed, i, 3));
        }
    }

    // A well-mixed number from 0 to 1 for (burst, particle, property): the same inputs always give the same number.
    internal static float Unit(int seed, int particle, int property)
    {
        uint h = (uint)seed * 0x9E3779B1u ^ (uint)particle * 0x85EBCA77u ^ (uint)property * 0xC2B2AE3Du;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h >> 8) / 16777216f;
    }
}
