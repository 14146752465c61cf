using System.Numerics;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Notes down every quad of one frame while recording, whatever texture it comes from, for
/// <see cref="QuadDumpFile"/>. Shapes raylib draws itself are counted, not noted: they have no quads.
/// </summary>
public static class QuadDump
{
    private static QuadDumpFile? file;

    public static bool Recording => file is not null;
    /// <summary>Shapes of this frame drawn by raylib itself, outside the quads.</summary>
    public static int OtherShapes { get; private set; }

    public static void Start(int screenWidth, int screenHeight, PaintedAtlas atlas)
    {
        file = new QuadDumpFile
        {
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            TextureWidth = atlas.Width,
            TextureHeight = atlas.Height,
            TexturePixels = atlas.Pixels,
        };
        OtherShapes = 0;
    }

    public static void Add(in QuadDumpFile.Quad quad) => file?.Blended.Add(quad);

    /// <summary>A rectangle of the screen covered without blending (the sky).</summary>
    public static void AddOpaque(float width, float height) =>
        file?.Opaque.Add(new QuadDumpFile.Quad(Vector2.Zero, Vector2.Zero, new(0, height), Vector2.UnitY, new(width, height), Vector2.One,
            new(width, 0), Vector2.UnitX, 0xFFFFFFFF));

    public static void AddOtherShape()
    {
        if (Recording) OtherShapes++;
    }

    /// <summary>Writes what was noted and stops recording; returns the quad counts.</summary>
    public static (int Opaque, int Blended) Finish(string path)
    {
        var done = file!;
        file = null;
        done.Write(path);
        return (done.Opaque.Count, done.Blended.Count);
    }
}
