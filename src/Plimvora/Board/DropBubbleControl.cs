using Plimvora.Platform;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;

namespace Plimvora.Board;

/// <summary>A bubble falling off the board after its link to the top was cut: a pooled body under gravity.</summary>
public sealed class DropBubbleControl
{
    public DropBubbleControl(SceneContext scene, Node parent, int index)
    {
        node = new Node("DropBubble_" + index, parent);
        colorRenderer = new SpriteRenderer { sortingOrder = 20 };
        secondRenderer = new SpriteRenderer { sortingOrder = 21 };
        specialRenderer = new SpriteRenderer { sortingOrder = 22 };
        new Node("Color0", node).Sprite = colorRenderer;
        new Node("Color1", node).Sprite = secondRenderer;
        new Node("Special", node).Sprite = specialRenderer;
        var collider = scene.physics.AddCircle(node, 0.45f, this);
        body = scene.physics.AddBody(node, collider);
        body.gravityScale = 1.6f;
        node.SetActive(false);
    }

    public Node node { get; }
    public PhysicsBody body { get; }
    public SpriteRenderer colorRenderer { get; }
    public SpriteRenderer secondRenderer { get; }
    public SpriteRenderer specialRenderer { get; }
    public bool IsFree => !node.activeSelf;
}
