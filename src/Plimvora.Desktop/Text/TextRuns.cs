using System.Globalization;
using System.Text;

namespace Plimvora.Desktop.Text;

/// <summary>
/// Cuts a line into runs the shaper can take whole: a new run wherever the font or the writing direction
/// changes. Arabic and Hebrew read right to left; numbers and Latin inside them stay left to right; a line that
/// starts in a right-to-left script is laid out from the right. Marks stay with the letter they sit on.
/// </summary>
public static class TextRuns
{
    public static void Split(string line, FontChain fonts, List<TextRun> runs)
    {
        runs.Clear();
        bool paragraphRtl = StartsRightToLeft(line);
        bool direction = paragraphRtl;
        int runStart = 0, index = 0;
        // Where the current run's closing spaces and punctuation begin; -1 when it ends in a letter or digit.
        int neutralStart = -1;
        SkiaSharp.SKTypeface? face = null;
        bool runRtl = paragraphRtl;
        foreach (var rune in line.EnumerateRunes())
        {
            int length = rune.Utf16SequenceLength;
            if (!IsMark(rune))
            {
                var kind = Strength(rune);
                if (kind != 0) direction = kind < 0;
                var runeFace = fonts.For(rune);
                if (face is null)
                {
                    face = runeFace;
                    runRtl = direction;
                }
                else if (!ReferenceEquals(runeFace, face) || direction != runRtl)
                {
                    // Spaces and punctuation between a left-to-right stretch and the right-to-left line it sits in
                    // read with the line: "اضغط A للإطلاق" keeps its space between the A and the next word.
                    if (direction != runRtl && direction == paragraphRtl && neutralStart > runStart)
                    {
                        runs.Add(Make(runStart, neutralStart - runStart, face, runRtl, paragraphRtl));
                        runStart = neutralStart;
                        runRtl = direction;
                    }
                    if (index > runStart && (!ReferenceEquals(runeFace, face) || direction != runRtl))
                    {
                        runs.Add(Make(runStart, index - runStart, face, runRtl, paragraphRtl));
                        runStart = index;
                        neutralStart = -1;
                    }
                    face = runeFace;
                    runRtl = direction;
                }
                if (kind != 0) neutralStart = -1;
                else if (neutralStart < 0) neutralStart = index;
            }
            else if (face is null)
            {
                face = fonts.Main;
                runRtl = direction;
            }
            index += length;
        }
        if (face is not null && runRtl != paragraphRtl && neutralStart > runStart)
        {
            // A line that ends in punctuation after a left-to-right stretch ends it in the line's own direction.
            runs.Add(Make(runStart, neutralStart - runStart, face, runRtl, paragraphRtl));
            runStart = neutralStart;
            runRtl = paragraphRtl;
        }
        if (face is not null && index > runStart) runs.Add(Make(runStart, index - runStart, face, runRtl, paragraphRtl));
        Reorder(runs);
    }

    private static TextRun Make(int start, int length, SkiaSharp.SKTypeface face, bool rtl, bool paragraphRtl)
    {
        // Embedding levels: a left-to-right line is level 0 with right-to-left runs at 1; a right-to-left line is
        // level 1 with left-to-right runs at 2.
        int level = paragraphRtl ? (rtl ? 1 : 2) : (rtl ? 1 : 0);
        return new TextRun(start, length, face, rtl, level);
    }

    // From the highest level down to the lowest odd one, every stretch at that level or above turns around.
    private static void Reorder(List<TextRun> runs)
    {
        int highest = 0, lowestOdd = int.MaxValue;
        foreach (var run in runs)
        {
            highest = Math.Max(highest, run.Level);
            if (run.Level % 2 == 1) lowestOdd = Math.Min(lowestOdd, run.Level);
        }
        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            int i = 0;
            while (i < runs.Count)
            {
                if (runs[i].Level < level) { i++; continue; }
                int j = i;
                while (j < runs.Count && runs[j].Level >= level) j++;
                runs.Reverse(i, j - i);
                i = j;
            }
        }
    }

    /// <summary>Whether the text's first letter is of a right-to-left script (its lines then read from the right).</summary>
    public static bool StartsRightToLeft(string line)
    {
        foreach (var rune in line.EnumerateRunes())
        {
            int kind = Strength(rune);
            if (kind != 0) return kind < 0;
        }
        return false;
    }

    /// <summary>-1 for a right-to-left letter, 1 for any other letter or digit, 0 for spaces and punctuation.</summary>
    private static int Strength(Rune rune)
    {
        int c = rune.Value;
        bool arabicDigit = c is >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9;
        if (!arabicDigit && (c is >= 0x0590 and <= 0x08FF || c is >= 0xFB1D and <= 0xFDFF || c is >= 0xFE70 and <= 0xFEFF))
            return -1;
        return Rune.IsLetterOrDigit(rune) ? 1 : 0;
    }

    private static bool IsMark(Rune rune)
    {
        if (rune.Value is 0x200C or 0x200D) return true; // joiners shape with their neighbours
        var category = Rune.GetUnicodeCategory(rune);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
    }
}
