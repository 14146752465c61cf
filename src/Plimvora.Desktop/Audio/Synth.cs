using System.Runtime.CompilerServices;

namespace Plimvora.Desktop.Audio;

/// <summary>
/// A mono mixing buffer that tones and noise bursts are drawn into, in seconds and hertz. Every sound starts with a
/// soft attack and ends on a short taper, so no clip clicks on and off.
/// </summary>
internal sealed class Synth
{
    private const float TwoPi = MathF.PI * 2f;

    // Noise is drawn from a fixed seed so the sound bank is the same on every start.
    private readonly Random random;
    private readonly float[] mix;

    /// <summary>How loud every effect is, as the root mean square of its samples against full scale (-19 dB).</summary>
    public const float EffectLoudness = 0.1122f;
    /// <summary>No effect's loudest sample comes nearer full scale than this (-1 dB).</summary>
    public const float EffectCeiling = 0.891f;

    public Synth(float seconds, float? peak = null, int seed = 1, bool loops = false, int sampleRate = ClipSynthesizer.SampleRate)
    {
        SampleRate = sampleRate;
        Peak = peak;
        Loops = loops;
        mix = new float[(int)MathF.Ceiling(seconds * sampleRate)];
        random = new Random(seed);
    }

    public int SampleRate { get; }

    /// <summary>
    /// The loudest sample of the finished clip, as a fraction of full scale; null for an effect, which is set to
    /// <see cref="EffectLoudness"/> instead (or less, where its loudest sample would pass <see cref="EffectCeiling"/>),
    /// so a click and a bomb are heard at one loudness and the player sets it once.
    /// </summary>
    public float? Peak { get; }

    /// <summary>A looping clip: a note running past the end carries on from the start, so the seam is inaudible.</summary>
    public bool Loops { get; }

    /// <summary>
    /// A tone whose pitch glides from <paramref name="from"/> to <paramref name="to"/> hertz (evenly in musical
    /// steps), under a smooth attack of <paramref name="attack"/> seconds and an exponential fade of time constant
    /// <paramref name="decay"/> (zero holds the level until the closing taper of <paramref name="release"/>).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tone(
        float at, float length, float from, float to = 0f, float amp = 0.5f,
        float attack = 0.004f, float decay = 0f, float release = 0.02f, Waveform wave = Waveform.Sine,
        float vibratoHz = 0f, float vibratoDepth = 0f, float tremoloHz = 0f, float tremoloDepth = 0f)
    {
        if (to <= 0f) to = from;
        int start = Index(at), count = Count(length);
        if (count == 0) return;
        var envelope = new Envelope(attack, decay, release, length, SampleRate);
        if (wave == Waveform.Sine && to == from && vibratoHz == 0f && tremoloHz == 0f)
        {
            SteadySine(start, count, from, amp, envelope);
            return;
        }
        float dt = 1f / SampleRate;
        float freq = from, glide = MathF.Pow(to / from, 1f / count), phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            float f = freq;
            if (vibratoHz > 0f) f *= 1f + vibratoDepth * MathF.Sin(TwoPi * vibratoHz * t);
            float level = amp * envelope.Next();
            if (tremoloHz > 0f) level *= 1f - tremoloDepth * (0.5f + 0.5f * MathF.Sin(TwoPi * tremoloHz * t));
            if (!Add(start + i, level * Shape(wave, phase))) break;
            phase += f * dt;
            if (phase >= 1f) phase -= 1f;
            freq *= glide;
        }
    }

    /// <summary>
    /// A burst of filtered noise whose cutoff glides from <paramref name="from"/> to <paramref name="to"/> hertz;
    /// <paramref name="resonance"/> above 1 narrows a band-pass into a whistle.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Noise(
        float at, float length, float from, float to = 0f, float amp = 0.5f, NoiseShape shape = NoiseShape.BandPass,
        float resonance = 0.8f, float attack = 0.004f, float decay = 0f, float release = 0.02f,
        float tremoloHz = 0f, float tremoloDepth = 0f)
    {
        if (to <= 0f) to = from;
        int start = Index(at), count = Count(length);
        if (count == 0) return;
        float dt = 1f / SampleRate;
        double cutoff = from, glide = Math.Pow(to / from, 1.0 / count);
        float damping = 1f / MathF.Max(resonance, 0.3f);
        float low = 0f, band = 0f;
        var envelope = new Envelope(attack, decay, release, length, SampleRate);
        for (int i = 0; i < count; i++)
        {
            // A state-variable filter: one pass gives the low, band and high parts of the noise at once.
            float g = MathF.Min(2f * MathF.Sin(MathF.PI * (float)cutoff / SampleRate), 1.4f);
            float input = (float)(random.NextDouble() * 2.0 - 1.0);
            low += g * band;
            float high = input - low - damping * band;
            band += g * high;
            float value = shape switch { NoiseShape.LowPass => low, NoiseShape.HighPass => high, _ => band };
            float level = amp * envelope.Next();
            if (tremoloHz > 0f) level *= 1f - tremoloDepth * (0.5f + 0.5f * MathF.Sin(TwoPi * tremoloHz * i * dt));
            if (!Add(start + i, level * value)) break;
            cutoff *= glide;
        }
    }

    /// <summary>A struck chime: the note, its octave and twelfth, the upper partials dying first.</summary>
    public void Chime(float at, float freq, float amp = 0.5f, float decay = 0.15f, float length = 0f)
    {
        if (length <= 0f) length = decay * 5f;
        Tone(at, length, freq, amp: amp, attack: 0.002f, decay: decay);
        Tone(at, length * 0.7f, freq * 2f, amp: amp * 0.3f, attack: 0.002f, decay: decay * 0.5f);
        Tone(at, length * 0.5f, freq * 3f, amp: amp * 0.12f, attack: 0.002f, decay: decay * 0.3f);
    }

    /// <summary>A struck metal bar: partials out of tune with each other, which is what makes it clink.</summary>
    public void Clink(float at, float freq, float amp = 0.5f, float decay = 0.06f)
    {
        ReadOnlySpan<float> ratios = [1f, 2.76f, 5.40f, 8.93f];
        ReadOnlySpan<float> levels = [1f, 0.55f, 0.3f, 0.15f];
        for (int k = 0; k < ratios.Length; k++)
            Tone(at, decay * 6f, freq * ratios[k], amp: amp * levels[k], attack: 0.001f, decay: decay / (1f + k * 0.6f));
    }

    /// <summary>Short high pings scattered over a stretch of time, at pitches drawn from the fixed seed.</summary>
    public void Sparkle(float at, float length, int count, float lowHz, float highHz, float amp = 0.2f)
    {
        for (int k = 0; k < count; k++)
        {
            float when = at + (float)random.NextDouble() * length;
            float freq = lowHz * MathF.Pow(highHz / lowHz, (float)random.NextDouble());
            Tone(when, 0.09f, freq, amp: amp * (0.6f + 0.4f * (float)random.NextDouble()), attack: 0.002f, decay: 0.025f);
        }
    }

    /// <summary>A gentle one-pole low-pass over the whole clip, taking the edge off bright partials.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Soften(float cutoffHz)
    {
        float a = 1f - MathF.Exp(-TwoPi * cutoffHz / SampleRate);
        float state = Loops ? mix[^1] : 0f;
        for (int i = 0; i < mix.Length; i++)
        {
            state += a * (mix[i] - state);
            mix[i] = state;
        }
    }

    /// <summary>Scales to <see cref="Peak"/> or to the effects' loudness, removes any offset and hands back 16-bit samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public short[] ToPcm()
    {
        float mean = 0f;
        foreach (float v in mix) mean += v;
        mean /= Math.Max(mix.Length, 1);

        float max = 1e-6f;
        double squares = 0;
        foreach (float v in mix)
        {
            max = MathF.Max(max, MathF.Abs(v - mean));
            squares += (double)(v - mean) * (v - mean);
        }
        float rms = (float)Math.Sqrt(squares / Math.Max(mix.Length, 1));
        float scale = Peak is { } peak ? peak / max : MathF.Min(EffectLoudness / MathF.Max(rms, 1e-9f), EffectCeiling / max);

        var pcm = new short[mix.Length];
        int edge = Loops ? 0 : Math.Min(SampleRate / 500, mix.Length / 2);
        for (int i = 0; i < mix.Length; i++)
        {
            float v = (mix[i] - mean) * scale;
            // The first and last two milliseconds fade so the clip starts and ends at rest.
            if (i < edge) v *= (float)i / edge;
            else if (i >= mix.Length - edge) v *= (float)(mix.Length - 1 - i) / edge;
            pcm[i] = (short)MathF.Round(Math.Clamp(v, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }

    // A steady pure tone made by turning a point round the unit circle by a fixed angle each sample: no sine per
    // sample, which is most of the music's pads and chimes and so most of the start-up time.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SteadySine(int start, int count, float freq, float amp, Envelope envelope)
    {
        double step = 2.0 * Math.PI * freq / SampleRate;
        float cos = (float)Math.Cos(step), sin = (float)Math.Sin(step);
        float x = 1f, y = 0f;
        for (int i = 0; i < count; i++)
        {
            if (!Add(start + i, amp * envelope.Next() * y)) break;
            (x, y) = (x * cos - y * sin, x * sin + y * cos);
            if ((i & 1023) == 1023)
            {
                // Rounding slowly drifts the point off the circle; pull it back before the tone swells or fades.
                float r = 1f / MathF.Sqrt(x * x + y * y);
                x *= r;
                y *= r;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Shape(Waveform wave, float phase)
    {
        switch (wave)
        {
            case Waveform.Triangle:
                return 1f - 4f * MathF.Abs(phase - 0.5f);
            case Waveform.Hollow:
            case Waveform.Buzz:
            {
                // Harmonics by the recurrence sin((n+1)x) = 2 cos x sin(nx) - sin((n-1)x): one sine and one
                // cosine per sample however many partials are summed.
                float x = TwoPi * phase, s1 = MathF.Sin(x), c2 = 2f * MathF.Cos(x);
                float previous = 0f, current = s1, sum = s1;
                bool oddOnly = wave == Waveform.Hollow;
                for (int n = 2; n <= 7; n++)
                {
                    float next = c2 * current - previous;
                    previous = current;
                    current = next;
                    if (!oddOnly || n % 2 == 1) sum += current / (n * (oddOnly ? 1f : 1.3f));
                }
                return sum * 0.6f;
            }
            default:
                return MathF.Sin(TwoPi * phase);
        }
    }

    private int Index(float seconds) => (int)(seconds * SampleRate);

    private int Count(float seconds) => Math.Max(0, (int)(seconds * SampleRate));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Add(int index, float value)
    {
        if (index >= mix.Length)
        {
            if (!Loops) return false;
            index %= mix.Length;
        }
        mix[index] += value;
        return true;
    }
}
