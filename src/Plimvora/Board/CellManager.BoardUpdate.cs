using System.Numerics;
using Plimvora.Platform.Routines;

namespace Plimvora.Board;

public sealed partial class CellManager
{
    public CellControl? bottomBubbleTransform;
    public int bottomCellIndex;
    public CellControl? bottomCell;
    public int topCellIndex;
    public CellControl? topCell;
    public float borderTopCell;
    /// <summary>The camera is moving: shooting is blocked.</summary>
    public bool cellMove;
    public Vector3 cellBoxMoveValue = new(0, 0.433f, 0);
    public Routine? ieCellBoxMoveCoroutine;

    /// <summary>The board update: lowest bubble, bubbles left, the clear test and the camera's move.</summary>
    public void CellBoxPositionSet() { }

    /// <summary>True while the launcher's swap animation is still playing.</summary>
    public bool AnimatorIsPlaying() => false;
}
