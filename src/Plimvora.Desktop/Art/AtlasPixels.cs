using System.Runtime.InteropServices;

namespace Plimvora.Desktop.Art;

/// <summary>Pixel fix-ups that keep bilinear filtering clean at sprite edges.</summary>
internal static class AtlasPixels
{
    /// <summary>Copies a sprite's outermost rows and columns one pixel out into its padding, so a sample taken
    /// right at the sprite's edge blends with its own colour rather than with the transparent gutter.</summary>
    public static void Extrude(Span<byte> rgba, int atlasWidth, AtlasRegion r)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        for (int row = r.Y; row < r.Y + r.Height; row++)
        {
            int line = row * atlasWidth;
            pixels[line + r.X - 1] = pixels[line + r.X];
            pixels[line + r.X + r.Width] = pixels[line + r.X + r.Width - 1];
        }
        int first = r.X - 1, count = r.Width + 2;
        pixels.Slice(r.Y * atlasWidth + first, count).CopyTo(pixels.Slice((r.Y - 1) * atlasWidth + first, count));
        pixels.Slice((r.Y + r.Height - 1) * atlasWidth + first, count)
            .CopyTo(pixels.Slice((r.Y + r.Height) * atlasWidth + first, count));
    }

    /// <summary>Converts premultiplied RGBA8 to straight RGBA8. Opaque and empty pixels, nearly all of the
    /// atlas, are copied as they are; only soft edges need the division.</summary>
    public static void Unpremultiply(ReadOnlySpan<byte> premultiplied, Span<byte> straight)
    {
        var source = MemoryMarshal.Cast<byte, uint>(premultiplied);
        var target = MemoryMarshal.Cast<byte, uint>(straight);
        for (int i = 0; i < source.Length; i++)
        {
            uint pixel = source[i];
            uint a = pixel >> 24;
            if (a == 255 || a == 0)
            {
                target[i] = pixel;
                continue;
            }
            uint half = a / 2;
            uint r = Math.Min(255u, ((pixel & 0xFF) * 255 + half) / a);
            uint g = Math.Min(255u, ((pixel >> 8 & 0xFF) * 255 + half) / a);
            uint b = Math.Min(255u, ((pixel >> 16 & 0xFF) * 255 + half) / a);
            target[i] = r | g << 8 | b << 16 | a << 24;
        }
    }

    /// <summary>
    /// In straight-alpha pixels, gives every fully transparent pixel next to a visible one the alpha-weighted
    /// colour of its visible neighbours. Alpha stays zero, so nothing new shows, but filtering across a sprite's
    /// soft edge no longer darkens it towards the black of empty pixels.
    /// </summary>
    public static void BleedIntoTransparent(byte[] rgba, int width, int height) => BleedIntoTransparent(rgba, width, height, 0, height);

    /// <summary>
    /// As <see cref="BleedIntoTransparent(byte[], int, int)"/>, for the rows from <paramref name="firstRow"/> up to
    /// <paramref name="endRow"/> only. Bands of rows may be bled side by side: a pixel given a colour stays fully
    /// transparent, so it weighs nothing in its neighbours' colours, and the order the bands are done in does not
    /// change a pixel.
    /// </summary>
    public static void BleedIntoTransparent(byte[] rgba, int width, int height, int firstRow, int endRow)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
        // The outermost ring of the atlas is gutter that no sprite touches, so it is left as it is.
        for (int y = Math.Max(1, firstRow); y < Math.Min(height - 1, endRow); y++)
            for (int x = 1; x < width - 1; x++)
            {
                int at = y * width + x;
                if (pixels[at] >> 24 != 0) continue;
                int above = at - width, below = at + width;
                if (((pixels[above - 1] | pixels[above] | pixels[above + 1] | pixels[at - 1] | pixels[at + 1]
                      | pixels[below - 1] | pixels[below] | pixels[below + 1]) >> 24) == 0)
                    continue;
                uint r = 0, g = 0, b = 0, weight = 0;
                Add(pixels[above - 1]); Add(pixels[above]); Add(pixels[above + 1]);
                Add(pixels[at - 1]); Add(pixels[at + 1]);
                Add(pixels[below - 1]); Add(pixels[below]); Add(pixels[below + 1]);
                if (weight == 0) continue;
                pixels[at] = r / weight | (g / weight) << 8 | (b / weight) << 16;

                void Add(uint pixel)
                {
                    uint a = pixel >> 24;
                    r += (pixel & 0xFF) * a;
                    g += (pixel >> 8 & 0xFF) * a;
                    b += (pixel >> 16 & 0xFF) * a;
                    weight += a;
                }
            }
    }
}
