namespace Plimvora.Desktop.Audio;

// The track under play: lighter than the map's, a soft pulse of plucked chords and a slow, singing line that
// leaves room for the pops. It runs 64 seconds in four parts: the theme, a second tune over new chords, a quiet
// bridge without the bass pulse, and the theme again with the music box doubling the tune. It loops seamlessly:
// every tail that runs past the end wraps to the beginning, and the last chord leads into the first.
public sealed partial class ClipSynthesizer
{
    private const float PlayBeat = 0.5f;
    private const float PlayBar = 4 * PlayBeat;

    // Lowest note first, semitones from A4.
    private static readonly int[] PlayFMajor7 = [-16, -12, -9, -5], DMinor7Low = [-19, -16, -12, -9], BFlatMajor7 = [-23, -19, -16, -12],
        C6 = [-21, -17, -14, -12], GMinor7 = [-14, -11, -7, -4], AMinor7Low = [-24, -21, -17, -14];
    private static readonly Dictionary<int[], int> PlayBass = new()
    {
        [PlayFMajor7] = -28, [DMinor7Low] = -31, [BFlatMajor7] = -35, [C6] = -33, [GMinor7] = -26, [AMinor7Low] = -36,
    };

    private static readonly int[][] PlayTheme = [PlayFMajor7, DMinor7Low, BFlatMajor7, C6, PlayFMajor7, DMinor7Low, BFlatMajor7, C6];
    // The theme walks over the chords twice, answering itself the second time.
    private const string ThemeTune = "Eb5 - F5 - | G5 - F5 - | Eb5 - C5 - | Eb5 - G#5 - | G5 - F5 - | Eb5 - F5 - | C5 - Bb4 - | C5 - Eb5 -";

    private static readonly MusicPart[] PlayParts =
    [
        new(PlayTheme, ThemeTune, 1f),
        new([GMinor7, C6, AMinor7Low, DMinor7Low, GMinor7, C6, PlayFMajor7, PlayFMajor7],
            "Bb4 - D5 - | E5 - G5 - | A5 - G5 - | F5 - D5 - | Bb4 - D5 - | G5 - E5 - | F5 - A5 - | C6 - - -", 1f),
        new([BFlatMajor7, AMinor7Low, GMinor7, C6, BFlatMajor7, AMinor7Low, GMinor7, C6],
            "D5 - - - | C5 - - - | Bb4 - - - | G4 - - - | F5 - - - | E5 - - - | D5 - - - | E5 - - -", 0.6f),
        new(PlayTheme, ThemeTune, 1f),
    ];

    private static Synth MusicInGame()
    {
        int bars = PlayParts.Sum(part => part.chords.Length);
        var s = new Synth(bars * PlayBar, peak: 0.45f, seed: 73, loops: true, sampleRate: MusicSampleRate);
        float at = 0f;
        for (int p = 0; p < PlayParts.Length; p++)
        {
            var part = PlayParts[p];
            CheckLength(part);
            bool quiet = part.level < 1f, last = p == PlayParts.Length - 1;
            for (int b = 0; b < part.chords.Length; b++)
            {
                var chord = part.chords[b];
                float bar = at + b * PlayBar;
                foreach (int note in chord)
                    s.Tone(bar, PlayBar + 0.4f, Note(note), amp: 0.07f * (quiet ? 0.8f : 1f), attack: 0.5f, release: 0.7f);
                if (!quiet)
                {
                    s.Tone(bar, PlayBeat * 1.6f, Note(PlayBass[chord]), amp: 0.26f, attack: 0.01f, decay: 0.4f, release: 0.2f, wave: Waveform.Triangle);
                    s.Tone(bar + 2 * PlayBeat, PlayBeat * 1.6f, Note(PlayBass[chord] + 7), amp: 0.2f, attack: 0.01f, decay: 0.4f, release: 0.2f, wave: Waveform.Triangle);
                }
                else
                {
                    s.Tone(bar, PlayBar, Note(PlayBass[chord]), amp: 0.14f, attack: 0.3f, decay: 1.2f, release: 0.3f, wave: Waveform.Triangle);
                }
                // Off-beat plucks of the chord keep the loop moving without crowding the effects; the bridge has
                // only the second of them.
                for (int k = quiet ? 1 : 0; k < 4; k += quiet ? 2 : 1)
                    s.Chime(bar + k * PlayBeat + PlayBeat / 2, Note(chord[(k + 1) % 4] + 12), amp: 0.07f * part.level, decay: 0.12f, length: 0.4f);
            }
            foreach (var note in Phrase.Read(part.tune))
            {
                float when = at + note.beat * PlayBeat;
                s.Chime(when, Note(note.note), amp: 0.1f * part.level, decay: quiet ? 0.8f : 0.5f, length: MathF.Max(1.2f, note.beats * PlayBeat));
                // The theme's return: the music box sings along an octave up.
                if (last) s.Chime(when, Note(note.note + 12), amp: 0.035f, decay: 0.25f, length: 0.8f);
            }
            at += part.chords.Length * PlayBar;
        }
        s.Soften(2800f);
        return s;
    }

    // A tune written for more or fewer bars than its part has would shift every later part against its chords.
    private static void CheckLength(MusicPart part)
    {
        if (Phrase.Beats(part.tune) != part.chords.Length * 4)
            throw new InvalidOperationException($"A tune of {Phrase.Beats(part.tune)} beats over {part.chords.Length} bars.");
    }
}
