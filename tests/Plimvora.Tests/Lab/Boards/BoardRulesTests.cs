using Plimvora.Board;
using Plimvora.Lab.Boards;
using Plimvora.Lab.Boards.Files;

namespace Plimvora.Tests.Lab.Boards;

/// <summary>The faults a drawn board is refused for, and the rounding the drawings are measured with.</summary>
public class BoardRulesTests
{
    /// <summary>A board of full rows in three colours, a patch of each colour per row.</summary>
    private static DrawnBoard Rows(int rows)
    {
        var board = new DrawnBoard();
        foreach (var cell in BoardCell.All(rows)) board[cell] = cell.Col / 4;
        return board;
    }

    [Theory]
    [InlineData("floating", "1 bubbles do not hang from the top row")]
    [InlineData("short", "13 rows")]
    [InlineData("four colours", "4 colours instead of 3")]
    [InlineData("coated cloud", "a black hole or cloud with an over code")]
    [InlineData("chained stone", "a colourless bubble under a code that needs a colour")]
    public void ABoardIsRefusedWithWhatIsWrongWithIt(string fault, string message)
    {
        var board = Rows(fault == "short" ? 13 : 16);
        if (fault == "floating") board[new BoardCell(20, 5)] = 0;
        if (fault == "four colours") board[new BoardCell(3, 3)] = 5;
        if (fault == "coated cloud") board[new BoardCell(15, 0)] = Bubble.Colourless(UnderCodes.Cloud, OverCodes.Ice);
        if (fault == "chained stone") board[new BoardCell(15, 0)] = Bubble.Colourless(UnderCodes.Stone, OverCodes.Light);

        Assert.Empty(BoardRules.NumberedFaults(Rows(16), colours: 3));
        Assert.Equal([message], BoardRules.NumberedFaults(board, colours: 3));
    }

    [Theory]
    // Whole numbers round down, below zero too.
    [InlineData(-7, 2, -4, 1)]
    [InlineData(-4, 7, -1, 3)]
    [InlineData(7, -2, -4, -1)]
    [InlineData(9, 3, 3, 0)]
    public void WholeNumbersDivideRoundingDown(int a, int b, int quotient, int remainder)
    {
        Assert.Equal(quotient, FloorMath.Div(a, b));
        Assert.Equal(remainder, FloorMath.Mod(a, b));
        Assert.Equal(a, quotient * b + remainder);
    }

    [Theory]
    [InlineData(-0.5, 2.0, -1.0, 1.5)]
    [InlineData(7.5, 3.0, 2.0, 1.5)]
    // 0.1 is a little more than a tenth, so ten of it do not fit into 1, though 1 / 0.1 rounds to exactly 10.
    [InlineData(1.0, 0.1, 9.0, 0.09999999999999995)]
    public void FractionsDivideRoundingDownByTheRemainder(double a, double b, double quotient, double remainder)
    {
        Assert.Equal(quotient, FloorMath.Div(a, b));
        Assert.Equal(remainder, FloorMath.Mod(a, b), 15);
    }
}
