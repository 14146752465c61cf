using Plimvora.Desktop.Art;
using Plimvora.Platform.Scene;
using Raylib_cs;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// The sprite atlas on the graphics card, uploaded once at start-up with its smaller copies and filtered
/// trilinearly: bubbles are drawn at a third of their painted size on a small window, and would shimmer without.
/// </summary>
public sealed unsafe class AtlasTexture : IDisposable
{
    private readonly Dictionary<string, AtlasRegion> byName;
    private readonly Dictionary<Sprite, AtlasRegion> bySprite = new(ReferenceEqualityComparer.Instance);

    public AtlasTexture(PaintedAtlas atlas)
    {
        byName = new Dictionary<string, AtlasRegion>(atlas.Regions, StringComparer.Ordinal);
        fixed (byte* data = atlas.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = atlas.Width,
                Height = atlas.Height,
                Mipmaps = atlas.MipmapLevels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    public bool TryGet(string name, out AtlasRegion region) => byName.TryGetValue(name, out region);

    /// <summary>The sprite's place; false for a sprite the atlas does not hold, which is then not drawn.</summary>
    public bool TryGet(Sprite sprite, out AtlasRegion region)
    {
        if (bySprite.TryGetValue(sprite, out region)) return true;
        if (!byName.TryGetValue(sprite.name, out region)) return false;
        bySprite[sprite] = region;
        return true;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
