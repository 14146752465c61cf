using System.Collections.Concurrent;
using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Text;

/// <summary>
/// A few rasterizers of their own, each with its own fonts, that draw a batch of texts side by side on worker
/// threads: the first screen's thirty-odd labels and numbers would otherwise be drawn one by one on the thread
/// that owns the window, before the first picture. They load their fonts and draw a first text (so the shaping
/// and drawing code is ready) on workers from the moment they are started, while the window opens, and then draw
/// ahead the texts the last start's first picture showed, which a later start mostly shows again.
/// </summary>
public sealed class TextHelpers : IDisposable
{
    // Digits and capitals in the main font, bold, at a label's size: what most first screens are made of.
    private static readonly TextKey WarmUp = new("0123456789 LEVEL", 48, 0xFFFFFFFF, 0x000000FF, 8, true, TextAlign.Center);

    private readonly Task<TextRasterizer>[] starting;
    private readonly ConcurrentDictionary<TextKey, RasterizedText> drawnAhead = new();
    private bool disposed;

    private TextHelpers(int count, Task<IReadOnlyList<TextKey>>? expected)
    {
        starting = new Task<TextRasterizer>[count];
        for (int i = 0; i < count; i++)
        {
            int helper = i;
            starting[i] = Task.Run(() =>
            {
                var rasterizer = new TextRasterizer();
                rasterizer.Rasterize(WarmUp);
                if (expected is not null) DrawAhead(rasterizer, expected.GetAwaiter().GetResult(), helper, count);
                return rasterizer;
            });
        }
    }

    /// <summary>
    /// Starts <paramref name="count"/> helpers (at least one) loading their fonts on workers; with
    /// <paramref name="expected"/>, they then draw those texts ahead, taking turns.
    /// </summary>
    public static TextHelpers Start(int count, Task<IReadOnlyList<TextKey>>? expected = null) => new(Math.Max(1, count), expected);

    /// <summary>Helpers for this machine: one core is left for the window's thread, at most four are taken.</summary>
    public static TextHelpers ForThisMachine(Task<IReadOnlyList<TextKey>>? expected = null) =>
        Start(Math.Clamp(Environment.ProcessorCount - 1, 1, 4), expected);

    /// <summary>How many texts were drawn ahead, before they were asked for.</summary>
    public int DrawnAhead => drawnAhead.Count;

    private void DrawAhead(TextRasterizer rasterizer, IReadOnlyList<TextKey> expected, int helper, int count)
    {
        for (int i = helper; i < expected.Count; i += count) drawnAhead.TryAdd(expected[i], rasterizer.RasterizeCopy(expected[i]));
    }

    public int Count => starting.Length;

    /// <summary>
    /// Rasterizes every text, the helpers taking turns, and gives them back in the order asked; a text already
    /// drawn ahead is taken as it is.
    /// </summary>
    public IReadOnlyList<RasterizedText> RasterizeAll(IReadOnlyList<TextKey> keys)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // The helpers are ready once their fonts are loaded and the texts they were given are drawn ahead, which
        // happens while the window opens.
        var rasterizers = starting.Select(s => s.GetAwaiter().GetResult()).ToArray();
        var done = new RasterizedText[keys.Count];
        var left = new List<int>(keys.Count);
        for (int i = 0; i < keys.Count; i++)
        {
            if (drawnAhead.TryGetValue(keys[i], out var ahead)) done[i] = ahead;
            else left.Add(i);
        }
        int helpers = Math.Min(rasterizers.Length, left.Count);
        var work = new Task[helpers];
        for (int h = 0; h < helpers; h++)
        {
            int first = h;
            work[h] = Task.Run(() =>
            {
                for (int n = first; n < left.Count; n += helpers) done[left[n]] = rasterizers[first].RasterizeCopy(keys[left[n]]);
            });
        }
        Task.WaitAll(work);
        return done;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var task in starting)
        {
            try
            {
                task.Result.Dispose();
            }
            catch (AggregateException)
            {
                // A helper that could not load its fonts has nothing to free; drawing with it said why.
            }
        }
    }
}
