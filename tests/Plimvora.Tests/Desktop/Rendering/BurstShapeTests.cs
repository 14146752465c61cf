using System.Numerics;
using Plimvora.Desktop.Rendering;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Desktop.Rendering;

/// <summary>
/// A burst's particles placed from its kept shape are, bit for bit, those worked out from its seed and settings
/// at that moment, also after it is played again or given other settings.
/// </summary>
public class BurstShapeTests
{
    // The particles as every frame used to work them out, straight from the seed.
    private static List<ParticleDrawer.Particle> Afresh(ParticleSystem burst, float age, Vector2 origin)
    {
        var particles = new List<ParticleDrawer.Particle>();
        for (int i = 0; i < burst.count; i++)
        {
            float angle = BurstShape.Unit(burst.seed, i, 0) * MathF.Tau;
            float speed = burst.speed * (0.45f + 0.55f * BurstShape.Unit(burst.seed, i, 1));
            float life = burst.lifetime * (0.65f + 0.35f * BurstShape.Unit(burst.seed, i, 2));
            if (age >= life) continue;
            float t = age / life;
            var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            var at = origin + velocity * age - new Vector2(0, 0.5f * burst.gravity * age * age);
            float size = burst.size * (0.6f + 0.5f * BurstShape.Unit(burst.seed, i, 3)) * (1f - 0.5f * t);
            particles.Add(new ParticleDrawer.Particle(at, size, (1f - t) * (1f - t)));
        }
        return particles;
    }

    private static List<ParticleDrawer.Particle> Placed(ParticleSystem burst, BurstShape shape, float age, Vector2 origin)
    {
        shape.Fit(burst);
        var into = new ParticleDrawer.Particle[shape.Count];
        int n = ParticleDrawer.Place(burst, shape, age, origin, into);
        return [.. into.Take(n)];
    }

    public static TheoryData<string, Func<ParticleSystem, Time, ParticleSystem>> Changes => new()
    {
        { "nothing", (b, _) => b },
        // A shape kept at one place of the list, given another burst there when the list was gathered again.
        { "another burst of the same settings", (b, t) => Replayed(new ParticleSystem { count = 12, lifetime = 0.5f }, t, 8) },
        { "played again with another seed", (b, t) => Replayed(b, t, 99) },
        { "more particles", (b, _) => With(b, () => b.count = 20) },
        { "fewer particles", (b, _) => With(b, () => b.count = 3) },
        { "faster", (b, _) => With(b, () => b.speed = 5f) },
        { "longer lived", (b, _) => With(b, () => b.lifetime = 0.9f) },
        { "bigger", (b, _) => With(b, () => b.size = 0.4f) },
        { "heavier", (b, _) => With(b, () => b.gravity = 9f) },
    };

    private static ParticleSystem Replayed(ParticleSystem burst, Time time, int seed)
    {
        burst.Play(time, seed);
        return burst;
    }

    private static ParticleSystem With(ParticleSystem burst, Action change)
    {
        change();
        return burst;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void ABurstPlacedFromItsKeptShapeIsTheBurstWorkedOutAfresh(string change, Func<ParticleSystem, Time, ParticleSystem> apply)
    {
        var time = new Time();
        var burst = new ParticleSystem { count = 12, lifetime = 0.5f };
        burst.Play(time, 7);
        var origin = new Vector2(2.5f, -1.25f);
        var shape = new BurstShape();
        // Drawn a few frames with the shape it was first played with.
        foreach (float age in (float[])[0f, 0.05f, 0.2f])
            Assert.Equal(Afresh(burst, age, origin), Placed(burst, shape, age, origin));

        burst = apply(burst, time);

        foreach (float age in (float[])[0f, 0.1f, 0.34f, 0.49f, 0.6f])
            Assert.True(Afresh(burst, age, origin).SequenceEqual(Placed(burst, shape, age, origin)), $"{change}, at {age} s");
    }
}
