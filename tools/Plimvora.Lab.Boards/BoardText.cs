using System.Globalization;
using System.Text;
using Plimvora.Board;
using Plimvora.Level;

namespace Plimvora.Lab.Boards;

/// <summary>
/// A board as text rows, odd rows indented half a cell: a plain bubble is its colour's capital (R Y G S B P),
/// a two-colour one lower case; a colourless bubble shows its mark (# stone, @ iron, * black hole, &amp; cloud); an
/// over code follows the letter (c chain, l lock, g glue, w web, i ice, 1-9 counter, ! light, | curtain, m mask,
/// ~ morph, b morph bomb, q glue bomb, x colour bomb, u UFO, + a combined code).
/// </summary>
public static class BoardText
{
    private static readonly Dictionary<int, char> UnderMarks = new()
    {
        [UnderCodes.Stone] = '#', [UnderCodes.Iron] = '@', [UnderCodes.BlackHole] = '*', [UnderCodes.Cloud] = '&',
    };

    private static readonly Dictionary<int, char> OverMarks = new()
    {
        [OverCodes.Chain] = 'c', [OverCodes.ChainLock] = 'l', [OverCodes.Glue] = 'g', [OverCodes.Web] = 'w',
        [OverCodes.Ice] = 'i', [OverCodes.Light] = '!', [OverCodes.Curtain] = '|', [OverCodes.Mask] = 'm',
        [OverCodes.Morph] = '~', [OverCodes.MorphBomb] = 'b', [OverCodes.GlueBomb] = 'q', [OverCodes.ColorBomb] = 'x',
        [OverCodes.Ufo] = 'u',
    };

    public static string Render(DrawnBoard board)
    {
        var lines = new List<string>();
        for (int r = 0; r < board.Height; r++)
        {
            var text = new StringBuilder(r % 2 == 1 ? " " : "");
            for (int c = 0; c < BoardCell.Cols; c++)
            {
                var cell = new BoardCell(r, c);
                if (!board.Contains(cell))
                {
                    text.Append(". ");
                    continue;
                }
                var bubble = board[cell];
                text.Append(bubble.Kind >= 0 ? UnderMarks[bubble.Kind]
                    : bubble.Second >= 0 ? char.ToLowerInvariant(Letter(bubble.Color)) : Letter(bubble.Color));
                text.Append(OverMark(bubble.Over));
            }
            lines.Add(r.ToString(CultureInfo.InvariantCulture).PadLeft(2) + " " + text.ToString().TrimEnd());
        }
        return string.Join('\n', lines);
    }

    private static char Letter(int color) => char.ToUpperInvariant(GlobalDefine.colorNames[color][0]);

    private static char OverMark(int over) =>
        over < 0 ? ' '
        : OverCodes.IsCounter(over) ? (char)('0' + OverCodes.CounterShown(over))
        : OverMarks.GetValueOrDefault(over, '+');
}
