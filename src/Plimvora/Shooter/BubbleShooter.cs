using Plimvora.Board;
using Plimvora.Core;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Physics;
using Plimvora.Platform.Scene;
using Plimvora.Save;

namespace Plimvora.Shooter;

/// <summary>The launcher at the bottom of the board: its pools, guide dots and the state the board reads.</summary>
public sealed partial class BubbleShooter
{
    private readonly SceneContext scene;
    private Node launcherNode = null!;
    private bool started;

    public BubbleShooter(SceneContext scene)
    {
        this.scene = scene;
        cellLayer = LayerMask.GetMask(GlobalDefine.layerCellOn, GlobalDefine.layerLineReflectWall);
        cellOnLayer = LayerMask.GetMask(GlobalDefine.layerCellOn);
        cellOffLayer = LayerMask.GetMask(GlobalDefine.layerCellOff);
        lineReflectWallLayer = LayerMask.GetMask(GlobalDefine.layerLineReflectWall);
        scene.AddUpdate(Update);
    }

    private Logger log => scene.log;

    /// <summary>The launcher's node, hanging from the camera. Setting it builds the launcher's pictures under it.</summary>
    public Node node
    {
        get => launcherNode;
        set
        {
            launcherNode = value;
            BuildVisuals();
        }
    }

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

    /// <summary>"CellOn" and "LineReflectWall": what the guide's dots stop at.</summary>
    public int cellLayer;
    public int cellOnLayer;
    public int cellOffLayer;
    public int lineReflectWallLayer;

    /// <summary>Height of the launcher's panel in canvas units, from the screen adaptation.</summary>
    public float iniShooterHeight = 300f;
    public float shooterHeight = 300f;
    public float adjustLandscapeCamera;
    public float adjustLandscapeShooter;
    public float[] electricBoxSize = [33f, 0.5f];

    public List<PhysicsBody> bubbleRighdbodyPool { get; } = [];
    public List<DropBubbleControl> dropBubblePool { get; } = [];

    /// <summary>
    /// Guide segments (at least two). Each is a world node placed at the segment's start and turned so that its
    /// local +y runs along the segment; its first child holds the segment's dots.
    /// </summary>
    public List<Node> guideLinebox { get; } = [];
    public List<List<Node>> circleDot { get; } = [];
    public Node guideLineEnableBox { get; set; } = null!;

    /// <summary>The launcher's start: the booster counts from the saved state, and a first guide drawing.</summary>
    public void Start()
    {
        started = true;
        var prefs = scene.Ports.Prefs;
        for (int kind = 0; kind < specialBubbleCount.Length; kind++)
        {
            specialBubbleCount[kind] = prefs.GetInt(Keys.ItemCount(kind), 1);
            SpecialBubbleCountControl(kind, 0);
        }
        DrawGuideLine();
    }

    private void Update()
    {
        if (!started) Start();
        KeyboardUpdate();
        GamepadUpdate();
        if (gameManager.inGame && pointerDown && GuideInputsChanged()) DrawGuideLine();
    }

    /// <summary>A flying-shot body for the pool: its trigger is on the shot layer and reports entering cells.</summary>
    public PhysicsBody CreateShotBody(Node parent, int index) => new BubbleControl(scene, this, parent, index).body;

    /// <summary>The flying shot that wraps a body of <see cref="bubbleRighdbodyPool"/>.</summary>
    public static BubbleControl ShotOf(PhysicsBody body) => (BubbleControl)body.collider.owner!;
}
