namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>Ends the application (the quit window's button).</summary>
    public void QuitGame()
    {
        scene.log.Log("Quit");
        scene.Ports.Quit?.Invoke();
    }
}
