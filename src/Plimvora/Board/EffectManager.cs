using System.Collections;
using Plimvora.Platform;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;

namespace Plimvora.Board;

/// <summary>
/// A special effect of the board (mask hits, bombs, colour changes, and the effects that travel to a cell):
/// one pooled object with several variants, one child each, of which one is shown at a time. Activated, it
/// switches itself off after <see cref="_leftTime"/>, returning to its pool.
/// </summary>
public sealed class EffectManager
{
    private readonly SceneContext scene;
    private bool deactivatingSelf;

    public EffectManager(SceneContext scene, Node node, IReadOnlyList<Node> variants, float leftTime)
    {
        this.scene = scene;
        this.node = node;
        objectList.AddRange(variants);
        _leftTime = leftTime;
        falseDelay = Wait.Seconds(leftTime);
        foreach (var variant in objectList)
            if (variant.activeSelf) variant.SetActive(false);
        node.ActiveChanged += OnActiveChanged;
    }

    public Node node { get; }
    /// <summary>The variants of the effect, one child each.</summary>
    public List<Node> objectList { get; } = [];
    public int currentEffectIndex;
    /// <summary>Lifetime of the effect object in seconds.</summary>
    public float _leftTime;
    public Wait falseDelay { get; }
    public bool IsFree => !node.activeSelf;

    private Node? Current =>
        currentEffectIndex >= 0 && currentEffectIndex < objectList.Count ? objectList[currentEffectIndex] : null;

    /// <summary>Switches to variant index with every particle system of it tinted.</summary>
    public void SetEffectBS3(int index, Color colour)
    {
        ParticleEffects_Disable();
        currentEffectIndex = index;
        if (Current is not { } variant) return;
        ForEachParticles(variant, ps => ps.startColor = colour);
        Show(variant);
    }

    public void SetEffectBS3_2(int index)
    {
        ParticleEffects_Disable();
        currentEffectIndex = index;
        if (Current is { } variant) Show(variant);
    }

    public void SetExpandEffectBS3(int index)
    {
        currentEffectIndex = index;
        if (Current is { } variant) Show(variant);
    }

    /// <summary>A travel effect whose first sprite takes the tint (the colour a bubble is about to get).</summary>
    public void SetExpandEffectBS3_2(int index, Color colour)
    {
        currentEffectIndex = index;
        if (Current is not { } variant) return;
        if (SpriteLayer(variant, 0) is { } first) first.color = colour;
        Show(variant);
    }

    /// <summary>A travel effect carrying a bubble's picture: both sprite layers replaced (the second may be none).</summary>
    public void SetExpandEffectBS3_3(int index, Sprite? sprite1, Sprite? sprite2)
    {
        currentEffectIndex = index;
        if (Current is not { } variant) return;
        if (SpriteLayer(variant, 0) is { } first) first.sprite = sprite1;
        if (SpriteLayer(variant, 1) is { } second) second.sprite = sprite2;
        Show(variant);
    }

    public void CurrentEffect_Disable()
    {
        if (objectList.Count == 0) return;
        Current?.SetActive(false);
    }

    /// <summary>Stops the current variant's particles and hides it.</summary>
    public void ParticleEffects_Disable()
    {
        if (objectList.Count == 0 || Current is not { } variant) return;
        ForEachParticles(variant, ps =>
        {
            if (ps.IsAlive(scene.time)) ps.Stop();
        });
        variant.SetActive(false);
    }

    private void OnActiveChanged(bool active)
    {
        if (!active)
        {
            if (!deactivatingSelf) scene.StopAllCoroutines(this);
            return;
        }
        scene.StopAllCoroutines(this);
        if (Current is { activeSelf: true } variant) Play(variant);
        scene.StartCoroutine(this, Co_SwitchOff());
    }

    private IEnumerator Co_SwitchOff()
    {
        yield return falseDelay;
        ParticleEffects_Disable();
        deactivatingSelf = true;
        node.SetActive(false);
        deactivatingSelf = false;
    }

    private void Show(Node variant)
    {
        variant.SetActive(true);
        if (node.activeSelf) Play(variant);
    }

    private void Play(Node variant)
    {
        int seed = scene.time.frameCount;
        ForEachParticles(variant, ps => ps.Play(scene.time, seed++));
    }

    /// <summary>The particle systems on the variant itself and on its direct children.</summary>
    private static void ForEachParticles(Node variant, Action<ParticleSystem> action)
    {
        if (variant.Particles is { } own) action(own);
        foreach (var child in variant.Children)
            if (child.Particles is { } ps) action(ps);
    }

    /// <summary>The variant's sprite layers are its children carrying sprites, in order.</summary>
    private static SpriteRenderer? SpriteLayer(Node variant, int n)
    {
        foreach (var child in variant.Children)
        {
            if (child.Sprite is not { } sprite) continue;
            if (n-- == 0) return sprite;
        }
        return null;
    }
}
