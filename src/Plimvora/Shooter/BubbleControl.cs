using System.Globalization;
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;

namespace Plimvora.Shooter;

/// <summary>
/// One flying shot of the launcher's pool. The physics world moves it in a straight line and mirrors its centre at
/// the guide-line walls, so it follows the guide; the target cell takes it when its trigger enters that cell.
/// </summary>
public sealed class BubbleControl
{
    private readonly SceneContext scene;

    public BubbleControl(SceneContext scene, BubbleShooter bubbleShooter, Node parent, int index)
    {
        this.scene = scene;
        this.bubbleShooter = bubbleShooter;
        node = new Node("Bubble_" + index, parent);
        bubbleTrigger = new Node("Trigger", node) { layer = LayerMask.FlyingShot };
        bubbleSpriteRenderer = new SpriteRenderer { sortingOrder = 25 };
        picture = new Node("Sprite", node) { Sprite = bubbleSpriteRenderer };
        circleCollider2D = scene.physics.AddCircle(bubbleTrigger, 0.3f, this, isTrigger: true);
        // The body moves the shot's own node: its centre is what the walls mirror and the cells feel.
        body = scene.physics.AddBody(node, circleCollider2D);
        body.reflectMask = 1 << LayerMask.LineReflectWall;
        body.contactMask = (1 << LayerMask.CellOn) | (1 << LayerMask.CellOff);
        node.SetActive(false);
        scene.AddUpdate(FlightCheck);
    }

    public Node node { get; }
    public PhysicsBody body { get; }
    public BubbleShooter bubbleShooter { get; }
    public Game.GameManager gameManager => bubbleShooter.gameManager;
    public Level.ResourceManager resourceManager => bubbleShooter.resourceManager;

    /// <summary>The colour this shot carries.</summary>
    public int bubbleNum;
    public Collider circleCollider2D { get; }
    public SpriteRenderer bubbleSpriteRenderer { get; }
    /// <summary>The child on the shot layer that the cells detect.</summary>
    public Node bubbleTrigger { get; }

    public bool IsFree => !node.activeSelf;

    /// <summary>The shot's picture. Its centre follows the shot's, except that it stops at a bubble's radius from a wall.</summary>
    public Node picture { get; }

    // Distance flown since the launch, along the mirrored path.
    private float travelled;

    /// <summary>Puts the shot at a point, wakes it with the colour in hand, and sends it off.</summary>
    public void Launch(Vector2 position, Vector2 velocity)
    {
        node.position = new Vector3(position, 0);
        picture.localPosition = Vector3.Zero;
        // A reused body must feel the cells around the launcher afresh.
        body.ResetContacts();
        travelled = 0;
        node.SetActive(true);
        OnEnable();
        body.velocity = velocity;
    }

    /// <summary>What a shot does each time it is woken from the pool.</summary>
    public void OnEnable()
    {
        circleCollider2D.enabled = true;
        bubbleNum = bubbleShooter.bubbleColorNum[0];
        BubbleSet();
    }

    /// <summary>The shot's picture: the colour it carries, or the booster's own picture.</summary>
    public void BubbleSet()
    {
        int kind = bubbleShooter.specialBubbleNumber;
        var table = kind == BoosterKinds.None ? resourceManager.cellTexCurrent_Bubble : resourceManager.cellTexCurrent_Item;
        int index = kind == BoosterKinds.None ? bubbleNum : kind;
        bubbleSpriteRenderer.sprite = index >= 0 && index < table.Length ? table[index] : null;
        // The laser strikes along the aim line at once: nothing of it lands in a cell.
        bubbleTrigger.SetActive(kind != BoosterKinds.Laser);
    }

    /// <summary>The safety exits of a shot that missed its cell: it never flies on for ever.</summary>
    private void FlightCheck()
    {
        if (!node.activeInHierarchy) return;
        KeepPictureInsideWalls();
        travelled += body.velocity.Length() * scene.time.deltaTime;
        float height = node.position.Y;
        var target = bubbleShooter.targetCellControl;
        if (target is null)
        {
            float limit = bubbleShooter.cellManager.topCell is { } top ? top.node.position.Y + 2 : gameManager.roof;
            if (height > limit)
            {
                scene.log.Warning("Unexpected : targetCellControl : null");
                End();
                return;
            }
        }
        else if (target.BubbleOn)
        {
            scene.log.Warning(string.Format(CultureInfo.InvariantCulture, "Unexpected : targetCellControl : BubbleOn ({0})", target.cellNumber));
        }
        else if (travelled >= bubbleShooter.lastGuideLength)
        {
            // The shot has come to the end of the guide, where it touches the bubble it was aimed at. Its cell is
            // nearly always taken on the way; one the search had to look further for (beside a wall, where the
            // mirrored point falls outside the board) may lie out of the shot's reach, and takes it here.
            target.BubblePlace();
            node.SetActive(false);
            return;
        }
        if (height > gameManager.roof) End();
    }

    /// <summary>
    /// The shot's centre bounces off the walls, where the guide bounces; its picture, a bubble wide, turns a
    /// bubble's radius short of them, so at a bounce it touches the wall instead of leaving the board.
    /// </summary>
    private void KeepPictureInsideWalls()
    {
        var walls = gameManager.cellMaker.wallLineBounce;
        float x = node.position.X;
        float drawn = x;
        if (walls[0] is { } left && walls[1] is { } right)
            drawn = Math.Clamp(x, left.position.X + PictureRadius, MathF.Max(left.position.X + PictureRadius, right.position.X - PictureRadius));
        picture.localPosition = new Vector3(drawn - x, 0, 0);
    }

    private const float PictureRadius = 0.5f;

    // The shot is lost (it was already spent) and the turn goes on without a landing.
    private void End()
    {
        node.SetActive(false);
        gameManager.NextTurn(false);
    }
}
