using Plimvora.Desktop.Art;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// The atlas's finished pixels (straight-alpha RGBA8) and where each sprite sits, ready to upload.
/// </summary>
public sealed record PaintedAtlas(int Width, int Height, byte[] Pixels, IReadOnlyDictionary<string, AtlasRegion> Regions, double PaintMilliseconds)
{
    /// <summary>Read back from the disk cache rather than painted in this run.</summary>
    public bool FromCache { get; init; }

    /// <summary>Why the atlas kept on disk was painted over, for the log; null when there was none or it was used.</summary>
    public string? CacheRefusal { get; init; }

    /// <summary>Atlas pixels per design pixel; nine-slice borders keep their designed size on screen.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Every sprite's designed size, which is what the game is told whatever the painting scale.</summary>
    public IReadOnlyDictionary<string, (int Width, int Height)> DesignSizes { get; init; } = new Dictionary<string, (int, int)>();
}
