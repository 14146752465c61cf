using Raylib_cs;

namespace Plimvora.Desktop.Text;

/// <summary>
/// One texture that many texts share, filled shelf by shelf from the top: a text goes on the first shelf tall
/// enough (and not much taller), else on a new shelf below. Texts are never taken off one by one; the whole
/// page is wiped when it is recycled.
/// </summary>
public sealed unsafe class TextAtlasPage : IDisposable
{
    // A clear texel between neighbours, so smoothing at one text's edge never reaches the next.
    private const int Gap = 1;

    private readonly List<(int Y, int Height, int X)> shelves = [];
    private int nextShelfY;

    public TextAtlasPage(int index, int size)
    {
        Index = index;
        Size = size;
        // A new array is already all clear, which raylib's own blank image fills in pixel by pixel.
        var blank = new byte[size * size * 4];
        fixed (byte* data = blank)
            Texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public int Index { get; }
    public int Size { get; }
    public Texture2D Texture { get; }
    /// <summary>The last frame a text on this page was drawn.</summary>
    public long LastUsedFrame { get; set; }

    /// <summary>Finds room for a width × height text; false when the page is full for it.</summary>
    public bool TryAllocate(int width, int height, out Rectangle place)
    {
        place = default;
        int w = width + Gap, h = height + Gap;
        if (w > Size || h > Size) return false;
        for (int i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            // A shelf much taller than the text would waste its height; such texts start their own.
            if (shelf.Height < h || shelf.Height > h + h / 3 + 4 || shelf.X + w > Size) continue;
            place = new Rectangle(shelf.X, shelf.Y, width, height);
            shelves[i] = shelf with { X = shelf.X + w };
            return true;
        }
        if (nextShelfY + h > Size) return false;
        shelves.Add((nextShelfY, h, w));
        place = new Rectangle(0, nextShelfY, width, height);
        nextShelfY += h;
        return true;
    }

    public void Upload(in Rectangle place, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* data = pixels) Raylib.UpdateTextureRec(Texture, place, data);
    }

    /// <summary>Empties the page for new texts, wiping the old ones' pixels.</summary>
    public void Clear(byte[] zeros)
    {
        shelves.Clear();
        nextShelfY = 0;
        fixed (byte* data = zeros) Raylib.UpdateTexture(Texture, data);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
