namespace Plimvora.Desktop.Audio;

// Sounds of the windows and the rewards: buttons, scrolling, refusals, stars and prizes.
public sealed partial class ClipSynthesizer
{
    // A short dry tick, quiet enough to hear on every button.
    private static Synth Click()
    {
        var s = new Synth(0.05f, seed: 21);
        s.Tone(0f, 0.04f, 2100f, 1300f, amp: 1f, attack: 0.0008f, decay: 0.006f, release: 0.01f);
        s.Noise(0f, 0.008f, 6000f, amp: 0.25f, shape: NoiseShape.HighPass, attack: 0.0005f, release: 0.004f);
        return s;
    }

    // A soft swipe of a page sliding by.
    private static Synth Scroll()
    {
        var s = new Synth(0.2f, seed: 22);
        s.Noise(0f, 0.19f, 1800f, 800f, amp: 1f, resonance: 1.3f, attack: 0.035f, decay: 0.06f, release: 0.05f);
        s.Soften(5000f);
        return s;
    }

    // The launcher swapping bubbles: two quick rising notes over a small swish.
    private static Synth Rotate()
    {
        var s = new Synth(0.2f, seed: 23);
        s.Tone(0f, 0.08f, Note(12), amp: 0.7f, attack: 0.004f, decay: 0.03f, wave: Waveform.Triangle);
        s.Tone(0.06f, 0.12f, Note(19), amp: 0.7f, attack: 0.004f, decay: 0.04f, wave: Waveform.Triangle);
        s.Noise(0f, 0.15f, 1200f, 3000f, amp: 0.35f, resonance: 1.2f, attack: 0.02f, decay: 0.05f);
        s.Soften(6000f);
        return s;
    }

    // A soft, low "uh-uh": two short buzzes, muffled so a refusal never sounds harsh.
    private static Synth Error()
    {
        var s = new Synth(0.34f, seed: 24);
        s.Tone(0f, 0.12f, 165f, 160f, amp: 1f, attack: 0.01f, release: 0.03f, wave: Waveform.Hollow);
        s.Tone(0.17f, 0.15f, 150f, 140f, amp: 1f, attack: 0.01f, decay: 0.12f, release: 0.04f, wave: Waveform.Hollow);
        s.Soften(1200f);
        return s;
    }

    // A prize collected: a quick climbing arpeggio with a sprinkle of sparkle.
    private static Synth Get()
    {
        var s = new Synth(0.48f, seed: 25);
        ReadOnlySpan<int> notes = [15, 19, 22, 27];
        for (int k = 0; k < notes.Length; k++) s.Chime(k * 0.055f, Note(notes[k]), amp: 0.6f, decay: 0.07f);
        s.Sparkle(0.12f, 0.25f, 6, 3500f, 7000f, amp: 0.25f);
        return s;
    }

    // A star landing in the counter: a wider arpeggio, a held top note and a longer shimmer.
    private static Synth StarGet()
    {
        var s = new Synth(0.62f, seed: 26);
        ReadOnlySpan<int> notes = [10, 14, 17, 22];
        for (int k = 0; k < notes.Length; k++) s.Chime(k * 0.07f, Note(notes[k]), amp: 0.6f, decay: 0.09f);
        s.Chime(0.28f, Note(29), amp: 0.4f, decay: 0.12f, length: 0.33f);
        s.Sparkle(0.2f, 0.35f, 10, 4000f, 8000f, amp: 0.2f);
        return s;
    }

    // The result stars: each a rising chime of the same chord, each star's chord voiced one step higher.
    private static readonly int[][] StarNotes = [[3, 7, 10], [7, 10, 15], [10, 15, 19]];

    private static Synth Star(int index)
    {
        var s = new Synth(0.5f, seed: 27 + index);
        int[] notes = StarNotes[index];
        for (int k = 0; k < notes.Length; k++)
            s.Chime(k * 0.08f, Note(notes[k]), amp: 0.55f, decay: 0.1f, length: 0.5f - k * 0.08f);
        return s;
    }
}
