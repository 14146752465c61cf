using Plimvora.Platform.Scene;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>The pointing hand of each booster button, by booster kind; none until the tutorials are built.</summary>
    public Node?[] tutorialHand { get; } = new Node?[4];
}
