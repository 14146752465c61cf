namespace Plimvora.Desktop.Rendering;

/// <summary>
/// The atlas's smaller copies, each half the one before, made on the CPU by averaging 2 × 2 texels. Software
/// OpenGL takes a tenth of a second for the same at start-up, on the main thread; here it runs while the window
/// opens. The levels follow each other in one array, in the order and sizes OpenGL expects.
/// </summary>
public static class AtlasMipmaps
{
    /// <summary>The full chain, level 0 first, and how many levels it holds.</summary>
    public static byte[] Build(byte[] level0, int width, int height, out int levels)
    {
        levels = 1;
        long total = (long)width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * 4;
        }
        var chain = GC.AllocateUninitializedArray<byte>((int)total);
        level0.AsSpan().CopyTo(chain);

        int offset = 0;
        for (int level = 1, w = width, h = height; level < levels; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            int next = offset + w * h * 4;
            Halve(chain.AsSpan(offset, w * h * 4), w, h, chain.AsSpan(next, nw * nh * 4), nw, nh);
            offset = next;
            w = nw;
            h = nh;
        }
        return chain;
    }

    private static void Halve(ReadOnlySpan<byte> source, int w, int h, Span<byte> target, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                int a = (y0 * w + x0) * 4, b = (y0 * w + x1) * 4, c = (y1 * w + x0) * 4, d = (y1 * w + x1) * 4;
                int t = (y * nw + x) * 4;
                for (int k = 0; k < 4; k++)
                    target[t + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) >> 2);
            }
        }
    }
}
