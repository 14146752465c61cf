namespace Plimvora.Desktop.Audio;

// The track under play: lighter than the map's, a soft pulse of plucked chords and a slow, singing line that
// leaves room for the pops. It loops seamlessly: every tail that runs past the end wraps to the beginning.
public sealed partial class ClipSynthesizer
{
    private const float PlayBeat = 0.5f;
    private const float PlayBar = 4 * PlayBeat;

    // F major seven, D minor seven, B flat major seven, C six: lowest note first, semitones from A4.
    private static readonly int[][] PlayChords = [[-16, -12, -9, -5], [-19, -16, -12, -9], [-23, -19, -16, -12], [-21, -17, -14, -12]];
    private static readonly int[] PlayBass = [-28, -31, -35, -33];
    // One bar per chord, eight bars: the tune walks over the chords twice, answering itself the second time.
    private static readonly int[] Tune = [3, 5, 7, 5, 3, 0, 3, 8, 7, 5, 3, 5, 0, -2, 0, 3];

    private static Synth MusicInGame()
    {
        int bars = PlayChords.Length * 2;
        var s = new Synth(bars * PlayBar, peak: 0.45f, seed: 73, loops: true, sampleRate: MusicSampleRate);
        for (int bar = 0; bar < bars; bar++)
        {
            int c = bar % PlayChords.Length;
            float at = bar * PlayBar;
            foreach (int note in PlayChords[c])
                s.Tone(at, PlayBar + 0.4f, Note(note), amp: 0.07f, attack: 0.5f, release: 0.7f);
            s.Tone(at, PlayBeat * 1.6f, Note(PlayBass[c]), amp: 0.26f, attack: 0.01f, decay: 0.4f, release: 0.2f, wave: Waveform.Triangle);
            s.Tone(at + 2 * PlayBeat, PlayBeat * 1.6f, Note(PlayBass[c] + 7), amp: 0.2f, attack: 0.01f, decay: 0.4f, release: 0.2f, wave: Waveform.Triangle);
            // Off-beat plucks of the chord keep the loop moving without crowding the effects.
            for (int k = 0; k < 4; k++)
                s.Chime(at + k * PlayBeat + PlayBeat / 2, Note(PlayChords[c][(k + 1) % 4] + 12), amp: 0.07f, decay: 0.12f, length: 0.4f);
            for (int n = 0; n < 2; n++)
                s.Chime(at + n * 2 * PlayBeat, Note(Tune[(bar * 2 + n) % Tune.Length] + 3), amp: 0.1f, decay: 0.5f, length: 1.2f);
        }
        s.Soften(2800f);
        return s;
    }
}
