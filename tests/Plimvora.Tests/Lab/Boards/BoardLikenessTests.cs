using Plimvora.Board;
using Plimvora.Lab.Boards;
using Plimvora.Lab.Boards.Levels;

namespace Plimvora.Tests.Lab.Boards;

/// <summary>How alike two boards are, and the shipped boards drawn each for its own level.</summary>
public class BoardLikenessTests
{
    /// <summary>
    /// A board from rows of text: a digit is a plain bubble of that colour, # a stone, c after a digit a chain on
    /// it, a dot an empty cell; cells are separated by blanks.
    /// </summary>
    private static DrawnBoard Board(params string[] rows)
    {
        var board = new DrawnBoard();
        for (int r = 0; r < rows.Length; r++)
        {
            string[] cells = rows[r].Split(' ');
            for (int c = 0; c < cells.Length; c++)
            {
                string cell = cells[c];
                if (cell == ".") continue;
                board[new BoardCell(r, c)] = cell == "#" ? Bubble.Colourless(UnderCodes.Stone)
                    : new Bubble(cell[0] - '0', Over: cell.EndsWith('c') ? OverCodes.Chain : -1);
            }
        }
        return board;
    }

    private static readonly string[] Pillars = ["0 0 1 1", "0 . . 1", "0 . . 1", "2 . . 3"];

    public static TheoryData<string[], double> Cases() => new()
    {
        // the same board
        { Pillars, 1.0 },
        // the same outline in exchanged colours shares only the cells whose colour stayed
        { ["1 1 0 0", "1 . . 0", "1 . . 0", "2 . . 3"], 0.2 },
        // a chain on one bubble and a stone for another: eight of ten cells the same
        { ["0 0 1 1", "0c . . 1", "0 . . #", "2 . . 3"], 0.8 },
        // one bubble more: the ten of the first board among the eleven either holds
        { ["0 0 1 1", "0 . . 1", "0 . 1 1", "2 . . 3"], 10 / 11.0 },
        // nothing in the same place
        { [". . . .", ". 0 0 .", ". 0 0 ."], 0.0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLikenessIsTheShareOfBubblesTheSameOnBoth(string[] other, double share)
    {
        Assert.Equal(share, BoardLikeness.Of(Board(Pillars), Board(other)), 6);
        Assert.Equal(share, BoardLikeness.Of(Board(other), Board(Pillars)), 6);
    }

    [Fact]
    public void TheMostAlikePairHasOneBoardFromTheGivenNumberOn()
    {
        var same = Board(Pillars);
        var near = Board("0 0 1 1", "0 . . 1", "0 . . #", "2 . . 3");
        var far = Board("1 1 0 0", "1 . . 0", "1 . . 0", "2 . . 3");
        // Boards 1 and 2 are the same, but both come before 3: of the pairs with 3 or 4 in them, 1 and 4 come first of the nearest.
        (int, DrawnBoard)[] boards = [(1, same), (2, same), (3, far), (4, near)];

        Assert.Equal((1, 4, 0.9), BoardLikeness.MostAlike(boards, from: 3));
    }

    /// <summary>A board sharing this much of its bubbles with another is a near copy of it.</summary>
    private const double NearCopy = 0.75;

    [Fact]
    public void NoLevelFrom151OnIsANearCopyOfAnotherLevel()
    {
        var boards = ShippedLevels.All.Select(l => (l.Level, l.Design.Build())).ToList();

        var (first, second, share) = BoardLikeness.MostAlike(boards, DeepLevels.First);

        Assert.True(share < NearCopy, $"levels {first} and {second} share {share:0%} of their bubbles");
    }

    [Theory]
    [InlineData(21, 62)]
    [InlineData(24, 98)]
    public void ALaterLevelDoesNotDrawAnEarlierLevelsBoardAgain(int earlier, int later)
    {
        double share = BoardLikeness.Of(ShippedLevels.Get(earlier).Design.Build(), ShippedLevels.Get(later).Design.Build());

        Assert.True(share < NearCopy, $"level {later} shares {share:0%} of its bubbles with level {earlier}");
    }
}
