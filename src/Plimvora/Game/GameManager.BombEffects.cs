using Plimvora.Platform.Scene;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>The bomb booster's blast, moved to where it lands and replayed; none in a scene without it.</summary>
    public Node? boomEffect { get; set; }

    /// <summary>The lightning's flash across a row (lightning booster and light bubbles); none in a scene without it.</summary>
    public Node? lazerEffect { get; set; }
}
