using System.Numerics;
using Plimvora.Desktop.Art;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Raylib_cs;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Draws a burst from its settings and its age alone: every particle's direction, speed and size come from the
/// burst's seed, so the same pop looks the same every time and nothing is stored per particle.
/// </summary>
public static class ParticleDrawer
{
    /// <summary>Bursts sit above the bubbles and below the rising score numbers.</summary>
    public const int SortingOrder = 35;

    /// <summary>
    /// True once the burst draws nothing and never will again as time goes on (played out, stopped or never
    /// played): only playing it again shows it, and that changes its node's look.
    /// </summary>
    public static bool IsOver(ParticleSystem burst, Time time) =>
        burst.playedAt < 0 || burst.lifetime <= 0 || Age(burst, time) >= burst.lifetime;

    // Worked out once, in the same precision for the drawing and for the question whether anything is drawn.
    private static float Age(ParticleSystem burst, Time time) => (float)(time.time - burst.playedAt);

    public static void Draw(in Texture2D texture, in AtlasRegion region, Node node, ParticleSystem burst, Time time, in Matrix3x2 worldToScreen)
    {
        float age = Age(burst, time);
        if (IsOver(burst, time) || age < 0) return;
        var origin = node.position;
        var source = new Rectangle(region.X, region.Y, region.Width, region.Height);
        for (int i = 0; i < burst.count; i++)
        {
            float angle = Unit(burst.seed, i, 0) * MathF.Tau;
            float speed = burst.speed * (0.45f + 0.55f * Unit(burst.seed, i, 1));
            float life = burst.lifetime * (0.65f + 0.35f * Unit(burst.seed, i, 2));
            if (age >= life) continue;
            float t = age / life;
            var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            var at = new Vector2(origin.X, origin.Y) + velocity * age - new Vector2(0, 0.5f * burst.gravity * age * age);
            float size = burst.size * (0.6f + 0.5f * Unit(burst.seed, i, 3)) * (1f - 0.5f * t);
            float fade = (1f - t) * (1f - t);
            var tint = Colors.ToRaylib(burst.startColor, fade);
            QuadPainter.Rect(texture, source, worldToScreen, at.X - size / 2, at.Y - size / 2, size, size, tint);
        }
    }

    // A well-mixed number from 0 to 1 for (burst, particle, property): the same inputs always give the same number.
    private static float Unit(int seed, int particle, int property)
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
