/*
 * Draws three panels, one above the other, into a PNG: the clear rates of both styles, then the
 * stars of each. Write sets the image size and each panel's top, draws the frames, lays the data
 * over them, adds the level names and saves the file. The panels share one horizontal scale, with
 * level i starting at Left + step * i, so a level keeps its column all the way down; a change to
 * that formula must be made in each helper.
 */
using System.Globalization;
using SkiaSharp;

namespace Plimvora.Lab;

/// <summary>
/// The difficulty curve at a glance: the clear rate of both styles across the levels, and below it the stars
/// each style won, one stacked bar per level; hard levels are shaded by their difficulty.
/// </summary>
public static class LevelChart
{
    /// <summary>
    /// The margins hold text: percentages stand left of Left, titles sit 10 above each panel within
    /// Top or Gap, and Bottom takes the level names and the caption.
    /// </summary>
    private const int Left = 70, Right = 30, Top = 50, PanelHeight = 220, Gap = 60, Bottom = 50;
    private static readonly SKColor Background = new(0x1E, 0x1B, 0x2C), Grid = new(0x44, 0x40, 0x58), Text = new(0xEE, 0xEA, 0xF6);
    private static readonly SKColor CarefulColour = new(0x4F, 0xC3, 0xF7), CasualColour = new(0xFF, 0xA7, 0x26);
    /// <summary>
    /// Indexed by star count, with 0 for runs not cleared.
    /// </summary>
    private static readonly SKColor[] StarColours = [new(0x5A, 0x55, 0x6E), new(0xCD, 0x7F, 0x32), new(0xC0, 0xC0, 0xD0), new(0xFF, 0xD5, 0x4F)];
    /// <summary>
    /// Indexed by difficulty 0 to 3; the fourth byte is a low alpha, so the shade only tints the
    /// background.
    /// </summary>
    private static readonly SKColor[] DifficultyShade = [SKColors.Transparent, new(0xFF, 0x70, 0x43, 0x30), new(0xE0, 0x40, 0xFB, 0x38), new(0xFF, 0x17, 0x44, 0x48)];

    public static void Write(IReadOnlyList<LevelStats> levels, string pngPath)
    {
        // Aims at 1200 pixels for all columns: 60 levels get 20 each, 10 levels stop at 40, and
        // 400 levels stay at 4 and widen the image. The inner Max avoids dividing by zero for an
        // empty list.
        int step = Math.Clamp(1200 / Math.Max(1, levels.Count), 4, 40);
        int width = Left + Right + step * levels.Count, height = Top + 3 * PanelHeight + 2 * Gap + Bottom;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Background);
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans") ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 13f);
        using var small = new SKFont(typeface, 10f);
        using var text = new SKPaint { IsAntialias = true, Color = Text };

        // With the present constants the tops are 50, 330 and 610.
        float[] tops = [Top, Top + PanelHeight + Gap, Top + 2 * (PanelHeight + Gap)];
        string[] titles = ["Clear rate (blue careful, orange casual)", "Stars won by the careful style (gold 3, silver 2, bronze 1, dark: not cleared)", "Stars won by the casual style"];
        for (int p = 0; p < 3; p++)
        {
            // Frames come before the data, since later drawing covers earlier.
            Frame(canvas, levels, step, tops[p], width);
            canvas.DrawText(titles[p], Left, tops[p] - 10, SKTextAlign.Left, font, text);
            for (int pct = 0; pct <= 100; pct += 25)
                canvas.DrawText(pct.ToString(CultureInfo.InvariantCulture) + "%", Left - 8, tops[p] + PanelHeight * (1 - pct / 100f) + 4, SKTextAlign.Right, small, text);
        }
        ClearRates(canvas, levels, step, tops[0]);
        Stars(canvas, levels, step, tops[1], BotStyle.Careful);
        Stars(canvas, levels, step, tops[2], BotStyle.Casual);

        // Level numbers along the bottom, every tenth.
        for (int i = 0; i < levels.Count; i++)
            if (i == 0 || (i + 1) % 10 == 0)
                canvas.DrawText(levels[i].Level.Name, Left + step * (i + 0.5f), tops[2] + PanelHeight + 18, SKTextAlign.Center, small, text);
        canvas.DrawText("level (shaded: hard, very hard, super hard)", Left, height - 12, SKTextAlign.Left, font, text);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // The full path is taken first because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);
        using var file = File.Create(pngPath);
        data.SaveTo(file);
    }

    private static void Frame(SKCanvas canvas, IReadOnlyList<LevelStats> levels, int step, float top, int width)
    {
        using var shade = new SKPaint();
        for (int i = 0; i < levels.Count; i++)
        {
            // The clamp keeps a difficulty outside 0 to 3 from indexing past the array.
            shade.Color = DifficultyShade[Math.Clamp(levels[i].Difficulty, 0, 3)];
            if (levels[i].Difficulty > 0) canvas.DrawRect(Left + step * i, top, step, PanelHeight, shade);
        }
        using var line = new SKPaint { Color = Grid, StrokeWidth = 1, Style = SKPaintStyle.Stroke };
        for (int pct = 0; pct <= 100; pct += 25)
        {
            float y = top + PanelHeight * (1 - pct / 100f);
            canvas.DrawLine(Left, y, width - Right, y, line);
        }
    }

    private static void ClearRates(SKCanvas canvas, IReadOnlyList<LevelStats> levels, int step, float top)
    {
        // Casual is drawn first, so the careful line stays visible where the two meet.
        foreach (var (style, colour) in new[] { (BotStyle.Casual, CasualColour), (BotStyle.Careful, CarefulColour) })
        {
            using var paint = new SKPaint { IsAntialias = true, Color = colour, StrokeWidth = 2.5f, Style = SKPaintStyle.Stroke };
            using var dot = new SKPaint { IsAntialias = true, Color = colour };
            using var path = new SKPath();
            for (int i = 0; i < levels.Count; i++)
            {
                // A level without runs in this style gets no dot, and the line runs straight on to
                // the next level that has some.
                if (levels[i][style] is not { } stats) continue;
                float x = Left + step * (i + 0.5f), y = top + PanelHeight * (1 - (float)stats.ClearRate);
                // The first level present starts the path, which need not be the first in the
                // list.
                if (path.IsEmpty) path.MoveTo(x, y); else path.LineTo(x, y);
                canvas.DrawCircle(x, y, 2.5f, dot);
            }
            canvas.DrawPath(path, paint);
        }
    }

    private static void Stars(SKCanvas canvas, IReadOnlyList<LevelStats> levels, int step, float top, BotStyle style)
    {
        using var paint = new SKPaint();
        for (int i = 0; i < levels.Count; i++)
        {
            // Zero runs would divide by zero in the bar heights below.
            if (levels[i][style] is not { Runs: > 0 } stats) continue;
            // Bottom up: three stars, two, one, then the runs not cleared.
            float y = top + PanelHeight;
            // Stars[0] counts failed runs together with clears that won no star, so the failures
            // are taken out to show the two apart. With 20 runs, 15 clears and Stars 7, 3, 4, 6,
            // notCleared is 5 and the counts become 6, 4, 3, 2, 5.
            int notCleared = stats.Runs - stats.Clears;
            int[] counts = [stats.Stars[3], stats.Stars[2], stats.Stars[1], stats.Stars[0] - notCleared, notCleared];
            // Runs parallel to counts; clears without a star share bronze's index and are told
            // apart by a fainter alpha.
            int[] colour = [3, 2, 1, 1, 0];
            for (int k = 0; k < counts.Length; k++)
            {
                // The counts add up to Runs, so the parts fill the panel exactly: 6 of 20 runs
                // take 66 of its 220 pixels.
                float h = PanelHeight * counts[k] / (float)stats.Runs;
                paint.Color = colour[k] == 1 && k == 3 ? StarColours[1].WithAlpha(0x90) : StarColours[colour[k]];
                canvas.DrawRect(Left + step * i + 1, y - h, Math.Max(1, step - 2), h, paint);
                y -= h;
            }
        }
    }
}
