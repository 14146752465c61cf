using System.Collections;
using System.Globalization;
using System.Numerics;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;
using Plimvora.Shooter;

namespace Plimvora.Board;

public sealed partial class CellManager
{
    public CellControl? bottomBubbleTransform;
    public int bottomCellIndex;
    public CellControl? bottomCell;
    public int topCellIndex;
    public CellControl? topCell;
    public float borderTopCell;
    /// <summary>The camera is moving: shooting is blocked.</summary>
    public bool cellMove;
    public Vector3 cellBoxMoveValue = new(0, 0.433f, 0);
    public Routine? ieCellBoxMoveCoroutine;

    /// <summary>How far the lowest bubble may sit from its rest height: a quarter row.</summary>
    public const float RestTolerance = 0.2165f;

    public Node cameraTransform => scene.camera.node;
    public Node bubbleShooterTransform => bubbleShooter.node;
    /// <summary>The top border of the visible board, just under the top bar: for the game's narrow grids ...</summary>
    public Node borderPointDown { get; private set; } = null!;
    /// <summary>... and for the editor's grids of 12 columns or more, whose wider view leaves the bar less room.</summary>
    public Node borderPointUp { get; private set; } = null!;
    public Node markerTopCell { get; private set; } = null!;
    public Node markerBottomCell { get; private set; } = null!;

    private void CreateBoardMarkers()
    {
        var camera = scene.camera.node;
        borderPointDown = new Node("BorderPointDown", camera);
        borderPointUp = new Node("BorderPointUp", camera);
        markerTopCell = new Node("MarkerTopCell", scene.worldRoot);
        markerBottomCell = new Node("MarkerBottomCell", scene.worldRoot);
    }

    /// <summary>The board update: lowest bubble, bubbles left, the clear test and the camera's move.</summary>
    public void CellBoxPositionSet()
    {
        if (gameManager.showLog) scene.log.Log("");
        if (ieCellBoxMoveCoroutine is not null) scene.StopCoroutine(ieCellBoxMoveCoroutine);
        ieCellBoxMoveCoroutine = null;
        // The shared random starts afresh from the clock, as at a level start.
        gameManager.LevelInitialize();

        var pool = cellControlPool;
        if (pool.Count == 0) return;
        int gridX = Math.Max(1, gameManager.gridSizeX);
        for (int n = pool.Count - 1; n >= 0; n--)
        {
            if (!pool[n].BubbleOn) continue;
            bottomBubbleTransform = pool[n];
            bottomCellIndex = Math.Min(n / gridX * gridX + gridX - 1, pool.Count - 1);
            bottomCell = pool[bottomCellIndex];
            break;
        }
        topCellIndex = 0;
        topCell = pool[0];

        float rows = (pool[0].node.position.Y - (bottomCell ?? pool[0]).node.position.Y) / 0.866f + 1;
        gameManager.totalLines = (int)MathF.Round(rows, MidpointRounding.ToEven);

        int left = CountBubblesLeft();
        var missionLabel = gameManager.hud.missionLabel;
        if (missionLabel is not null) missionLabel.text = string.Format(CultureInfo.InvariantCulture, "{0:N0}", left);

        if (left == 0)
        {
            // Nothing left to match: whatever still hangs (stones, irons, clouds) falls with the clear.
            for (int n = pool.Count - 1; n >= 0; n--) pool[n].Drop();
            bottomBubbleTransform = pool[0];
            gameManager.LevelClear();
        }
        ieCellBoxMoveCoroutine = scene.StartCoroutine(this, Co_CellBoxMove());
    }

    /// <summary>Bubbles left: plain and two-colour bubbles, whatever coat they wear.</summary>
    /// <summary>The colours of the board's coloured bubbles (second colours too), in colour order, into <paramref name="colors"/>.</summary>
    public void CollectBoardColors(List<int> colors)
    {
        colors.Clear();
        Span<bool> seen = stackalloc bool[6];
        foreach (var cell in cellControlPool)
        {
            if (!cell.BubbleOn || cell.specialBubbleNumber[0] is not (UnderCodes.None or UnderCodes.TwoColour)) continue;
            foreach (int color in cell.colorNumber)
                if ((uint)color < (uint)seen.Length) seen[color] = true;
        }
        for (int color = 0; color < seen.Length; color++)
            if (seen[color]) colors.Add(color);
    }

    public int CountBubblesLeft()
    {
        int count = 0;
        foreach (var cell in cellControlPool)
            if (cell.BubbleOn && cell.specialBubbleNumber[0] is UnderCodes.None or UnderCodes.TwoColour) count++;
        return count;
    }

    /// <summary>True while the launcher's swap animation is still playing.</summary>
    public bool AnimatorIsPlaying() => bubbleShooter.bubbleColorChanging;

    /// <summary>
    /// Slides the camera half a row per frame until the lowest bubble rests at its height on screen, then
    /// works out the visible board and lets the player shoot again.
    /// </summary>
    /// <summary>
    /// Where the camera will come to rest for a lowest bubble at height bottom, starting from where it is now:
    /// the camera routine's own steps, without moving anything. A short board keeps it at its ceiling.
    /// </summary>
    public float CameraRestHeight(float bottom)
    {
        float y = cameraTransform.position.Y;
        for (int guard = 0; guard < 100000; guard++)
        {
            float move = CameraStep(bottom, y);
            if (move == 0) break;
            y += move;
        }
        return y;
    }

    /// <summary>How far the camera slides up this frame for a lowest bubble at height bottom; 0 when it is at rest.</summary>
    private float CameraStep(float bottom, float y)
    {
        float step = cellBoxMoveValue.Y;
        // A camera placed above its highest rest (the level start drops it in from above) comes down to it,
        // its last step ending on the ceiling itself: the top row then starts at the top bar's bottom edge, and
        // every later half-row step keeps whole rows at the bar.
        if (y > cameraMaxPosition + CeilingSlack) return -MathF.Min(step, y - cameraMaxPosition);
        if (MathF.Abs(bottom - (y + bottomCellheight)) <= RestTolerance) return 0;
        if (bottom <= y + bottomCellheight) return -step;
        return y < cameraMaxPosition - CeilingSlack ? step : 0;
    }

    /// <summary>How close to the ceiling the camera counts as on it: far less than a step, far more than rounding.</summary>
    private const float CeilingSlack = 0.01f;

    private IEnumerator Co_CellBoxMove()
    {
        var camera = cameraTransform;
        while (true)
        {
            float bottom = (bottomBubbleTransform ?? cellControlPool[0]).node.position.Y;
            float move = CameraStep(bottom, camera.position.Y);
            if (move == 0) break;
            BlockShooting();
            camera.position += new Vector3(0, move, 0);
            yield return null;
        }

        FindVisibleRange();
        cellMove = false;
        MatchAbleCheck();
        markerBottomCell.position = new Vector3(markerBottomCell.position.X, (bottomCell ?? cellControlPool[0]).node.position.Y, 0);
        markerTopCell.position = new Vector3(markerTopCell.position.X, (topCell ?? cellControlPool[0]).node.position.Y, 0);
        // The launcher rides with the camera from here on, at its one place on screen.
        var launcher = bubbleShooter.node;
        if (!ReferenceEquals(launcher.parent, camera)) launcher.SetParent(camera, keepWorldPosition: true);
        launcher.localPosition = new Vector3(0, uiManager.LauncherCameraHeight(), launcher.localPosition.Z);

        while (AnimatorIsPlaying()) yield return null;
        bubbleShooter.ShootAbleTrue();
        bubbleShooter.ShootingFalse();
        if (gameManager.isGameStarting)
        {
            bubbleShooter.specialBubbleNumber = BoosterKinds.None;
            bubbleShooter.ShootReady();
            gameManager.isGameStarting = false;
            scene.log.Log(string.Format(CultureInfo.InvariantCulture, "===== GAME START : {0} =====", gameManager.level));
        }
        ieCellBoxMoveCoroutine = null;
    }

    private void BlockShooting()
    {
        var shooter = bubbleShooter;
        if (shooter.shootAble) shooter.ShootAbleFalse();
        if (!shooter.isShooting) shooter.ShootingTrue();
        if (!cellMove)
        {
            cellMove = true;
            shooter.shootAble = false;
        }
    }

    /// <summary>
    /// The visible board starts below the top border: the first cell after the last one (counting up from the
    /// bottom row) that reaches the border.
    /// </summary>
    private void FindVisibleRange()
    {
        PlaceBorderPoints();
        borderTopCell = (gameManager.gridSizeX < 12 ? borderPointDown : borderPointUp).position.Y;
        var pool = cellControlPool;
        for (int n = Math.Min(bottomCellIndex, pool.Count - 1); n >= 0; n--)
        {
            if (pool[n].node.position.Y < borderTopCell) continue;
            topCellIndex = n + 1;
            topCell = pool[n];
            break;
        }
        if (gameManager.showLog) scene.log.Log($"topCell : {topCellIndex} / bottomCell : {bottomCellIndex}");
    }

    /// <summary>
    /// The border points hang from the camera under the top bar: the narrow grids' at the bar's bottom edge, so
    /// the visible board starts with the first row wholly below the bar.
    /// </summary>
    private void PlaceBorderPoints()
    {
        float top = scene.camera.orthographicSize;
        borderPointDown.localPosition = new Vector3(0, top - uiManager.TopBarWorldHeight(), 0);
        borderPointUp.localPosition = new Vector3(0, top - uiManager.topbarHeight * 0.5f, 0);
    }
}
