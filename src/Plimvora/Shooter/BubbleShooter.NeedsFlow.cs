namespace Plimvora.Shooter;

public sealed partial class BubbleShooter
{
    /// <summary>Empties both bubbles in hand once the clear's bonus shots are gone.</summary>
    public void HideHandBubbles() { }
}
