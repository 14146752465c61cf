/*
 * Renders the built atlas to PNG files. Write lays the sprites out eight to a row, cutting each
 * from the atlas bitmap by its region, scaling it into a checkered box and printing its name;
 * WriteAtlas skips the layout and encodes the bitmap as it is. Both end in Save, which makes the
 * folder and writes the file.
 */
using SkiaSharp;

namespace Plimvora.Desktop.Art;

/// <summary>Writes PNG pictures of the atlas for checking the art by eye: a labelled contact sheet, or the raw
/// texture itself.</summary>
public static class AtlasSheet
{
    private const int Columns = 8;
    /// <summary>
    /// In pixels. The box starts 4 px down its cell, so 176 - 4 - 140 = 32 px remain beneath it for
    /// the name.
    /// </summary>
    private const int Cell = 176, Box = 140, Margin = 12;

    /// <summary>A grid of every sprite on a checker, in table order, each with its name beneath. Nine-slice
    /// sprites show their slice lines in cyan.</summary>
    public static void Write(ProceduralAtlas atlas, string pngPath)
    {
        // Rounds up so a part-filled row counts: 9 sprites give (9 + 7) / 8 = 2 rows.
        int rows = (atlas.Names.Count + Columns - 1) / Columns;
        var info = new SKImageInfo(Margin * 2 + Columns * Cell, Margin * 2 + rows * Cell, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x24, 0x20, 0x32));

        using var image = SKImage.FromBitmap(atlas.Bitmap);
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans") ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 11f);
        using var label = new SKPaint { IsAntialias = true, Color = new SKColor(0xEE, 0xEA, 0xF6) };
        using var sliceLine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = new SKColor(0x00, 0xE8, 0xFF, 0xB0) };
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);

        for (int i = 0; i < atlas.Names.Count; i++)
        {
            string name = atlas.Names[i];
            var region = atlas.Regions[name];
            // Integer division picks the row: sprite 10 is in column 2 of row 1, at x = 12 + 352 =
            // 364 and y = 12 + 176 = 188.
            float cellX = Margin + i % Columns * Cell, cellY = Margin + i / Columns * Cell;
            var box = new SKRect(cellX + (Cell - Box) / 2f, cellY + 4, cellX + (Cell + Box) / 2f, cellY + 4 + Box);
            DrawChecker(canvas, box);

            // Sprites up to 48 px in both directions are doubled, others keep their size, and the
            // longer side is capped at 136 px: 48 px gives scale 2, 256 px gives 136 / 256, about
            // 0.53.
            float scale = Math.Min(Box - 4f, Math.Max(region.Width, region.Height) * (region.Width <= 48 && region.Height <= 48 ? 2f : 1f))
                / Math.Max(region.Width, region.Height);
            float w = region.Width * scale, h = region.Height * scale;
            var destination = SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
            var source = SKRect.Create(region.X, region.Y, region.Width, region.Height);
            canvas.DrawImage(image, source, destination, sampling);
            if (region.IsNineSlice) DrawSlices(canvas, destination, region, scale, sliceLine);

            // Starts again at 11 for each name because the font is shared, then shrinks by halves
            // until the name fits in 170 px or the size reaches 7, where a longer name may still
            // spill over.
            float size = 11f;
            font.Size = size;
            while (font.MeasureText(name) > Cell - 6 && size > 7f) font.Size = size -= 0.5f;
            canvas.DrawText(name, cellX + Cell / 2f, box.Bottom + 17, SKTextAlign.Center, font, label);
        }
        Save(surface.Snapshot(), pngPath);
    }

    /// <summary>The whole atlas texture, as uploaded.</summary>
    public static void WriteAtlas(ProceduralAtlas atlas, string pngPath)
    {
        using var image = SKImage.FromBitmap(atlas.Bitmap);
        Save(image, pngPath);
    }

    private static void Save(SKImage image, string pngPath)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(pngPath));
        if (folder is not null) Directory.CreateDirectory(folder);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(pngPath);
        data.SaveTo(file);
    }

    private static void DrawChecker(SKCanvas canvas, SKRect box)
    {
        using var light = new SKPaint { Color = new SKColor(0x7A, 0x78, 0x84) };
        using var dark = new SKPaint { Color = new SKColor(0x66, 0x64, 0x70) };
        canvas.DrawRect(box, dark);
        const int square = 10;
        // Odd rows start one square in, which makes the pattern, and the Min calls trim squares at
        // the right and bottom edges.
        for (int y = 0; y < box.Height; y += square)
            for (int x = (y / square) % 2 * square; x < box.Width; x += 2 * square)
                canvas.DrawRect(SKRect.Create(box.Left + x, box.Top + y, Math.Min(square, box.Width - x), Math.Min(square, box.Height - y)), light);
    }

    /// <summary>
    /// Insets are in sprite pixels, so they take the same scale as the picture; right and bottom
    /// are measured back from the far edges, and a zero inset draws no line.
    /// </summary>
    private static void DrawSlices(SKCanvas canvas, SKRect d, AtlasRegion r, float scale, SKPaint paint)
    {
        if (r.SliceLeft > 0) canvas.DrawLine(d.Left + r.SliceLeft * scale, d.Top, d.Left + r.SliceLeft * scale, d.Bottom, paint);
        if (r.SliceRight > 0) canvas.DrawLine(d.Right - r.SliceRight * scale, d.Top, d.Right - r.SliceRight * scale, d.Bottom, paint);
        if (r.SliceTop > 0) canvas.DrawLine(d.Left, d.Top + r.SliceTop * scale, d.Right, d.Top + r.SliceTop * scale, paint);
        if (r.SliceBottom > 0) canvas.DrawLine(d.Left, d.Bottom - r.SliceBottom * scale, d.Right, d.Bottom - r.SliceBottom * scale, paint);
    }
}
