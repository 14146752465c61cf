using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Shooter;

public sealed partial class BubbleShooter
{
    public bool bubbleColorChanging;
    public bool shootTargetSet;
    /// <summary>x and y of the normalised vector from the launcher to the pointer (depth included).</summary>
    public Vector2 pointerAngle;
    /// <summary>The unit aim direction in the board's plane.</summary>
    public Vector2 shootAngle;
    /// <summary>Direction of the guide segment that reached the target.</summary>
    public Vector2 lastGuideVector;
    public int lastGuideLineIndex;
    public int lastGuideDotIndex;
    public float magnitudeAdjust = 1f;
    public Node targetOutline { get; set; } = null!;

    /// <summary>A finger went down on the board.</summary>
    public void PointerDown() { }

    /// <summary>The finger left the board: fires at the marked cell when aiming is allowed.</summary>
    public void PointerUp() { }

    public void DrawGuideLine() { }

    public void TargetCellControlSet() { }

    public void SetTargetCellNull(bool showLogLocal) => targetCellControl = null;

    public void Initialize() { }

    public void GuideLineOnOff() { }
}
