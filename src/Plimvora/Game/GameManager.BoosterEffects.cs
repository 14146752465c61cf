using Plimvora.Board;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Game;

/// <summary>The boosters' effects on the board: the bomb booster's blast and the lightning's flash.</summary>
public sealed partial class GameManager
{
    private Node? boomEffectNode;
    private Node? lazerEffectNode;

    /// <summary>
    /// The bomb booster's blast, moved to where it lands and replayed. A scene may set its own; otherwise a
    /// burst is made among the board's effects the first time a bomb lands. None before the board exists.
    /// </summary>
    public Node? boomEffect
    {
        get => boomEffectNode ??= MakeBlast("BoomEffect", count: 40, speed: 6f, size: 0.35f, tint: new Color(1f, 0.75f, 0.3f));
        set => boomEffectNode = value;
    }

    /// <summary>The lightning's flash along a row (lightning booster and light bubbles); made like the blast.</summary>
    public Node? lazerEffect
    {
        get => lazerEffectNode ??= MakeBlast("LazerEffect", count: 40, speed: 9f, size: 0.2f, tint: new Color(0.7f, 0.9f, 1f));
        set => lazerEffectNode = value;
    }

    private Node? MakeBlast(string name, int count, float speed, float size, Color tint)
    {
        if (cellManager?.effectBox is not { } box) return null;
        var node = new Node(name, box);
        var burst = new ParticleSystem { count = count, speed = speed, size = size, startColor = tint, lifetime = 0.6f, gravity = 0f };
        new Node("Particles", node).Particles = burst;
        node.SetActive(false);
        _ = new PooledEffect(scene, node, [burst], burst.lifetime);
        return node;
    }
}
