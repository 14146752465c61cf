namespace Plimvora.Desktop.Audio;

/// <summary>
/// A tune written as text, one token a beat and bars parted by '|': a note name with its octave ("E5", "F#4",
/// "Bb3") starts a note, '-' holds the one before for another beat, '.' is a beat of rest.
/// </summary>
internal static class Phrase
{
    /// <summary>One note of a tune: its first beat counted from the tune's start, its length in beats, and its pitch
    /// in semitones from A4.</summary>
    public readonly record struct PhraseNote(int beat, int beats, int note);

    public static List<PhraseNote> Read(string tune)
    {
        var notes = new List<PhraseNote>();
        int beat = 0;
        foreach (string token in tune.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "-")
            {
                if (notes.Count > 0 && notes[^1].beat + notes[^1].beats == beat) notes[^1] = notes[^1] with { beats = notes[^1].beats + 1 };
            }
            else if (token != ".")
            {
                notes.Add(new PhraseNote(beat, 1, Semitones(token)));
            }
            beat++;
        }
        return notes;
    }

    /// <summary>How many beats a tune lasts.</summary>
    public static int Beats(string tune) => tune.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).Length;

    /// <summary>A note name such as "C5", "F#4" or "Bb3" in semitones from A4.</summary>
    public static int Semitones(string name)
    {
        int letter = "CDEFGAB".IndexOf(char.ToUpperInvariant(name[0]));
        if (letter < 0 || name.Length < 2) throw new FormatException($"\"{name}\" is not a note.");
        ReadOnlySpan<int> fromC = [0, 2, 4, 5, 7, 9, 11];
        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int octave = int.Parse(name.AsSpan(accidental == 0 ? 1 : 2), System.Globalization.CultureInfo.InvariantCulture);
        return fromC[letter] + accidental + 12 * (octave - 4) - 9;
    }
}
