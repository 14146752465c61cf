using System.Numerics;
using Plimvora.Board;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;

namespace Plimvora.Game;

/// <summary>
/// The aiming hint inside a level hint box: dots that run from the launcher toward a bubble of the colour in
/// hand, bouncing once off a side wall when the aim meets one. It follows the launcher and the board every
/// frame while its box is showing.
/// </summary>
public sealed class TutorialGuide
{
    /// <summary>Dots per world unit along a segment.</summary>
    public const float DotsPerUnit = 1.66f;
    public const int DotCount = 40;
    public const float RayLength = 1000f;
    private const float RayStartOffset = 0.001f;
    /// <summary>Dots move along the line by this many dot spaces per second, so the hint reads as motion.</summary>
    public float dotSpeed = 1.5f;
    /// <summary>Aims tried when looking for a good target, either side of straight up, in degrees.</summary>
    private const int SearchHalfAngle = 70, SearchStep = 2;

    private readonly SceneContext scene;
    private readonly Func<int> handColor;
    private readonly int wallMask = LayerMask.GetMask(GlobalDefine.layerLineReflectWall);
    private readonly int cellMask = LayerMask.GetMask(GlobalDefine.layerCellOn, GlobalDefine.layerLineReflectWall);
    private int aimedColor = int.MinValue;
    private CellControl? target;

    public TutorialGuide(SceneContext scene, Node launcher, Func<int> handColor)
    {
        this.scene = scene;
        this.handColor = handColor;
        node = new Node("TutorialGuide", launcher);
        var dotSprite = scene.atlas.GetSprite(SpriteNames.GuideDot);
        for (int s = 0; s < segment.Length; s++)
        {
            segment[s] = new Node("TutorialGuideSegment_" + s, node);
            var dots = s == 0 ? circleDot_0 : circleDot_1;
            for (int k = 0; k < DotCount; k++)
            {
                var dot = new Node("TutorialGuideDot_" + k, segment[s])
                {
                    Sprite = new SpriteRenderer { sprite = dotSprite, size = new Vector2(0.26f, 0.26f), sortingOrder = 31, color = Color.white },
                };
                dot.SetActive(false);
                dots.Add(dot);
            }
        }
        node.SetActive(false);
        scene.AddUpdate(Update);
    }

    public Node node { get; }
    /// <summary>Segment 0 starts at the launcher, segment 1 where the aim meets a wall.</summary>
    public Node[] segment { get; } = new Node[2];
    public List<Node> circleDot_0 { get; } = [];
    public List<Node> circleDot_1 { get; } = [];
    /// <summary>Up direction of each segment, unit length.</summary>
    public Vector2[] direction { get; } = [Vector2.UnitY, Vector2.UnitY];

    /// <summary>The aim of segment 0; the guide keeps it until it finds a target of its own.</summary>
    public void SetAim(Vector2 aim)
    {
        target = null;
        aimedColor = handColor();
        direction[0] = aim;
    }

    /// <summary>Shows or hides the hint; a shown hint looks for a target anew.</summary>
    public void Show(bool shown)
    {
        aimedColor = int.MinValue;
        node.SetActive(shown);
    }

    private void Update()
    {
        if (!node.activeInHierarchy) return;
        if (handColor() != aimedColor) ChooseTarget();
        if (target is { BubbleOn: true } cell)
        {
            var at = cell.node.position;
            direction[0] = new Vector2(at.X, at.Y) - Start(0);
        }
        Redraw();
    }

    /// <summary>Lays both segments and shows the dots up to what each one meets.</summary>
    public void Redraw()
    {
        var d = direction[0];
        d = d.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
        direction[0] = d;
        // The bounce off a vertical wall reverses the sideways part of the aim.
        direction[1] = new Vector2(-d.X, d.Y);
        segment[0].position = node.position;
        for (int i = 0; i < segment.Length; i++) Turn(i);

        if (scene.physics.Raycast(Start(0), d, RayLength, wallMask) is { } first) Place(1, first.point);
        for (int i = 0; i < segment.Length; i++)
        {
            if (Cast(i, wallMask) is { } wall && i < segment.Length - 1) Place(i + 1, wall.point);
        }

        foreach (var dot in circleDot_0) dot.SetActive(false);
        foreach (var dot in circleDot_1) dot.SetActive(false);
        float phase = (float)(scene.time.realtimeSinceStartup * dotSpeed % 1.0);
        bool bounce = false;
        for (int i = 0; i < segment.Length; i++)
        {
            if (i == 1 && !bounce) break;
            if (Cast(i, cellMask) is not { } hit) continue;
            ShowDots(i == 0 ? circleDot_0 : circleDot_1, (int)(hit.distance * DotsPerUnit), phase);
            // A line that ends on a bubble shows no bounce.
            if (i == 0) bounce = hit.collider.layer != LayerMask.CellOn;
        }
        segment[1].SetActive(bounce);
    }

    private static void ShowDots(List<Node> dots, int count, float phase)
    {
        for (int k = 0; k < count && k < dots.Count; k++)
        {
            dots[k].localPosition = new Vector3(0, (k + phase) / DotsPerUnit, 0);
            dots[k].SetActive(true);
        }
    }

    /// <summary>
    /// Tries aims either side of straight up and keeps the middle of the widest spread of them that meets a
    /// bubble of the colour in hand head-on: the aim most forgiving of a shaky finger.
    /// </summary>
    private void ChooseTarget()
    {
        aimedColor = handColor();
        target = null;
        int bestStart = 0, bestLength = 0, runStart = 0, runLength = 0;
        CellControl? bestCell = null, runCell = null;
        for (int angle = -SearchHalfAngle; angle <= SearchHalfAngle; angle += SearchStep)
        {
            float radians = angle * MathF.PI / 180f;
            var aim = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
            var cell = scene.physics.Raycast(Start(0), aim, RayLength, cellMask) is { collider.owner: CellControl c } && Matches(c) ? c : null;
            if (cell is null)
            {
                runLength = 0;
                continue;
            }
            if (runLength == 0) { runStart = angle; runCell = cell; }
            runLength++;
            if (runLength <= bestLength) continue;
            bestLength = runLength;
            bestStart = runStart;
            bestCell = runCell;
        }
        if (bestLength == 0)
        {
            direction[0] = Vector2.UnitY;
            return;
        }
        float middle = (bestStart + (bestLength - 1) * SearchStep / 2f) * MathF.PI / 180f;
        var best = new Vector2(MathF.Sin(middle), MathF.Cos(middle));
        direction[0] = best;
        target = scene.physics.Raycast(Start(0), best, RayLength, cellMask) is { collider.owner: CellControl hitCell } && Matches(hitCell) ? hitCell : bestCell;
    }

    private bool Matches(CellControl cell)
    {
        int color = aimedColor;
        return cell.BubbleOn && color >= 0 && (cell.colorNumber[0] == color || (cell.specialBubbleNumber[0] == UnderCodes.TwoColour && cell.colorNumber[1] == color));
    }

    private Vector2 Start(int i)
    {
        var p = segment[i].position;
        return new Vector2(p.X, p.Y);
    }

    private RaycastHit? Cast(int i, int mask) =>
        scene.physics.Raycast(Start(i) + direction[i] * RayStartOffset, direction[i], RayLength, mask);

    private void Place(int i, Vector2 at) => segment[i].position = new Vector3(at, segment[i].position.Z);

    /// <summary>A segment's dots run along its local up, so the segment turns to face its direction.</summary>
    private void Turn(int i)
    {
        var d = direction[i];
        float parentTurn = segment[i].parent?.worldRotation ?? 0f;
        segment[i].localRotation = MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI - parentTurn;
    }
}
