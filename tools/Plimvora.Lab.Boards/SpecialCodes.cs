namespace Plimvora.Lab.Boards;

/// <summary>Over codes the drawings place that the game keeps as ranges: counters and the combined coats.</summary>
public static class SpecialCodes
{
    /// <summary>The over code of a counter showing 1..9.</summary>
    public static int Counter(int shown) => 4 + shown;

    public static int CounterShown(int over) => over - 4;

    /// <summary>Chain, lock, ice or web over glue.</summary>
    public static readonly int[] OverGlue = [15, 16, 17, 18];

    /// <summary>Web or ice over chains and locks.</summary>
    public static readonly int[] OverChains = [19, 20, 21, 22];

    public static bool IsCombined(int over) => over is >= 15 and <= 22;
}
