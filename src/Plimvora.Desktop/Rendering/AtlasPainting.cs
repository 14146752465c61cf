using System.Diagnostics;
using Plimvora.Desktop.Art;
using Plimvora.Platform.Scene;
using SkiaSharp;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Paints the sprite atlas (or reads back the one painted at an earlier start) on a worker thread while the
/// store opens and the window comes up, so start-up waits for the slowest of them rather than all. The sprites'
/// names and designed sizes are known before any is painted, so the game scene can start meanwhile; a freshly
/// painted atlas is handed over at once and kept on disk by another worker. It also wakes the system's font
/// lookup, whose first question is slow, before the first text is drawn.
/// </summary>
public sealed class AtlasPainting
{
    // The atlases being written to the cache, which the program lets finish before it ends.
    private static readonly List<Task> Keeping = [];

    private readonly Task<AtlasPlan> planning;
    private readonly Task<PaintedAtlas> work;

    private AtlasPainting(Task<AtlasPlan> planning, Task<PaintedAtlas> work, float scale)
    {
        this.planning = planning;
        this.work = work;
        Scale = scale;
    }

    /// <summary>Paints the atlas for a window of the given size.</summary>
    public static AtlasPainting Start(int windowWidth, int windowHeight)
    {
        float scale = ScaleFor(windowWidth, windowHeight);
        var planning = Task.Run(() => AtlasPlan.For(scale));
        return new AtlasPainting(planning, Task.Run(() => Paint(planning.GetAwaiter().GetResult())), scale);
    }

    /// <summary>The scale this atlas is painted at.</summary>
    public float Scale { get; }

    public bool IsDone => work.IsCompleted;

    /// <summary>The painted atlas; an error while painting surfaces here.</summary>
    public PaintedAtlas Wait() => work.GetAwaiter().GetResult();

    /// <summary>Every sprite by name with its designed size, as the game is told them: known before they are painted.</summary>
    public IEnumerable<Sprite> Sprites() =>
        planning.GetAwaiter().GetResult().Sprites.Select(s => new Sprite(s.Key, s.Value.DesignWidth, s.Value.DesignHeight));

    /// <summary>Lets the atlases still being written to the cache finish, for at most a few seconds.</summary>
    public static void FinishKeeping()
    {
        Task[] writing;
        lock (Keeping) writing = [.. Keeping];
        try
        {
            Task.WaitAll(writing, TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // An atlas that could not be kept is painted again at the next start; the game itself is over.
        }
    }

    /// <summary>
    /// The painting scale for a window: the interface's own scale (1 on a 1080 × 1920 window) rounded up to an
    /// eighth, so a sprite is never drawn much larger than it was painted and a small resize paints nothing anew.
    /// </summary>
    public static float ScaleFor(int windowWidth, int windowHeight)
    {
        float fit = MathF.Min(windowWidth / 1080f, windowHeight / 1920f);
        return Math.Clamp(MathF.Ceiling(fit * 8f - 0.01f) / 8f, 0.25f, 1f);
    }

    private static PaintedAtlas Paint(AtlasPlan plan)
    {
        var clock = Stopwatch.StartNew();
        var painted = LoadOrPaint(AtlasCache.PathFor(plan.Scale), plan, out var keeping);
        if (keeping is not null)
            lock (Keeping) Keeping.Add(keeping);
        using (SKFontManager.Default.MatchFamily("DejaVu Sans", SKFontStyle.Bold)) { }
        return painted with { PaintMilliseconds = clock.Elapsed.TotalMilliseconds };
    }

    /// <summary>As the start-up does it, but with the atlas kept in the cache file before it returns.</summary>
    internal static PaintedAtlas LoadOrPaint(string cache, float scale)
    {
        var painted = LoadOrPaint(cache, AtlasPlan.For(scale), out var keeping);
        keeping?.GetAwaiter().GetResult();
        return painted;
    }

    /// <summary>
    /// The atlas kept in the cache file when it holds exactly what the catalogue paints at this scale; otherwise
    /// painted again, saying why the kept one was not used, and kept there anew by <paramref name="keeping"/>.
    /// </summary>
    private static PaintedAtlas LoadOrPaint(string cache, AtlasPlan plan, out Task? keeping)
    {
        keeping = null;
        if (AtlasCache.TryRead(cache, plan, out string? refusal) is { } kept) return kept;
        using var atlas = new ProceduralAtlas(plan.Scale);
        var painted = new PaintedAtlas(atlas.Width, atlas.Height, atlas.GetRgbaPixels(),
            new Dictionary<string, AtlasRegion>(atlas.Regions, StringComparer.Ordinal), 0)
        {
            Scale = plan.Scale,
            DesignSizes = new Dictionary<string, (int, int)>(atlas.DesignSizes, StringComparer.Ordinal),
            CacheRefusal = refusal is null ? null : $"The atlas kept in {cache} was not used ({refusal}); it was painted again and kept anew.",
        };
        keeping = Task.Run(() => AtlasCache.TryWrite(cache, painted));
        return painted;
    }
}
