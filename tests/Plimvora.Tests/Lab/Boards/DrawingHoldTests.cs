using Plimvora.Lab.Boards;
using Plimvora.Lab.Boards.Drawings;
using static Plimvora.Lab.Boards.Levels.Palettes;

namespace Plimvora.Tests.Lab.Boards;

/// <summary>
/// The hanging shapes are held from the roof in more than one place: no group of one colour, popped, takes more
/// than half of the board with it, so a level is not won by its first lucky shot.
/// </summary>
public class DrawingHoldTests
{
    public static TheoryData<string> Drawings() => [.. ByName.Keys];

    /// <summary>The drawings a player meets deep in the map, held so that even two pops in a row do not drop half the board.</summary>
    private static readonly string[] HeldAgainstTwoPops = ["anchor", "lantern", "flower", "hexagram"];

    public static TheoryData<string> TwiceHeldDrawings() => [.. ByName.Keys.Where(k => HeldAgainstTwoPops.Contains(k.Split(' ')[0]))];

    private static readonly Dictionary<string, Func<Drawing>> ByName = new()
    {
        ["smiley"] = () => new Smiley(),
        ["diagonal_stripes"] = () => new DiagonalStripes(),
        ["candy_stripes"] = () => new CandyStripes(),
        ["owl"] = () => new Owl(),
        ["diamonds"] = () => new Diamonds(),
        ["target"] = () => new Target(FiveA),
        ["target in four colours"] = () => new Target([0, 1, 2, 3]),
        ["mushroom"] = () => new Mushroom(FiveA),
        ["cross"] = () => new Cross(FiveB),
        ["letter_y"] = () => new Letter('Y', FiveC),
        ["snowflake"] = () => new Snowflake(FiveD),
        ["jellyfish"] = () => new Jellyfish(FiveA),
        ["chevrons"] = () => new Chevrons(FiveB),
        ["chevrons in six colours"] = () => new Chevrons(Six),
        // Levels 151-300: sailboats, vases, bows, moons, ghosts and the lighthouse boss in every variant their levels draw.
        ["sailboat 0"] = () => new Sailboat(FiveA, 0),
        ["sailboat 1"] = () => new Sailboat(FiveB, 1),
        ["sailboat 2"] = () => new Sailboat(FiveC, 2),
        ["sailboat 3"] = () => new Sailboat(FiveD, 3),
        ["sailboat 4"] = () => new Sailboat(FiveA, 4),
        ["sailboat 5"] = () => new Sailboat(FiveB, 5),
        ["sailboat 6"] = () => new Sailboat(FiveC, 6),
        ["sailboat 7"] = () => new Sailboat(FiveD, 7),
        ["sailboat 8"] = () => new Sailboat(FiveA, 8),
        ["sailboat 9"] = () => new Sailboat(FiveB, 9),
        ["vase 0"] = () => new Vase(FiveA, 0),
        ["vase 1"] = () => new Vase(FiveB, 1),
        ["vase 2"] = () => new Vase(FiveC, 2),
        ["vase 3"] = () => new Vase(FiveD, 3),
        ["vase 4"] = () => new Vase(FiveA, 4),
        ["vase 5"] = () => new Vase(FiveB, 5),
        ["vase 6"] = () => new Vase(FiveC, 6),
        ["vase 7"] = () => new Vase(FiveD, 7),
        ["vase 8"] = () => new Vase(FiveA, 8),
        ["vase 4 in six colours"] = () => new Vase(Six, 4),
        ["bow 0"] = () => new Bow(FiveA, 0),
        ["bow 1"] = () => new Bow(FiveB, 1),
        ["bow 2"] = () => new Bow(FiveC, 2),
        ["bow 3"] = () => new Bow(FiveD, 3),
        ["bow 4"] = () => new Bow(FiveA, 4),
        ["bow 5"] = () => new Bow(FiveB, 5),
        ["bow 6"] = () => new Bow(FiveC, 6),
        ["bow 7"] = () => new Bow(FiveD, 7),
        ["bow 8"] = () => new Bow(FiveA, 8),
        ["moon 0"] = () => new Moon(FiveA, 0),
        ["moon 1"] = () => new Moon(FiveB, 1),
        ["moon 2"] = () => new Moon(FiveC, 2),
        ["moon 3"] = () => new Moon(FiveD, 3),
        ["moon 4"] = () => new Moon(FiveA, 4),
        ["moon 5"] = () => new Moon(FiveB, 5),
        ["moon 6"] = () => new Moon(FiveC, 6),
        ["moon 7"] = () => new Moon(FiveD, 7),
        ["moon 8"] = () => new Moon(FiveA, 8),
        ["moon 9"] = () => new Moon(FiveB, 9),
        ["ghost 0"] = () => new Ghost(FiveA, 0),
        ["ghost 1"] = () => new Ghost(FiveB, 1),
        ["ghost 2"] = () => new Ghost(FiveC, 2),
        ["ghost 3"] = () => new Ghost(FiveD, 3),
        ["ghost 4"] = () => new Ghost(FiveA, 4),
        ["ghost 5"] = () => new Ghost(FiveB, 5),
        ["ghost 6"] = () => new Ghost(FiveC, 6),
        ["ghost 7"] = () => new Ghost(FiveD, 7),
        ["ghost 8"] = () => new Ghost(FiveA, 8),
        ["lighthouse 0"] = () => new Lighthouse(FiveA, 0),
        ["lighthouse 1"] = () => new Lighthouse(FiveB, 1),
        ["lighthouse 2"] = () => new Lighthouse(FiveC, 2),
        ["lighthouse 2 in six colours"] = () => new Lighthouse(Six, 2),
        // Levels 151-300: anchors, lanterns, flowers and hexagrams in every variant their levels draw.
        ["anchor 0"] = () => new Anchor(FiveA, 0),
        ["anchor 1"] = () => new Anchor(FiveB, 1),
        ["anchor 2"] = () => new Anchor(FiveC, 2),
        ["anchor 3"] = () => new Anchor(FiveD, 3),
        ["anchor 4"] = () => new Anchor(FiveA, 4),
        ["anchor 5"] = () => new Anchor(FiveB, 5),
        ["anchor 6"] = () => new Anchor(FiveC, 6),
        ["anchor 7"] = () => new Anchor(FiveD, 7),
        ["anchor 8"] = () => new Anchor(FiveA, 8),
        ["anchor 9"] = () => new Anchor(FiveB, 9),
        ["lantern 0"] = () => new Lantern(FiveA, 0),
        ["lantern 1"] = () => new Lantern(FiveB, 1),
        ["lantern 2"] = () => new Lantern(FiveC, 2),
        ["lantern 3"] = () => new Lantern(FiveD, 3),
        ["lantern 4"] = () => new Lantern(FiveA, 4),
        ["lantern 5"] = () => new Lantern(FiveB, 5),
        ["lantern 6"] = () => new Lantern(FiveC, 6),
        ["lantern 7"] = () => new Lantern(FiveD, 7),
        ["lantern 8"] = () => new Lantern(FiveA, 8),
        ["lantern 9"] = () => new Lantern(FiveB, 9),
        ["flower 0"] = () => new Flower(FiveA, 0),
        ["flower 1"] = () => new Flower(FiveB, 1),
        ["flower 2"] = () => new Flower(FiveC, 2),
        ["flower 3"] = () => new Flower(FiveD, 3),
        ["flower 4"] = () => new Flower(FiveA, 4),
        ["flower 5"] = () => new Flower(FiveB, 5),
        ["flower 6"] = () => new Flower(FiveC, 6),
        ["flower 7"] = () => new Flower(FiveD, 7),
        ["flower 8"] = () => new Flower(FiveA, 8),
        ["flower 9"] = () => new Flower(FiveB, 9),
        ["flower 7 in six colours"] = () => new Flower(Six, 7),
        ["hexagram 0"] = () => new Hexagram(FiveA, 0),
        ["hexagram 1"] = () => new Hexagram(FiveB, 1),
        ["hexagram 2"] = () => new Hexagram(FiveC, 2),
        ["hexagram 3"] = () => new Hexagram(FiveD, 3),
        ["hexagram 4"] = () => new Hexagram(FiveA, 4),
        ["hexagram 5"] = () => new Hexagram(FiveB, 5),
        ["hexagram 6"] = () => new Hexagram(FiveC, 6),
        ["hexagram 7"] = () => new Hexagram(FiveD, 7),
        ["hexagram 8"] = () => new Hexagram(FiveA, 8),
        ["hexagram 9"] = () => new Hexagram(FiveB, 9),
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void NoGroupOfOneColourTakesHalfTheBoard(string name)
    {
        var board = ByName[name]().Draw();
        var (colour, taken) = Groups(board).Select(g => (g.colour, taken: board.TakenWith(g.cells))).MaxBy(g => g.taken);

        Assert.True(2 * taken <= board.Cells.Count(),
            $"popping a group of colour {colour} takes {taken} of the {board.Cells.Count()} bubbles of {name}");
    }

    [Theory]
    [MemberData(nameof(TwiceHeldDrawings))]
    public void NoTwoGroupsPoppedTogetherTakeHalfTheBoard(string name)
    {
        var board = ByName[name]().Draw();
        // A group of one bubble needs two shots of its own, so only groups of two or more count.
        var groups = Groups(board).Where(g => g.cells.Count >= 2).Select(g => g.cells).ToList();
        var (first, second, taken) = groups.SelectMany((a, i) => groups.Skip(i + 1).Select(b => (a, b)))
            .Select(p => (p.a, p.b, taken: board.TakenWith([.. p.a, .. p.b]))).MaxBy(p => p.taken);

        Assert.True(2 * taken <= board.Cells.Count(),
            $"popping the groups at {first[0]} and {second[0]} takes {taken} of the {board.Cells.Count()} bubbles of {name}");
    }

    [Fact]
    public void AGroupHoldingTheRestTakesItAll()
    {
        // A roof of colour 0 over a column of colour 1: popping the roof drops the column too.
        var board = new DrawnBoard();
        foreach (var cell in BoardCell.All(1)) board[cell] = 0;
        for (int r = 1; r < 4; r++) board[new BoardCell(r, 5)] = 1;

        Assert.Equal(board.Cells.Count(), board.TakenWith([.. board.Cells.Where(k => k.Row == 0)]));
        Assert.Equal(1, board.TakenWith([new BoardCell(3, 5)]));
        Assert.Equal(2, board.TakenWith([new BoardCell(2, 5)]));
    }

    /// <summary>Every connected group of bubbles sharing a colour; a two-colour bubble belongs to both of its colours.</summary>
    private static IEnumerable<(int colour, List<BoardCell> cells)> Groups(DrawnBoard board)
    {
        foreach (int colour in board.Bubbles.SelectMany(b => new[] { b.Color, b.Second }).Where(c => c >= 0).Distinct())
        {
            var seen = new HashSet<BoardCell>();
            foreach (var start in board.Cells.Where(k => Has(board[k], colour)))
            {
                if (seen.Contains(start)) continue;
                var group = new List<BoardCell>();
                var stack = new Stack<BoardCell>([start]);
                while (stack.Count > 0)
                {
                    var cell = stack.Pop();
                    if (!seen.Add(cell)) continue;
                    group.Add(cell);
                    foreach (var next in cell.Neighbours())
                        if (board.Contains(next) && Has(board[next], colour) && !seen.Contains(next)) stack.Push(next);
                }
                yield return (colour, group);
            }
        }
    }

    private static bool Has(Bubble bubble, int colour) => bubble.Color == colour || bubble.Second == colour;
}
