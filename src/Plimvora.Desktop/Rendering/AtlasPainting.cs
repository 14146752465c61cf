using System.Diagnostics;
using Plimvora.Desktop.Art;
using SkiaSharp;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Paints the sprite atlas (or reads back the one painted at an earlier start) on a worker thread while the
/// store opens and the window comes up, so start-up waits for the slowest of them rather than all. It also wakes the system's font lookup, whose first question is
/// slow, before the first text is drawn. Nothing else runs off the main thread.
/// </summary>
public sealed class AtlasPainting
{
    private readonly Task<PaintedAtlas> work;

    private AtlasPainting(Task<PaintedAtlas> work) => this.work = work;

    /// <summary>Paints the atlas for a window of the given size.</summary>
    public static AtlasPainting Start(int windowWidth, int windowHeight)
    {
        float scale = ScaleFor(windowWidth, windowHeight);
        return new AtlasPainting(Task.Run(() => Paint(scale)), scale);
    }

    private AtlasPainting(Task<PaintedAtlas> work, float scale) : this(work) => Scale = scale;

    /// <summary>The scale this atlas is painted at.</summary>
    public float Scale { get; } = 1f;

    public bool IsDone => work.IsCompleted;

    /// <summary>The painted atlas; an error while painting surfaces here.</summary>
    public PaintedAtlas Wait() => work.GetAwaiter().GetResult();

    /// <summary>
    /// The painting scale for a window: the interface's own scale (1 on a 1080 × 1920 window) rounded up to an
    /// eighth, so a sprite is never drawn much larger than it was painted and a small resize paints nothing anew.
    /// </summary>
    public static float ScaleFor(int windowWidth, int windowHeight)
    {
        float fit = MathF.Min(windowWidth / 1080f, windowHeight / 1920f);
        return Math.Clamp(MathF.Ceiling(fit * 8f - 0.01f) / 8f, 0.25f, 1f);
    }

    private static PaintedAtlas Paint(float scale)
    {
        var clock = Stopwatch.StartNew();
        var painted = LoadOrPaint(AtlasCache.PathFor(scale), scale);
        using (SKFontManager.Default.MatchFamily("DejaVu Sans", SKFontStyle.Bold)) { }
        return painted with { PaintMilliseconds = clock.Elapsed.TotalMilliseconds };
    }

    /// <summary>
    /// The atlas kept in the cache file when it holds exactly what the catalogue paints at this scale; otherwise
    /// painted again and kept there anew, saying why the kept one was not used.
    /// </summary>
    internal static PaintedAtlas LoadOrPaint(string cache, float scale)
    {
        var plan = AtlasPlan.For(scale);
        if (AtlasCache.TryRead(cache, plan, out string? refusal) is { } kept) return kept;
        using var atlas = new ProceduralAtlas(scale);
        var painted = new PaintedAtlas(atlas.Width, atlas.Height, atlas.GetRgbaPixels(),
            new Dictionary<string, AtlasRegion>(atlas.Regions, StringComparer.Ordinal), 0)
        {
            Scale = scale,
            DesignSizes = new Dictionary<string, (int, int)>(atlas.DesignSizes, StringComparer.Ordinal),
            CacheRefusal = refusal is null ? null : $"The atlas kept in {cache} was not used ({refusal}); it was painted again and kept anew.",
        };
        AtlasCache.TryWrite(cache, painted);
        return painted;
    }
}
