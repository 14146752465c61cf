using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Text;

/// <summary>
/// A few rasterizers of their own, each with its own fonts, that draw a batch of texts side by side on worker
/// threads: the first screen's thirty-odd labels and numbers would otherwise be drawn one by one on the thread
/// that owns the window, before the first picture. They load their fonts and draw a first text (so the shaping
/// and drawing code is ready) on workers from the moment they are started, while the window opens.
/// </summary>
public sealed class TextHelpers : IDisposable
{
    // Digits and capitals in the main font, bold, at a label's size: what most first screens are made of.
    private static readonly TextKey WarmUp = new("0123456789 LEVEL", 48, 0xFFFFFFFF, 0x000000FF, 8, true, TextAlign.Center);

    private readonly Task<TextRasterizer>[] starting;
    private bool disposed;

    private TextHelpers(int count)
    {
        starting = new Task<TextRasterizer>[count];
        for (int i = 0; i < count; i++)
            starting[i] = Task.Run(() =>
            {
                var rasterizer = new TextRasterizer();
                rasterizer.Rasterize(WarmUp);
                return rasterizer;
            });
    }

    /// <summary>Starts <paramref name="count"/> helpers (at least one) loading their fonts on workers.</summary>
    public static TextHelpers Start(int count) => new(Math.Max(1, count));

    /// <summary>Helpers for this machine: one core is left for the window's thread, at most four are taken.</summary>
    public static TextHelpers ForThisMachine() => Start(Math.Clamp(Environment.ProcessorCount - 1, 1, 4));

    public int Count => starting.Length;

    /// <summary>Rasterizes every text, the helpers taking turns, and gives them back in the order asked.</summary>
    public IReadOnlyList<RasterizedText> RasterizeAll(IReadOnlyList<TextKey> keys)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var done = new RasterizedText[keys.Count];
        int helpers = Math.Min(starting.Length, keys.Count);
        var work = new Task[helpers];
        for (int h = 0; h < helpers; h++)
        {
            int first = h;
            work[h] = starting[h].ContinueWith(ready =>
            {
                var rasterizer = ready.Result;
                for (int i = first; i < keys.Count; i += helpers) done[i] = rasterizer.RasterizeCopy(keys[i]);
            }, TaskScheduler.Default);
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
