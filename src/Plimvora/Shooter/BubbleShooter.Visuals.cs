using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.Shooter;

/// <summary>The launcher's pictures: the two bubbles in hand, the swap indicator, the guide and the target outline.</summary>
public sealed partial class BubbleShooter
{
    /// <summary>Where the bubble in hand sits: the launcher's centre.</summary>
    public static readonly Vector3 HandSlot = Vector3.Zero;
    /// <summary>Where the next bubble waits: smaller, at the launcher's lower left.</summary>
    public static readonly Vector3 NextSlot = new(-1.45f, -0.55f, 0);
    public const float NextScale = 0.7f;

    /// <summary>
    /// Number of guide segments: the aim line and its mirror images off the side walls. The flattest aim a finger
    /// can make (about 83° from straight up on a phone, 84° on a tablet) rises little more than a bubble per
    /// crossing, and the launcher can sit 16 to 20 bubbles below the top row: twenty segments reach it on every
    /// screen from 4:3 to 9:22. A guide that ran out of segments before meeting a bubble would keep the cell of an
    /// earlier aim, and the shot would fly past it and be lost.
    /// </summary>
    public int guideSegmentCount = 20;
    public float growDuration = 0.15f;

    /// <summary>Pictures of the two bubbles in hand; entry 0 is always the one in hand.</summary>
    public SpriteRenderer[] bubbleSprite { get; } = new SpriteRenderer[2];
    public Node[] bubbleSpriteTransform { get; } = new Node[2];
    /// <summary>The swap indicator around the next bubble.</summary>
    public Node shooterRotater { get; private set; } = null!;
    public List<SpriteRenderer> outlineSpriteRenderer { get; } = [];
    public List<List<SpriteRenderer>> circleDotSpriteRenderer { get; } = [];
    public List<ParticleSystem> shooterEffectParticle { get; } = [];
    /// <summary>The two looks of the guide toggle button: [0] full guide on, [1] off. Set by the interface.</summary>
    public Node?[] guideLineOnOffButton { get; } = new Node?[2];

    private void BuildVisuals()
    {
        guideLineEnableBox = new Node("GuideLine", node);
        guideLineEnableBox.SetActive(false);
        for (int i = 0; i < 2; i++)
        {
            var renderer = new SpriteRenderer { sortingOrder = 26 };
            var picture = new Node("HandBubble_" + i, node) { Sprite = renderer };
            bubbleSprite[i] = renderer;
            bubbleSpriteTransform[i] = picture;
        }
        shooterRotater = new Node("ShooterRotater", node)
        {
            localPosition = NextSlot,
            Sprite = new SpriteRenderer { sprite = scene.atlas.GetSprite(SpriteNames.IconSwap), size = new Vector2(1.15f, 1.15f), sortingOrder = 25 },
        };
        var outline = new SpriteRenderer { sprite = scene.atlas.GetSprite(SpriteNames.BubbleOutline), sortingOrder = OutlineOrder };
        targetOutline = new Node("TargetOutline", node) { Sprite = outline };
        targetOutline.SetActive(false);
        outlineSpriteRenderer.Add(outline);
        var effect = new ParticleSystem { count = 6, lifetime = 0.3f, speed = 2.5f, size = 0.18f, gravity = 0f };
        new Node("ShooterEffect", node).Particles = effect;
        shooterEffectParticle.Add(effect);
        PlacePicturesAtRest();
    }

    /// <summary>
    /// Readies the guide's dots once the grid exists: every segment's dots, in order, spaced
    /// <see cref="dotDistance"/> apart along the segment from its start.
    /// </summary>
    public void CreateGuideLineDot()
    {
        dotDistance = GlobalDefine.dotDistance;
        if (guideLinebox.Count != guideSegmentCount) BuildGuideSegments();
        circleDot.Clear();
        circleDotSpriteRenderer.Clear();
        foreach (var box in guideLinebox)
        {
            var dots = new List<Node>(guideDotLength);
            var sprites = new List<SpriteRenderer>(guideDotLength);
            var holder = box.Children[0];
            for (int k = 0; k < guideDotLength && k < holder.childCount; k++)
            {
                var dot = holder.Children[k];
                dot.localPosition = new Vector3(0, dotDistance * (k + 1), 0);
                dots.Add(dot);
                sprites.Add(dot.Sprite!);
            }
            circleDot.Add(dots);
            circleDotSpriteRenderer.Add(sprites);
        }
        segmentDirection = new Vector2[guideLinebox.Count];
        TintWith(bubbleColorNum[0]);
    }

    private void BuildGuideSegments()
    {
        foreach (var old in guideLinebox) old.RemoveFromParent();
        guideLinebox.Clear();
        var dotSprite = scene.atlas.GetSprite(SpriteNames.GuideDot);
        for (int s = 0; s < guideSegmentCount; s++)
        {
            var box = new Node("GuideLineBox_" + s, guideLineEnableBox);
            var holder = new Node("Dots", box);
            for (int d = 0; d < guideDotLength; d++)
            {
                var dot = new Node("Dot_" + d, holder) { Sprite = new SpriteRenderer { sprite = dotSprite, size = new(2 * DotRadius, 2 * DotRadius), sortingOrder = DotOrder } };
                dot.SetActive(false);
            }
            box.SetActive(false);
            guideLinebox.Add(box);
        }
    }

    /// <summary>The normal sprite of a hand slot's colour on its picture.</summary>
    public void ShowHandColor(int slot)
    {
        var table = resourceManager.cellTexCurrent_Bubble;
        int color = bubbleColorNum[slot];
        bubbleSprite[slot].sprite = color >= 0 && color < table.Length ? table[color] : null;
    }

    /// <summary>The guide, the launcher's sparkle and the target outline take the colour in hand.</summary>
    private void TintWith(int color)
    {
        var tints = resourceManager.bubbleColor;
        if (color < 0 || color >= tints.Length) return;
        var tint = tints[color];
        foreach (var segment in circleDotSpriteRenderer)
            foreach (var dot in segment) dot.color = tint;
        foreach (var particle in shooterEffectParticle) particle.startColor = tint;
        foreach (var outline in outlineSpriteRenderer) outline.color = tint;
    }

    /// <summary>The next bubble grows in from nothing; during a swap the swap's end does it.</summary>
    private void GrowNextBubble()
    {
        var next = bubbleSpriteTransform[1];
        next.localScale = Vector3.Zero;
        next.SetActive(true);
        scene.tweens.Scale(next, Vector3.Zero, new Vector3(NextScale, NextScale, 1), growDuration, Ease.OutBack);
    }

    private void PlacePicturesAtRest()
    {
        bubbleSpriteTransform[0].localPosition = HandSlot;
        bubbleSpriteTransform[0].localScale = Vector3.One;
        bubbleSpriteTransform[1].localPosition = NextSlot;
        bubbleSpriteTransform[1].localScale = new Vector3(NextScale, NextScale, 1);
    }

    private void ShowNextPicture()
    {
        bubbleSpriteTransform[1].SetActive(true);
        shooterRotater.SetActive(true);
    }

    private void PlayShotEffect()
    {
        foreach (var particle in shooterEffectParticle) particle.Play(scene.time, shootCount);
    }
}
