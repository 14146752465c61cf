using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// The world's things to draw in drawing order, with the quads each gave last time. Gathered and sorted whole
/// when the tree changes; otherwise only the nodes that moved or changed their looks are asked again, and a
/// thing that comes into view, leaves it or takes another place in the order (a score number shown, faded out
/// or given other words) is taken out of the kept order or put into it by itself.
/// </summary>
public sealed class WorldDrawList
{
    private List<WorldItem> items = new(4096), merged = new(4096);
    // Per item: where its quads were in the last picture, and whether they must be made again.
    private (int Start, int Quads)[] ranges = [], mergedRanges = [];
    private bool[] stale = [], mergedStale = [];
    // Per drawable node, as the list last saw it: its look and placement, and where its sprite's, text's and
    // burst's items are (-1: not listed).
    private (int Look, Matrix3x2 Placement)[] seen = [];
    private int[] spriteItemOf = [], textItemOf = [], burstItemOf = [];
    private int nodeCount;
    private readonly List<WorldItem> added = [];
    private bool[] dropped = [];
    private int droppedCount;

    public int Count => items.Count;
    public WorldItem this[int k] => items[k];

    /// <summary>How many times the whole list was gathered and sorted, and how many times items were put in by themselves.</summary>
    public int Gathered { get; private set; }
    public int Merged { get; private set; }

    /// <summary>True when the item's quads must be made again: it is new, or its node moved or changed.</summary>
    public bool IsStale(int k) => stale[k];
    public (int Start, int Quads) Range(int k) => ranges[k];

    /// <summary>Where the item's quads went in this picture; they stand until its node changes.</summary>
    public void Drawn(int k, int start, int quads)
    {
        ranges[k] = (start, quads);
        stale[k] = false;
    }

    /// <summary>The list made again from every drawable node, in tree order.</summary>
    public void Gather(IReadOnlyList<Node> nodes, IWorldItemSource source)
    {
        items.Clear();
        nodeCount = nodes.Count;
        if (seen.Length < nodeCount)
        {
            seen = new (int, Matrix3x2)[nodeCount * 2];
            spriteItemOf = new int[nodeCount * 2];
            textItemOf = new int[nodeCount * 2];
            burstItemOf = new int[nodeCount * 2];
        }
        for (int i = 0; i < nodeCount; i++)
        {
            var node = nodes[i];
            if (source.Sprite(node, i, out var item)) items.Add(item);
            if (source.Text(node, i, out item)) items.Add(item);
            if (source.Burst(node, i, out item)) items.Add(item);
            seen[i] = (node.LookVersion, node.localToWorldMatrix);
        }
        items.Sort(WorldItem.DrawOrder);
        Room(ref ranges, ref stale, items.Count);
        Array.Fill(stale, true, 0, items.Count);
        Index();
        Gathered++;
    }

    /// <summary>
    /// Brings the list up to date with the same drawable nodes as at the last <see cref="Gather"/>, asking again
    /// only those whose look or placement moved.
    /// </summary>
    public void Update(IReadOnlyList<Node> nodes, IWorldItemSource source)
    {
        if (nodes.Count != nodeCount) throw new InvalidOperationException("The drawable nodes changed since the list was gathered.");
        added.Clear();
        droppedCount = 0;
        if (dropped.Length < items.Count) dropped = new bool[items.Capacity];
        for (int i = 0; i < nodeCount; i++)
        {
            var node = nodes[i];
            int look = node.LookVersion;
            var placement = node.localToWorldMatrix;
            if (look == seen[i].Look && placement == seen[i].Placement) continue;
            seen[i] = (look, placement);
            Renew(spriteItemOf[i], source.Sprite(node, i, out var item), item);
            Renew(textItemOf[i], source.Text(node, i, out item), item);
            Renew(burstItemOf[i], source.Burst(node, i, out item), item);
        }
        if (added.Count > 0 || droppedCount > 0) Merge();
    }

    // An item kept where it stands while its place in the order is the same; otherwise taken out, and the new one put in.
    private void Renew(int k, bool shown, in WorldItem item)
    {
        if (k >= 0 && shown && item.Order == items[k].Order && item.Texture == items[k].Texture)
        {
            items[k] = item;
            stale[k] = true;
            return;
        }
        if (k >= 0)
        {
            dropped[k] = true;
            droppedCount++;
        }
        if (shown) added.Add(item);
    }

    // The kept items, less those taken out, with the new ones put in at their places: what sorting all of them would give.
    private void Merge()
    {
        added.Sort(WorldItem.DrawOrder);
        merged.Clear();
        Room(ref mergedRanges, ref mergedStale, items.Count - droppedCount + added.Count);
        int a = 0;
        for (int k = 0; k < items.Count; k++)
        {
            if (dropped[k])
            {
                dropped[k] = false;
                continue;
            }
            while (a < added.Count && WorldItem.DrawOrder(added[a], items[k]) < 0) Put(added[a++], default, true);
            Put(items[k], ranges[k], stale[k]);
        }
        while (a < added.Count) Put(added[a++], default, true);
        (items, merged) = (merged, items);
        (ranges, mergedRanges) = (mergedRanges, ranges);
        (stale, mergedStale) = (mergedStale, stale);
        Index();
        Merged++;
    }

    private void Put(in WorldItem item, (int, int) range, bool isStale)
    {
        mergedRanges[merged.Count] = range;
        mergedStale[merged.Count] = isStale;
        merged.Add(item);
    }

    private void Index()
    {
        Array.Fill(spriteItemOf, -1, 0, nodeCount);
        Array.Fill(textItemOf, -1, 0, nodeCount);
        Array.Fill(burstItemOf, -1, 0, nodeCount);
        for (int k = 0; k < items.Count; k++)
        {
            var item = items[k];
            int node = item.Sequence / 3;
            switch (item.Kind)
            {
                case WorldItemKind.Sprite: spriteItemOf[node] = k; break;
                case WorldItemKind.Text: textItemOf[node] = k; break;
                default: burstItemOf[node] = k; break;
            }
        }
    }

    private static void Room(ref (int, int)[] ranges, ref bool[] stale, int count)
    {
        if (ranges.Length >= count) return;
        ranges = new (int, int)[count * 2];
        stale = new bool[count * 2];
    }
}
