using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Physics;

/// <summary>
/// A circle or a (possibly rotated) box that follows its node. Queries see it only while it is enabled and its
/// node is active; its layer and tag are the node's.
/// </summary>
public sealed class Collider
{
    private readonly ColliderGrid grid;
    private float radiusValue;
    private Vector2 sizeValue;
    private Vector2 offsetValue;

    internal Collider(Node node, ColliderShape shape, float radius, Vector2 size, object? owner, int order, ColliderGrid grid)
    {
        this.node = node;
        this.shape = shape;
        radiusValue = radius;
        sizeValue = size;
        this.owner = owner;
        Order = order;
        this.grid = grid;
        node.WorldPlacementChanged += OnPlacementChanged;
        grid.MarkStale(this);
    }

    public Node node { get; }
    public ColliderShape shape { get; }
    /// <summary>Circle radius in the node's local units (scaled by the node's world scale).</summary>
    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; grid.MarkStale(this); }
    }

    /// <summary>Box size in the node's local units.</summary>
    public Vector2 size
    {
        get => sizeValue;
        set { sizeValue = value; grid.MarkStale(this); }
    }

    public Vector2 offset
    {
        get => offsetValue;
        set { offsetValue = value; grid.MarkStale(this); }
    }

    public bool enabled { get; set; } = true;
    public bool isTrigger { get; set; }
    /// <summary>The game object this collider belongs to (a cell, a shot, a wall).</summary>
    public object? owner { get; set; }
    public int layer => node.layer;
    public string tag => node.tag;
    internal int Order { get; }
    internal bool Removed { get; private set; }

    // Where the grid has this collider filed, and the marks its queries leave; only the grid touches these.
    internal bool Stale;
    internal bool Filed;
    internal bool InLarge;
    internal bool Unbounded;
    internal BucketRange Buckets;
    internal long Stamp;

    /// <summary>Raised when a moving body's collider starts to overlap this one.</summary>
    public event Action<Collider>? TriggerEnter;

    internal void RaiseTriggerEnter(Collider other) => TriggerEnter?.Invoke(other);

    /// <summary>Takes the collider out of every query for good and stops following its node.</summary>
    internal void MarkRemoved()
    {
        Removed = true;
        node.WorldPlacementChanged -= OnPlacementChanged;
        grid.Unfile(this);
    }

    private void OnPlacementChanged() => grid.MarkStale(this);

    public bool IsQueryable => enabled && !Removed && node.activeInHierarchy;

    public Vector2 center => node.TransformPoint(offset);

    internal float WorldRadius
    {
        get
        {
            var s = node.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    internal Vector2 WorldHalfSize
    {
        get
        {
            var s = node.lossyScale;
            return new Vector2(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y)) * 0.5f;
        }
    }

    internal float WorldAngleRadians => node.worldRotation * MathF.PI / 180f;
}
