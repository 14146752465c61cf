namespace Plimvora.Desktop.Audio;

/// <summary>
/// One part of a track: its chords a bar each, its tune (see <see cref="Phrase"/>), and how loud it is against
/// the others (below 1 for a quiet bridge).
/// </summary>
internal sealed record MusicPart(int[][] chords, string tune, float level);
