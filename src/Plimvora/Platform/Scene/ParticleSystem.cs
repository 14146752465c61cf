namespace Plimvora.Platform.Scene;

/// <summary>
/// A burst of particles drawn by the renderer from its settings and the time since it was played, so the game
/// side stays plain data: a pop sets the start colour and plays it.
/// </summary>
public sealed class ParticleSystem
{
    /// <summary>The node it is drawn at, told of every change so its tree's look moves.</summary>
    internal Node? Owner { get; set; }
    public Color startColor { get; set; } = Color.white;
    public int count { get; set; } = 10;
    public float lifetime { get; set; } = 0.5f;
    public float speed { get; set; } = 3f;
    public float size { get; set; } = 0.25f;
    public float gravity { get; set; } = 4f;
    public int seed { get; set; }
    /// <summary>Scaled time the burst started, or negative when stopped.</summary>
    public double playedAt { get; private set; } = -1;

    public void Play(Time time, int burstSeed)
    {
        playedAt = time.time;
        seed = burstSeed;
        SceneLook.Changed();
        Owner?.LookChanged();
    }

    public void Stop()
    {
        if (playedAt < 0) return;
        playedAt = -1;
        SceneLook.Changed();
        Owner?.LookChanged();
    }

    public bool IsAlive(Time time) => playedAt >= 0 && time.time - playedAt < lifetime;
}
