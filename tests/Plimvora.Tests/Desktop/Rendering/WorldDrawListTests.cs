/*
 * Checks that a draw list changed in place ends up equal to one built from nothing. Board is a
 * small scene that also answers the list's questions: for a node it gives a sprite, text or burst
 * item, or says there is nothing to draw. The tests gather a list, mark its items as drawn, change
 * the board and call Update, then compare order, staleness and kept quads with a second list or
 * with values noted before the change. Gather has to come before Update, and again once nodes were
 * added.
 */
using System.Numerics;
using Plimvora.Desktop.Rendering;
using Plimvora.Desktop.Text;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Desktop.Rendering;

/// <summary>
/// The world's draw list brought up to date from the nodes that changed is the list gathered and sorted afresh,
/// while the items nothing touched keep the quads they gave.
/// </summary>
public class WorldDrawListTests
{
    /// <summary>
    /// Sprites and bursts share this texture number; it differs from the text pages 200 and 201, so
    /// a sprite and a text never carry the same texture.
    /// </summary>
    private const uint Sheet = 1;

    // A small board: two rows of bubbles, score numbers over them (their words on one of two text pages) and a burst.
    public sealed class Board : IWorldItemSource
    {
        public readonly Node Root = new("World");
        public readonly List<Node> Rows = [], Bubbles = [], Numbers = [];
        public readonly Node Pop;
        public readonly Time Clock = new();
        // The text page each number's words were written on; a text is drawn from its page.
        public readonly Dictionary<string, uint> Pages = new() { ["+10"] = 200, ["+20"] = 200, ["+30"] = 201, ["+40"] = 201 };

        /// <summary>
        /// Everything starts in view: bubbles at x 0 to 3, numbers at x 0 to 4. The words are
        /// ordered so that neighbouring numbers lie on different pages (200, 201, 200, 201, 200),
        /// and the first and last share their words and so one texture. The burst is not played
        /// yet, so it gives no item at first.
        /// </summary>
        public Board()
        {
            for (int row = 0; row < 2; row++)
            {
                var line = new Node($"Row {row}", Root) { position = new Vector3(0, -row, 0) };
                Rows.Add(line);
                for (int col = 0; col < 4; col++)
                    Bubbles.Add(new Node($"Bubble {row},{col}", line)
                    {
                        localPosition = new Vector3(col, 0, 0),
                        Sprite = new SpriteRenderer { sprite = new Sprite("bubble"), size = Vector2.One, sortingOrder = 10 },
                    });
            }
            string[] words = ["+10", "+30", "+20", "+40", "+10"];
            for (int i = 0; i < words.Length; i++)
                Numbers.Add(new Node($"Score {i}", Root) { position = new Vector3(i, 0.5f, 0), Text = new TextData { text = words[i], sortingOrder = 41 } });
            Pop = new Node("Pop", Root) { Particles = new ParticleSystem() };
        }

        /// <summary>
        /// A new DrawableNodes on each call keeps the answer free of anything remembered from an
        /// earlier state of the tree.
        /// </summary>
        public IReadOnlyList<Node> Drawable() => new DrawableNodes().Refresh(Root);

        // Only what lies left of x = 10 is in view.
        public bool Sprite(Node node, int index, out WorldItem item)
        {
            item = default;
            // A sprite must be enabled, have an image, be at least partly opaque and lie left of x
            // = 10; otherwise the item stays default and the list gets nothing for this node.
            if (node.Sprite is not { enabled: true, sprite: not null } sprite || sprite.color.a <= 0 || node.position.X >= 10) return false;
            item = new WorldItem(node, WorldItemKind.Sprite, sprite.sortingOrder, Sheet, WorldItem.SequenceOf(index, WorldItemKind.Sprite));
            return true;
        }

        // What each number was last handed as the texture it was drawn from, and the textures made, one per words.
        public readonly Dictionary<Node, TextTexture?> HandedLast = [];
        private readonly Dictionary<string, TextTexture> made = [];

        public bool Text(Node node, int index, TextTexture? last, out WorldItem item)
        {
            item = default;
            // Noted before the checks below, so a number that turns out to be invisible is still
            // recorded as asked.
            HandedLast[node] = last;
            if (node.Text is not { } text || text.text.Length == 0 || text.color.a <= 0 || node.position.X >= 10) return false;
            // One texture object per words, whatever the colour: a number that only fades gets the
            // same texture again, and its alpha travels in the item's Opacity.
            if (!made.TryGetValue(text.text, out var texture))
                made[text.text] = texture = new TextTexture(new TextKey(text.text, 24, 0, 0, 0, true, TextAlign.Center), default, default, null, default);
            item = new WorldItem(node, WorldItemKind.Text, text.sortingOrder, Pages[text.text], WorldItem.SequenceOf(index, WorldItemKind.Text), texture,
                Opacity: text.color.a);
            return true;
        }

        public bool Burst(Node node, int index, out WorldItem item)
        {
            item = default;
            // A burst counts once playedAt is zero or more, so playing it adds an item to a list
            // gathered earlier without one.
            if (node.Particles is not { playedAt: >= 0 }) return false;
            item = new WorldItem(node, WorldItemKind.Particles, 100, Sheet, WorldItem.SequenceOf(index, WorldItemKind.Particles));
            return true;
        }
    }

    /// <summary>
    /// Each change runs on a new board just after its list was gathered and marked as drawn, so no
    /// row sees what another did.
    /// </summary>
    public static TheoryData<string, Action<Board>> Changes => new()
    {
        { "a number given words on the other page", b => b.Numbers[0].Text!.text = "+40" },
        { "a number given words on its own page", b => b.Numbers[0].Text!.text = "+20" },
        { "a number faded out", b => b.Numbers[2].Text!.color = Color.white.WithAlpha(0) },
        { "a number only fainter", b => b.Numbers[2].Text!.color = Color.white.WithAlpha(0.5f) },
        { "a number risen out of view", b => b.Numbers[3].position = new Vector3(12, 0.5f, 0) },
        { "a bubble sent behind the others", b => b.Bubbles[5].Sprite!.sortingOrder = 5 },
        { "a bubble put over the numbers", b => b.Bubbles[1].Sprite!.sortingOrder = 50 },
        { "a bubble switched off", b => b.Bubbles[6].Sprite!.enabled = false },
        { "a bubble only moved", b => b.Bubbles[6].position = new Vector3(3, -3, 0) },
        { "a burst played", b => b.Pop.Particles!.Play(b.Clock, 7) },
        { "a row of bubbles moved out of view", b => b.Rows[1].position = new Vector3(20, -1, 0) },
        { "a row of bubbles moved within view", b => b.Rows[0].position = new Vector3(1, 0, 0) },
        {
            // The board's second move leaves every row where it was; the bubble's move comes while its own placement is stale.
            "the board moved and back, then a bubble out of view", b =>
            {
                b.Root.position = new Vector3(5, 0, 0);
                b.Root.position = new Vector3(0, 0, 0);
                _ = b.Root.position;
                // With its row back at x = 0, a local x of 15 lies past the view's edge at 10, so
                // this bubble must leave the list.
                b.Bubbles[2].localPosition = new Vector3(15, 0, 0);
            }
        },
        {
            "numbers coming and going at once", b =>
            {
                b.Numbers[0].Text!.color = Color.white.WithAlpha(0);
                b.Numbers[1].Text!.text = "+10";
                b.Numbers[4].Text!.text = "+30";
                b.Bubbles[0].Sprite!.enabled = false;
                // Order 41 is also the numbers' order, so sorting order alone can't place this
                // bubble among them. In the same update two items leave and two numbers swap
                // pages.
                b.Bubbles[7].Sprite!.sortingOrder = 41;
            }
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AListBroughtUpToDateIsTheListGatheredAfreshAndKeepsWhatNothingTouched(string change, Action<Board> apply)
    {
        var board = new Board();
        var list = new WorldDrawList();
        list.Gather(board.Root, board);
        // Each item is recorded as having given one quad, which makes it fresh; without this the
        // staleness checks below would have nothing to tell apart.
        for (int k = 0; k < list.Count; k++) list.Drawn(k, k, 1);
        // Taken from the drawable nodes and not from the list's items, because the burst enters
        // the list only after it is played and the lookup below would throw for a missing node.
        var looks = board.Drawable().ToDictionary(n => n, n => (n.LookVersion, n.localToWorldMatrix));

        apply(board);
        list.Update(board.Root, board);

        var fresh = new WorldDrawList();
        fresh.Gather(board.Root, board);
        Assert.True(Items(fresh).SequenceEqual(Items(list)), change);
        // Only the first Gather may count: a list that met the change by gathering everything
        // again would pass the comparison above but fail here.
        Assert.Equal(1, list.Gathered);
        for (int k = 0; k < list.Count; k++)
        {
            // What nothing touched is drawn from its last quads; the rest (changed or moved) is made again.
            var node = list[k].Node;
            // Worked out from the nodes themselves, not from the list. A bubble that moved with
            // its row counts as touched, since its world matrix differs though its own position
            // was not set.
            bool touched = (node.LookVersion, node.localToWorldMatrix) != looks[node];
            Assert.Equal(touched, list.IsStale(k));
            if (!touched) Assert.Equal(1, list.Range(k).Quads);
        }
    }

    [Fact]
    public void AStillBoardLeavesTheListAndItsOrderAsTheyWere()
    {
        var board = new Board();
        var list = new WorldDrawList();
        list.Gather(board.Root, board);
        for (int k = 0; k < list.Count; k++) list.Drawn(k, k, 1);
        // ToList matters: Items is evaluated lazily, and without the copy the list would be
        // compared with itself after the update.
        var before = Items(list).ToList();

        list.Update(board.Root, board);

        Assert.Equal(before, Items(list));
        Assert.Equal(0, list.Merged);
        Assert.All(Enumerable.Range(0, list.Count), k => Assert.False(list.IsStale(k)));
    }

    [Fact]
    public void ANumberAskedAgainIsHandedTheTextureItWasLastDrawnFrom()
    {
        var board = new Board();
        var list = new WorldDrawList();
        list.Gather(board.Root, board);
        Assert.All(board.Numbers, n => Assert.Null(board.HandedLast[n]));

        board.Numbers[1].position = new Vector3(1, 0.7f, 0);
        board.Numbers[2].Text!.color = Color.white.WithAlpha(0);
        list.Update(board.Root, board);
        // The faded number is out of the list; asked again, it has no texture to be handed.
        board.Numbers[1].position = new Vector3(1, 0.9f, 0);
        // The number was dropped by the update before, so this one brings it back as a new item
        // with no earlier texture.
        board.Numbers[2].Text!.color = Color.white;
        list.Update(board.Root, board);

        // HandedLast keeps only the latest answer for each number, so these two lines look at the
        // second update.
        Assert.Equal("+30", board.HandedLast[board.Numbers[1]]?.Key.Text);
        Assert.Null(board.HandedLast[board.Numbers[2]]);
    }

    [Fact]
    public void ATreeChangedSinceTheListWasGatheredIsRefused()
    {
        var board = new Board();
        var list = new WorldDrawList();
        list.Gather(board.Root, board);
        // The constructor hangs the node under the root, so the tree now has a node the gathered
        // list doesn't know.
        _ = new Node("Late", board.Root) { Text = new TextData { text = "+10" } };

        Assert.Throws<InvalidOperationException>(() => list.Update(board.Root, board));
    }

    /// <summary>
    /// Compares what decides an item's place and look, but not its quads or staleness, so a drawn
    /// list can equal one never drawn. Node names are unique on the board, so a swap of two nodes
    /// shows.
    /// </summary>
    private static IEnumerable<(string, WorldItemKind, int, uint, int, float)> Items(WorldDrawList list) =>
        Enumerable.Range(0, list.Count).Select(k => (list[k].Node.name, list[k].Kind, list[k].Order, list[k].Texture, list[k].Sequence, list[k].Opacity));
}
