using Plimvora.Platform.Scene;
using Raylib_cs;
using Color = Plimvora.Platform.Color;

namespace Plimvora.Desktop.Text;

/// <summary>
/// Texts as textures, made once per look and kept while they are used: the score, the coin count and the
/// labels cost nothing after their first frame. Beyond <see cref="Capacity"/> textures the longest unused go,
/// but never one drawn in the current frame.
/// </summary>
public sealed unsafe class TextRenderer : IDisposable
{
    public const int Capacity = 512;

    private readonly TextRasterizer rasterizer = new();
    private readonly Dictionary<TextKey, TextTexture> cache = [];
    private readonly LinkedList<TextTexture> recency = new();
    private long frame;

    public int Count => cache.Count;
    /// <summary>Textures made since start-up; steady when nothing new is written.</summary>
    public long Made { get; private set; }

    /// <summary>Call once per drawn frame, before the first <see cref="Get"/>.</summary>
    public void BeginFrame() => frame++;

    /// <summary>
    /// The texture for a text, and the opacity to draw it at. Null for an empty or unreadably small text.
    /// </summary>
    public TextTexture? Get(string text, float pixelSize, Color fill, Color outline, float outlineWidth, bool bold, TextAlign align, out float opacity)
    {
        opacity = 0;
        if (string.IsNullOrEmpty(text) || pixelSize < 2f) return null;
        bool outlined = outlineWidth > 0 && outline.a > 0;
        opacity = MathF.Max(fill.a, outlined ? outline.a : 0);
        if (opacity <= 0.002f) return null;
        var key = new TextKey(text, (int)MathF.Round(MathF.Min(pixelSize, 512f)), Pack(fill, fill.a / opacity),
            outlined ? Pack(outline, outline.a / opacity) : 0, outlined ? (int)MathF.Round(outlineWidth * 4) : 0, bold, align);

        if (cache.TryGetValue(key, out var found))
        {
            Touch(found);
            return found;
        }
        var made = Make(key);
        cache[key] = made;
        made.Recency = recency.AddFirst(made);
        made.LastUsedFrame = frame;
        Evict();
        return made;
    }

    private void Touch(TextTexture texture)
    {
        texture.LastUsedFrame = frame;
        var node = texture.Recency!;
        if (node.Previous is null) return;
        recency.Remove(node);
        recency.AddFirst(node);
    }

    private void Evict()
    {
        while (cache.Count > Capacity && recency.Last is { } oldest && oldest.Value.LastUsedFrame < frame)
        {
            recency.RemoveLast();
            cache.Remove(oldest.Value.Key);
            Raylib.UnloadTexture(oldest.Value.Texture);
        }
    }

    private TextTexture Make(in TextKey key)
    {
        rasterizer.Rasterize(key);
        Texture2D texture;
        fixed (byte* data = rasterizer.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = rasterizer.Width,
                Height = rasterizer.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Made++;
        return new TextTexture(key, texture, rasterizer.ContentWidth, rasterizer.ContentHeight, rasterizer.Pad);
    }

    // The colour at full strength scaled by its share of the text's opacity.
    private static uint Pack(Color c, float alphaShare)
    {
        static uint Byte(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return Byte(c.r) << 24 | Byte(c.g) << 16 | Byte(c.b) << 8 | Byte(MathF.Min(alphaShare, 1f));
    }

    public void Dispose()
    {
        foreach (var texture in cache.Values) Raylib.UnloadTexture(texture.Texture);
        cache.Clear();
        recency.Clear();
        rasterizer.Dispose();
    }
}
