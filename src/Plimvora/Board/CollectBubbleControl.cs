using System.Collections;
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;

namespace Plimvora.Board;

/// <summary>
/// A small copy of a fallen bubble flying to the collector beside the launcher, where it fills the bomb gauge;
/// pooled, free while inactive.
/// </summary>
public sealed class CollectBubbleControl
{
    private readonly SceneContext scene;
    private readonly CellManager cellManager;
    private bool deactivatingSelf;

    public CollectBubbleControl(SceneContext scene, Node root, CellManager cellManager)
    {
        this.scene = scene;
        this.cellManager = cellManager;
        node = root;
        bubble = new Node("Bubble", root);
        layers = new BubbleLayers(scene, bubble, 30, 0.8f);
        root.ActiveChanged += OnActiveChanged;
    }

    public int colorNum_0;
    public int colorNum_1 = -1;
    public int[] specialBubbleNumber = [-1, -1];
    public int specialCount = -1;
    /// <summary>Unit vector towards the collector.</summary>
    public Vector2 moveDir;
    /// <summary>World units travelled per frame.</summary>
    public float moveSpeed = 8f;
    /// <summary>Bomb gauge gained per collected bubble.</summary>
    public float gaugeStep = 0.1f;

    public Node node { get; }
    public Node bubble { get; }
    public BubbleLayers layers { get; }
    public Node blackHole => layers.blackHole;
    public bool IsFree => !node.activeSelf;

    private void OnActiveChanged(bool active)
    {
        if (!active)
        {
            if (!deactivatingSelf) scene.StopAllCoroutines(this);
            return;
        }
        scene.StopAllCoroutines(this);
        layers.Draw(cellManager.resourceManager, colorNum_0, colorNum_1, specialBubbleNumber, specialCount);
        moveDir = DropBubbleControl.SafeNormalize(ToCollector());
        scene.StartCoroutine(this, Co_Fly());
    }

    private IEnumerator Co_Fly()
    {
        while (true)
        {
            var toCollector = ToCollector();
            float distance = toCollector.Length();
            if (distance <= 1f || node.position.Y <= Floor()) break;
            // The collector hangs from the camera, which may scroll meanwhile: steer to where it is now, and
            // never overshoot it.
            moveDir = toCollector / distance;
            var step = moveDir * MathF.Min(moveSpeed, distance);
            node.position += new Vector3(step, 0);
            yield return null;
        }
        Arrive();
    }

    private void Arrive()
    {
        var game = cellManager.gameManager;
        if (game.clear)
        {
            // A won level spends the bomb gauge on nothing more: it is emptied instead.
            game.itemGaugeValue[0] = 0;
            var gauge = game.hud.itemGaugeImage[0];
            if (gauge is not null) gauge.fillAmount = 0;
        }
        else
        {
            game.ItemGaugeUp(0, gaugeStep);
        }
        deactivatingSelf = true;
        node.SetActive(false);
        deactivatingSelf = false;
    }

    private Vector2 ToCollector()
    {
        var target = cellManager.bubbleShooter.bubbleCollecterTransfrom.position;
        var own = node.position;
        return new Vector2(target.X - own.X, target.Y - own.Y);
    }

    /// <summary>Far below the view a collected bubble gives up its flight and counts at once.</summary>
    private float Floor()
    {
        var camera = scene.camera;
        return camera.node.position.Y - camera.orthographicSize - 10f;
    }
}
