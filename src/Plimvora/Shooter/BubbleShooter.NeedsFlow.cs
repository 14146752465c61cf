namespace Plimvora.Shooter;

public sealed partial class BubbleShooter
{
    /// <summary>Empties both bubbles in hand once the clear's bonus shots are gone.</summary>
    public void HideHandBubbles()
    {
        foreach (var picture in bubbleSprite) picture.sprite = null;
    }

    /// <summary>
    /// A level starts with a bubble in hand and nothing of the last level's booster: no booster readied, no laser
    /// glow or beam, no booster hint, the swap ring and the next bubble shown, both hand pictures drawn again.
    /// </summary>
    public void ResetBoosterState()
    {
        specialBubbleNumber = BoosterKinds.None;
        LaserEffectNode.SetActive(false);
        laserNode?.SetActive(false);
        HideBoosterHints();
        ShowNextPicture();
        bubbleSpriteTransform[0].SetActive(true);
        PlacePicturesAtRest();
        ShowHandColor(0);
        ShowHandColor(1);
        foreach (var cell in cellManager.cellControlPool) cell.outLine.SetActive(false);
    }
}
