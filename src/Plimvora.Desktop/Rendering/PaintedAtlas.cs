using Plimvora.Desktop.Art;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// The atlas's finished pixels (straight-alpha RGBA8, its smaller copies after it) and where each sprite sits,
/// ready to upload.
/// </summary>
public sealed record PaintedAtlas(int Width, int Height, byte[] Pixels, int MipmapLevels, IReadOnlyDictionary<string, AtlasRegion> Regions, double PaintMilliseconds);
