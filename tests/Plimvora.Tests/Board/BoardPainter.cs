using System.Numerics;
using Plimvora.Board;
using Plimvora.Hosting;

namespace Plimvora.Tests.Board;

/// <summary>
/// Writes a few rows of cells onto the board from text, one token per cell, and reads them back the same way.
/// Tokens: "-" empty; R Y G S B P a plain bubble of that colour; two letters ("BR") a two-colour bubble, first
/// colour then second; "#" stone, "@" iron, "O" black hole, "C" cloud; ":n" after a token gives its over code
/// ("R:2" a glued red). Odd rows sit half a bubble to the right, as on the board.
/// </summary>
public static class BoardPainter
{
    private const string Colours = "RYGSBP";

    public static void Paint(GameHost host, params string[] rows) => PaintFrom(host, 0, rows);

    public static void PaintFrom(GameHost host, int firstRow, params string[] rows)
    {
        int gridX = host.Game.gridSizeX;
        for (int r = 0; r < rows.Length; r++)
        {
            var tokens = Tokens(rows[r]);
            for (int k = 0; k < tokens.Length; k++) Set(host, host.Cells.cellControlPool[(firstRow + r) * gridX + k], tokens[k]);
        }
    }

    public static CellControl Cell(GameHost host, int row, int column) => host.Cells.cellControlPool[row * host.Game.gridSizeX + column];

    /// <summary>The first <paramref name="count"/> cells of a row, as tokens.</summary>
    public static string Describe(GameHost host, int row, int count)
    {
        var tokens = new string[count];
        for (int k = 0; k < count; k++) tokens[k] = Describe(Cell(host, row, k));
        return string.Join(' ', tokens);
    }

    public static string Describe(CellControl cell)
    {
        if (!cell.BubbleOn) return "-";
        string body = cell.specialBubbleNumber[0] switch
        {
            -1 => Colours[cell.colorNumber[0]].ToString(),
            2 => $"{Colours[cell.colorNumber[0]]}{Colours[cell.colorNumber[1]]}",
            0 => "#",
            1 => "@",
            3 => "O",
            4 => "C",
            var other => "?" + other,
        };
        return cell.specialBubbleNumber[1] == -1 ? body : body + ":" + cell.specialBubbleNumber[1];
    }

    /// <summary>Readies a normal shot of this colour at this cell and lands it, as the flying shot would.</summary>
    public static void Shoot(GameHost host, CellControl target, char colour)
    {
        var shooter = host.Shooter;
        shooter.specialBubbleNumber = -1;
        shooter.bubbleColorNum[0] = Colours.IndexOf(colour);
        shooter.lastGuideVector = new Vector2(0, 1);
        shooter.targetCellControl = target;
        host.Cells.cellPopCount = 0;
        target.BubblePlace();
    }

    private static string[] Tokens(string row) => row.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static void Set(GameHost host, CellControl cell, string token)
    {
        int over = -1;
        int colon = token.IndexOf(':');
        if (colon >= 0)
        {
            over = int.Parse(token[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            token = token[..colon];
        }
        cell.BubbleOn = token != "-";
        cell.colorNumber = [-1, -1];
        cell.specialBubbleNumber = [-1, over];
        cell.specialCount = over is 23 or 24 ? 0 : -1;
        switch (token)
        {
            case "-": break;
            case "#": cell.specialBubbleNumber[0] = 0; break;
            case "@": cell.specialBubbleNumber[0] = 1; break;
            case "O": cell.specialBubbleNumber[0] = 3; break;
            case "C":
                cell.specialBubbleNumber[0] = 4;
                host.Game.cloudCellControlPool.Add(cell);
                break;
            case { Length: 2 }:
                cell.specialBubbleNumber[0] = 2;
                cell.colorNumber = [Colours.IndexOf(token[0]), Colours.IndexOf(token[1])];
                break;
            default:
                cell.colorNumber[0] = Colours.IndexOf(token[0]);
                break;
        }
        cell.CellSet();
    }
}
