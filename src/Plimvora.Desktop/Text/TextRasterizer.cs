using System.Runtime.InteropServices;
using HarfBuzzSharp;
using Plimvora.Platform.Scene;
using SkiaSharp;

namespace Plimvora.Desktop.Text;

/// <summary>
/// Draws a text into straight-alpha RGBA pixels: shaped by HarfBuzz run by run (so Korean, Thai, Arabic and
/// Devanagari join and stack as they should), the outline stroked under the fill so letters never lose their
/// inside to a neighbour's outline.
/// </summary>
public sealed class TextRasterizer : IDisposable
{
    public const int MaxTextureSide = 4096;

    private readonly FontSet fonts = new();
    private readonly List<TextRun> runs = [];
    private readonly List<(SKTextBlob Blob, float X, float Y, int Line)> blobs = [];
    private readonly List<float> lineWidths = [];
    private byte[] pixels = new byte[64 * 1024];
    private byte[] trimmed = new byte[64 * 1024];

    /// <summary>The last rasterized text's pixels, row by row from the top, width × 4 bytes a row.</summary>
    public ReadOnlySpan<byte> Pixels => pixels.AsSpan(0, Width * Height * 4);
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>
    /// The part of the picture that holds ink, with one clear texel around it: most of a line box is empty
    /// (the space for accents and descenders), and every empty texel drawn still costs a software rasterizer.
    /// </summary>
    public int TrimX { get; private set; }
    public int TrimY { get; private set; }
    public int TrimWidth { get; private set; }
    public int TrimHeight { get; private set; }
    /// <summary>The trimmed part's pixels, TrimWidth × 4 bytes a row.</summary>
    public ReadOnlySpan<byte> TrimmedPixels => trimmed.AsSpan(0, TrimWidth * TrimHeight * 4);
    public float ContentWidth { get; private set; }
    public float ContentHeight { get; private set; }
    public int Pad { get; private set; }

    /// <summary>The last rasterized text's sizes.</summary>
    public TextMetrics Sizes => new(Width, Height, TrimX, TrimY, TrimWidth, TrimHeight, ContentWidth, ContentHeight, Pad);

    /// <summary>Rasterizes a text into pixels of its own, to be kept after the next text is drawn.</summary>
    public RasterizedText RasterizeCopy(in TextKey key)
    {
        Rasterize(key);
        return new RasterizedText(key, TrimmedPixels.ToArray(), Sizes);
    }

    public void Rasterize(in TextKey key)
    {
        float size = key.PixelSize;
        float outline = key.OutlinePixels;
        bool stroked = outline > 0 && (key.Outline & 0xFF) != 0;
        Pad = (int)MathF.Ceiling(stroked ? outline : 0) + 2;

        string[] lines = key.Text.Split('\n');
        var chain = fonts.Chain(key.Font, key.Language, key.Bold);
        var (ascent, descent, spacing) = Metrics(key, chain, size);
        try
        {
            float widest = Layout(key, chain, lines, size, ascent, spacing);
            ContentWidth = widest;
            ContentHeight = (lines.Length - 1) * spacing + ascent + descent;
            Width = Math.Clamp((int)MathF.Ceiling(widest) + 2 * Pad, 1, MaxTextureSide);
            Height = Math.Clamp((int)MathF.Ceiling(ContentHeight) + 2 * Pad, 1, MaxTextureSide);
            Paint(key, stroked, outline);
        }
        finally
        {
            foreach (var (blob, _, _, _) in blobs) blob.Dispose();
            blobs.Clear();
        }
    }

    // Line box from the tallest font the text uses, so marks above Thai or Devanagari letters stay inside; the
    // first line's top and the last line's foot also reach as far as their letters' own ink, for the marks some
    // fonts stack beyond their stated ascent and descent (Thai vowels below, Vietnamese tone marks above).
    private (float Ascent, float Descent, float Spacing) Metrics(in TextKey key, FontChain chain, float size)
    {
        using var font = new SKFont(chain.Main, size);
        font.GetFontMetrics(out var main);
        float ascent = -main.Ascent, descent = main.Descent;
        float inkAbove = 0, inkBelow = 0;
        string[] lines = key.Text.Split('\n');
        for (int l = 0; l < lines.Length; l++)
        {
            string line = lines[l];
            TextRuns.Split(line, chain, runs);
            foreach (var run in runs)
            {
                using var other = new SKFont(run.Typeface, size);
                if (!ReferenceEquals(run.Typeface, chain.Main))
                {
                    other.GetFontMetrics(out var m);
                    ascent = MathF.Max(ascent, -m.Ascent);
                    descent = MathF.Max(descent, m.Descent);
                }
                if (l != 0 && l != lines.Length - 1) continue;
                var (above, below) = InkExtent(other, line.Substring(run.Start, run.Length));
                if (l == 0) inkAbove = MathF.Max(inkAbove, above);
                if (l == lines.Length - 1) inkBelow = MathF.Max(inkBelow, below);
            }
        }
        float spacing = MathF.Max(ascent + descent, size * 1.15f);
        return (MathF.Max(ascent, inkAbove), MathF.Max(descent, inkBelow), spacing);
    }

    // How far the letters' ink reaches above and below the baseline.
    private static (float Above, float Below) InkExtent(SKFont font, string text)
    {
        var glyphs = font.GetGlyphs(text);
        if (glyphs.Length == 0) return (0, 0);
        var bounds = new SKRect[glyphs.Length];
        font.GetGlyphWidths(glyphs, null, bounds);
        float above = 0, below = 0;
        foreach (var b in bounds)
        {
            above = MathF.Max(above, -b.Top);
            below = MathF.Max(below, b.Bottom);
        }
        return (above, below);
    }

    /// <summary>Shapes every line into positioned glyph blobs; returns the widest line's width.</summary>
    private float Layout(in TextKey key, FontChain chain, string[] lines, float size, float ascent, float spacing)
    {
        lineWidths.Clear();
        float widest = 0;
        for (int l = 0; l < lines.Length; l++)
        {
            float x = 0;
            TextRuns.Split(lines[l], chain, runs);
            foreach (var run in runs)
            {
                using var font = new SKFont(run.Typeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
                using var buffer = new HarfBuzzSharp.Buffer();
                buffer.AddUtf16(lines[l].AsSpan(run.Start, run.Length));
                buffer.Direction = run.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
                buffer.GuessSegmentProperties();
                var shaped = fonts.ShaperFor(run.Typeface).Shape(buffer, font);
                if (shaped.Codepoints.Length > 0)
                {
                    var glyphs = new ushort[shaped.Codepoints.Length];
                    for (int g = 0; g < glyphs.Length; g++) glyphs[g] = (ushort)shaped.Codepoints[g];
                    using var builder = new SKTextBlobBuilder();
                    builder.AddPositionedRun(glyphs, font, shaped.Points);
                    var blob = builder.Build();
                    if (blob is not null) blobs.Add((blob, Pad + x, Pad + ascent + l * spacing, l));
                }
                x += shaped.Width;
            }
            lineWidths.Add(x);
            widest = MathF.Max(widest, x);
        }
        // The lines of a block line up with each other the way the block lines up in its box.
        float along = key.Align switch { TextAlign.Left => 0f, TextAlign.Right => 1f, _ => 0.5f };
        for (int b = 0; b < blobs.Count; b++)
            blobs[b] = blobs[b] with { X = blobs[b].X + along * (widest - lineWidths[blobs[b].Line]) };
        return widest;
    }

    /// <summary>The width and height of a text's lines at its size, without drawing it.</summary>
    public (float Width, float Height) Measure(in TextKey key)
    {
        string[] lines = key.Text.Split('\n');
        var chain = fonts.Chain(key.Font, key.Language, key.Bold);
        var (ascent, descent, spacing) = Metrics(key, chain, key.PixelSize);
        try
        {
            float widest = Layout(key, chain, lines, key.PixelSize, ascent, spacing);
            return (widest, (lines.Length - 1) * spacing + ascent + descent);
        }
        finally
        {
            foreach (var (blob, _, _, _) in blobs) blob.Dispose();
            blobs.Clear();
        }
    }

    /// <summary>The fonts the rasterizer draws with.</summary>
    public FontSet Fonts => fonts;

    private void Paint(in TextKey key, bool stroked, float outline)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            if (stroked)
            {
                using var stroke = new SKPaint
                {
                    IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 * outline,
                    StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = ToSk(key.Outline),
                };
                foreach (var (blob, x, y, _) in blobs) canvas.DrawText(blob, x, y, stroke);
            }
            using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = ToSk(key.Fill) };
            foreach (var (blob, x, y, _) in blobs) canvas.DrawText(blob, x, y, fill);
        }
        int bytes = Width * Height * 4;
        if (pixels.Length < bytes) pixels = new byte[bytes];
        var straight = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            pixmap.ReadPixels(straight, handle.AddrOfPinnedObject(), Width * 4);
        }
        finally
        {
            handle.Free();
        }
        BleedEdgeColour(stroked ? key.Outline : key.Fill, bytes);
        Trim();
    }

    private void Trim()
    {
        int x0 = Width, y0 = Height, x1 = -1, y1 = -1;
        for (int y = 0; y < Height; y++)
        {
            int row = y * Width * 4;
            for (int x = 0; x < Width; x++)
            {
                if (pixels[row + x * 4 + 3] == 0) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                y1 = y;
            }
        }
        if (x1 < 0) x0 = x1 = y0 = y1 = 0;
        // The clear border keeps smoothing at the edge blending into the text's own colour.
        x0 = Math.Max(0, x0 - 1);
        y0 = Math.Max(0, y0 - 1);
        x1 = Math.Min(Width - 1, x1 + 1);
        y1 = Math.Min(Height - 1, y1 + 1);
        TrimX = x0;
        TrimY = y0;
        TrimWidth = x1 - x0 + 1;
        TrimHeight = y1 - y0 + 1;
        int rowBytes = TrimWidth * 4;
        if (trimmed.Length < rowBytes * TrimHeight) trimmed = new byte[rowBytes * TrimHeight];
        for (int y = 0; y < TrimHeight; y++)
            pixels.AsSpan(((y0 + y) * Width + x0) * 4, rowBytes).CopyTo(trimmed.AsSpan(y * rowBytes, rowBytes));
    }

    // Clear texels take the colour of the text's edge, so a scaled text blends into its own colour, not black.
    private void BleedEdgeColour(uint rgba, int bytes)
    {
        byte r = (byte)(rgba >> 24), g = (byte)(rgba >> 16), b = (byte)(rgba >> 8);
        for (int i = 0; i < bytes; i += 4)
        {
            if (pixels[i + 3] != 0) continue;
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
        }
    }

    private static SKColor ToSk(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    public void Dispose() => fonts.Dispose();
}
