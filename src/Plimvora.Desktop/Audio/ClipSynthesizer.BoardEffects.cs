namespace Plimvora.Desktop.Audio;

// Board effects of the third bubble set: curtains, masks, colour changes, glue and the UFO.
public sealed partial class ClipSynthesizer
{
    // A curtain drawn across the board: a long cloth swish with a low fold underneath.
    private static Synth Curtain()
    {
        var s = new Synth(0.6f, seed: 41);
        s.Noise(0f, 0.58f, 500f, 3200f, amp: 1f, resonance: 1.6f, attack: 0.12f, decay: 0.25f, release: 0.12f,
            tremoloHz: 7f, tremoloDepth: 0.25f);
        s.Tone(0f, 0.4f, 110f, 150f, amp: 0.3f, attack: 0.08f, decay: 0.15f);
        s.Soften(5000f);
        return s;
    }

    // A mask pressed over a bubble: a muffled wooden knock on a hollow fifth.
    private static Synth Mask()
    {
        var s = new Synth(0.32f, seed: 42);
        s.Tone(0f, 0.3f, 330f, 300f, amp: 0.8f, attack: 0.003f, decay: 0.05f, wave: Waveform.Hollow);
        s.Tone(0.02f, 0.28f, 495f, 450f, amp: 0.5f, attack: 0.003f, decay: 0.05f);
        s.Noise(0f, 0.05f, 700f, amp: 0.4f, resonance: 1.5f, attack: 0.001f, decay: 0.015f);
        s.Soften(2200f);
        return s;
    }

    // A bubble turning colour: a round "bloop" bending up, with a glint at the top.
    private static Synth ColourChange()
    {
        var s = new Synth(0.3f, seed: 43);
        s.Tone(0f, 0.2f, 480f, 960f, amp: 0.8f, attack: 0.006f, decay: 0.08f, vibratoHz: 16f, vibratoDepth: 0.02f);
        s.Chime(0.12f, Note(26), amp: 0.3f, decay: 0.05f, length: 0.18f);
        return s;
    }

    // A scatter of sparkle across the board, high and light.
    private static Synth BoardSparkle()
    {
        var s = new Synth(0.5f, seed: 44);
        s.Sparkle(0f, 0.38f, 14, 3000f, 7500f, amp: 0.5f);
        s.Noise(0f, 0.45f, 7000f, amp: 0.12f, shape: NoiseShape.HighPass, attack: 0.05f, decay: 0.12f);
        return s;
    }

    // A bubble melting into glue: a gloopy tone sinking and wobbling slower as it thickens.
    private static Synth ChangeToGlue()
    {
        var s = new Synth(0.42f, seed: 45);
        s.Tone(0f, 0.4f, 520f, 170f, amp: 0.8f, attack: 0.01f, decay: 0.18f, release: 0.06f, wave: Waveform.Triangle,
            vibratoHz: 12f, vibratoDepth: 0.07f);
        s.Noise(0.05f, 0.3f, 900f, 300f, amp: 0.3f, resonance: 3f, attack: 0.02f, decay: 0.1f);
        s.Soften(2500f);
        return s;
    }

    // The second colour change: a quick downward flip between two bright notes, shimmering.
    private static Synth ColourShift()
    {
        var s = new Synth(0.3f, seed: 46);
        s.Tone(0f, 0.1f, Note(19), amp: 0.6f, attack: 0.003f, decay: 0.04f, tremoloHz: 20f, tremoloDepth: 0.4f);
        s.Tone(0.07f, 0.22f, Note(14), amp: 0.6f, attack: 0.003f, decay: 0.07f, tremoloHz: 20f, tremoloDepth: 0.4f);
        s.Tone(0.07f, 0.22f, Note(14) * 1.007f, amp: 0.3f, attack: 0.003f, decay: 0.07f);
        return s;
    }

    // A flying saucer hovering past: a warbling tone that climbs and fades.
    private static Synth Ufo()
    {
        var s = new Synth(0.6f, seed: 47);
        s.Tone(0f, 0.58f, 620f, 880f, amp: 0.8f, attack: 0.06f, decay: 0.35f, release: 0.12f,
            vibratoHz: 8f, vibratoDepth: 0.18f);
        s.Tone(0f, 0.58f, 1240f, 1760f, amp: 0.15f, attack: 0.06f, decay: 0.3f, release: 0.12f,
            vibratoHz: 8f, vibratoDepth: 0.18f);
        s.Soften(5000f);
        return s;
    }
}
