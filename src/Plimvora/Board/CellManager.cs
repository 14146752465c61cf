using Plimvora.Platform.Physics;
using System.Numerics;
using Plimvora.Game;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Shooter;
using Plimvora.Level;

namespace Plimvora.Board;

/// <summary>The board: every cell in number order, the neighbour directions, and the pools of board visuals.</summary>
public sealed partial class CellManager
{
    private readonly SceneContext scene;

    public CellManager(SceneContext scene)
    {
        this.scene = scene;
        scoreTextPlacer = new ScoreTextPlacer(plusScoreTexts, ScoreTextArea);
        CreateBoardMarkers();
    }

    public GameManager gameManager { get; set; } = null!;
    public BubbleShooter bubbleShooter { get; set; } = null!;
    public UI.UIManager uiManager { get; set; } = null!;
    public UI.AudioManager audioManager { get; set; } = null!;
    public Level.ResourceManager resourceManager { get; set; } = null!;

    /// <summary>Offsets to the six neighbours: left, right, lower left, lower right, upper left, upper right.</summary>
    public readonly Vector2[] aroundCellCheckPosition =
    [
        new(-1f, 0f), new(1f, 0f), new(-0.5f, -0.866f), new(0.5f, -0.866f), new(-0.5f, 0.866f), new(0.5f, 0.866f),
    ];

    public List<CellControl> cellControlPool { get; } = [];
    public List<List<CellControl>> colorPopCellPool { get; } = [];
    public List<List<ParticleSystem>> bubblePopEffectParticle { get; } = [];
    public List<PooledEffect> bubblePopEffectPool { get; } = [];
    public List<EffectManager> BS3_popEffectPool { get; } = [];
    public List<EffectManager> BS3_expandEffectPool { get; } = [];
    /// <summary>
    /// Counts changes to the cells' state (a bubble placed, popped, dropped or changed), so what was worked out from
    /// the board, such as the guide, can tell whether it still holds.
    /// </summary>
    public int boardVersion;

    // The cells whose preview outline is on, so taking the preview away touches only them, not the whole grid.
    private readonly List<CellControl> outlinedCells = [];

    /// <summary>Outlines a cell as one a booster's landing would reach.</summary>
    public void ShowOutline(CellControl cell)
    {
        if (cell.outLine.activeSelf) return;
        cell.outLine.SetActive(true);
        outlinedCells.Add(cell);
    }

    /// <summary>Takes every booster preview outline away.</summary>
    public void HideOutlines()
    {
        foreach (var cell in outlinedCells) cell.outLine.SetActive(false);
        outlinedCells.Clear();
    }

    /// <summary>The score numbers themselves, in the order of the game manager's score-text pools.</summary>
    public List<PlusScoreText> plusScoreTexts { get; } = [];
    /// <summary>Keeps the shown score texts apart and inside the board.</summary>
    public ScoreTextPlacer scoreTextPlacer { get; }

    /// <summary>Height above the camera's centre at which the lowest bubble comes to rest.</summary>
    public float bottomCellheight;
    /// <summary>Highest camera height: a short board stays at the top of the screen.</summary>
    public float cameraMaxPosition;

    public Node bubbleBox { get; set; } = null!;
    public Node effectBox { get; set; } = null!;

    public const int ColorPopRings = 1000;
    public const int ShotBodies = 10;
    public const int DropBubbles = 200;
    public const int CollectBubbles = 400;
    public const int ScoreTexts = 400;
    public const int PopEffects = 80;
    public const int SpecialPopEffects = 90;
    public const int SpecialTravelEffects = 60;
    /// <summary>Variants of a special pop effect (1 mask hit, 3 a bubble changed, 4 a bomb popped) and of a travel effect (0 glue, 1 colour, 2 UFO).</summary>
    public const int SpecialPopVariants = 5;
    public const int SpecialTravelVariants = 3;
    /// <summary>Seconds a special effect stays before it returns to its pool.</summary>
    public float specialEffectLeftTime = 0.6f;

    /// <summary>
    /// Creates every pool the board needs, once per grid build, all inactive: nothing is created during a turn.
    /// </summary>
    public void CreateBubblePopEffect()
    {
        ClearPools();
        for (int i = 0; i < ColorPopRings; i++) colorPopCellPool.Add([]);
        for (int i = 0; i < 2; i++) bubblePopEffectParticle.Add([]);

        for (int i = 0; i < ShotBodies; i++) bubbleShooter.bubbleRighdbodyPool.Add(bubbleShooter.CreateShotBody(bubbleBox, i));
        for (int i = 0; i < DropBubbles; i++) bubbleShooter.dropBubblePool.Add(new DropBubbleControl(scene, bubbleBox, i, this));

        for (int i = 0; i < CollectBubbles; i++)
        {
            var node = new Node("CollectBubble_" + i, effectBox);
            node.SetActive(false);
            gameManager.collectBubblePool.Add(node);
            gameManager.collectBubbleControlPool.Add(new CollectBubbleControl(scene, node, this));
        }
        for (int i = 0; i < ScoreTexts; i++)
        {
            var score = new PlusScoreText(scene, effectBox, i, scoreTextPlacer);
            plusScoreTexts.Add(score);
            gameManager.plusScorePool.Add(score.node);
            gameManager.plusScoreTextPool.Add(score.text);
            gameManager.plusScoreOutLinePool.Add(score.outline);
        }
        for (int i = 0; i < PopEffects; i++)
        {
            var effect = CreateEffect("BubblePopEffect_" + i, 7);
            bubblePopEffectPool.Add(effect);
            bubblePopEffectParticle[0].Add(effect.particles[5]);
            bubblePopEffectParticle[1].Add(effect.particles[6]);
        }
        for (int i = 0; i < SpecialPopEffects; i++) BS3_popEffectPool.Add(CreateSpecialEffect("BS3_PopEffect_" + i, SpecialPopVariants, travel: false));
        for (int i = 0; i < SpecialTravelEffects; i++) BS3_expandEffectPool.Add(CreateSpecialEffect("BS3_ExpandEffect_" + i, SpecialTravelVariants, travel: true));
    }

    /// <summary>
    /// Destroys every pooled object of an earlier build, so a second build leaves exactly one set of pools
    /// and nothing of the old ones in the scene or the physics world.
    /// </summary>
    private void ClearPools()
    {
        colorPopCellPool.Clear();
        bubblePopEffectParticle.Clear();
        foreach (var effect in bubblePopEffectPool) effect.node.RemoveFromParent();
        foreach (var effect in BS3_popEffectPool) effect.node.RemoveFromParent();
        foreach (var effect in BS3_expandEffectPool) effect.node.RemoveFromParent();
        bubblePopEffectPool.Clear();
        BS3_popEffectPool.Clear();
        BS3_expandEffectPool.Clear();
        plusScoreTexts.Clear();
        outlinedCells.Clear();
        foreach (var body in bubbleShooter.bubbleRighdbodyPool) RemoveBody(body);
        bubbleShooter.bubbleRighdbodyPool.Clear();
        foreach (var drop in bubbleShooter.dropBubblePool) RemoveBody(drop.body);
        bubbleShooter.dropBubblePool.Clear();
        foreach (var node in gameManager.collectBubblePool.Concat(gameManager.plusScorePool)) node.RemoveFromParent();
        gameManager.collectBubblePool.Clear();
        gameManager.collectBubbleControlPool.Clear();
        gameManager.plusScorePool.Clear();
        gameManager.plusScoreTextPool.Clear();
        gameManager.plusScoreOutLinePool.Clear();
    }

    private void RemoveBody(PhysicsBody body)
    {
        scene.physics.RemoveBody(body);
        scene.physics.Remove(body.collider);
        body.node.SetActive(false);
        body.node.RemoveFromParent();
    }

    private PooledEffect CreateEffect(string name, int bursts)
    {
        var node = new Node(name, effectBox);
        var particles = new List<ParticleSystem>(bursts);
        for (int i = 0; i < bursts; i++)
        {
            var ps = new ParticleSystem { count = i < 5 ? 4 : 8 };
            new Node("Particles_" + i, node).Particles = ps;
            particles.Add(ps);
        }
        node.SetActive(false);
        return new PooledEffect(scene, node, particles);
    }

    /// <summary>
    /// A special effect with its variants as children: each a particle burst, and for travel effects two sprite
    /// layers that show what is travelling (glue, a colour, a UFO's new bubble).
    /// </summary>
    private EffectManager CreateSpecialEffect(string name, int variantCount, bool travel)
    {
        var node = new Node(name, effectBox);
        var variants = new List<Node>(variantCount);
        for (int v = 0; v < variantCount; v++)
        {
            var variant = new Node("Variant_" + v, node) { Particles = new ParticleSystem { count = travel ? 6 : 12, lifetime = specialEffectLeftTime } };
            if (travel)
            {
                string first = v == 0 ? "Bubble_Special_1_02_glue" : SpriteNames.Particle;
                new Node("Sprite_0", variant) { Sprite = new SpriteRenderer { sprite = scene.atlas.GetSprite(first), size = new(0.7f, 0.7f), sortingOrder = 35 } };
                new Node("Sprite_1", variant) { Sprite = new SpriteRenderer { size = new(0.7f, 0.7f), sortingOrder = 36 } };
            }
            variant.SetActive(false);
            variants.Add(variant);
        }
        node.SetActive(false);
        return new EffectManager(scene, node, variants, specialEffectLeftTime);
    }
}
