using System.Runtime.CompilerServices;

namespace Plimvora.Desktop.Audio;

/// <summary>
/// The loudness of one note over its life, stepped a sample at a time: a smooth rise, an exponential fade, and a
/// closing taper that always reaches silence at the note's end.
/// </summary>
internal struct Envelope
{
    private readonly int attackSamples;
    private readonly int taperStart;
    private readonly int taperSamples;
    private readonly float fadePerSample;
    private float fade;
    private int position;

    public Envelope(float attack, float decay, float release, float length, int sampleRate)
    {
        int total = Math.Max(1, (int)(length * sampleRate));
        attackSamples = Math.Clamp((int)(attack * sampleRate), 1, total);
        taperSamples = Math.Clamp((int)(release * sampleRate), 1, total);
        taperStart = total - taperSamples;
        fadePerSample = decay > 0f ? MathF.Exp(-1f / (decay * sampleRate)) : 1f;
        fade = 1f;
        position = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        int i = position++;
        float level = fade;
        if (i < attackSamples)
        {
            float x = (float)i / attackSamples;
            level *= x * x * (3f - 2f * x);
        }
        else
        {
            fade *= fadePerSample;
        }
        if (i >= taperStart) level *= MathF.Max(0f, 1f - (float)(i - taperStart) / taperSamples);
        return level;
    }
}
