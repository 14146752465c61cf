using Plimvora.Board;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;
using Plimvora.Services.Achievements;

namespace Plimvora.Shooter;

/// <summary>The outline of what a readied booster would hit, the laser's strike and the payment of a booster shot.</summary>
public sealed partial class BubbleShooter
{
    /// <summary>Reach of the bomb around its landing cell.</summary>
    public const float BombRadius = 1.8f;
    /// <summary>Width and length of the laser's reach.</summary>
    public float[] laserSize = [1f, 500f];
    /// <summary>The cells of the current preview; the laser strikes exactly these.</summary>
    public List<Collider> cellArray { get; } = new(64);

    private Node? laserNode;
    private Node? laserEffectNode;

    /// <summary>The beam, shown when the laser fires.</summary>
    public Node LaserNode => laserNode ??= BuildLaserNode();

    /// <summary>The glow around the launcher while the laser is in hand.</summary>
    public Node LaserEffectNode => laserEffectNode ??= BuildLaserEffectNode();

    private Node BuildLaserNode()
    {
        // The beam turns about the launcher; its picture runs from there along the beam's +y.
        var beam = new Node("Laser", node);
        new Node("LaserBeam", beam)
        {
            localPosition = new System.Numerics.Vector3(0, BeamLength / 2, 0),
            Sprite = new SpriteRenderer { sprite = scene.atlas.GetSprite(SpriteNames.White), color = Color.FromHex(0x0BECEE).WithAlpha(0.8f), size = new System.Numerics.Vector2(0.5f, BeamLength), sortingOrder = 27 },
        };
        beam.SetActive(false);
        return beam;
    }

    private const float BeamLength = 40f;

    private Node BuildLaserEffectNode()
    {
        var glow = new Node("LaserEffect", node)
        {
            Sprite = new SpriteRenderer { sprite = scene.atlas.GetSprite(SpriteNames.Bokeh), color = Color.FromHex(0x0BECEE).WithAlpha(0.7f), size = new System.Numerics.Vector2(2.2f, 2.2f), sortingOrder = 23 },
        };
        glow.SetActive(false);
        return glow;
    }

    /// <summary>At the end of every guide drawing: outlines the cells the booster in hand would hit.</summary>
    public void SpecialBubblePopPreview()
    {
        cellManager.HideOutlines();
        if (targetCellControl is not { } target || !shootAble || bubbleColorChanging || leftBubbleCount <= 0
            || cellManager.cellMove || !pointerDown || gameManager.clear || pointerAngle.Y <= AimLimit) return;

        switch (specialBubbleNumber)
        {
            case BoosterKinds.Bomb:
                scene.physics.OverlapCircleAll(target.Center, BombRadius, cellOnLayer, cellArray);
                break;
            case BoosterKinds.Rainbow:
                target.RainbowPopOutLineCheck();
                return;
            case BoosterKinds.Lightning:
                scene.physics.OverlapBoxAll(target.Center, new System.Numerics.Vector2(electricBoxSize[0], electricBoxSize[1]), 0f, cellOnLayer, cellArray);
                break;
            case BoosterKinds.Laser:
                scene.physics.OverlapBoxAll(LauncherPoint, new System.Numerics.Vector2(laserSize[0], laserSize[1]), AimLineDegrees(), cellOnLayer, cellArray);
                break;
            default:
                return;
        }
        foreach (var collider in cellArray)
            if (collider.owner is CellControl cell) cellManager.ShowOutline(cell);
    }

    // The straight aim line (guide segment 0) as a rotation whose +y runs along the aim.
    private float AimLineDegrees()
    {
        var dir = segmentDirection.Length > 0 ? segmentDirection[0] : shootAngle;
        return MathF.Atan2(-dir.X, dir.Y) * 180f / MathF.PI;
    }

    /// <summary>
    /// The laser strikes every bubble of the last preview at once: iron and closed curtains stand, masks turn,
    /// the rest pop. Nothing lands, so the turn goes on after a short wait.
    /// </summary>
    private void FireLaser(BubbleControl bubble)
    {
        LaserEffectNode.SetActive(false);
        var beam = LaserNode;
        beam.SetActive(false);
        beam.localRotation = MathF.Atan2(-shootAngle.X, shootAngle.Y) * 180f / MathF.PI - (beam.parent?.worldRotation ?? 0f);
        beam.SetActive(true);

        foreach (var collider in cellArray)
        {
            if (collider.owner is not CellControl cell || !LaserReaches(cell)) continue;
            if (cell.specialBubbleNumber[1] == OverCodes.Mask)
            {
                cell.MaskHit(cell, laser: true);
            }
            else if (!IsClosedCurtain(cell))
            {
                cellManager.cellPopCount++;
                cell.colorPopAdded = true;
            }
        }
        foreach (var collider in cellArray)
        {
            if (collider.owner is not CellControl cell || !LaserReaches(cell)) continue;
            if (cell.specialBubbleNumber[1] != OverCodes.Mask && !IsClosedCurtain(cell)) cell.Pop();
        }
        ShootFireBall(bubble);
        audioManager.SpeCialBubbleSoundPlay(3);
    }

    // Iron (under-layer code 1) stops nothing and is never hurt.
    private static bool LaserReaches(CellControl cell) => cell.BubbleOn && cell.specialBubbleNumber[0] != UnderCodes.Iron;

    private static bool IsClosedCurtain(CellControl cell) =>
        cell.specialBubbleNumber[1] == OverCodes.Curtain && cell.specialCount == 0;

    /// <summary>After a booster left the launcher: the bars come back and the booster is paid for.</summary>
    private void BoosterShotBookkeeping(int kind)
    {
        specialBubbleShooted = true;
        RestoreBoosterBar();
        // The hint has done its work once the booster is on its way.
        HideBoosterHints();
        var game = gameManager;
        game.TutorialBoosterFired();
        var gauges = game.itemGaugeValue;
        bool tutorial = game.itemTutorialNum == kind;
        if (kind == BoosterKinds.Laser && gauges[1] >= 1f && !tutorial)
        {
            gauges[1] = 0f;
            game.ItemGaugeUp(1, 0);
            // The combo survives a laser freed by the combo gauge.
            game.comboCountUp = true;
        }
        else if (kind == BoosterKinds.Bomb && gauges[0] >= 1f && !tutorial)
        {
            gauges[0] = 0f;
            game.ItemGaugeUp(0, 0);
        }
        else if (!tutorial)
        {
            SpecialBubbleCountControl(kind, -1);
        }

        if (kind == BoosterKinds.Bomb) ReportBoostStep(AchievementFamilies.BoostBomb);
        else if (kind == BoosterKinds.Laser) ReportBoostStep(AchievementFamilies.BoostLaser);
        shootBubbleColor = -1;
    }

    /// <summary>Counts one more firing in the booster's saved counter and reports the highest step it reaches.</summary>
    private void ReportBoostStep(AchievementFamily family)
    {
        var prefs = scene.Ports.Prefs;
        string key = family.counterKey!;
        int fired = prefs.GetInt(key, 0) + 1;
        prefs.SetInt(key, fired);
        int number = family.HighestReached(fired);
        if (number >= 0) gameManager.achievementManager.Report(number);
    }
}
