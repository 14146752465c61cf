using System.Diagnostics;
using SkiaSharp;

namespace Plimvora.Desktop.Art;

/// <summary>
/// One texture holding every sprite of the game, drawn at start-up. The bitmap behind it is premultiplied RGBA8;
/// <see cref="GetRgbaPixels"/> hands out straight (unpremultiplied) RGBA8 for a texture upload.
/// </summary>
public sealed class ProceduralAtlas : IDisposable
{
    /// <summary>The atlas is this wide; its height follows from the packing.</summary>
    public const int AtlasWidth = 1024;
    private const int DitherCell = 8, Margin = 32;

    private readonly SKBitmap bitmap;
    private readonly Dictionary<string, AtlasRegion> regions;
    private readonly Dictionary<string, (int Width, int Height)> designSizes;

    /// <param name="scale">
    /// Atlas pixels per design pixel: a small window gets its sprites painted small, so they are drawn near their
    /// painted size and plain bilinear filtering keeps them smooth, with no smaller copies to sample between.
    /// </param>
    /// <param name="painters">
    /// How many threads paint sprites side by side (0: one fewer than the cores, at most eight), each sprite into a
    /// picture of its own that is then copied into its place; however many, the pixels are the same.
    /// </param>
    public ProceduralAtlas(float scale = 1f, int painters = 0)
    {
        var clock = Stopwatch.StartNew();
        Scale = scale;
        var recipes = AtlasCatalogue.Build();
        var places = AtlasPacker.Pack(recipes.Select(r => (Scaled(r.Width), Scaled(r.Height))).ToList(), AtlasWidth, out int height);

        bitmap = new SKBitmap(new SKImageInfo(AtlasWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        regions = new Dictionary<string, AtlasRegion>(recipes.Count, StringComparer.Ordinal);
        designSizes = new Dictionary<string, (int, int)>(recipes.Count, StringComparer.Ordinal);
        for (int i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            regions[r.Name] = new AtlasRegion(places[i].X, places[i].Y, Scaled(r.Width), Scaled(r.Height),
                ScaledInset(r.SliceLeft), ScaledInset(r.SliceTop), ScaledInset(r.SliceRight), ScaledInset(r.SliceBottom));
            designSizes[r.Name] = (r.Width, r.Height);
        }

        if (painters <= 0) painters = Math.Clamp(Environment.ProcessorCount - 1, 1, 8);
        PaintSideBySide(recipes, painters);
        using (var canvas = new SKCanvas(bitmap)) DrawStacks(canvas, recipes);

        var pixels = bitmap.GetPixelSpan();
        foreach (var region in regions.Values) AtlasPixels.Extrude(pixels, AtlasWidth, region);

        Names = recipes.Select(r => r.Name).ToArray();
        BuildMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    // Each sprite on a picture of its own, on several threads; the pictures are copied into their places, which
    // do not overlap. The biggest sprites go first, so no thread is left with one at the end.
    private void PaintSideBySide(IReadOnlyList<SpriteRecipe> recipes, int painters)
    {
        var painted = recipes.Where(r => r.Paint is not null).OrderByDescending(r => r.Width * r.Height).ToList();
        var info = bitmap.Info;
        nint atlasPixels = bitmap.GetPixels();
        int atlasRowBytes = bitmap.RowBytes;
        int next = -1;
        Exception? failed = null;
        var threads = Enumerable.Range(0, painters).Select(_ => new Thread(() =>
        {
            try
            {
                Paint();
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref failed, e, null);
            }
        })).ToList();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();
        if (failed is not null) throw new InvalidOperationException("A sprite of the atlas could not be painted.", failed);

        void Paint()
        {
            for (int i = Interlocked.Increment(ref next); i < painted.Count; i = Interlocked.Increment(ref next))
            {
                var recipe = painted[i];
                var region = regions[recipe.Name];
                // Painted at its place's offset within an eight-pixel cell (gradients are dithered by where on the
                // picture a pixel is) and with room around it (a blur stops at the picture's edge), so it comes
                // out as it would on the atlas itself.
                int dx = Margin + region.X % DitherCell, dy = Margin + region.Y % DitherCell;
                using var own = new SKBitmap(new SKImageInfo(region.Width + dx + Margin, region.Height + dy + Margin, info.ColorType, info.AlphaType));
                own.Erase(SKColors.Transparent);
                using (var canvas = new SKCanvas(own))
                {
                    canvas.Translate(dx, dy);
                    canvas.ClipRect(new SKRect(0, 0, region.Width, region.Height));
                    canvas.Scale(Scale);
                    recipe.Paint!(canvas);
                }
                CopyInto(own, dx, dy, atlasPixels, atlasRowBytes, region);
            }
        }
    }

    private static unsafe void CopyInto(SKBitmap own, int dx, int dy, nint atlas, int atlasRowBytes, in AtlasRegion region)
    {
        var source = own.GetPixelSpan();
        int rowBytes = region.Width * 4;
        for (int y = 0; y < region.Height; y++)
        {
            var target = new Span<byte>((byte*)atlas + (long)(region.Y + y) * atlasRowBytes + region.X * 4, rowBytes);
            source.Slice((y + dy) * own.RowBytes + dx * 4, rowBytes).CopyTo(target);
        }
    }

    private void Draw(SKCanvas canvas, SpriteRecipe recipe, Action<SKCanvas> paint)
    {
        var region = regions[recipe.Name];
        canvas.Save();
        canvas.Translate(region.X, region.Y);
        canvas.ClipRect(new SKRect(0, 0, region.Width, region.Height));
        canvas.Scale(Scale);
        paint(canvas);
        canvas.Restore();
    }

    /// <summary>Combined coats are copied from the coats already drawn rather than painted again, which keeps
    /// start-up quick and the layers identical to the single coats.</summary>
    private void DrawStacks(SKCanvas canvas, IReadOnlyList<SpriteRecipe> recipes)
    {
        var stacked = recipes.Where(r => r.Stack.Count > 0).ToList();
        if (stacked.Count == 0) return;
        canvas.Flush();
        using var drawn = SKImage.FromBitmap(bitmap);
        foreach (var recipe in stacked)
            Draw(canvas, recipe, c =>
            {
                foreach (string layer in recipe.Stack)
                {
                    var source = regions[layer];
                    c.DrawImage(drawn, SKRect.Create(source.X, source.Y, source.Width, source.Height),
                        SKRect.Create(0, 0, recipe.Width, recipe.Height));
                }
            });
    }

    /// <summary>Atlas pixels per design pixel.</summary>
    public float Scale { get; }

    /// <summary>Every sprite's size as designed, whatever the scale it was painted at.</summary>
    public IReadOnlyDictionary<string, (int Width, int Height)> DesignSizes => designSizes;

    private int Scaled(int size) => ScaledSize(size, Scale);
    private int ScaledInset(int inset) => ScaledInset(inset, Scale);

    /// <summary>A sprite's size in the atlas painted at a scale: never below one pixel.</summary>
    internal static int ScaledSize(int size, float scale) => Math.Max(1, (int)MathF.Ceiling(size * scale - 0.001f));

    /// <summary>A nine-slice inset in the atlas painted at a scale: an inset that is set stays at least one pixel.</summary>
    internal static int ScaledInset(int inset, float scale) => inset == 0 ? 0 : Math.Max(1, (int)MathF.Round(inset * scale));

    public int Width => bitmap.Width;
    public int Height => bitmap.Height;

    /// <summary>Every sprite's place in the atlas, by sprite name.</summary>
    public IReadOnlyDictionary<string, AtlasRegion> Regions => regions;

    /// <summary>Sprite names in the catalogue's table order, then the renderer's own sprites.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>How long drawing and packing took, for the start-up log.</summary>
    public double BuildMilliseconds { get; }

    /// <summary>The premultiplied bitmap, for drawing the atlas with Skia itself.</summary>
    internal SKBitmap Bitmap => bitmap;

    /// <summary>
    /// Straight-alpha RGBA8 bytes, row by row from the top, <see cref="Width"/> × 4 bytes a row. Fully
    /// transparent pixels beside a sprite carry its edge colour so linear filtering does not darken the edges.
    /// </summary>
    public unsafe byte[] GetRgbaPixels()
    {
        var bytes = GC.AllocateUninitializedArray<byte>(Width * Height * 4);
        // In bands of rows side by side: first every band is made straight, then every band is bled, which reads
        // the rows beside its own.
        int width = Width, height = Height, rowBytes = Width * 4;
        int bands = Math.Clamp(Environment.ProcessorCount, 1, 8), bandRows = (height + bands - 1) / bands;
        byte* premultiplied = (byte*)bitmap.GetPixels();
        Parallel.For(0, bands, band =>
        {
            int first = band * bandRows, rows = Math.Min(bandRows, height - first);
            if (rows <= 0) return;
            AtlasPixels.Unpremultiply(new ReadOnlySpan<byte>(premultiplied + (long)first * rowBytes, rows * rowBytes),
                bytes.AsSpan(first * rowBytes, rows * rowBytes));
        });
        Parallel.For(0, bands, band => AtlasPixels.BleedIntoTransparent(bytes, width, height, band * bandRows, (band + 1) * bandRows));
        return bytes;
    }

    /// <summary>Premultiplied RGBA8 bytes, for a texture drawn with a premultiplied-alpha blend.</summary>
    public byte[] GetPremultipliedRgbaPixels() => bitmap.GetPixelSpan().ToArray();

    public void Dispose() => bitmap.Dispose();
}
