namespace Plimvora.Board;

/// <summary>
/// The over codes of a cell, the coat or special a bubble wears: every code by name, the families they belong
/// to and what one pop leaves of each coat.
/// </summary>
public static class OverCodes
{
    public const int None = -1;
    public const int Chain = 0, ChainLock = 1, Glue = 2, Web = 3, Ice = 4, Light = 14, Curtain = 23, Mask = 24, Morph = 25;
    public const int MorphBomb = 26, GlueBomb = 27, ColorBomb = 28, Ufo = 29;

    /// <summary>The counter bubbles: <see cref="CounterOne"/> shows "1", <see cref="CounterNine"/> shows "9".</summary>
    public const int CounterOne = 5, CounterNine = 13;

    /// <summary>The combined coats: a chain, lock, ice or web over glue, or a web or ice over a chain or lock.</summary>
    public const int ChainOverGlue = 15, ChainLockOverGlue = 16, IceOverGlue = 17, WebOverGlue = 18,
        WebOverChain = 19, WebOverChainLock = 20, IceOverChain = 21, IceOverChainLock = 22;

    public static bool IsChain(int over) =>
        over is Chain or ChainLock or ChainOverGlue or ChainLockOverGlue or WebOverChain or WebOverChainLock or IceOverChain or IceOverChainLock;
    public static bool IsGlue(int over) => over is Glue or ChainOverGlue or ChainLockOverGlue or IceOverGlue or WebOverGlue;
    public static bool IsWeb(int over) => over is Web or WebOverGlue or WebOverChain or WebOverChainLock;
    public static bool IsIce(int over) => over is Ice or IceOverGlue or IceOverChain or IceOverChainLock;
    public static bool IsCounter(int over) => over is >= CounterOne and <= CounterNine;
    public static bool IsBomb(int over) => over is >= MorphBomb and <= Ufo;
    public static bool IsCombined(int over) => over is >= ChainOverGlue and <= IceOverChainLock;

    /// <summary>The over code of a counter showing 1..9.</summary>
    public static int CounterShowing(int shown) => CounterOne - 1 + shown;

    /// <summary>The number a counter bubble shows, 1..9.</summary>
    public static int CounterShown(int over) => over - (CounterOne - 1);

    /// <summary>Curtains and masks keep a state in the cell's count (closed or open, hits taken); a level starts them at 0.</summary>
    public static bool HasState(int over) => over is Curtain or Mask;

    /// <summary>True for the coats one pop breaks while the bubble stays: see <see cref="CoatAfterPop"/>.</summary>
    public static bool IsCoat(int over) => (over is >= Chain and <= Ice and not Glue) || IsCombined(over);

    /// <summary>
    /// The over code a coated bubble is left with after one pop: the outermost coat breaks and what lay beneath
    /// it stays. Glue is not a coat: a glued bubble pops whole.
    /// </summary>
    public static int CoatAfterPop(int over) => over switch
    {
        // A lone chain, web or ice was the only coat: the bubble is bare.
        Chain or Web or Ice => None,
        // The lock opens and leaves its chain; a web or ice over a chain tears and leaves the chain.
        ChainLock or WebOverChain or IceOverChain => Chain,
        // A web or ice over a locked chain tears and leaves the lock.
        WebOverChainLock or IceOverChainLock => ChainLock,
        // A chain, web or ice over glue breaks and leaves the glue.
        ChainOverGlue or WebOverGlue or IceOverGlue => Glue,
        // A lock over glue opens and leaves its chain, still over the glue.
        ChainLockOverGlue => ChainOverGlue,
        _ => throw new ArgumentOutOfRangeException(nameof(over), over, "not a coat one pop breaks"),
    };
}
