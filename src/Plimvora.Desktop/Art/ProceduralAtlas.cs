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

    private readonly SKBitmap bitmap;
    private readonly Dictionary<string, AtlasRegion> regions;
    private readonly Dictionary<string, (int Width, int Height)> designSizes;

    /// <param name="scale">
    /// Atlas pixels per design pixel: a small window gets its sprites painted small, so they are drawn near their
    /// painted size and plain bilinear filtering keeps them smooth, with no smaller copies to sample between.
    /// </param>
    public ProceduralAtlas(float scale = 1f)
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

        using (var canvas = new SKCanvas(bitmap))
        {
            foreach (var recipe in recipes)
                if (recipe.Paint is not null) Draw(canvas, recipe, recipe.Paint);
            DrawStacks(canvas, recipes);
        }

        var pixels = bitmap.GetPixelSpan();
        foreach (var region in regions.Values) AtlasPixels.Extrude(pixels, AtlasWidth, region);

        Names = recipes.Select(r => r.Name).ToArray();
        BuildMilliseconds = clock.Elapsed.TotalMilliseconds;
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
    public byte[] GetRgbaPixels()
    {
        var bytes = GC.AllocateUninitializedArray<byte>(Width * Height * 4);
        AtlasPixels.Unpremultiply(bitmap.GetPixelSpan(), bytes);
        AtlasPixels.BleedIntoTransparent(bytes, Width, Height);
        return bytes;
    }

    /// <summary>Premultiplied RGBA8 bytes, for a texture drawn with a premultiplied-alpha blend.</summary>
    public byte[] GetPremultipliedRgbaPixels() => bitmap.GetPixelSpan().ToArray();

    public void Dispose() => bitmap.Dispose();
}
