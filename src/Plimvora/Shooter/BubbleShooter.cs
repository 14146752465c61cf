using Plimvora.Board;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;

namespace Plimvora.Shooter;

/// <summary>The launcher at the bottom of the board: its pools, guide dots and the state the board reads.</summary>
public sealed partial class BubbleShooter
{
    private readonly SceneContext scene;

    public BubbleShooter(SceneContext scene) => this.scene = scene;

    public Node node { get; set; } = null!;
    public Game.GameManager gameManager { get; set; } = null!;
    public CellManager cellManager { get; set; } = null!;
    public UI.UIManager uiManager { get; set; } = null!;
    public UI.AudioManager audioManager { get; set; } = null!;
    public ResourceManager resourceManager { get; set; } = null!;
    /// <summary>Where collected bubbles fly to: the collector beside the launcher.</summary>
    public Node bubbleCollecterTransfrom { get; set; } = null!;
    public bool showLog;

    public CellControl? targetCellControl;
    public bool shootAble;
    public bool isShooting;
    public bool pointerDown;
    public bool guideLineOn = true;
    public int guideDotLength = 31;
    public float dotDistance = GlobalDefine.dotDistance;

    /// <summary>Height of the launcher's panel in canvas units, from the screen adaptation.</summary>
    public float iniShooterHeight = 300f;
    public float shooterHeight = 300f;
    public float adjustLandscapeCamera;
    public float adjustLandscapeShooter;
    public float[] electricBoxSize = [33f, 0.5f];

    public List<PhysicsBody> bubbleRighdbodyPool { get; } = [];
    public List<DropBubbleControl> dropBubblePool { get; } = [];

    /// <summary>Guide segments (at least two), each a container with its dots.</summary>
    public List<Node> guideLinebox { get; } = [];
    public List<List<Node>> circleDot { get; } = [];
    public Node guideLineEnableBox { get; set; } = null!;

    /// <summary>A flying-shot body: its trigger is on the shot layer and reports entering cells.</summary>
    public PhysicsBody CreateShotBody(Node parent, int index)
    {
        var root = new Node("Bubble_" + index, parent);
        var trigger = new Node("Trigger", root) { layer = LayerMask.FlyingShot };
        new Node("Sprite", root).Sprite = new SpriteRenderer { sortingOrder = 25 };
        var collider = scene.physics.AddCircle(trigger, 0.3f, this, isTrigger: true);
        var body = scene.physics.AddBody(trigger, collider);
        body.reflectMask = 1 << LayerMask.LineReflectWall;
        body.contactMask = (1 << LayerMask.CellOn) | (1 << LayerMask.CellOff);
        root.SetActive(false);
        return body;
    }

    /// <summary>Creates the dotted guide once: two segments of <see cref="guideDotLength"/> dots, all hidden.</summary>
    public void CreateGuideDots()
    {
        guideLinebox.Clear();
        circleDot.Clear();
        guideLineEnableBox ??= new Node("GuideLine", node);
        for (int s = 0; s < 2; s++)
        {
            var box = new Node("GuideLineBox_" + s, guideLineEnableBox);
            var dots = new List<Node>(guideDotLength);
            for (int d = 0; d < guideDotLength; d++)
            {
                var dot = new Node("Dot_" + d, box) { Sprite = new SpriteRenderer { sprite = scene.atlas.GetSprite("Guide_Dot"), size = new(0.22f, 0.22f), sortingOrder = 30 } };
                dot.SetActive(false);
                dots.Add(dot);
            }
            box.SetActive(false);
            guideLinebox.Add(box);
            circleDot.Add(dots);
        }
    }
}
