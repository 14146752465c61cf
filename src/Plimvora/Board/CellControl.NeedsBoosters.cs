namespace Plimvora.Board;

public sealed partial class CellControl
{
    /// <summary>One hit on this mask; the laser turns a mask without bursting the bubble that hit it.</summary>
    public void UpdateMaskState(CellControl hitter, bool laser) => MaskHit(hitter, laser);

    /// <summary>The rainbow's own preview from this landing cell: outlines the bubbles it would pop.</summary>
    public void RainbowPopOutLineCheck() { }
}
