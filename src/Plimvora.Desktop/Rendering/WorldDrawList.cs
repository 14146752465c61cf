using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Desktop.Rendering;

/// <summary>
/// The world's things to draw in drawing order, with the quads each gave last time. Gathered and sorted whole
/// when the tree changes; otherwise only the nodes that moved or changed their looks are asked again (a branch
/// of the tree where nothing did is passed over whole), and a thing that comes into view, leaves it or takes
/// another place in the order (a score number shown, faded out or given other words) is taken out of the kept
/// order or put into it by itself.
/// </summary>
public sealed class WorldDrawList
{
    private List<WorldItem> items = new(4096), merged = new(4096);
    // Per item: where its quads were in the last picture, and whether they must be made again.
    private (int Start, int Quads)[] ranges = [], mergedRanges = [];
    private bool[] stale = [], mergedStale = [];
    // The active tree as the list last saw it, a branch for every node with something drawable at or under it:
    // the node's look and placement then, its place among the drawable nodes (-1: it draws nothing itself), its
    // first child branch and the next branch beside it. A branch whose node's look and placement stand is not
    // gone into: nothing under it moved or changed.
    private struct Branch
    {
        public Node Node;
        public int Look, Drawable, FirstChild, Next;
        public Matrix3x2 Placement;
    }

    private Branch[] branches = new Branch[256];
    private int branchCount;
    private readonly List<Node> nodes = new(4096);
    private Node? root;
    private int tree;
    // Per drawable node: where its sprite's, text's and burst's items are (-1: not listed).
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

    /// <summary>The list made again from every drawable node under <paramref name="treeRoot"/>, in tree order.</summary>
    public void Gather(Node treeRoot, IWorldItemSource source)
    {
        root = treeRoot;
        tree = treeRoot.SubtreeVersion;
        nodes.Clear();
        branchCount = 0;
        Branches(treeRoot);
        items.Clear();
        nodeCount = nodes.Count;
        if (spriteItemOf.Length < nodeCount)
        {
            spriteItemOf = new int[nodeCount * 2];
            textItemOf = new int[nodeCount * 2];
            burstItemOf = new int[nodeCount * 2];
        }
        for (int i = 0; i < nodeCount; i++)
        {
            var node = nodes[i];
            if (source.Sprite(node, i, out var item)) items.Add(item);
            if (source.Text(node, i, null, out item)) items.Add(item);
            if (source.Burst(node, i, out item)) items.Add(item);
        }
        items.Sort(WorldItem.DrawOrder);
        Room(ref ranges, ref stale, items.Count);
        Array.Fill(stale, true, 0, items.Count);
        Index();
        Gathered++;
    }

    // The branch of an active node, with those of its children, and its drawable nodes listed in tree order; -1
    // when nothing at or under it draws.
    private int Branches(Node node)
    {
        if (!node.activeSelf) return -1;
        int firstNode = nodes.Count;
        int b = branchCount++;
        if (b == branches.Length) Array.Resize(ref branches, b * 2);
        bool draws = node.Sprite is not null || node.Text is not null || node.Particles is not null;
        if (draws) nodes.Add(node);
        branches[b] = new Branch { Node = node, Look = node.LookVersion, Placement = node.localToWorldMatrix, Drawable = draws ? firstNode : -1, FirstChild = -1, Next = -1 };
        int last = -1;
        var children = node.Children;
        for (int c = 0; c < children.Count; c++)
        {
            int child = Branches(children[c]);
            if (child < 0) continue;
            if (last < 0) branches[b].FirstChild = child;
            else branches[last].Next = child;
            last = child;
        }
        if (nodes.Count > firstNode) return b;
        // Nothing drawable here: no branch was kept under it either, so it is the last one made.
        branchCount = b;
        return -1;
    }

    /// <summary>
    /// Brings the list up to date with the same tree as at the last <see cref="Gather"/>, asking again only the
    /// nodes whose look or placement moved, and going only into the branches where something did.
    /// </summary>
    public void Update(Node treeRoot, IWorldItemSource source)
    {
        if (!ReferenceEquals(treeRoot, root) || treeRoot.SubtreeVersion != tree)
            throw new InvalidOperationException("The tree changed since the list was gathered.");
        added.Clear();
        droppedCount = 0;
        if (dropped.Length < items.Count) dropped = new bool[items.Capacity];
        if (branchCount > 0) Walk(0, source);
        if (added.Count > 0 || droppedCount > 0) Merge();
    }

    private void Walk(int b, IWorldItemSource source)
    {
        ref var branch = ref branches[b];
        var node = branch.Node;
        int look = node.LookVersion;
        var placement = node.localToWorldMatrix;
        if (look == branch.Look && placement == branch.Placement) return;
        branch.Look = look;
        branch.Placement = placement;
        int i = branch.Drawable;
        if (i >= 0)
        {
            Renew(spriteItemOf[i], source.Sprite(node, i, out var item), item);
            int text = textItemOf[i];
            Renew(text, source.Text(node, i, text >= 0 ? items[text].Text : null, out item), item);
            Renew(burstItemOf[i], source.Burst(node, i, out item), item);
        }
        for (int c = branch.FirstChild; c >= 0; c = branches[c].Next) Walk(c, source);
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
