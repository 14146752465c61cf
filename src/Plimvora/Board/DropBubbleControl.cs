using System.Collections;
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;

namespace Plimvora.Board;

/// <summary>
/// A pooled falling body with a bubble's picture. Whoever takes it sets <see cref="dropType"/>, the position,
/// colours, codes and <see cref="specialCount"/>, then activates it: a bubble cut off from the top falls (0), a
/// level-clear bonus bubble is tossed up (1), or a shot is swallowed by a black hole (2).
/// </summary>
public sealed class DropBubbleControl
{
    public const int Fall = 0, Bonus = 1, Swallowed = 2;
    /// <summary>What one bonus bubble of a clear scores.</summary>
    public const int BonusPoints = 500;

    private readonly SceneContext scene;
    private readonly CellManager cellManager;
    private bool deactivatingSelf;

    public DropBubbleControl(SceneContext scene, Node parent, int index, CellManager cellManager)
    {
        this.scene = scene;
        this.cellManager = cellManager;
        node = new Node("DropBubble_" + index, parent);
        layers = new BubbleLayers(scene, node, 20, 1f);
        collider = scene.physics.AddCircle(node, 0.45f, this);
        body = scene.physics.AddBody(node, collider);
        node.SetActive(false);
        node.ActiveChanged += OnActiveChanged;
    }

    public int dropType;
    public int colorNum_0;
    public int colorNum_1 = -1;
    public int[] specialBubbleNumber = [-1, -1];
    public int specialCount = -1;
    /// <summary>Launch speed of a falling bubble.</summary>
    public float bounceSpeed = 6f;
    public float gravityScale = 5f;
    /// <summary>Degrees per second of tumble for each unit of sideways toss.</summary>
    public float tumbleSpeed = 240f;
    /// <summary>Subtracted from the colour layers' tint per fade frame.</summary>
    public Color removeColorValue = new(0, 0, 0, 0.1f);
    public Wait removeDelay = Wait.Seconds(1);
    public Wait endRemoveDelay = Wait.Seconds(0.8);

    public Node node { get; }
    public PhysicsBody body { get; }
    public Collider collider { get; }
    public BubbleLayers layers { get; }
    public Node blackHole => layers.blackHole;
    public bool IsFree => !node.activeSelf;

    // The colour, second-colour and under-code layers by their earlier names.
    public SpriteRenderer colorRenderer => layers.cellSpriteRenderer_0;
    public SpriteRenderer secondRenderer => layers.cellSpriteRenderer_1;
    public SpriteRenderer specialRenderer => layers.specialCellSpriteRenderer_0;

    /// <summary>Sends this body off as a plain bubble of one colour: a bonus shot or a swallowed shot.</summary>
    public void LaunchPlain(int kind, Vector3 position, int colour)
    {
        dropType = kind;
        node.position = position;
        colorNum_0 = colour;
        colorNum_1 = -1;
        specialBubbleNumber[0] = UnderCodes.None;
        specialBubbleNumber[1] = OverCodes.None;
        specialCount = -1;
        blackHole.SetActive(false);
        node.SetActive(true);
    }

    private void OnActiveChanged(bool active)
    {
        if (!active)
        {
            if (!deactivatingSelf) scene.StopAllCoroutines(this);
            return;
        }
        scene.StopAllCoroutines(this);
        Activate();
    }

    private void Activate()
    {
        var game = cellManager.gameManager;
        body.gravityScale = gravityScale;
        body.velocity = Vector2.Zero;
        body.angularVelocity = 0;
        node.localScale = Vector3.One;
        node.localRotation = 0;
        layers.Draw(cellManager.resourceManager, colorNum_0, colorNum_1, specialBubbleNumber, specialCount);
        layers.ResetColourTint();

        switch (dropType)
        {
            case Swallowed:
                collider.isTrigger = true;
                scene.StartCoroutine(this, Co_Swallow());
                break;
            case Bonus:
            {
                scene.StartCoroutine(this, Co_Bonus());
                game.ScoreUp(BonusPoints);
                float u = (float)(game.random.NextDouble() * 2 - 1);
                int speed = game.random.Next(28, 34);
                body.velocity = SafeNormalize(new Vector2(u, 5)) * speed;
                body.angularVelocity = -u * tumbleSpeed;
                collider.isTrigger = true;
                break;
            }
            default:
            {
                scene.StartCoroutine(this, Co_Fall());
                game.ScoreUp(100);
                float u = (float)(game.random.NextDouble() * 2 - 1);
                body.velocity = SafeNormalize(new Vector2(u, 1)) * bounceSpeed;
                // A bubble tossed to the side tumbles that way as it falls.
                body.angularVelocity = -u * tumbleSpeed;
                collider.isTrigger = false;
                break;
            }
        }
    }

    /// <summary>The fallen bubble's 100 shows a second later, and a small copy flies to the bomb gauge.</summary>
    private IEnumerator Co_Fall()
    {
        yield return removeDelay;
        var tint = cellManager.Tint(colorNum_0);
        // A bubble that has fallen out of view shows its number at the board's lower edge.
        var textPosition = node.position;
        bool shown = colorNum_0 == -1
            ? cellManager.ShowScoreText(textPosition, "100", Color.white, Color.black)
            : cellManager.ShowScoreText(textPosition, "100", CellManager.ScoreTextColor(tint), tint);
        if (shown) cellManager.gameManager.DisplayScoreUp(100);

        var collected = cellManager.TakeCollectBubble();
        if (collected is not null)
        {
            collected.node.position = node.position;
            collected.colorNum_0 = colorNum_0;
            collected.colorNum_1 = colorNum_1;
            collected.specialBubbleNumber[0] = specialBubbleNumber[0];
            collected.specialBubbleNumber[1] = specialBubbleNumber[1];
            collected.specialCount = specialCount;
            collected.blackHole.SetActive(blackHole.activeSelf);
            collected.node.SetActive(true);
        }

        for (int i = 0; i < 10; i++)
        {
            layers.cellSpriteRenderer_0.color = Subtract(layers.cellSpriteRenderer_0.color, removeColorValue);
            layers.cellSpriteRenderer_1.color = Subtract(layers.cellSpriteRenderer_1.color, removeColorValue);
            yield return null;
        }
        Deactivate();
    }

    private IEnumerator Co_Bonus()
    {
        cellManager.audioManager.PopSoundPlay();
        yield return endRemoveDelay;
        var tint = cellManager.Tint(colorNum_0);
        if (cellManager.ShowScoreText(node.position, "500", CellManager.ScoreTextColor(tint), tint))
            cellManager.gameManager.DisplayScoreUp(BonusPoints);
        cellManager.PlayPopEffect(node.position, tint);
        Deactivate();
    }

    /// <summary>The shot shrinks into the black hole over 20 frames.</summary>
    private IEnumerator Co_Swallow()
    {
        body.gravityScale = 0;
        var target = cellManager.blackHoleTransform?.node.position ?? node.position;
        var direction = SafeNormalize(new Vector2(target.X - node.position.X, target.Y - node.position.Y));
        int booster = cellManager.bubbleShooter.specialBubbleNumber;
        var items = cellManager.resourceManager.cellTexCurrent_Item;
        if (booster != -1 && booster >= 0 && booster < items.Length) layers.specialCellSpriteRenderer_0.sprite = items[booster];
        var step = new Vector3(direction * 0.05f, 0);
        for (int i = 0; i < 20; i++)
        {
            node.position += step;
            float scale = 1 - 0.05f * i;
            node.localScale = new Vector3(scale, scale, 1);
            yield return null;
        }
        Deactivate();
    }

    private void Deactivate()
    {
        deactivatingSelf = true;
        node.SetActive(false);
        deactivatingSelf = false;
    }

    private static Color Subtract(Color c, Color d) =>
        new(MathF.Max(0, c.r - d.r), MathF.Max(0, c.g - d.g), MathF.Max(0, c.b - d.b), MathF.Max(0, c.a - d.a));

    internal static Vector2 SafeNormalize(Vector2 v) => v.LengthSquared() > 0 ? Vector2.Normalize(v) : Vector2.Zero;
}
