using System.Diagnostics;
using Plimvora.Desktop.Art;
using SkiaSharp;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Paints the sprite atlas on a worker thread while the store opens and the window comes up, so start-up waits
/// for the slower of the two rather than both. It also wakes the system's font lookup, whose first question is
/// slow, before the first text is drawn. Nothing else runs off the main thread.
/// </summary>
public sealed class AtlasPainting
{
    private readonly Task<PaintedAtlas> work;

    private AtlasPainting(Task<PaintedAtlas> work) => this.work = work;

    public static AtlasPainting Start() => new(Task.Run(Paint));

    /// <summary>The painted atlas; an error while painting surfaces here.</summary>
    public PaintedAtlas Wait() => work.GetAwaiter().GetResult();

    private static PaintedAtlas Paint()
    {
        var clock = Stopwatch.StartNew();
        using var atlas = new ProceduralAtlas();
        var pixels = AtlasMipmaps.Build(atlas.GetRgbaPixels(), atlas.Width, atlas.Height, out int levels);
        var regions = new Dictionary<string, AtlasRegion>(atlas.Regions, StringComparer.Ordinal);
        using (SKFontManager.Default.MatchFamily("DejaVu Sans", SKFontStyle.Bold)) { }
        return new PaintedAtlas(atlas.Width, atlas.Height, pixels, levels, regions, clock.Elapsed.TotalMilliseconds);
    }
}
