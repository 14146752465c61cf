using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Physics;

/// <summary>
/// A moving circle: velocity and gravity move its node each physics step. Layers in <see cref="reflectMask"/>
/// mirror its centre (the flying shot at the guide-line walls); layers in <see cref="contactMask"/> report
/// trigger-enter contacts once per new overlap.
/// </summary>
public sealed class PhysicsBody
{
    internal readonly HashSet<Collider> Contacts = [];

    internal PhysicsBody(Node node, Collider collider)
    {
        this.node = node;
        this.collider = collider;
    }

    public Node node { get; }
    public Collider collider { get; }
    public Vector2 velocity { get; set; }
    public float gravityScale { get; set; }
    public bool simulated { get; set; } = true;
    public int reflectMask { get; set; }
    public int contactMask { get; set; }
    /// <summary>Rotation speed in degrees per second, for tumbling falls.</summary>
    public float angularVelocity { get; set; }
    internal bool Removed { get; set; }

    public bool IsMoving => simulated && !Removed && node.activeInHierarchy;

    /// <summary>Forgets current contacts, so re-entering a collider reports again (a pooled body reused).</summary>
    public void ResetContacts() => Contacts.Clear();
}
