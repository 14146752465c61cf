using System.Numerics;
using System.Text;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// The quads of one drawn frame, for a program that draws the very same quads in one call to show what this
/// machine's drawing costs at the least: the screen's size, the atlas's pixels (the one texture the quads are
/// drawn from there), the opaque quads laid down without blending and the blended ones, back to front.
/// </summary>
public sealed class QuadDumpFile
{
    private const string Magic = "PLQD";
    private const int FormatVersion = 1;

    /// <summary>One quad's corners, in drawing order (two triangles: 0-1-2 and 0-2-3), and its tint as RGBA bytes.</summary>
    public readonly record struct Quad(Vector2 P0, Vector2 T0, Vector2 P1, Vector2 T1, Vector2 P2, Vector2 T2, Vector2 P3, Vector2 T3, uint Rgba);

    public int ScreenWidth { get; init; }
    public int ScreenHeight { get; init; }
    public int TextureWidth { get; init; }
    public int TextureHeight { get; init; }
    /// <summary>Straight-alpha RGBA8, TextureWidth × TextureHeight.</summary>
    public byte[] TexturePixels { get; init; } = [];
    public List<Quad> Opaque { get; } = [];
    public List<Quad> Blended { get; } = [];

    public void Write(string path)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write(Encoding.ASCII.GetBytes(Magic));
        writer.Write(FormatVersion);
        writer.Write(ScreenWidth);
        writer.Write(ScreenHeight);
        writer.Write(TextureWidth);
        writer.Write(TextureHeight);
        writer.Write(TexturePixels);
        foreach (var list in (List<Quad>[])[Opaque, Blended])
        {
            writer.Write(list.Count);
            foreach (var q in list)
            {
                foreach (var v in (ReadOnlySpan<Vector2>)[q.P0, q.T0, q.P1, q.T1, q.P2, q.T2, q.P3, q.T3])
                {
                    writer.Write(v.X);
                    writer.Write(v.Y);
                }
                writer.Write(q.Rgba);
            }
        }
    }

    /// <summary>Reads a dump; a file of another kind or version is refused with what it is not.</summary>
    public static QuadDumpFile Read(string path)
    {
        using var stream = File.OpenRead(path);
        using var reader = new BinaryReader(stream, Encoding.ASCII);
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != Magic || reader.ReadInt32() != FormatVersion)
            throw new InvalidDataException($"{path} is not a quad dump of version {FormatVersion}.");
        int screenWidth = reader.ReadInt32(), screenHeight = reader.ReadInt32();
        int width = reader.ReadInt32(), height = reader.ReadInt32();
        var dump = new QuadDumpFile
        {
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            TextureWidth = width,
            TextureHeight = height,
            TexturePixels = reader.ReadBytes(width * height * 4),
        };
        foreach (var list in (List<Quad>[])[dump.Opaque, dump.Blended])
        {
            int count = reader.ReadInt32();
            for (int i = 0; i < count; i++)
            {
                Span<Vector2> v = stackalloc Vector2[8];
                for (int c = 0; c < 8; c++) v[c] = new Vector2(reader.ReadSingle(), reader.ReadSingle());
                list.Add(new Quad(v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7], reader.ReadUInt32()));
            }
        }
        return dump;
    }
}
