namespace Plimvora.Game;

/// <summary>The evening reminders, started with the game (see <see cref="Services.Push.PushManager"/>).</summary>
public sealed partial class GameManager
{
    public Services.Push.PushManager pushManager { get; set; } = null!;
}
