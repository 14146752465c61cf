using Plimvora.Desktop.Art;
using Plimvora.Platform.Scene;
using Raylib_cs;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// The sprite atlas on the graphics card, filtered bilinearly. It is painted at the window's scale, so sprites
/// are drawn at about their painted size and need no smaller copies; a window resized far enough gets an atlas
/// painted anew for its size, which <see cref="Replace"/> puts in place of the old one.
/// </summary>
public sealed unsafe class AtlasTexture : IDisposable
{
    private readonly Dictionary<string, AtlasRegion> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Sprite, AtlasRegion> bySprite = new(ReferenceEqualityComparer.Instance);

    public AtlasTexture(PaintedAtlas atlas) => Upload(atlas);

    public Texture2D Texture { get; private set; }

    /// <summary>Atlas pixels per design pixel.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Counts the atlases put in place, so what was worked out from an older one is redone.</summary>
    public int Version { get; private set; }

    public bool TryGet(string name, out AtlasRegion region) => byName.TryGetValue(name, out region);

    /// <summary>The sprite's place; false for a sprite the atlas does not hold, which is then not drawn.</summary>
    public bool TryGet(Sprite sprite, out AtlasRegion region)
    {
        if (bySprite.TryGetValue(sprite, out region)) return true;
        if (!byName.TryGetValue(sprite.name, out region)) return false;
        bySprite[sprite] = region;
        return true;
    }

    /// <summary>Puts a newly painted atlas in place of this one.</summary>
    public void Replace(PaintedAtlas atlas)
    {
        Raylib.UnloadTexture(Texture);
        Upload(atlas);
    }

    private void Upload(PaintedAtlas atlas)
    {
        byName.Clear();
        bySprite.Clear();
        foreach (var (name, region) in atlas.Regions) byName[name] = region;
        Scale = atlas.Scale;
        fixed (byte* data = atlas.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = atlas.Width,
                Height = atlas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
        Version++;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
