namespace Plimvora.Desktop.Audio;

// The background track: a slow, warm four-chord loop with a music-box arpeggio on top.
public sealed partial class ClipSynthesizer
{
    /// <summary>Music sits well below the effects and is mostly low partials, so half the rate is plenty.</summary>
    private const int MusicSampleRate = SampleRate / 2;

    private const float Beat = 0.75f;
    private const float ChordLength = 4 * Beat;

    // C major seven, A minor seven, F major seven, G six: each chord from its lowest pad note, then its bass note.
    private static readonly int[][] Chords = [[-9, -5, -2, 2], [-12, -9, -5, -2], [-16, -12, -9, -5], [-14, -10, -7, -5]];
    private static readonly int[] Bass = [-21, -24, -28, -26];

    // Which chord tone the music box plays on each eighth note, an octave above the pad.
    private static readonly int[] Arpeggio = [0, 1, 2, 3, 2, 1, 2, 3];

    private static Synth Music()
    {
        var s = new Synth(Chords.Length * ChordLength, peak: 0.5f, seed: 51, loops: true, sampleRate: MusicSampleRate);
        for (int c = 0; c < Chords.Length; c++)
        {
            float bar = c * ChordLength;
            // Pads overlap into the next chord so the changes breathe rather than cut; the last wraps to the first.
            foreach (int note in Chords[c])
            {
                float f = Note(note);
                s.Tone(bar, ChordLength + 0.5f, f, amp: 0.14f, attack: 0.7f, release: 0.9f);
                s.Tone(bar, ChordLength + 0.5f, f * 1.004f, amp: 0.08f, attack: 0.9f, release: 0.9f);
            }
            for (int half = 0; half < 2; half++)
                s.Tone(bar + half * 2 * Beat, 2 * Beat, Note(Bass[c]), amp: 0.3f, attack: 0.02f, decay: 0.5f,
                    release: 0.3f, wave: Waveform.Triangle);
            for (int k = 0; k < Arpeggio.Length; k++)
                s.Chime(bar + k * Beat / 2, Note(Chords[c][Arpeggio[k]] + 12), amp: k % 2 == 0 ? 0.12f : 0.08f,
                    decay: 0.22f, length: 0.7f);
        }
        s.Soften(3000f);
        return s;
    }
}
