/*
 * Draws the validate verdict as a PNG with two stacked panels over the numbered levels, clear rate
 * above and three-star rate below, and a bar chart of the daily missions to their right when there
 * are any. Write works out the size from the number of levels, calls the drawing helpers and saves
 * the image. The helpers share one scale: X gives the horizontal place from a level's index in the
 * sorted list, and a rate from 0 to 1 is measured down from the panel's top. Later drawing covers
 * earlier drawing, so frames come first, then thin lines, then means.
 */
using System.Globalization;
using SkiaSharp;

namespace Plimvora.Lab;

/// <summary>
/// The difficulty curve at a glance: across the numbered levels, the clear rate of both styles (with the casual
/// one's running mean over ordinary levels), and below it each style's three-star rate with its running mean; hard levels are shaded by
/// their difficulty and the bosses marked. Beside them the daily mission difficulties' clear rates; missions earn
/// no stars, so they have no star bars.
/// </summary>
public static class LevelChart
{
    /// <summary>Every tenth level is a boss.</summary>
    public const int BossEvery = 10;

    /// <summary>
    /// Sizes in pixels. Gap has to hold the second panel's title and boss markers, and Bottom the
    /// level names and the caption. The height is always 100 + 2 * 230 + 85 + 50 = 695.
    /// </summary>
    private const int Left = 70, Right = 30, Top = 100, PanelHeight = 230, Gap = 85, Bottom = 50, DailyWidth = 400, DailyGap = 60;
    private static readonly SKColor Background = new(0x1E, 0x1B, 0x2C), Grid = new(0x44, 0x40, 0x58), Text = new(0xEE, 0xEA, 0xF6);
    private static readonly SKColor CarefulColour = new(0x4F, 0xC3, 0xF7), CasualColour = new(0xFF, 0xA7, 0x26), TrendColour = new(0xFF, 0xE0, 0xB2);
    private static readonly SKColor BossColour = new(0xFF, 0x52, 0x52);
    /// <summary>
    /// Indexed by difficulty 0 to 3. The last number of each colour is its opacity, kept low
    /// because the shade fills a level's whole column.
    /// </summary>
    private static readonly SKColor[] DifficultyShade = [SKColors.Transparent, new(0xFF, 0x70, 0x43, 0x30), new(0xE0, 0x40, 0xFB, 0x38), new(0xFF, 0x17, 0x44, 0x48)];

    public static void Write(LabVerdict verdict, string pngPath)
    {
        // The order matters, as a level's place in this list and not its number decides where it
        // is drawn.
        var levels = verdict.Levels.Where(l => !l.Level.Daily).OrderBy(l => l.Level.Number).ToList();
        // Pixels per level, aiming at a curve 1500 wide: 100 levels get 15 each, 20 levels would
        // get 75 and are held to 40, and 1000 would get 1 and are raised to 4, making the curve
        // 4000 wide. Max avoids a division by zero without numbered levels.
        int step = Math.Clamp(1500 / Math.Max(1, levels.Count), 4, 40);
        int curveWidth = step * Math.Max(1, levels.Count);
        int dailyLeft = Left + curveWidth + DailyGap;
        // Room for the daily chart is added when there is one to draw.
        int width = dailyLeft + (verdict.Daily.Count > 0 ? DailyWidth : 0) + Right, height = Top + 2 * PanelHeight + Gap + Bottom;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Background);
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans") ?? SKTypeface.Default;
        using var title = new SKFont(typeface, 18f);
        using var font = new SKFont(typeface, 13f);
        using var small = new SKFont(typeface, 11f);
        using var text = new SKPaint { IsAntialias = true, Color = Text };

        canvas.DrawText("Level lab: how often the careful and the casual bot clear each level, and win three stars", Left, 28, SKTextAlign.Left, title, text);
        Legend(canvas, font, Left, 52);

        // The panels start at 100 and at 100 + 230 + 85 = 415.
        float[] tops = [Top, Top + PanelHeight + Gap];
        string[] titles = ["Clear rate", "Three-star rate (bold: mean of 10 levels)"];
        // Both frames are drawn before any curve, or the shading and grid would lie over the
        // lines.
        for (int p = 0; p < 2; p++)
        {
            Frame(canvas, levels, step, tops[p], Left + curveWidth, small, text);
            canvas.DrawText(titles[p], Left, tops[p] - 22, SKTextAlign.Left, font, text);
        }
        // Careful is drawn after casual, so it is the one seen where the two coincide.
        Line(canvas, levels, step, tops[0], BotStyle.Casual, s => s.ClearRate, CasualColour);
        Line(canvas, levels, step, tops[0], BotStyle.Careful, s => s.ClearRate, CarefulColour);
        // The running mean goes on last in the upper panel, to lie above both thin lines.
        Trend(canvas, levels, verdict.Trend, step, tops[0]);
        Line(canvas, levels, step, tops[1], BotStyle.Casual, s => s.ThreeStarRate, CasualColour);
        Line(canvas, levels, step, tops[1], BotStyle.Careful, s => s.ThreeStarRate, CarefulColour);
        // Level by level the star rates jump about; their running means show the curve.
        Mean(canvas, levels, step, tops[1], BotStyle.Casual, s => s.ThreeStarRate, CasualColour);
        Mean(canvas, levels, step, tops[1], BotStyle.Careful, s => s.ThreeStarRate, CarefulColour);

        // Names are thinned out on long charts: 200 levels are 7 pixels apart, so a name at each
        // multiple of 25 leaves 175 pixels between them. The first level is named whatever its
        // number.
        int every = levels.Count > 150 ? 25 : 10;
        for (int i = 0; i < levels.Count; i++)
            if (i == 0 || levels[i].Level.Number % every == 0)
                canvas.DrawText(levels[i].Level.Name, X(i, step), tops[1] + PanelHeight + 18, SKTextAlign.Center, small, text);
        canvas.DrawText("level (shaded: hard, very hard, super hard; red marks: bosses)", Left, height - 12, SKTextAlign.Left, font, text);
        if (verdict.Daily.Count > 0) Daily(canvas, verdict.Daily, dailyLeft, tops[0], font, small, text);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // The full path is taken first because a bare file name has no folder part of its own. An
        // existing chart is overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);
        using var file = File.Create(pngPath);
        data.SaveTo(file);
    }

    /// <summary>
    /// The middle of the level's column: with a step of 15, level index 0 covers 70 to 85 and its
    /// point is at 77.5.
    /// </summary>
    private static float X(int i, int step) => Left + step * (i + 0.5f);

    private static void Legend(SKCanvas canvas, SKFont font, float x, float y)
    {
        (string label, SKColor colour, bool dashed)[] items =
            [("careful bot", CarefulColour, false), ("casual bot", CasualColour, false), ("casual, mean of 10 ordinary levels", TrendColour, true), ("boss", BossColour, false)];
        using var text = new SKPaint { IsAntialias = true, Color = Text };
        foreach (var (label, colour, dashed) in items)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = colour, StrokeWidth = 3, Style = SKPaintStyle.Stroke };
            // The same dash pattern as in Trend, so the legend matches the curve.
            if (dashed) paint.PathEffect = SKPathEffect.CreateDash([8, 5], 0);
            canvas.DrawLine(x, y - 4, x + 26, y - 4, paint);
            canvas.DrawText(label, x + 32, y, SKTextAlign.Left, font, text);
            // Moves on by the line sample, the measured label and a space of 28, so a longer label
            // pushes the next entry along.
            x += 32 + font.MeasureText(label) + 28;
        }
    }

    private static void Frame(SKCanvas canvas, List<LevelStats> levels, int step, float top, float right, SKFont small, SKPaint text)
    {
        using var shade = new SKPaint();
        using var boss = new SKPaint { Color = BossColour.WithAlpha(0x90), StrokeWidth = 1.5f };
        using var mark = new SKPaint { IsAntialias = true, Color = BossColour };
        for (int i = 0; i < levels.Count; i++)
        {
            // A difficulty outside 0 to 3 is clamped to stay within the array, so 5 is shaded like
            // 3.
            shade.Color = DifficultyShade[Math.Clamp(levels[i].Difficulty, 0, 3)];
            if (levels[i].Difficulty > 0) canvas.DrawRect(Left + step * i, top, step, PanelHeight, shade);
            if (levels[i].Level.Number % BossEvery == 0)
            {
                float x = X(i, step);
                canvas.DrawLine(x, top, x, top + PanelHeight, boss);
                using var path = new SKPath();
                // A red marker above the panel, pointing down at the boss's line.
                path.MoveTo(x - 5, top - 12);
                path.LineTo(x + 5, top - 12);
                path.LineTo(x, top - 2);
                path.Close();
                canvas.DrawPath(path, mark);
            }
        }
        using var line = new SKPaint { Color = Grid, StrokeWidth = 1, Style = SKPaintStyle.Stroke };
        for (int pct = 0; pct <= 100; pct += 25)
        {
            // Canvas y grows downwards, so 100% lies at the panel's top, 0% at 230 below it and
            // 75% at 57.5 below. The f matters: whole-number division would give 0 for each value
            // under 100.
            float y = top + PanelHeight * (1 - pct / 100f);
            canvas.DrawLine(Left, y, right, y, line);
            canvas.DrawText(pct.ToString(CultureInfo.InvariantCulture) + "%", Left - 8, y + 4, SKTextAlign.Right, small, text);
        }
    }

    private static void Line(SKCanvas canvas, List<LevelStats> levels, int step, float top, BotStyle style, Func<StyleStats, double> figure, SKColor colour)
    {
        // Thin and half seen, so the means drawn over them stand out.
        using var paint = new SKPaint { IsAntialias = true, Color = colour.WithAlpha(0xA0), StrokeWidth = 1.5f, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
        using var dot = new SKPaint { IsAntialias = true, Color = colour.WithAlpha(0xA0) };
        using var path = new SKPath();
        for (int i = 0; i < levels.Count; i++)
        {
            // A level not played in this style is passed over, and the line runs straight from its
            // neighbour before to the one after.
            if (levels[i][style] is not { } stats) continue;
            float x = X(i, step), y = top + PanelHeight * (1 - (float)figure(stats));
            if (path.IsEmpty) path.MoveTo(x, y); else path.LineTo(x, y);
            // Dots would run together on a dense chart, so they stop when the step falls below 6,
            // which happens above 250 levels.
            if (step >= 6) canvas.DrawCircle(x, y, 2f, dot);
        }
        canvas.DrawPath(path, paint);
    }

    /// <summary>The running mean over ten levels of a style's figure, drawn bold.</summary>
    private static void Mean(SKCanvas canvas, List<LevelStats> levels, int step, float top, BotStyle style, Func<StyleStats, double> figure, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour, StrokeWidth = 4f, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
        using var path = new SKPath();
        // Holds the latest figures, oldest first; levels without this style do not take a place in
        // it.
        var window = new Queue<double>();
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i][style] is not { } stats) continue;
            window.Enqueue(figure(stats));
            // The oldest figure leaves once the window is overfull, and nothing is drawn until it
            // is full. Each point therefore stands at the last level of its window, not in its
            // middle. The panel title says 10 in fixed text and must follow a change of
            // CasualTrend.Window.
            if (window.Count > CasualTrend.Window) window.Dequeue();
            if (window.Count < CasualTrend.Window) continue;
            float x = X(i, step), y = top + PanelHeight * (1 - (float)window.Average());
            if (path.IsEmpty) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        canvas.DrawPath(path, paint);
    }

    private static void Trend(SKCanvas canvas, List<LevelStats> levels, CasualTrend? trend, int step, float top)
    {
        if (trend is null) return;
        // Leads from a level's name to its column. Names must be unique here, and each level in
        // trend.Running must be among the numbered levels drawn, or the lookup below throws.
        var at = levels.Select((l, i) => (l.Level.Name, i)).ToDictionary(x => x.Name, x => x.i);
        using var paint = new SKPaint { IsAntialias = true, Color = TrendColour, StrokeWidth = 3.5f, Style = SKPaintStyle.Stroke, PathEffect = SKPathEffect.CreateDash([8, 5], 0) };
        using var path = new SKPath();
        // The points are joined in the order Running gives them, with the means already worked out
        // by CasualTrend.
        foreach (var (level, mean) in trend.Running)
        {
            float x = X(at[level.Name], step), y = top + PanelHeight * (1 - (float)mean);
            if (path.IsEmpty) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        canvas.DrawPath(path, paint);
    }

    private static void Daily(SKCanvas canvas, List<DailyFolder> folders, float left, float top, SKFont font, SKFont small, SKPaint text)
    {
        canvas.DrawText("Daily missions: clear rate by difficulty", left, top - 22, SKTextAlign.Left, font, text);
        using var line = new SKPaint { Color = Grid, StrokeWidth = 1, Style = SKPaintStyle.Stroke };
        for (int pct = 0; pct <= 100; pct += 25)
        {
            float y = top + PanelHeight * (1 - pct / 100f);
            canvas.DrawLine(left, y, left + DailyWidth, y, line);
        }
        // Four difficulties give slots of 100 and bars of 36: the pair starts 12 in, has 2 between
        // and ends at 86, leaving 14 before the next slot. Write calls this with at least one
        // folder.
        float slot = DailyWidth / (float)folders.Count, bar = slot * 0.36f;
        using var paint = new SKPaint { IsAntialias = true };
        for (int f = 0; f < folders.Count; f++)
        {
            float x = left + slot * f + slot * 0.12f;
            foreach (var (rate, colour) in new[] { (folders[f].CarefulClears, CarefulColour), (folders[f].CasualClears, CasualColour) })
            {
                // Bars grow up from the panel's foot: a rate of 0.5 is 115 high, with its
                // percentage 4 pixels above it.
                float h = PanelHeight * (float)rate;
                paint.Color = colour;
                canvas.DrawRect(x, top + PanelHeight - h, bar, h, paint);
                canvas.DrawText(rate.ToString("0%", CultureInfo.InvariantCulture), x + bar / 2, top + PanelHeight - h - 4, SKTextAlign.Center, small, text);
                x += bar + 2;
            }
            canvas.DrawText(folders[f].Name, left + slot * (f + 0.5f), top + PanelHeight + 18, SKTextAlign.Center, small, text);
        }
    }
}
