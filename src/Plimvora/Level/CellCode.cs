namespace Plimvora.Level;

/// <summary>
/// One cell of a level file in its seven characters: "O" or "X" for a bubble, the under code and the over code
/// as two characters each ("-1" for none), the first colour digit, and the second colour digit or "x".
/// </summary>
public readonly record struct CellCode(bool bubbleOn, int under, int over, int color0, int color1)
{
    public const int Length = 7;
    public const int UnderMin = -1, UnderMax = 4;
    public const int OverMin = -1, OverMax = 29;
    public const int ColorMax = 5;

    /// <summary>An empty cell, as the editor writes it.</summary>
    public static readonly CellCode Empty = new(false, -1, -1, 0, -1);

    public static CellCode Plain(int color) => new(true, -1, -1, color, -1);

    public static CellCode TwoColour(int color0, int color1) => new(true, 2, -1, color0, color1);

    /// <summary>Reads a code; on failure fault says what is wrong with it.</summary>
    public static bool TryParse(string code, out CellCode cell, out string? fault)
    {
        cell = default;
        fault = null;
        if (code.Length != Length)
        {
            fault = $"has {code.Length} characters instead of {Length}";
            return false;
        }
        if (code[0] is not ('O' or 'X'))
        {
            fault = "does not begin with O or X";
            return false;
        }
        if (!TryTwo(code, 1, out int under) || !TryTwo(code, 3, out int over) || !IsDigit(code[5]) || !(code[6] == 'x' || IsDigit(code[6])))
        {
            fault = "has a non-digit where a digit belongs";
            return false;
        }
        if (under is < UnderMin or > UnderMax)
        {
            fault = $"has the under code {under}, outside {UnderMin}..{UnderMax}";
            return false;
        }
        if (over is < OverMin or > OverMax)
        {
            fault = $"has the over code {over}, outside {OverMin}..{OverMax}";
            return false;
        }
        int color0 = code[5] - '0';
        int color1 = code[6] == 'x' ? -1 : code[6] - '0';
        if (color0 > ColorMax || color1 > ColorMax)
        {
            fault = $"has a colour outside 0..{ColorMax}";
            return false;
        }
        cell = new CellCode(code[0] == 'O', under, over, color0, color1);
        return true;
    }

    public override string ToString()
    {
        var chars = new char[Length];
        chars[0] = bubbleOn ? 'O' : 'X';
        WriteTwo(chars, 1, under);
        WriteTwo(chars, 3, over);
        chars[5] = (char)('0' + color0);
        chars[6] = color1 < 0 ? 'x' : (char)('0' + color1);
        return new string(chars);
    }

    private static bool IsDigit(char c) => c is >= '0' and <= '9';

    /// <summary>Two characters: "-" and a digit for a negative code, else two digits.</summary>
    private static bool TryTwo(string code, int at, out int value)
    {
        char a = code[at], b = code[at + 1];
        value = 0;
        if (!IsDigit(b)) return false;
        if (a == '-') value = -(b - '0');
        else if (IsDigit(a)) value = (a - '0') * 10 + (b - '0');
        else return false;
        return true;
    }

    private static void WriteTwo(char[] chars, int at, int value)
    {
        string text = value < 0 ? "-" + (-value) : value.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        chars[at] = text[0];
        chars[at + 1] = text[1];
    }
}
