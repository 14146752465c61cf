namespace Plimvora.Desktop.Audio;

// Sounds of the bubbles themselves: firing, landing, popping, and the special cells they meet.
public sealed partial class ClipSynthesizer
{
    // A bright blip that drops in pitch as the skin of the bubble snaps back.
    private static Synth Pop()
    {
        var s = new Synth(0.13f, seed: 11);
        s.Tone(0f, 0.12f, 1500f, 520f, amp: 1f, attack: 0.002f, decay: 0.035f);
        s.Tone(0f, 0.06f, 3000f, 1300f, amp: 0.25f, attack: 0.001f, decay: 0.012f);
        s.Noise(0f, 0.015f, 4000f, amp: 0.3f, resonance: 1.2f, attack: 0.001f, decay: 0.004f, release: 0.005f);
        return s;
    }

    // A low soft thunk as a bubble settles into the cluster.
    private static Synth BubblePlaced()
    {
        var s = new Synth(0.14f, seed: 12);
        s.Tone(0f, 0.13f, 240f, 120f, amp: 1f, attack: 0.003f, decay: 0.035f);
        s.Noise(0f, 0.05f, 900f, 300f, amp: 0.5f, shape: NoiseShape.LowPass, attack: 0.002f, decay: 0.015f);
        s.Soften(2500f);
        return s;
    }

    // A soft whoosh of air rising in pitch as the bubble leaves the launcher.
    private static Synth Shoot()
    {
        var s = new Synth(0.26f, seed: 13);
        s.Noise(0f, 0.25f, 700f, 2600f, amp: 1f, resonance: 2.2f, attack: 0.04f, decay: 0.08f, release: 0.06f);
        s.Tone(0f, 0.16f, 330f, 660f, amp: 0.18f, attack: 0.01f, decay: 0.05f);
        return s;
    }

    // Two links knocking together: a clink and a softer, slightly lower echo.
    private static Synth Chain()
    {
        var s = new Synth(0.36f, seed: 14);
        s.Clink(0f, 1700f, amp: 1f, decay: 0.05f);
        s.Clink(0.075f, 1550f, amp: 0.6f, decay: 0.045f);
        s.Noise(0f, 0.02f, 5000f, amp: 0.2f, shape: NoiseShape.HighPass, attack: 0.001f, decay: 0.005f, release: 0.005f);
        s.Soften(7000f);
        return s;
    }

    // Ice cracking: glassy pings over a scatter of tiny crackles.
    private static Synth Ice()
    {
        var s = new Synth(0.42f, seed: 15);
        s.Chime(0f, 2300f, amp: 0.6f, decay: 0.06f);
        s.Sparkle(0.01f, 0.25f, 7, 2800f, 5600f, amp: 0.45f);
        for (int k = 0; k < 9; k++)
            s.Noise(k * 0.032f, 0.014f, 3500f + k * 180f, amp: 0.55f - k * 0.04f, shape: NoiseShape.HighPass,
                attack: 0.0005f, decay: 0.004f, release: 0.004f);
        s.Soften(8000f);
        return s;
    }

    // A wet squelch: a wobbling low voice that swells up and sinks back, muffled by noise.
    private static Synth Glue()
    {
        var s = new Synth(0.34f, seed: 16);
        s.Tone(0f, 0.16f, 150f, 420f, amp: 0.8f, attack: 0.015f, release: 0.03f, wave: Waveform.Buzz,
            vibratoHz: 28f, vibratoDepth: 0.06f);
        s.Tone(0.14f, 0.18f, 420f, 180f, amp: 0.7f, attack: 0.01f, decay: 0.07f, wave: Waveform.Buzz,
            vibratoHz: 22f, vibratoDepth: 0.05f);
        s.Noise(0f, 0.3f, 400f, 1200f, amp: 0.35f, resonance: 2.5f, attack: 0.02f, decay: 0.1f);
        s.Soften(1800f);
        return s;
    }

    // An airy puff, like breath through cotton.
    private static Synth Cloud()
    {
        var s = new Synth(0.5f, seed: 17);
        s.Noise(0f, 0.48f, 1400f, 350f, amp: 1f, shape: NoiseShape.LowPass, resonance: 0.7f, attack: 0.07f, decay: 0.14f,
            release: 0.1f);
        s.Noise(0f, 0.3f, 2200f, 900f, amp: 0.25f, resonance: 0.9f, attack: 0.05f, decay: 0.08f);
        return s;
    }

    // A swirl spiralling down into nothing: a falling, wavering tone over a falling rush.
    private static Synth BlackHole()
    {
        var s = new Synth(0.62f, seed: 18);
        s.Tone(0f, 0.6f, 950f, 70f, amp: 0.8f, attack: 0.03f, decay: 0.3f, release: 0.1f, wave: Waveform.Triangle,
            vibratoHz: 9f, vibratoDepth: 0.05f, tremoloHz: 11f, tremoloDepth: 0.5f);
        s.Tone(0f, 0.6f, 1430f, 105f, amp: 0.25f, attack: 0.03f, decay: 0.25f, release: 0.1f);
        s.Noise(0f, 0.6f, 2500f, 150f, amp: 0.45f, resonance: 2f, attack: 0.05f, decay: 0.25f, release: 0.1f);
        s.Soften(4000f);
        return s;
    }
}
