namespace Plimvora.Platform.Scene;

/// <summary>
/// The nodes of a tree that may have something to draw: active, with every ancestor active, and carrying a
/// sprite, a text or a burst, in tree order (parents before children, siblings in order). Most of a board's
/// nodes are switched off or only hold others, so a renderer walks this list instead of the tree, and the list
/// is gathered again only when the tree itself has changed (<see cref="Node.SubtreeVersion"/>). Whether each one
/// is shown this frame (enabled, seen, not transparent) is still for the renderer to judge.
/// </summary>
public sealed class DrawableNodes
{
    private readonly List<Node> nodes = new(4096);
    private Node? root;
    private int version;

    public IReadOnlyList<Node> Nodes => nodes;

    /// <summary>How many times the list has been gathered from the tree.</summary>
    public int Gathered { get; private set; }

    /// <summary>Brings the list up to date with the tree under <paramref name="treeRoot"/>.</summary>
    public IReadOnlyList<Node> Refresh(Node treeRoot)
    {
        int now = treeRoot.SubtreeVersion;
        if (ReferenceEquals(treeRoot, root) && now == version && Gathered > 0) return nodes;
        nodes.Clear();
        Gather(treeRoot);
        root = treeRoot;
        version = now;
        Gathered++;
        return nodes;
    }

    private void Gather(Node node)
    {
        if (!node.activeSelf) return;
        if (node.Sprite is not null || node.Text is not null || node.Particles is not null) nodes.Add(node);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Gather(children[i]);
    }
}
