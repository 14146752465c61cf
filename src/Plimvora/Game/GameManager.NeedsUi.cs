namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>The reward window's button: leads back as a clear without reward does (main screen or next level).</summary>
    public void CloseRewardWindow() { }
}
