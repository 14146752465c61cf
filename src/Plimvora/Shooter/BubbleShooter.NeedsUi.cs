namespace Plimvora.Shooter;

public sealed partial class BubbleShooter
{
    /// <summary>The button of booster kind num: readies that booster in place of the bubble in hand.</summary>
    public void SpecialBubbleReady(int num) { }

    /// <summary>The cancel button: puts the readied booster back and the bubble in hand again.</summary>
    public void SpecialBubbleCancel() { }
}
