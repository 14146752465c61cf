/*
 * Sorts a cell's over code into families by fixed number lists; the lists overlap, so code 15
 * answers true to both IsChain and IsGlue.
 */
namespace Plimvora.Board;

/// <summary>The families of over codes: which coats count as chain, glue, web or ice.</summary>
public static class OverCodes
{
    public const int Chain = 0, ChainLock = 1, Glue = 2, Web = 3, Ice = 4, Light = 14, Curtain = 23, Mask = 24, Morph = 25;
    public const int MorphBomb = 26, GlueBomb = 27, ColorBomb = 28, Ufo = 29;

    public static bool IsChain(int over) => over is 0 or 1 or 15 or 16 or 19 or 20 or 21 or 22;
    public static bool IsGlue(int over) => over is 2 or 15 or 16 or 17 or 18;
    public static bool IsWeb(int over) => over is 3 or 18 or 19 or 20;
    public static bool IsIce(int over) => over is 4 or 17 or 21 or 22;
    /// <summary>
    /// The number shown is the code minus 4, so 5 to 13 count 1 to 9.
    /// </summary>
    public static bool IsCounter(int over) => over is >= 5 and <= 13;
    public static bool IsBomb(int over) => over is >= MorphBomb and <= Ufo;
}
