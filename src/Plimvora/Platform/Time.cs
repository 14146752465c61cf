namespace Plimvora.Platform;

/// <summary>
/// The game clock. The host advances it once per frame; nothing in the game reads the wall clock instead.
/// Names follow the engine vocabulary the game is written in.
/// </summary>
public sealed class Time
{
    /// <summary>Scale of game time: 0 pauses play, 1 is normal. Real-time waits ignore it.</summary>
    public float timeScale { get; set; } = 1f;
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public int frameCount { get; private set; }
    /// <summary>Scaled seconds since the scene started.</summary>
    public double time { get; private set; }
    public double realtimeSinceStartup { get; private set; }
    public int targetFrameRate { get; set; } = 60;

    internal void Advance(float realDelta)
    {
        unscaledDeltaTime = realDelta;
        deltaTime = realDelta * timeScale;
        realtimeSinceStartup += realDelta;
        time += deltaTime;
        frameCount++;
    }
}
