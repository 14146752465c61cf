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

    private static Particle[] placed = new Particle[64];

    /// <summary>One particle as drawn: its centre in the world, its size and how much of its colour is left.</summary>
    public readonly record struct Particle(Vector2 At, float Size, float Fade);

    /// <summary>
    /// The particles still alive at this age, in drawing order, into <paramref name="into"/> (as long as the
    /// shape's count); how many there are.
    /// </summary>
    public static int Place(ParticleSystem burst, BurstShape shape, float age, Vector2 origin, Span<Particle> into)
    {
        var velocities = shape.Velocities;
        var lives = shape.Lives;
        var sizes = shape.Sizes;
        var fall = new Vector2(0, 0.5f * burst.gravity * age * age);
        int n = 0;
        for (int i = 0; i < lives.Length; i++)
        {
            float life = lives[i];
            if (age >= life) continue;
            float t = age / life;
            var at = origin + velocities[i] * age - fall;
            float size = sizes[i] * (1f - 0.5f * t);
            into[n++] = new Particle(at, size, (1f - t) * (1f - t));
        }
        return n;
    }

    /// <param name="shape">Kept from the frames before: fitted to the burst here.</param>
    /// <param name="uv">Where the particle's picture is in the texture (<see cref="QuadPainter.TexCoords"/>).</param>
    public static void Draw(uint textureId, (Vector2, Vector2) uv, Node node, ParticleSystem burst, BurstShape shape, Time time, in Matrix3x2 worldToScreen)
    {
        float age = Age(burst, time);
        if (IsOver(burst, time) || age < 0) return;
        shape.Fit(burst);
        if (placed.Length < shape.Count) placed = new Particle[shape.Count * 2];
        var origin = node.position;
        int n = Place(burst, shape, age, new Vector2(origin.X, origin.Y), placed);
        var colour = burst.startColor;
        byte r = Colors.ToByte(colour.r), g = Colors.ToByte(colour.g), b = Colors.ToByte(colour.b);
        for (int i = 0; i < n; i++)
        {
            var (at, size, fade) = placed[i];
            var tint = new Raylib_cs.Color(r, g, b, Colors.ToByte(colour.a * fade));
            QuadPainter.Rect(textureId, uv, worldToScreen, at.X - size / 2, at.Y - size / 2, size, size, tint);
        }
    }
}
