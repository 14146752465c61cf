namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>Normal shots fired while a booster tutorial runs, since the last booster shot.</summary>
    public int tutorialShootCount;
}
