using Plimvora.Board;

namespace Plimvora.Lab.Boards;

/// <summary>The groups of over codes the level drawings place: counters and the combined coats, from <see cref="OverCodes"/>.</summary>
public static class SpecialCodes
{
    /// <summary>The over code of a counter showing 1..9.</summary>
    public static int Counter(int shown) => OverCodes.CounterShowing(shown);

    /// <summary>Chain, lock, ice or web over glue.</summary>
    public static readonly int[] OverGlue = [OverCodes.ChainOverGlue, OverCodes.ChainLockOverGlue, OverCodes.IceOverGlue, OverCodes.WebOverGlue];

    /// <summary>Web or ice over chains and locks.</summary>
    public static readonly int[] OverChains = [OverCodes.WebOverChain, OverCodes.WebOverChainLock, OverCodes.IceOverChain, OverCodes.IceOverChainLock];
}
