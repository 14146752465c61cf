using Plimvora.Platform.Scene;

namespace Plimvora.Board;

/// <summary>
/// A short-lived visual made once with the grid and reused: free while inactive. The particle bursts among its
/// children are listed in hierarchy order.
/// </summary>
public sealed class PooledEffect
{
    public PooledEffect(Node node, IReadOnlyList<ParticleSystem> particles)
    {
        this.node = node;
        this.particles = particles;
    }

    public Node node { get; }
    public IReadOnlyList<ParticleSystem> particles { get; }
    public bool IsFree => !node.activeSelf;
}
