using System.Numerics;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// Draws quads of one texture together where the picture stays the same: a quad may move back to join an earlier
/// run of its own texture when nothing drawn between that run and it lies over it. A text on a panel and the next
/// panel's picture do not meet, so the panels share one draw call and the texts another, instead of one each.
/// Quads that meet keep their order, so whatever covers another still covers it.
/// </summary>
public sealed class BatchOrder
{
    // Corners within a pixel of each other count as meeting: a smoothed edge may reach that far.
    private const float Reach = 1f;

    private readonly List<Batch> batches = [];
    private readonly Stack<Batch> spare = new();

    private sealed class Batch
    {
        public uint Texture;
        public Vector2 Min, Max;
        public readonly List<int> Quads = [];
        public readonly List<(Vector2 Min, Vector2 Max)> Bounds = [];
    }

    /// <summary>
    /// The order to draw the quads in (indices into the lists given), grouped by texture as far as the picture
    /// allows. <paramref name="bounds"/> are each quad's screen bounds.
    /// </summary>
    public void Plan(IReadOnlyList<uint> textures, IReadOnlyList<(Vector2 Min, Vector2 Max)> bounds, List<int> order)
    {
        foreach (var b in batches)
        {
            b.Quads.Clear();
            b.Bounds.Clear();
            spare.Push(b);
        }
        batches.Clear();
        for (int q = 0; q < textures.Count; q++)
        {
            var (min, max) = (bounds[q].Min - new Vector2(Reach), bounds[q].Max + new Vector2(Reach));
            Batch? into = null;
            // From the newest run back: the first of the quad's texture takes it, unless a run in between meets it.
            for (int i = batches.Count - 1; i >= 0; i--)
            {
                var batch = batches[i];
                if (batch.Texture == textures[q])
                {
                    into = batch;
                    break;
                }
                if (Meets(batch, min, max)) break;
            }
            if (into is null)
            {
                into = spare.Count > 0 ? spare.Pop() : new Batch();
                into.Texture = textures[q];
                into.Min = new Vector2(float.MaxValue);
                into.Max = new Vector2(float.MinValue);
                batches.Add(into);
            }
            into.Quads.Add(q);
            into.Bounds.Add((min, max));
            into.Min = Vector2.Min(into.Min, min);
            into.Max = Vector2.Max(into.Max, max);
        }
        order.Clear();
        foreach (var batch in batches) order.AddRange(batch.Quads);
    }

    private static bool Meets(Batch batch, Vector2 min, Vector2 max)
    {
        if (!Overlap(batch.Min, batch.Max, min, max)) return false;
        foreach (var (bMin, bMax) in batch.Bounds)
            if (Overlap(bMin, bMax, min, max)) return true;
        return false;
    }

    private static bool Overlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y;
}
