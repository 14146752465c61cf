namespace Plimvora.Desktop.Audio;

// The map's track: slow and warm, a music-box arpeggio over pads and a round bass, with a flute-like tune. It runs
// 72 seconds in four parts: the theme, a second tune over new chords, a quiet bridge of pads and a few chimes,
// and the theme once more, which leads back into its own beginning. Every tail that runs past the end wraps
// to the start, so the loop has no seam.
public sealed partial class ClipSynthesizer
{
    /// <summary>Music sits well below the effects and is mostly low partials, so half the rate is plenty.</summary>
    private const int MusicSampleRate = SampleRate / 2;

    private const float Beat = 0.75f;
    private const float ChordLength = 4 * Beat;

    // Chords lowest pad note first, in semitones from A4, each with its bass note.
    private static readonly int[] CMajor7 = [-9, -5, -2, 2], AMinor7 = [-12, -9, -5, -2], FMajor7 = [-16, -12, -9, -5],
        G6 = [-14, -10, -7, -5], DMinor7 = [-12, -9, -7, -4], E7 = [-10, -7, -5, -1], EMinor7 = [-10, -7, -5, -2];
    private static readonly Dictionary<int[], int> MapBass = new()
    {
        [CMajor7] = -21, [AMinor7] = -24, [FMajor7] = -28, [G6] = -26, [DMinor7] = -31, [E7] = -29, [EMinor7] = -29,
    };

    // Which chord tone the music box plays on each eighth note, an octave above the pad.
    private static readonly int[] Arpeggio = [0, 1, 2, 3, 2, 1, 2, 3];

    private static readonly MusicPart[] MapParts =
    [
        new([CMajor7, AMinor7, FMajor7, G6, CMajor7, AMinor7, FMajor7, G6],
            "E5 - G5 - | A5 - G5 E5 | F5 - E5 C5 | D5 - - . | E5 - G5 C6 | B5 - A5 G5 | A5 G5 F5 E5 | D5 - . .", 1f),
        new([DMinor7, G6, CMajor7, AMinor7, DMinor7, G6, E7, AMinor7],
            "F5 - A5 - | G5 - D5 - | E5 - G5 - | C6 - - . | D6 - C6 A5 | B5 - G5 - | G#5 - B5 - | A5 - - .", 1f),
        new([FMajor7, EMinor7, DMinor7, G6], "A4 - - - | G4 - - - | F4 - A4 - | B4 - - -", 0.55f),
        new([CMajor7, AMinor7, FMajor7, G6], "G5 - E5 - | C6 - A5 - | F5 A5 G5 F5 | D5 - - .", 1f),
    ];

    private static Synth Music()
    {
        int bars = MapParts.Sum(part => part.chords.Length);
        var s = new Synth(bars * ChordLength, peak: 0.5f, seed: 51, loops: true, sampleRate: MusicSampleRate);
        float at = 0f;
        foreach (var part in MapParts)
        {
            CheckLength(part);
            bool quiet = part.level < 1f;
            for (int c = 0; c < part.chords.Length; c++)
            {
                var chord = part.chords[c];
                float bar = at + c * ChordLength;
                // Pads overlap into the next chord so the changes breathe rather than cut.
                foreach (int note in chord)
                {
                    float f = Note(note);
                    s.Tone(bar, ChordLength + 0.5f, f, amp: 0.14f * part.level, attack: 0.7f, release: 0.9f);
                    s.Tone(bar, ChordLength + 0.5f, f * 1.004f, amp: 0.08f * part.level, attack: 0.9f, release: 0.9f);
                }
                // The bridge holds one long bass note a bar; the other parts pulse twice.
                for (int half = 0; half < (quiet ? 1 : 2); half++)
                    s.Tone(bar + half * 2 * Beat, (quiet ? 4 : 2) * Beat, Note(MapBass[chord]), amp: 0.3f * part.level,
                        attack: quiet ? 0.2f : 0.02f, decay: quiet ? 1.5f : 0.5f, release: 0.3f, wave: Waveform.Triangle);
                // The music box: every eighth note, or only on the beats in the bridge.
                for (int k = 0; k < Arpeggio.Length; k += quiet ? 2 : 1)
                    s.Chime(bar + k * Beat / 2, Note(chord[Arpeggio[k]] + 12), amp: (k % 2 == 0 ? 0.12f : 0.08f) * part.level,
                        decay: 0.22f, length: 0.7f);
            }
            foreach (var note in Phrase.Read(part.tune))
                s.Tone(at + note.beat * Beat, note.beats * Beat, Note(note.note), amp: 0.075f * part.level, attack: 0.05f,
                    release: 0.25f, wave: Waveform.Triangle, vibratoHz: 5f, vibratoDepth: 0.004f);
            at += part.chords.Length * ChordLength;
        }
        s.Soften(3000f);
        return s;
    }
}
