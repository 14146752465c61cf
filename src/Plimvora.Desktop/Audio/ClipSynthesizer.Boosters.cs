namespace Plimvora.Desktop.Audio;

// The booster bubbles, each with a sound as big as what it clears.
public sealed partial class ClipSynthesizer
{
    // A round boom: a falling low thump with a crunch of debris that settles quickly.
    private static Synth Bomb()
    {
        var s = new Synth(0.6f, seed: 31);
        s.Tone(0f, 0.55f, 130f, 42f, amp: 1f, attack: 0.004f, decay: 0.16f, release: 0.1f);
        s.Noise(0f, 0.5f, 1800f, 180f, amp: 0.9f, shape: NoiseShape.LowPass, resonance: 0.9f, attack: 0.002f, decay: 0.12f,
            release: 0.1f);
        s.Noise(0.01f, 0.2f, 900f, 400f, amp: 0.3f, resonance: 1.5f, attack: 0.003f, decay: 0.05f);
        s.Soften(3000f);
        return s;
    }

    // A shimmering run up the scale in every colour: each note doubled a little out of tune so it glistens.
    private static Synth Rainbow()
    {
        var s = new Synth(0.62f, seed: 32);
        ReadOnlySpan<int> notes = [3, 5, 7, 10, 12, 15, 17];
        for (int k = 0; k < notes.Length; k++)
        {
            float f = Note(notes[k]);
            float at = k * 0.045f;
            s.Tone(at, 0.3f, f, amp: 0.4f, attack: 0.004f, decay: 0.08f, tremoloHz: 14f, tremoloDepth: 0.3f);
            s.Tone(at, 0.3f, f * 1.006f, amp: 0.3f, attack: 0.004f, decay: 0.08f);
            s.Tone(at, 0.15f, f * 2f, amp: 0.1f, attack: 0.003f, decay: 0.04f);
        }
        s.Sparkle(0.15f, 0.35f, 8, 4000f, 8000f, amp: 0.18f);
        return s;
    }

    // A crackling zap: a bright buzz diving in pitch, split by sharp sparks of static.
    private static Synth Lightning()
    {
        var s = new Synth(0.45f, seed: 33);
        s.Tone(0f, 0.28f, 1900f, 160f, amp: 0.6f, attack: 0.002f, decay: 0.09f, wave: Waveform.Buzz,
            vibratoHz: 55f, vibratoDepth: 0.08f);
        s.Noise(0f, 0.42f, 4500f, 1500f, amp: 0.7f, shape: NoiseShape.HighPass, attack: 0.001f, decay: 0.1f, release: 0.06f,
            tremoloHz: 33f, tremoloDepth: 0.9f);
        s.Noise(0f, 0.3f, 300f, 80f, amp: 0.4f, shape: NoiseShape.LowPass, attack: 0.003f, decay: 0.1f);
        s.Soften(7000f);
        return s;
    }

    // A laser beam sweeping up across the board and ringing briefly at the top.
    private static Synth Laser()
    {
        var s = new Synth(0.4f, seed: 34);
        s.Tone(0f, 0.3f, 320f, 2100f, amp: 0.7f, attack: 0.01f, release: 0.06f, wave: Waveform.Hollow,
            vibratoHz: 18f, vibratoDepth: 0.015f);
        s.Tone(0f, 0.3f, 640f, 4200f, amp: 0.15f, attack: 0.01f, release: 0.06f);
        s.Tone(0.26f, 0.14f, 2100f, 1900f, amp: 0.35f, attack: 0.01f, decay: 0.04f);
        s.Soften(6000f);
        return s;
    }
}
