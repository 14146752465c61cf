/*
 * Checks the list of nodes that have something to draw: which nodes enter it, in what order, and
 * when it is gathered anew. The tests build the same small tree, refresh a list from its root,
 * change the tree and refresh again. The names joined in list order show the result, while the
 * Gathered count tells whether the tree was really walked or the earlier list was kept.
 */
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Platform.Scene;

public class DrawableNodesTests
{
    // Root ─ board ─ a (sprite), b (text) ─ b1 (burst); root ─ empty ─ c (sprite)
    private sealed class Tree
    {
        public readonly Node Root = new("Root");
        public readonly Node Board, A, B, B1, Empty, C;

        public Tree()
        {
            Board = new Node("Board", Root);
            A = new Node("A", Board) { Sprite = new SpriteRenderer() };
            B = new Node("B", Board) { Text = new TextData { text = "+10" } };
            B1 = new Node("B1", B) { Particles = new ParticleSystem() };
            Empty = new Node("Empty", Root);
            C = new Node("C", Empty) { Sprite = new SpriteRenderer() };
        }
    }

    private static string Names(IReadOnlyList<Node> nodes) => string.Join(" ", nodes.Select(n => n.name));

    [Fact]
    public void ListsTheActiveNodesThatCarrySomethingToDrawInTreeOrder()
    {
        var tree = new Tree();
        // Root, Board and Empty carry no sprite, text or particles, so they are left out although
        // their children are listed. A parent comes before its children, as B before B1.
        Assert.Equal("A B B1 C", Names(new DrawableNodes().Refresh(tree.Root)));
    }

    // Each change to the tree is seen on the next refresh.
    [Theory]
    [InlineData("switch off a parent", "A C")]
    [InlineData("switch off a leaf", "B B1 C")]
    [InlineData("move to the front", "C A B B1")]
    [InlineData("move to the back", "B B1 A C")]
    [InlineData("take away", "A B B1")]
    [InlineData("hang elsewhere", "A C B B1")]
    [InlineData("give a sprite", "Board A B B1 C")]
    [InlineData("take the text", "A B1 C")]
    [InlineData("add a burst", "A B B1 Empty C")]
    public void AChangedTreeIsGatheredAgain(string change, string expected)
    {
        var tree = new Tree();
        var list = new DrawableNodes();
        // The first refresh fills the list, so the later one has an earlier result that it must
        // notice is out of date.
        list.Refresh(tree.Root);
        switch (change)
        {
            // Switching B off also drops its child B1, whose own flag stays on.
            case "switch off a parent": tree.B.SetActive(false); break;
            case "switch off a leaf": tree.A.SetActive(false); break;
            case "move to the front": tree.Empty.SetAsFirstSibling(); break;
            // Within Board the order becomes B, A. Empty is already the last child of Root, so its
            // call changes nothing and C stays at the end.
            case "move to the back": tree.A.SetAsLastSibling(); tree.Empty.SetAsLastSibling(); break;
            case "take away": tree.C.RemoveFromParent(); break;
            // B takes B1 along, and both now follow C, their new ancestor, instead of A.
            case "hang elsewhere": tree.B.SetParent(tree.C); break;
            case "give a sprite": tree.Board.Sprite = new SpriteRenderer(); break;
            case "take the text": tree.B.Text = null; break;
            case "add a burst": tree.Empty.Particles = new ParticleSystem(); break;
        }
        Assert.Equal(expected, Names(list.Refresh(tree.Root)));
    }

    [Fact]
    public void AStillTreeIsNotWalkedAgainButASwitchedBackOneIs()
    {
        var tree = new Tree();
        var list = new DrawableNodes();
        list.Refresh(tree.Root);
        // Moving and recolouring change what is drawn where, not which nodes may draw: the list stands.
        tree.A.localPosition = new System.Numerics.Vector3(3, 4, 0);
        tree.A.Sprite!.color = Plimvora.Platform.Color.clear;
        // Nor does putting a node where it already is: a focus ring is sent to the back every frame.
        tree.Empty.SetAsLastSibling();
        tree.Board.SetAsFirstSibling();
        list.Refresh(tree.Root);
        Assert.Equal(1, list.Gathered);

        // Off and on again ends in the same tree, but the switching itself must mark the list as
        // stale. Both switches fall between two refreshes, so they cost a single walk and the
        // count goes from 1 to 2.
        tree.C.SetActive(false);
        tree.C.SetActive(true);
        Assert.Equal("A B B1 C", Names(list.Refresh(tree.Root)));
        Assert.Equal(2, list.Gathered);

        // Another tree is a different list.
        var other = new Tree();
        other.A.SetActive(false);
        // The same list object is handed a different root, so what it gathered for the first tree
        // must not be returned.
        Assert.Equal("B B1 C", Names(list.Refresh(other.Root)));
    }
}
