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

    private static readonly IReadOnlyList<int>[] Fives = [FiveA, FiveB, FiveC, FiveD];

    private static readonly Dictionary<string, Func<Drawing>> ByName = new Dictionary<string, Func<Drawing>>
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
    }.Concat(DeepVariants()).ToDictionary();

    /// <summary>Levels 151-300's drawings in every variant their levels draw, and the six-colour ones.</summary>
    private static IEnumerable<KeyValuePair<string, Func<Drawing>>> DeepVariants()
    {
        (string name, int variants, Func<IReadOnlyList<int>, int, Drawing> make)[] drawings =
        [
            ("sailboat", 10, (c, v) => new Sailboat(c, v)), ("vase", 9, (c, v) => new Vase(c, v)), ("bow", 9, (c, v) => new Bow(c, v)),
            ("moon", 10, (c, v) => new Moon(c, v)), ("ghost", 9, (c, v) => new Ghost(c, v)), ("lighthouse", 3, (c, v) => new Lighthouse(c, v)),
            ("anchor", 10, (c, v) => new Anchor(c, v)), ("lantern", 10, (c, v) => new Lantern(c, v)),
            ("flower", 10, (c, v) => new Flower(c, v)), ("hexagram", 10, (c, v) => new Hexagram(c, v)),
        ];
        foreach (var (name, variants, make) in drawings)
            for (int v = 0; v < variants; v++)
            {
                int variant = v;
                yield return new($"{name} {v}", () => make(Fives[variant % Fives.Length], variant));
            }
        yield return new("vase 4 in six colours", () => new Vase(Six, 4));
        yield return new("lighthouse 2 in six colours", () => new Lighthouse(Six, 2));
        yield return new("flower 7 in six colours", () => new Flower(Six, 7));
    }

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
