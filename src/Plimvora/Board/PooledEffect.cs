using System.Collections;
using Plimvora.Platform;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;

namespace Plimvora.Board;

/// <summary>
/// A pop's particle burst, made once with the grid and reused: free while inactive. Activating it plays every
/// burst among its children (listed in hierarchy order); once the burst is over it returns to its pool.
/// </summary>
public sealed class PooledEffect
{
    private readonly SceneContext scene;
    private readonly Wait burstTime;
    private bool deactivatingSelf;

    public PooledEffect(SceneContext scene, Node node, IReadOnlyList<ParticleSystem> particles, float lifetime = 0.5f)
    {
        this.scene = scene;
        this.node = node;
        this.particles = particles;
        this.lifetime = lifetime;
        burstTime = Wait.Seconds(lifetime);
        node.ActiveChanged += OnActiveChanged;
    }

    public Node node { get; }
    public IReadOnlyList<ParticleSystem> particles { get; }
    public float lifetime { get; }
    public bool IsFree => !node.activeSelf;

    private void OnActiveChanged(bool active)
    {
        if (!active)
        {
            if (!deactivatingSelf) scene.StopAllCoroutines(this);
            foreach (var ps in particles) ps.Stop();
            return;
        }
        scene.StopAllCoroutines(this);
        // Neighbouring pops in the same frame scatter differently: the seed follows the place of the burst.
        var p = node.position;
        int seed = scene.time.frameCount ^ (int)(p.X * 997f) ^ ((int)(p.Y * 991f) << 10);
        for (int i = 0; i < particles.Count; i++) particles[i].Play(scene.time, seed * 7 + i);
        scene.StartCoroutine(this, Co_EndOfBurst());
    }

    private IEnumerator Co_EndOfBurst()
    {
        yield return burstTime;
        deactivatingSelf = true;
        node.SetActive(false);
        deactivatingSelf = false;
    }
}
