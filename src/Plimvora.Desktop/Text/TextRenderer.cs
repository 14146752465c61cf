using Plimvora.Platform.Scene;
using Raylib_cs;
using Color = Plimvora.Platform.Color;

namespace Plimvora.Desktop.Text;

/// <summary>
/// Texts as textures, made once per look and kept while they are used: the score, the coin count and the
/// labels cost nothing after their first frame. Texts share a few large pages, so a board full of score
/// numbers is drawn in one go rather than one draw call each. Beyond <see cref="Capacity"/> texts the longest
/// unused are forgotten, and when the pages are full the page used longest ago is wiped; nothing drawn in the
/// current frame is ever let go.
/// </summary>
public sealed unsafe class TextRenderer : IDisposable
{
    public const int Capacity = 512;
    public const int PageSize = 1024;
    public const int MaxPages = 4;

    private readonly TextRasterizer rasterizer = new();
    private readonly Dictionary<TextKey, TextTexture> cache = [];
    private readonly TextFitter fitter;
    private readonly LinkedList<TextTexture> recency = new();
    private readonly List<TextAtlasPage> pages = [];
    private readonly List<TextTexture> leaving = [];
    private readonly HashSet<TextKey> gathered = [];
    private bool gathering;
    private byte[]? zeros;
    private long frame;

    public TextRenderer() => fitter = new TextFitter(rasterizer);

    /// <summary>True while a picture only lists the texts it needs (see <see cref="BeginGathering"/>).</summary>
    public bool Gathering => gathering;

    public int Count => cache.Count;
    /// <summary>Texts rasterized since start-up; steady when nothing new is written.</summary>
    public long Made { get; private set; }
    public int Pages => pages.Count;

    /// <summary>Call once per drawn frame, before the first <see cref="Get"/>.</summary>
    public void BeginFrame() => frame++;

    /// <summary>
    /// The texture for a text, and the opacity to draw it at. Null for an empty or unreadably small text.
    /// <paramref name="last"/>, the texture the same text was drawn from last time, is taken again without a
    /// look-up while it still draws exactly this (a number only moved or faded keeps its texture).
    /// </summary>
    public TextTexture? Get(string text, float pixelSize, Color fill, Color outline, float outlineWidth, bool bold, TextAlign align, out float opacity,
        string font = "", string language = "", TextTexture? last = null)
    {
        if (KeyOf(text, pixelSize, fill, outline, outlineWidth, bold, align, font, language, out opacity) is not { } key) return null;
        if (StillDraws(last, key))
        {
            Touch(last!);
            return last;
        }

        if (cache.TryGetValue(key, out var found))
        {
            Touch(found);
            return found;
        }
        if (gathering)
        {
            gathered.Add(key);
            return null;
        }
        var made = Make(key);
        cache[key] = made;
        made.Recency = recency.AddFirst(made);
        Touch(made);
        ForgetBeyondCapacity();
        return made;
    }

    /// <summary>What a text's texture is made and found by, and the opacity to draw it at; null when nothing of it would show.</summary>
    internal static TextKey? KeyOf(string text, float pixelSize, Color fill, Color outline, float outlineWidth, bool bold, TextAlign align, string font,
        string language, out float opacity)
    {
        opacity = 0;
        if (string.IsNullOrEmpty(text) || pixelSize < 2f) return null;
        bool outlined = outlineWidth > 0 && outline.a > 0;
        opacity = MathF.Max(fill.a, outlined ? outline.a : 0);
        if (opacity <= 0.002f) return null;
        // Colours are kept relative to the opacity, so a text fading out keeps its texture and is drawn fainter.
        return new TextKey(text, (int)MathF.Round(MathF.Min(pixelSize, 512f)), Pack(fill, fill.a / opacity),
            outlined ? Pack(outline, outline.a / opacity) : 0, outlined ? (int)MathF.Round(outlineWidth * 4) : 0, bold, align, font, language);
    }

    /// <summary>True when a texture got earlier is still kept and was made for exactly this key.</summary>
    internal static bool StillDraws(TextTexture? last, in TextKey key) => last is { Recency.List: not null } && last.Key == key;

    /// <summary>Marks a text got earlier as drawn in this frame too, so it is kept like one just got.</summary>
    public void Keep(TextTexture texture)
    {
        if (texture.Recency is not null) Touch(texture);
    }

    /// <summary>How a text at this pixel size lays into a box of these pixels: its lines and its scale.</summary>
    public TextFit.Result Fit(TextData text, float pixelSize, float boxWidth, float boxHeight) =>
        fitter.Fit(text, pixelSize, boxWidth, boxHeight);

    /// <summary>The text as it is drawn in a box of these pixels (see <see cref="TextFitter.Place"/>).</summary>
    public TextFitter.Placed Place(TextData text, float pixelSize, float boxWidth, float boxHeight) =>
        fitter.Place(text, pixelSize, boxWidth, boxHeight);

    private void Touch(TextTexture texture)
    {
        texture.LastUsedFrame = frame;
        if (texture.Page is { } page) page.LastUsedFrame = frame;
        var node = texture.Recency!;
        if (node.Previous is null) return;
        recency.Remove(node);
        recency.AddFirst(node);
    }

    private TextTexture Make(in TextKey key)
    {
        rasterizer.Rasterize(key);
        return Store(key, rasterizer.TrimmedPixels, rasterizer.Sizes);
    }

    // Puts rasterized pixels on a page, or on a texture of their own when they are too large for a page or met
    // when every page is in use this frame.
    private TextTexture Store(in TextKey key, ReadOnlySpan<byte> pixels, in TextMetrics size)
    {
        Made++;
        var page = Place(size.TrimWidth, size.TrimHeight, out var place);
        if (page is not null)
        {
            page.Upload(place, pixels);
            return new TextTexture(key, page.Texture, place, page, size);
        }
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = size.TrimWidth, Height = size.TrimHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new TextTexture(key, texture, new Rectangle(0, 0, size.TrimWidth, size.TrimHeight), null, size);
    }

    /// <summary>
    /// From now until <see cref="MakeGathered"/>, a text not made yet is only noted, not drawn: a picture drawn
    /// in this mode lists the texts it needs, so they can be rasterized side by side.
    /// </summary>
    public void BeginGathering()
    {
        gathering = true;
        gathered.Clear();
    }

    /// <summary>The texts the first gathered picture needed, for the next start to draw ahead; null before it.</summary>
    public IReadOnlyList<TextKey>? FirstGathered { get; private set; }

    /// <summary>Rasterizes the texts noted since <see cref="BeginGathering"/> on the helpers, side by side, and keeps them.</summary>
    public int MakeGathered(TextHelpers helpers)
    {
        gathering = false;
        if (gathered.Count == 0) return 0;
        var keys = new List<TextKey>(gathered);
        gathered.Clear();
        FirstGathered ??= keys;
        foreach (var text in helpers.RasterizeAll(keys))
        {
            if (cache.ContainsKey(text.Key)) continue;
            var made = Store(text.Key, text.Pixels, text.Sizes);
            cache[text.Key] = made;
            made.Recency = recency.AddFirst(made);
            Touch(made);
        }
        ForgetBeyondCapacity();
        return keys.Count;
    }

    private TextAtlasPage? Place(int w, int h, out Rectangle place)
    {
        place = default;
        if (w > PageSize / 2 || h > PageSize / 4) return null;
        foreach (var page in pages)
            if (page.TryAllocate(w, h, out place)) return page;
        if (pages.Count < MaxPages)
        {
            var fresh = new TextAtlasPage(pages.Count, PageSize);
            pages.Add(fresh);
            return fresh.TryAllocate(w, h, out place) ? fresh : null;
        }
        TextAtlasPage? oldest = null;
        foreach (var page in pages)
            if (page.LastUsedFrame < frame && (oldest is null || page.LastUsedFrame < oldest.LastUsedFrame)) oldest = page;
        if (oldest is null) return null;
        Recycle(oldest);
        return oldest.TryAllocate(w, h, out place) ? oldest : null;
    }

    private void Recycle(TextAtlasPage page)
    {
        leaving.Clear();
        foreach (var texture in cache.Values)
            if (texture.Page == page) leaving.Add(texture);
        foreach (var texture in leaving) Forget(texture);
        zeros ??= new byte[PageSize * PageSize * 4];
        page.Clear(zeros);
    }

    private void ForgetBeyondCapacity()
    {
        while (cache.Count > Capacity && recency.Last is { } oldest && oldest.Value.LastUsedFrame < frame) Forget(oldest.Value);
    }

    private void Forget(TextTexture texture)
    {
        recency.Remove(texture.Recency!);
        cache.Remove(texture.Key);
        if (texture.Page is null) Raylib.UnloadTexture(texture.Texture);
    }

    // The colour at full strength scaled by its share of the text's opacity.
    private static uint Pack(Color c, float alphaShare)
    {
        static uint Byte(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return Byte(c.r) << 24 | Byte(c.g) << 16 | Byte(c.b) << 8 | Byte(MathF.Min(alphaShare, 1f));
    }

    public void Dispose()
    {
        foreach (var texture in cache.Values)
            if (texture.Page is null) Raylib.UnloadTexture(texture.Texture);
        foreach (var page in pages) page.Dispose();
        cache.Clear();
        recency.Clear();
        pages.Clear();
        rasterizer.Dispose();
    }
}
