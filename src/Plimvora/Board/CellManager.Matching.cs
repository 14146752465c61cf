using Plimvora.Platform.Routines;

namespace Plimvora.Board;

public sealed partial class CellManager
{
    public int aroundColorPopAddCount;
    /// <summary>Bubbles being popped by the current shot: the n of the score formula.</summary>
    public int cellPopCount;
    public bool glueColorPopCheck;
    public CellControl? lastLandCellControl;
    public CellControl? blackHoleTransform;
    public Routine? ieColorPopCoroutine;

    /// <summary>Starts the ring-by-ring popping of the current group.</summary>
    public void ColorPop() { }

    public void StopColorPop() { }

    /// <summary>Rebuilds the colours on the visible board and lets the launcher re-check its bubbles.</summary>
    public void MatchAbleCheck() { }

    /// <summary>The score of each bubble of a group of n popped at combo c.</summary>
    public static int Score(int n, int combo) => 0;
}
