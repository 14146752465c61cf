using System.Numerics;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;

namespace Plimvora.Tests.Platform;

/// <summary>
/// A seeded jumble of circles and turned boxes under nested, moving parents, with the awkward cases a board
/// produces: colliders stacked in one place, edges exactly on whole units, walls hundreds of units tall,
/// inactive and disabled colliders, several layers. It mutates itself and draws queries.
/// </summary>
internal sealed class RandomPhysicsScene
{
    private static readonly int[] Layers = [0, LayerMask.CellOn, LayerMask.CellOff, LayerMask.LineReflectWall, LayerMask.FlyingShot];
    private static readonly int[] Masks =
    [
        LayerMask.All, 0, 1 << LayerMask.CellOn, (1 << LayerMask.CellOn) | (1 << LayerMask.CellOff),
        (1 << LayerMask.CellOn) | (1 << LayerMask.LineReflectWall), 1 << LayerMask.FlyingShot,
    ];

    private readonly Random random;
    private readonly List<Node> parents = [];
    private readonly List<Node> nodes = [];

    public RandomPhysicsScene(int seed, int colliderCount)
    {
        random = new Random(seed);
        var root = new Node("Root");
        parents.Add(root);
        for (int i = 0; i < 5; i++)
        {
            var parent = new Node("Parent_" + i, parents[random.Next(parents.Count)]) { localPosition = Place(4) };
            parents.Add(parent);
        }
        for (int i = 0; i < colliderCount; i++) AddCollider();
    }

    public PhysicsWorld World { get; } = new();

    /// <summary>Every collider ever added, in the order it was registered (removed ones too).</summary>
    public List<Collider> All { get; } = [];

    public int Mask() => Masks[random.Next(Masks.Length)];

    /// <summary>A spot on the board, on a whole or half unit every so often, where bucket edges fall.</summary>
    public Vector2 Spot()
    {
        var p = Place(12);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 Direction() => random.Next(4) switch
    {
        0 => new Vector2(0, 1),
        1 => new Vector2(random.Next(2) == 0 ? -1 : 1, 0),
        2 => new Vector2(random.Next(2) == 0 ? -1 : 1, 1),
        _ => new Vector2(Between(-1, 1), Between(-1, 1)),
    };

    public float Distance() => random.Next(5) switch
    {
        0 => 0f,
        1 => 0.5f,
        2 => 5f,
        3 => 30f,
        _ => float.PositiveInfinity,
    };

    public float Radius() => random.Next(4) switch
    {
        0 => 0.01f,
        1 => 0.5f,
        2 => 1.5f,
        _ => Between(0, 6),
    };

    public Vector2 BoxSize() => random.Next(3) switch
    {
        0 => new Vector2(11f, 0.5f),
        1 => new Vector2(1f, 1f),
        _ => new Vector2(Between(0.05f, 14), Between(0.05f, 14)),
    };

    public float Angle() => random.Next(3) switch
    {
        0 => 0f,
        1 => 90f,
        _ => Between(-180, 180),
    };

    /// <summary>One change of the kind play makes: something moves, turns, grows, hides, changes layer, leaves or arrives.</summary>
    public void Mutate()
    {
        var node = nodes[random.Next(nodes.Count)];
        var collider = All[random.Next(All.Count)];
        switch (random.Next(13))
        {
            case 0: node.localPosition = Place(12); break;
            case 1: node.localPosition += new Vector3(Between(-0.3f, 0.3f), Between(-0.3f, 0.3f), 0); break;
            case 2: parents[1 + random.Next(parents.Count - 1)].localPosition = Place(4); break;
            case 3: parents[1 + random.Next(parents.Count - 1)].localRotation = Angle(); break;
            case 4: parents[1 + random.Next(parents.Count - 1)].localScale = new Vector3(Between(0.5f, 2), Between(0.5f, 2), 1); break;
            case 5: node.localRotation = Angle(); break;
            case 6: node.SetParent(parents[random.Next(parents.Count)], keepWorldPosition: random.Next(2) == 0); break;
            case 7: node.SetActive(!node.activeSelf); break;
            case 8: node.layer = Layers[random.Next(Layers.Length)]; break;
            case 9: collider.enabled = !collider.enabled; break;
            case 10:
                if (collider.shape == ColliderShape.Circle) collider.radius = Between(0.1f, 2);
                else collider.size = new Vector2(Between(0.1f, 3), Between(0.1f, 3));
                break;
            case 11: collider.offset = new Vector2(Between(-1, 1), Between(-1, 1)); break;
            default:
                World.Remove(collider);
                AddCollider();
                break;
        }
        // Reading a placement refreshes the node's cached matrix; later moves must still reach the world.
        if (random.Next(3) == 0) _ = nodes[random.Next(nodes.Count)].position;
    }

    private void AddCollider()
    {
        // Now and then a second collider shares a node, or a new node sits exactly on an existing one.
        Node node;
        if (nodes.Count > 0 && random.Next(10) == 0) node = nodes[random.Next(nodes.Count)];
        else
        {
            node = new Node("Node_" + nodes.Count, parents[random.Next(parents.Count)])
            {
                localPosition = nodes.Count > 0 && random.Next(6) == 0 ? nodes[random.Next(nodes.Count)].localPosition : Place(12),
                layer = Layers[random.Next(Layers.Length)],
            };
            if (random.Next(8) == 0) node.localRotation = Angle();
            nodes.Add(node);
        }
        Collider collider = random.Next(20) switch
        {
            0 => World.AddBox(node, new Vector2(1f, 400f)),
            < 6 => World.AddBox(node, new Vector2(Between(0.1f, 3), Between(0.1f, 3))),
            < 12 => World.AddCircle(node, 0.5f),
            _ => World.AddCircle(node, Between(0.05f, 2)),
        };
        if (random.Next(6) == 0) collider.offset = new Vector2(Between(-1, 1), Between(-1, 1));
        All.Add(collider);
    }

    private Vector3 Place(float extent)
    {
        float x = Between(-extent, extent), y = Between(-extent, extent);
        return random.Next(3) switch
        {
            0 => new Vector3(MathF.Round(x), MathF.Round(y), 0),
            1 => new Vector3(MathF.Round(x * 2) / 2, MathF.Round(y * 2) / 2, 0),
            _ => new Vector3(x, y, 0),
        };
    }

    private float Between(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
