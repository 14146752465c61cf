using System.Globalization;
using System.Numerics;
using Plimvora.Board;
using Plimvora.Level;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;

namespace Plimvora.Shooter;

public sealed partial class BubbleShooter
{
    /// <summary>Lowest aim: y of the normalised launcher-to-pointer vector must lie above this.</summary>
    public const float AimLimit = 0.06f;
    private const float RayLength = 1000f;
    // Rays start a hair along their way, so a segment that begins on a wall does not find that wall again.
    private const float RayStartOffset = 0.001f;
    private const int TargetSearchAttempts = 200;

    public bool bubbleColorChanging;
    public bool shootTargetSet;
    /// <summary>x and y of the normalised vector from the launcher to the pointer (depth included).</summary>
    public Vector2 pointerAngle;
    /// <summary>The unit aim direction in the board's plane.</summary>
    public Vector2 shootAngle;
    /// <summary>Direction of the guide segment that reached the target.</summary>
    public Vector2 lastGuideVector;
    /// <summary>How far the guide runs from the launcher, off the walls, to where it met the bubble in front of the target.</summary>
    public float lastGuideLength;
    public int lastGuideLineIndex;
    public int lastGuideDotIndex;
    public float magnitudeAdjust = 1f;
    /// <summary>
    /// Depth of the plane the pointer is read on: the board camera stands this far in front of the board. Its
    /// distance from the launcher is part of the aim vector, so aiming flat along the board is impossible.
    /// </summary>
    public float cameraPlaneZ = -10f;
    public Node targetOutline { get; set; } = null!;

    private Vector2[] segmentDirection = [];
    private readonly List<Collider> overlapResults = new(8);
    // What each segment met among the bubbles and walls, cast once while the guide is laid and read again by the
    // dots and the target search of the same recomputation; segments from this index on are cast afresh.
    private RaycastHit?[] segmentCellHit = [];
    private int castSegments;
    /// <summary>Off, the landing cell is found by the widening search alone: the answer the shortcut must match.</summary>
    internal bool searchFromNeighbours = true;

    private bool AimingBlocked =>
        !gameManager.inGame || gameManager.nextTurning || cellManager.cellMove || !shootAble || isShooting || bubbleColorChanging;

    // Firing is possible in principle: the guide follows the aim only then.
    private bool CanAim =>
        shootAble && !bubbleColorChanging && leftBubbleCount > 0 && !cellManager.cellMove && !gameManager.clear;

    private Vector2 LauncherPoint
    {
        get
        {
            var p = node.position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>A finger went down on the board.</summary>
    public void PointerDown()
    {
        aimFromKeyboard = false;
        BeginAim();
    }

    /// <summary>The finger left the board: fires at the marked cell when aiming is allowed.</summary>
    public void PointerUp()
    {
        aimFromKeyboard = false;
        ReleaseAim();
    }

    private void BeginAim()
    {
        pointerDown = true;
        if (AimingBlocked)
        {
            HideGuide();
            return;
        }
        DrawGuideLine();
        gameManager.HideLevelTutorialHint();
        HideBoosterHints();
    }

    private void ReleaseAim()
    {
        pointerDown = false;
        if (AimingBlocked)
        {
            HideGuide();
            return;
        }
        DrawGuideLine();
        if (targetCellControl is not null)
        {
            ShootBubble();
            TargetCellControlSet();
            // After a shot firing is not allowed, so this drawing hides the guide; a release that fired nothing
            // leaves it where the player can still see the aim.
            DrawGuideLine();
        }
    }

    public void DrawGuideLine()
    {
        if (gameManager.nextTurning)
        {
            HideGuide();
            return;
        }
        var launcher = node.position;
        var point = AimWorldPoint();
        var toPointer = new Vector3(point.X - launcher.X, point.Y - launcher.Y, cameraPlaneZ - launcher.Z);
        var unit = toPointer.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(toPointer);
        pointerAngle = new Vector2(unit.X, unit.Y);

        bool aboveLimit = pointerAngle.Y > AimLimit;
        guideLineEnableBox.SetActive(aboveLimit && shootAble);
        targetOutline.SetActive(aboveLimit && shootAble);

        if (CanAim && aboveLimit) LayGuide(new Vector2(toPointer.X, toPointer.Y));
        TargetCellControlSet();
        castSegments = 0;
        SpecialBubblePopPreview();
        guideLays++;
        var inputs = CurrentGuideInputs();
        laidTwiceAlike = laidFor == inputs;
        laidFor = inputs;
    }

    /// <summary>Everything the guide is laid from: while none of it changes, laying it again gives the same guide.</summary>
    private readonly record struct GuideInputs(
        Vector2 Pointer, bool Keyboard, Vector2 KeyboardDirection, Vector3 Launcher, Vector3 Camera, float CameraSize,
        int ScreenWidth, int ScreenHeight, int Special, bool GuideOn, bool ShootAble, bool Shooting, bool ColourChanging,
        int ShotsLeft, int ShotsFired, int Colour, bool NextTurning, bool CellMove, bool Clear, bool TargetSet, int Board);

    private GuideInputs? laidFor;
    // The guide settles over two lays (a segment shown by the first is what the second counts its last dot on),
    // so only a guide laid twice from the same inputs is left standing.
    private bool laidTwiceAlike;

    /// <summary>How many times the guide was laid: a finger held still over a still board adds none.</summary>
    internal int guideLays;

    private GuideInputs CurrentGuideInputs()
    {
        var device = scene.Ports.Device;
        return new GuideInputs(scene.input.pointerPosition, aimFromKeyboard, aimFromKeyboard ? KeyboardAimDirection : Vector2.Zero,
            node.position, scene.camera.node.position, scene.camera.orthographicSize, device.ScreenWidth, device.ScreenHeight,
            specialBubbleNumber, guideLineOn, shootAble, isShooting, bubbleColorChanging, leftBubbleCount, shootCount,
            bubbleColorNum.Length > 0 ? bubbleColorNum[0] : -1, gameManager.nextTurning, cellManager.cellMove, gameManager.clear,
            shootTargetSet, cellManager.boardVersion);
    }

    // A finger held still over a board that did not change needs no new guide: the one laid last frame stands.
    // Pressing and releasing always lay it afresh, so a shot never leaves on an old guide.
    private bool GuideInputsChanged() => !laidTwiceAlike || laidFor != CurrentGuideInputs();

    private Vector2 AimWorldPoint() =>
        aimFromKeyboard ? LauncherPoint + KeyboardAimDirection * KeyboardAimReach : scene.camera.ScreenToWorld(scene.input.pointerPosition);

    /// <summary>Points every segment, chains them off the walls and shows the dots up to what each one meets.</summary>
    private void LayGuide(Vector2 flat)
    {
        shootAngle = flat.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(flat);
        int count = guideLinebox.Count;
        if (segmentCellHit.Length != count) segmentCellHit = new RaycastHit?[count];
        castSegments = 0;
        for (int i = 0; i < count; i++)
        {
            // Every other segment is the mirror image off a vertical wall.
            segmentDirection[i] = i % 2 == 0 ? shootAngle : new Vector2(-shootAngle.X, shootAngle.Y);
            TurnSegment(i);
        }
        // The guide ends on the segment that meets a bubble: the segments after it stay hidden, so they are not laid.
        int laid = count;
        for (int i = 0; i < count; i++)
        {
            // Segment i starts where segment i - 1 met its wall, so it is cast only now that it is in place.
            segmentCellHit[i] = CastSegment(i, cellLayer);
            castSegments = i + 1;
            if (segmentCellHit[i] is { collider.tag: GlobalDefine.tagCell })
            {
                laid = i + 1;
                break;
            }
            var hit = CastSegment(i, lineReflectWallLayer);
            if (hit is { } wall && i < count - 1) guideLinebox[i + 1].position = new Vector3(wall.point, guideLinebox[i + 1].position.Z);
        }
        for (int i = 0; i < laid; i++) ShowDots(i);

        if (specialBubbleNumber == BoosterKinds.Laser && circleDot.Count > 0)
        {
            foreach (var dot in circleDot[0]) dot.SetActive(true);
        }
        else if (BoosterKinds.IsBooster(specialBubbleNumber))
        {
            // A booster lands as no colour: its landing cell is outlined in white.
            foreach (var outline in outlineSpriteRenderer) outline.color = Platform.Color.white;
        }
        // The short guide keeps the first three dots after the first bounce.
        if (!guideLineOn && circleDot.Count > 1)
            for (int k = 3; k < circleDot[1].Count; k++) circleDot[1][k].SetActive(false);
    }

    private void ShowDots(int i)
    {
        var dots = circleDot[i];
        int shown = 0;
        if (CellHit(i) is { } hit)
        {
            float distance = Vector2.Distance(SegmentStart(i), hit.point);
            shown = Math.Min((int)(distance * GlobalDefine.expectedRatioCameraSize / uiManager.defaultCameraSize / (magnitudeAdjust * 0.6f)), dots.Count);
        }
        bool tracksLastDot = i == lastGuideLineIndex && guideLinebox[i].activeSelf;
        float edge = TopBarEdge();
        for (int k = 0; k < dots.Count; k++)
        {
            bool show = k < shown;
            dots[k].SetActive(show);
            if (!show) continue;
            LiftOverTopBar(dots[k].Sprite, dots[k].position.Y + DotRadius, edge, DotOrder);
            if (tracksLastDot) lastGuideDotIndex = k;
        }
    }

    public void TargetCellControlSet()
    {
        foreach (var box in guideLinebox) box.SetActive(false);
        bool aiming = !isShooting && shootAble && !bubbleColorChanging && gameManager.inGame && pointerDown;
        if (!aiming && !shootTargetSet) return;
        shootTargetSet = false;

        for (int i = 0; i < guideLinebox.Count; i++)
        {
            if (CellHit(i) is not { } hit) continue;
            if (guideLineOn)
            {
                lastGuideLineIndex = i;
                guideLinebox[i].SetActive(true);
            }
            else if (i <= 1)
            {
                guideLinebox[i].SetActive(true);
            }
            var other = hit.collider;
            if (other.tag == GlobalDefine.tagCell)
            {
                FindEmptyCellNear(hit, i);
                break;
            }
            if (other.tag == GlobalDefine.tagWall) continue;
            log.Warning(other.node.name);
        }

        if (targetCellControl is { } target)
        {
            targetOutline.position = target.node.position;
            LiftOverTopBar(targetOutline.Sprite, target.node.position.Y + OutlineRadius, TopBarEdge(), OutlineOrder);
            targetOutline.SetActive(guideLineOn && guideLineEnableBox.activeInHierarchy);
        }
        else
        {
            targetOutline.SetActive(false);
            log.Warning("targetCellControl == null");
        }

        if (specialBubbleNumber == BoosterKinds.Laser)
        {
            // The laser has no landing cell: only its straight line shows.
            for (int i = 1; i < guideLinebox.Count; i++) guideLinebox[i].SetActive(false);
            targetOutline.SetActive(false);
        }
        else if (lastGuideLineIndex < circleDot.Count && lastGuideDotIndex < circleDot[lastGuideLineIndex].Count)
        {
            // The last dot would sit on the target outline.
            circleDot[lastGuideLineIndex][lastGuideDotIndex].SetActive(false);
        }
    }

    /// <summary>
    /// The empty cell in front of a bubble the guide met: around the bubble's centre mirrored through the hit point,
    /// widening the search until an empty cell turns up.
    /// </summary>
    private void FindEmptyCellNear(RaycastHit hit, int segment)
    {
        var cellPosition = hit.collider.node.position;
        var c = new Vector2(cellPosition.X, cellPosition.Y);
        var p = hit.point;
        var q = 2 * p - c;
        bool found = searchFromNeighbours && hit.collider.owner is CellControl hitCell
            ? NearestEmptyAround(hitCell, q)
            : WideningSearch(q);
        if (!found)
        {
            log.Warning(hit.collider.node.name, member: nameof(TargetCellControlSet));
            log.Warning(string.Format(CultureInfo.InvariantCulture, "{0}", c - 2 * (c - p)), member: nameof(TargetCellControlSet));
        }
        lastGuideVector = segmentDirection[segment];
        float length = Vector2.Distance(SegmentStart(segment), hit.point);
        for (int k = 0; k < segment; k++) length += Vector2.Distance(SegmentStart(k), SegmentStart(k + 1));
        lastGuideLength = length;
    }

    /// <summary>Circles ever larger round the mirrored centre, until one touches an empty cell.</summary>
    private bool WideningSearch(Vector2 q)
    {
        for (int j = 0; j < TargetSearchAttempts; j++)
        {
            scene.physics.OverlapCircleAll(q, SearchRadius(j), cellOffLayer, overlapResults);
            foreach (var candidate in overlapResults)
            {
                if (!IsLandingCandidate(candidate)) continue;
                targetCellControl = (CellControl)candidate.owner!;
                return true;
            }
        }
        return false;
    }

    // The search circle grows by a hundredth of a bubble a step, from a fifth of one.
    private static float SearchRadius(int step) => 0.2f + 0.01f * step;

    private bool IsLandingCandidate(Collider candidate) => candidate.owner is CellControl { BubbleOn: false };

    /// <summary>
    /// The widening search answered with one query: the empty cell in front of the bubble that was met is nearly
    /// always one of its six neighbours, and the first step at which a neighbour would be found bounds the search
    /// (with no empty neighbour, the last step does). One query at the bound's radius holds every empty cell the
    /// widening search could have met by then, and of those the one met at the earliest step (first in the
    /// query's order at a tie) is the one it would have chosen.
    /// </summary>
    private bool NearestEmptyAround(CellControl hitCell, Vector2 q)
    {
        int bound = TargetSearchAttempts - 1;
        foreach (var around in hitCell.aroundCellControl)
        {
            if (around is null || around.BubbleOn || !ColliderTests.Matches(around.collider, cellOffLayer)) continue;
            bound = Math.Min(bound, FirstSearchStep(around.collider, q, bound + 1));
        }

        scene.physics.OverlapCircleAll(q, SearchRadius(bound), cellOffLayer, overlapResults);
        CellControl? best = null;
        int bestStep = bound + 1;
        foreach (var candidate in overlapResults)
        {
            if (!IsLandingCandidate(candidate)) continue;
            int step = FirstSearchStep(candidate, q, bestStep);
            if (step >= bestStep) continue;
            best = (CellControl)candidate.owner!;
            bestStep = step;
        }
        if (best is null) return false;
        targetCellControl = best;
        return true;
    }

    /// <summary>The first search step below <paramref name="limit"/> whose circle touches the collider, else the limit.</summary>
    private static int FirstSearchStep(Collider collider, Vector2 q, int limit)
    {
        int step = 0;
        if (collider.shape == ColliderShape.Circle)
        {
            // Start just below the step the distance asks for, then settle it with the query's own test.
            float gap = Vector2.Distance(collider.center, q) - collider.WorldRadius - SearchRadius(0);
            step = Math.Clamp((int)(gap / 0.01f) - 2, 0, limit);
            while (step > 0 && ColliderTests.Circle(collider, q, SearchRadius(step - 1))) step--;
        }
        for (; step < limit; step++)
            if (ColliderTests.Circle(collider, q, SearchRadius(step))) return step;
        return limit;
    }

    // A segment laid in this recomputation was cast already; any other is cast now.
    private RaycastHit? CellHit(int i) => i < castSegments ? segmentCellHit[i] : CastSegment(i, cellLayer);

    private RaycastHit? CastSegment(int i, int mask)
    {
        var dir = segmentDirection[i];
        return scene.physics.Raycast(SegmentStart(i) + RayStartOffset * dir, dir, RayLength, mask);
    }

    private Vector2 SegmentStart(int i)
    {
        var p = guideLinebox[i].position;
        return new Vector2(p.X, p.Y);
    }

    // A segment's dots run along its local +y, so the segment turns to put +y on its direction.
    private void TurnSegment(int i)
    {
        var dir = segmentDirection[i];
        if (dir == Vector2.Zero) return;
        var box = guideLinebox[i];
        float world = MathF.Atan2(-dir.X, dir.Y) * 180f / MathF.PI;
        box.localRotation = world - (box.parent?.worldRotation ?? 0f);
    }

    private void HideGuide()
    {
        guideLineEnableBox.SetActive(false);
        targetOutline.SetActive(false);
    }

    public void SetTargetCellNull(bool showLogLocal)
    {
        if (showLogLocal && showLog) log.Log("");
        targetCellControl = null;
    }

    public void Initialize() => DrawGuideLine();

    /// <summary>Switches between the full guide and the short one; every scene starts with the full guide.</summary>
    public void GuideLineOnOff()
    {
        guideLineOn = !guideLineOn;
        guideLineOnOffButton[0]?.SetActive(guideLineOn);
        guideLineOnOffButton[1]?.SetActive(!guideLineOn);
    }
}
