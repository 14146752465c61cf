using System.Numerics;
using Plimvora.Desktop.Art;
using Plimvora.Platform.Scene;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Draws parts of a texture as quads through any placement matrix, so rotated, squeezed and mirrored sprites
/// all take one path. Local rectangles are y-up (world and canvas alike); the matrix takes them to screen
/// pixels. Quads of one texture in a row share one draw call (<see cref="QuadBatch"/>).
/// </summary>
public static class QuadPainter
{
    private static float viewWidth = float.MaxValue, viewHeight = float.MaxValue;

    /// <summary>The screen's size this frame: quads wholly outside it are skipped (most of a tall board is).</summary>
    public static void SetView(float width, float height)
    {
        viewWidth = width;
        viewHeight = height;
    }

    /// <summary>A source rectangle (texture pixels, y down) into a local rectangle (y up).</summary>
    public static void Rect(in Texture2D texture, in Rectangle source, in Matrix3x2 toScreen, float x, float y, float w, float h, RColor tint)
    {
        if (w <= 0 || h <= 0 || tint.A == 0) return;
        Rect(texture.Id, TexCoords(texture, source), toScreen, x, y, w, h, tint);
    }

    /// <summary>Where a source rectangle's corners are in its texture, 0 to 1: upper left and lower right.</summary>
    public static (Vector2 TopLeft, Vector2 BottomRight) TexCoords(in Texture2D texture, in Rectangle source) =>
        (new Vector2(source.X / texture.Width, source.Y / texture.Height),
            new Vector2((source.X + source.Width) / texture.Width, (source.Y + source.Height) / texture.Height));

    /// <summary>
    /// As <see cref="Rect(in Texture2D, in Rectangle, in Matrix3x2, float, float, float, float, RColor)"/>, with the
    /// source's corners in the texture worked out once (<see cref="TexCoords"/>) for many quads of one picture.
    /// </summary>
    public static void Rect(uint textureId, (Vector2 TopLeft, Vector2 BottomRight) uv, in Matrix3x2 toScreen, float x, float y, float w, float h, RColor tint)
    {
        if (w <= 0 || h <= 0 || tint.A == 0) return;
        var topLeft = Vector2.Transform(new Vector2(x, y + h), toScreen);
        var bottomLeft = Vector2.Transform(new Vector2(x, y), toScreen);
        var bottomRight = Vector2.Transform(new Vector2(x + w, y), toScreen);
        var topRight = Vector2.Transform(new Vector2(x + w, y + h), toScreen);
        if (Outside(topLeft, bottomLeft, bottomRight, topRight)) return;
        var (t0, t1) = uv;
        QuadBatch.Add(textureId, topLeft, t0, bottomLeft, new Vector2(t0.X, t1.Y), bottomRight, t1, topRight, new Vector2(t1.X, t0.Y), tint);
    }

    /// <summary>Draws what has been gathered: call before anything raylib draws itself.</summary>
    public static void Flush() => QuadBatch.Flush();

    public static void Region(in Texture2D texture, in AtlasRegion region, in Matrix3x2 toScreen, CanvasRect local, RColor tint) =>
        Rect(texture, new Rectangle(region.X, region.Y, region.Width, region.Height), toScreen, local.x, local.y, local.width, local.height, tint);

    /// <summary>
    /// A nine-slice sprite: corners keep their size (slice pixels × <paramref name="unitsPerPixel"/>), edges
    /// stretch one way, the middle both. A rectangle too small for its corners shrinks them evenly.
    /// </summary>
    public static void NineSlice(in Texture2D texture, in AtlasRegion region, in Matrix3x2 toScreen, CanvasRect local, float unitsPerPixel, RColor tint)
    {
        float left = region.SliceLeft * unitsPerPixel, right = region.SliceRight * unitsPerPixel;
        float top = region.SliceTop * unitsPerPixel, bottom = region.SliceBottom * unitsPerPixel;
        if (left + right > local.width && left + right > 0)
        {
            float s = local.width / (left + right);
            left *= s;
            right *= s;
        }
        if (top + bottom > local.height && top + bottom > 0)
        {
            float s = local.height / (top + bottom);
            top *= s;
            bottom *= s;
        }
        Span<float> xs = [local.x, local.x + left, local.x + local.width - right, local.x + local.width];
        Span<float> ys = [local.y + local.height, local.y + local.height - top, local.y + bottom, local.y]; // top to bottom
        Span<float> us = [region.X, region.X + region.SliceLeft, region.X + region.Width - region.SliceRight, region.X + region.Width];
        Span<float> vs = [region.Y, region.Y + region.SliceTop, region.Y + region.Height - region.SliceBottom, region.Y + region.Height];
        for (int row = 0; row < 3; row++)
        {
            float h = ys[row] - ys[row + 1], sh = vs[row + 1] - vs[row];
            if (h <= 0 || sh <= 0) continue;
            for (int col = 0; col < 3; col++)
            {
                float w = xs[col + 1] - xs[col], sw = us[col + 1] - us[col];
                if (w <= 0 || sw <= 0) continue;
                Rect(texture, new Rectangle(us[col], vs[row], sw, sh), toScreen, xs[col], ys[row + 1], w, h, tint);
            }
        }
    }

    /// <summary>
    /// The part of a picture swept clockwise from twelve o'clock through <paramref name="fill"/> of a turn, as a
    /// fan of triangles from the centre. Only the sweep's ends and the corners it passes are needed: between
    /// them the edge is straight.
    /// </summary>
    public static void Radial(in Texture2D texture, in Rectangle source, in Matrix3x2 toScreen, CanvasRect local, float fill, RColor tint)
    {
        if (fill <= 0 || tint.A == 0) return;
        if (fill >= 1)
        {
            Rect(texture, source, toScreen, local.x, local.y, local.width, local.height, tint);
            return;
        }
        float hw = local.width / 2, hh = local.height / 2;
        var centre = new Vector2(local.x + hw, local.y + hh);
        float corner = MathF.Atan2(hw, hh);
        float end = fill * MathF.Tau;
        Span<float> angles = stackalloc float[6];
        int n = 0;
        angles[n++] = 0;
        foreach (float a in (ReadOnlySpan<float>)[corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner])
            if (a < end) angles[n++] = a;
        angles[n++] = end;

        // Each triangle goes as a quad with its last corner twice, so the pie joins its neighbours' draw call.
        for (int i = 0; i + 1 < n; i++)
        {
            var from = Edge(centre, hw, hh, angles[i]);
            var to = Edge(centre, hw, hh, angles[i + 1]);
            var (a, ta) = Corner(texture, source, toScreen, local, centre);
            var (b, tb) = Corner(texture, source, toScreen, local, from);
            var (c, tc) = Corner(texture, source, toScreen, local, to);
            QuadBatch.Add(texture.Id, a, ta, b, tb, c, tc, c, tc, tint);
        }
    }

    private static bool Outside(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return hi.X < 0 || hi.Y < 0 || lo.X > viewWidth || lo.Y > viewHeight;
    }

    private static Vector2 Edge(Vector2 centre, float hw, float hh, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        float tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }

    private static (Vector2 Screen, Vector2 TexCoord) Corner(in Texture2D texture, in Rectangle source, in Matrix3x2 toScreen, CanvasRect local, Vector2 p)
    {
        float u = (p.X - local.x) / local.width, v = 1 - (p.Y - local.y) / local.height;
        var texCoord = new Vector2((source.X + u * source.Width) / texture.Width, (source.Y + v * source.Height) / texture.Height);
        return (Vector2.Transform(p, toScreen), texCoord);
    }
}
