/*
 * Checks the LookVersion that a root node carries for everything beneath it. Each test builds two
 * unconnected trees, notes a version, makes a change and compares. Versions are compared only for
 * being equal or not, so the tests rely on the number moving and not on how far it moves. A write
 * that leaves a value as it was must not move it.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Platform.Scene;

/// <summary>One tree's own look: it moves with every drawn change under its root, and with none elsewhere.</summary>
public class TreeLookTests
{
    /// <summary>
    /// World holds Board, which holds Cell; Canvas holds Hint. The two roots share no node, so a
    /// change below one can be told from a change below the other. Each test case makes its own
    /// pair.
    /// </summary>
    private sealed class Trees
    {
        public readonly Node World = new("World");
        public readonly Node Board;
        public readonly Node Cell;
        public readonly Node Canvas = new("Canvas");
        public readonly Node Hint;
        public readonly Time Time = new();

        public Trees()
        {
            Board = new Node("Board", World);
            Cell = new Node("Cell", Board) { Sprite = new SpriteRenderer { sprite = new Sprite("Bubble_Red") }, Text = new TextData { text = "3" }, Particles = new ParticleSystem() };
            Hint = new Node("Hint", Canvas) { Text = new TextData { text = "Tap" }, Image = new UiImage { fillMethod = FillMethod.Horizontal } };
            // Reading both placements here means a later move starts from a placement that has
            // been read. The second test depends on this to tell its first move from its second.
            _ = Cell.position;
            _ = Hint.position;
        }
    }

    [Theory]
    [InlineData("move the cell", true)]
    [InlineData("move the board", true)]
    [InlineData("scale the board", true)]
    [InlineData("recolour the cell's sprite", true)]
    [InlineData("rewrite the cell's text", true)]
    [InlineData("play the cell's burst", true)]
    [InlineData("hang a new sprite on the cell", true)]
    [InlineData("move the hint", false)]
    [InlineData("rewrite the hint", false)]
    [InlineData("recolour the hint's image", false)]
    [InlineData("fill the hint's gauge", false)]
    [InlineData("round the hint's corners", false)]
    [InlineData("put the cell where it is", false)]
    [InlineData("give the cell's sprite its own colour", false)]
    public void ADrawnChangeMovesTheLookOfItsOwnTreeOnly(string change, bool worldMoves)
    {
        var t = new Trees();
        // Taken after the trees are built, so the changes made while building them do not count.
        int world = t.World.LookVersion, canvas = t.Canvas.LookVersion;
        switch (change)
        {
            case "move the cell": t.Cell.localPosition = new Vector3(1, 0, 0); break;
            case "move the board": t.Board.localPosition = new Vector3(0, -2, 0); break;
            case "scale the board": t.Board.localScale = new Vector3(2, 2, 1); break;
            case "recolour the cell's sprite": t.Cell.Sprite!.color = Color.clear; break;
            case "rewrite the cell's text": t.Cell.Text!.text = "2"; break;
            case "play the cell's burst": t.Cell.Particles!.Play(t.Time, 1); break;
            case "hang a new sprite on the cell":
                t.Cell.Sprite = new SpriteRenderer();
                // Hanging the sprite may itself move the look, so the version is noted again here.
                // What is tested is that a later change to the new sprite still reaches the root,
                // which fails if the sprite was never tied to its node.
                world = t.World.LookVersion;
                t.Cell.Sprite.sortingOrder = 4;
                break;
            case "move the hint": t.Hint.localPosition = new Vector3(5, 5, 0); break;
            case "rewrite the hint": t.Hint.Text!.text = "Tap here"; break;
            case "recolour the hint's image": t.Hint.Image!.color = Color.clear; break;
            case "fill the hint's gauge": t.Hint.Image!.fillAmount = 0.5f; break;
            case "round the hint's corners": t.Hint.Image!.cornerRadius = 12; break;
            // Writes back the value already held: the setter runs, but nothing drawn differs, so
            // both roots must keep their versions.
            case "put the cell where it is": t.Cell.localPosition = t.Cell.localPosition; break;
            case "give the cell's sprite its own colour": t.Cell.Sprite!.color = t.Cell.Sprite.color; break;
        }

        Assert.Equal(worldMoves, t.World.LookVersion != world);
        // The expectation for the canvas comes from the wording of the case: "move the hint" must
        // move it, "move the cell" must not. A new case that changes the hint therefore needs
        // "hint" in its name, in lower case.
        bool canvasMoves = change.Contains("hint", StringComparison.Ordinal);
        Assert.Equal(canvasMoves, t.Canvas.LookVersion != canvas);
    }

    [Fact]
    public void ANodeMovedAgainBeforeItsPlacementWasReadMovesItsLookAgain()
    {
        var t = new Trees();
        t.Cell.localPosition = new Vector3(1, 0, 0);
        // Noted after the first move and without reading the cell's position, since a read here
        // would turn the second move into an ordinary first one.
        int board = t.Board.LookVersion;

        // Nothing has read the cell's placement since the first move: a renderer passing over branches whose look
        // stands would otherwise never hear of this one.
        t.Cell.localPosition = new Vector3(2, 0, 0);

        Assert.NotEqual(board, t.Board.LookVersion);
    }
}
