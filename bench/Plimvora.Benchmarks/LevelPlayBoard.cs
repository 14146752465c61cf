using System.Numerics;
using Plimvora.Board;
using Plimvora.Game;
using Plimvora.Hosting;
using Plimvora.Platform.Ports;
using Plimvora.Save;
using Plimvora.Shooter;

namespace Plimvora.Benchmarks;

/// <summary>
/// A shipped level in play on the full 814-cell grid, its board grown to 40 rows, with one prepared shot that
/// pops a group of three and drops the eighteen bubbles hanging from it. <see cref="Restore"/> puts the board,
/// the camera and the launcher back as they were before that shot, so every turn played from here is the same.
/// </summary>
/// <remarks>
/// Level 18 fills rows 0–23 in its own colours; its gaps and rows 24–35 are filled with plain yellow, green, sky
/// and blue bubbles. Row 36 holds only two reds, columns 4 and 5, and rows 37–39 hang from them in columns 5–10
/// (no red among them). The shot is a red aimed at the empty cell left of the reds (row 36, column 3): the three
/// pop, and the eighteen bubbles below, held by nothing else, fall.
/// </remarks>
internal sealed class LevelPlayBoard : IDisposable
{
    public const int Level = 18;
    public const int Rows = 40;
    public const int Width = 11;
    public const int GroupColour = 0;
    private const int StemRow = 36;
    private const int TargetColumn = 3;
    private const int FirstHangingColumn = 5;
    private const int ExpectedDrops = 18;
    private const int MaxTurnFrames = 600;

    private readonly CellSnapshot[] saved;
    private readonly Vector3 cameraAt;
    private readonly int restingRoutines;
    private readonly int shotsLeft;
    private readonly int totalPop;
    private readonly int totalDrop;

    private LevelPlayBoard(GameHost host)
    {
        Host = host;
        Target = Cell(StemRow, TargetColumn);
        Paint();
        Settle();
        saved = new CellSnapshot[Cells.cellControlPool.Count];
        for (int i = 0; i < saved.Length; i++) saved[i] = CellSnapshot.Of(Cells.cellControlPool[i]);
        cameraAt = host.Scene.camera.node.position;
        shotsLeft = Shooter.leftBubbleCount;
        totalPop = host.Prefs.GetInt(Keys.TOTAL_POP, 0);
        totalDrop = host.Prefs.GetInt(Keys.TOTAL_DROP, 0);
        restingRoutines = host.Scene.routines.Count;
        Restore();
    }

    public GameHost Host { get; }
    public CellControl Target { get; }
    public GameManager Game => Host.Game;
    public CellManager Cells => Host.Cells;
    public BubbleShooter Shooter => Host.Shooter;

    /// <summary>The launcher may fire again: the turn is over, the board has settled and the swap has played.</summary>
    public bool LauncherReady => !Game.nextTurning && !Cells.cellMove && !Shooter.bubbleColorChanging && Shooter.shootAble && !Shooter.isShooting;

    /// <summary>Something of the turn is still on screen: the popping rings, a falling body, a score text or a collected bubble.</summary>
    public bool TurnVisualsActive =>
        Cells.ieColorPopCoroutine is not null
        || Shooter.dropBubblePool.Exists(b => !b.IsFree)
        || Game.plusScorePool.Exists(t => t.activeSelf)
        || Game.collectBubbleControlPool.Exists(c => !c.IsFree);

    /// <summary>Opens the level from the main screen as a player would, and grows its board.</summary>
    public static LevelPlayBoard Open()
    {
        var host = BoardSetup.CreateHost();
        host.Start();
        BoardSetup.RunToMainScreen(host);
        host.Game.OpenLevelStartWindow(Level, false);
        Require(host.RunUntil(() => host.Ui.currentWindow == "in_game" && !host.Game.isGameStarting && host.Shooter.shootAble, 10),
            "the level never became playable");
        return new LevelPlayBoard(host);
    }

    public CellControl Cell(int row, int column) => Cells.cellControlPool[row * Width + column];

    /// <summary>Where the player's finger rests to aim at a world point.</summary>
    public Vector2 ScreenPoint(Vector2 world) => Host.WorldToScreen(world);

    /// <summary>Holds the finger at a screen point, as the board's touch area does while the player aims.</summary>
    public void HoldPointer(Vector2 screen)
    {
        Host.Scene.input.QueuePointerMove(screen);
        Shooter.pointerDown = true;
    }

    /// <summary>
    /// Holds the finger on the prepared cell with a red in hand; the guide follows it as it does every frame the
    /// finger is down, and marks the cell.
    /// </summary>
    public void Aim()
    {
        Shooter.bubbleColorNum[0] = GroupColour;
        HoldPointer(ScreenPoint(Target.Center));
        Shooter.DrawGuideLine();
    }

    /// <summary>The finger leaves the board: the shot leaves for the cell the guide marked.</summary>
    public void Release() => Shooter.PointerUp();

    /// <summary>Steps frames until the landing has started the group's popping.</summary>
    public int StepUntilLanded()
    {
        int frames = 0;
        while (Cells.ieColorPopCoroutine is null)
        {
            Host.Step(GameHost.HeadlessFrame);
            if (++frames > MaxTurnFrames) throw new InvalidOperationException("the shot never landed");
        }
        return frames;
    }

    /// <summary>Steps frames until the launcher is ready again; returns how many.</summary>
    public int StepUntilReady()
    {
        int frames = 0;
        while (!LauncherReady)
        {
            Host.Step(GameHost.HeadlessFrame);
            if (++frames > MaxTurnFrames) throw new InvalidOperationException("the turn never ended");
        }
        return frames;
    }

    // Achievements the turn unlocked wait, in a routine of their own, for the level to end before they are
    // announced; that routine is not the turn's.
    private int AnnouncementsWaiting => Host.Ui.achievementBanner is { waitingCount: > 0 } ? 1 : 0;

    /// <summary>Steps frames until nothing of the last turn is left moving.</summary>
    public int StepUntilQuiet()
    {
        int frames = 0;
        while (!LauncherReady || TurnVisualsActive || Host.Scene.routines.Count > restingRoutines + AnnouncementsWaiting)
        {
            Host.Step(GameHost.HeadlessFrame);
            if (++frames > MaxTurnFrames) throw new InvalidOperationException("the turn's effects never ended");
        }
        return frames;
    }

    /// <summary>
    /// Lets whatever is left of a turn end, then puts back every cell the turn changed, the camera, the shots, the
    /// score, the combo, the gauges and the saved pop and drop totals (so every turn crosses the same achievement
    /// thresholds). Nothing in flight is cut short, so no routine is stopped.
    /// </summary>
    public void Restore()
    {
        StepUntilQuiet();
        var pool = Cells.cellControlPool;
        for (int i = 0; i < saved.Length; i++)
        {
            if (saved[i].Matches(pool[i])) continue;
            saved[i].ApplyTo(pool[i]);
        }
        Host.Scene.camera.node.position = cameraAt;

        var game = Game;
        game.score = 0;
        game.displayScore = 0;
        game.comboCount = 0;
        game.comboCountUp = false;
        game.popCount = 0;
        game.previousBoomGauge = 0;
        Array.Clear(game.starGet);
        for (int k = 0; k < game.itemGaugeValue.Length; k++) game.itemGaugeValue[k] = 0;
        Cells.comboDrop = 0;
        Cells.cellPopCount = 0;
        Host.Prefs.SetInt(Keys.TOTAL_POP, totalPop);
        Host.Prefs.SetInt(Keys.TOTAL_DROP, totalDrop);
        // The headless sound and vibration ports keep what was played; emptied, their lists never grow mid-turn.
        (Host.Ports.Audio as RecordingAudio)?.Played.Clear();
        (Host.Ports.Audio as RecordingAudio)?.Volumes.Clear();
        (Host.Ports.Haptics as RecordingHaptics)?.Pulses.Clear();
        (Host.Ports.Analytics as RecordingAnalytics)?.Events.Clear();

        var shooter = Shooter;
        shooter.leftBubbleCount = shotsLeft;
        shooter.shootCount = 0;
        shooter.specialBubbleNumber = -1;
        shooter.targetCellControl = null;
        shooter.pointerDown = false;
        foreach (var picture in shooter.bubbleSpriteTransform) picture.SetActive(true);

        // The board update again, from the camera's resting place: nothing moves, the visible range and the
        // launcher's colours are worked out afresh and the random colours start from the same seed.
        Cells.UnconnectedCellCheck();
        Cells.CellBoxPositionSet();
        StepUntilQuiet();
    }

    /// <summary>Plays the prepared turn once and checks it went as designed.</summary>
    public void Verify()
    {
        int before = CountBubbles();
        Aim();
        Require(Shooter.targetCellControl == Target, $"the guide marked {Shooter.targetCellControl} instead of {Target}");
        Release();
        Require(Shooter.isShooting && Shooter.targetCellControl == Target, "the launcher did not fire at the prepared cell");
        StepUntilLanded();
        Require(Cells.cellPopCount == 3, $"the shot matched {Cells.cellPopCount} bubbles instead of 3");
        StepUntilReady();
        int after = CountBubbles();
        // The shot's own bubble is one of the three popped.
        Require(before + 1 - after == 3 + ExpectedDrops, $"the turn took {before + 1 - after} bubbles off instead of {3 + ExpectedDrops}");
        Restore();
        Require(CountBubbles() == before, "the board was not restored");
    }

    public void Dispose() => Host.Dispose();

    private int CountBubbles()
    {
        int n = 0;
        foreach (var cell in Cells.cellControlPool) if (cell.BubbleOn) n++;
        return n;
    }

    private void Paint()
    {
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Width; column++)
            {
                var cell = Cell(row, column);
                bool keepLevel = row < StemRow && cell.BubbleOn;
                if (keepLevel) continue;
                bool filled = row < StemRow
                    || (row == StemRow && column is TargetColumn + 1 or TargetColumn + 2)
                    || (row > StemRow && column >= FirstHangingColumn);
                // Round the shot's cell only the two of row 36 are red, so the group is the shot and those two.
                SetPlain(cell, filled, row == StemRow ? GroupColour : 1 + (row * Width + column) % 4);
            }
        }
    }

    private static void SetPlain(CellControl cell, bool on, int colour)
    {
        cell.BubbleOn = on;
        cell.colorNumber[0] = colour;
        cell.colorNumber[1] = -1;
        cell.specialBubbleNumber[0] = -1;
        cell.specialBubbleNumber[1] = -1;
        cell.specialCount = -1;
        cell.CellSet();
    }

    /// <summary>The board update after the painting: the camera comes down to the new lowest row.</summary>
    private void Settle()
    {
        Cells.UnconnectedCellCheck();
        Cells.CellBoxPositionSet();
        int frames = 0;
        while (!LauncherReady || TurnVisualsActive)
        {
            Host.Step(GameHost.HeadlessFrame);
            if (++frames > MaxTurnFrames) throw new InvalidOperationException("the board never settled");
        }
        // Let the gauges' and the bounces' routines run out as well.
        Host.RunSeconds(1);
    }

    private static void Require(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException(what);
    }
}
