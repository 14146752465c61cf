using System.Numerics;
using Plimvora.Board;
using Plimvora.Core;
using Plimvora.Hosting;
using Plimvora.Platform.Ports;
using Plimvora.Platform.Scene;
using Plimvora.UI;

namespace Plimvora.Lab;

/// <summary>
/// Plays a level as a player would: waits until the launcher may fire, puts a finger on the board and drags it
/// across a fan of aims, reading the cell the guide marks at each, picks one, lets go there and waits for the
/// turn to resolve. The bomb gauge's pop-up is tapped away; when the shots run out it gives up, so the level fails.
/// </summary>
public sealed class LevelBot
{
    public const float WidestAim = 75f;
    public const float AimStep = 2f;
    /// <summary>Game seconds one turn may take, from the release to the next bubble ready.</summary>
    public const double TurnLimit = 30;
    /// <summary>How much the careful style weighs what the next turn can do after this shot.</summary>
    public const double LookAhead = 0.5;
    /// <summary>The shortest and the longest moment a player takes to aim a shot, in seconds.</summary>
    public const double MinThinking = 0.4, MaxThinking = 2.0;

    private readonly GameHost host;
    private readonly BotStyle style;
    private readonly Random random;
    private readonly DateTime clockStart;
    /// <summary>Seconds the player has spent looking at the board before shots: the clock moves on meanwhile.</summary>
    private double thinking;
    private readonly BotBoard board;
    private readonly List<(float degrees, CellControl target)> aims = new(80);
    private readonly List<BotMove> moves = [];
    private (int bubbles, int shot) largestDrop;

    public LevelBot(GameHost host, BotStyle style, int seed)
    {
        this.host = host;
        this.style = style;
        random = new Random(seed);
        // The game reseeds its colours from the clock at every turn, and a real clock moves: so does this one.
        clockStart = host.Ports.Device.Now.AddMinutes(seed);
        board = new BotBoard(host);
    }

    /// <summary>Error and warning lines the game has written.</summary>
    public IEnumerable<string> Complaints =>
        host.LogLines.Where(l => l.Level is LogLevel.Error or LogLevel.Warning).Select(l => l.ToString());

    private bool ReadyToShoot
    {
        get
        {
            var s = host.Shooter;
            var game = host.Game;
            return s.shootAble && game.inGame && !game.nextTurning && !host.Cells.cellMove && !s.bubbleColorChanging
                   && !s.isShooting && s.leftBubbleCount > 0 && host.Ui.currentWindow == WindowNames.in_game;
        }
    }

    private bool ClearWindowUp => host.Ui.currentWindow == WindowNames.clear;
    // "fail" is also the window while the out-of-shots pop-up shows; the level has ended once the fail window is up.
    private bool FailWindowUp => host.Ui.currentWindow == WindowNames.fail && host.Game.hud.failWindow.activeSelf;

    /// <summary>Opens the level and plays it to its clear or fail window, or until maxSeconds of game time have passed.</summary>
    public LevelRun Play(int level, double maxSeconds = 600)
    {
        // The bot knows every bubble already: no tutorial stops it at the start.
        var prefs = host.Prefs;
        Save.TutorialMarks.MarkAllSeen(prefs);
        int firstLine = host.LogLines.Count;
        host.Game.OpenLevelStartWindow(level, rateRequest: false);
        if (!host.Game.inGame)
        {
            // The game keeps the player where they were and says why in its log.
            var said = host.LogLines.Skip(firstLine).LastOrDefault(l => l.Level == LogLevel.Error);
            string fault = said.Text ?? $"level {level} did not start";
            return new LevelRun(level, host.Ui.currentWindow, 0, 0, 0, 0, fault) { Refused = true, Complaints = ComplaintsSince(firstLine) };
        }
        return PlayCurrent(maxSeconds, firstLine);
    }

    /// <summary>Plays the level that is starting or being played.</summary>
    public LevelRun PlayCurrent(double maxSeconds = 600) => PlayCurrent(maxSeconds, host.LogLines.Count);

    private LevelRun PlayCurrent(double maxSeconds, int firstLine)
    {
        var game = host.Game;
        moves.Clear();
        largestDrop = (0, 0);
        double start = host.Scene.time.time;
        double end = start + maxSeconds;
        int shotsLeftAtClear = 0;
        string? fault = null;
        bool boomPopUpTapped = false;
        while (fault is null && !ClearWindowUp && !FailWindowUp)
        {
            if (!game.hud.boomPopUp.activeSelf) boomPopUpTapped = false;
            if (host.Scene.time.time > end)
            {
                fault = $"the level did not end within {maxSeconds} s (window \"{host.Ui.currentWindow}\")";
            }
            else if (host.Ui.currentWindow == WindowNames.out_of_shot && game.hud.outOfShotWindow.activeSelf)
            {
                if (!host.Click("OutOfShotGiveUpButton")) fault = "the out-of-shots window could not be given up";
            }
            else if (game.hud.boomPopUp.activeSelf)
            {
                // The bomb gauge is full: its pop-up covers the board until it is tapped away or goes by itself.
                if (!boomPopUpTapped) boomPopUpTapped = host.Click("BoomPopUpBackdrop");
                Frames(6);
            }
            else if (!ReadyToShoot)
            {
                Frames(6);
            }
            else
            {
                fault = TakeTurn();
                // The clear turns the shots left into bonus bubbles a moment later: count them now.
                if (game.clear && shotsLeftAtClear == 0) shotsLeftAtClear = host.Shooter.leftBubbleCount;
            }
        }
        int stars = ClearWindowUp ? game.starCount : game.hud.failStars.Count(ShownOnScreen);
        return new LevelRun(game.level, host.Ui.currentWindow, game.score, stars, host.Shooter.shootCount, shotsLeftAtClear, fault)
        {
            Moves = [.. moves],
            Complaints = ComplaintsSince(firstLine),
            Seconds = host.Scene.time.time - start,
            LargestDrop = largestDrop.bubbles,
            LargestDropShot = largestDrop.shot,
        };
    }

    private List<string> ComplaintsSince(int firstLine) =>
        [.. host.LogLines.Skip(firstLine).Where(l => l.Level is LogLevel.Error or LogLevel.Warning).Select(l => l.ToString())];

    /// <summary>One turn: aim, fire, and wait for the board to settle. Returns what went wrong, if anything.</summary>
    private string? TakeTurn()
    {
        var shooter = host.Shooter;
        // Something on screen (a pop-up that just came up) takes the press: it is seen to first.
        if (!ScanAims()) return null;
        if (aims.Count == 0) return "no aim marks a cell";
        var (degrees, slot) = Choose();
        int colour = shooter.bubbleColorNum[slot];
        if (slot == 1)
        {
            // Letting go below the launcher fires nothing; then the swap button trades the bubbles in hand.
            Release(PointFor(180));
            if (!host.Click("SwapButton")) return "the swap button could not be pressed";
            if (!Run(() => !shooter.bubbleColorChanging && shooter.shootAble, 5)) return "the swap never finished";
            if (!Press(PointFor(0))) return null;
        }
        Move(PointFor(degrees));
        var aimed = shooter.targetCellControl;
        var expected = aimed is { BubbleOn: false } ? board.Outcome(aimed, colour) : default;
        int fired = shooter.shootCount;
        int before = BubblesOnBoard();
        host.Cells.lastLandCellControl = null;
        // A player takes a moment to aim, never twice the same: the colours the game draws from its clock
        // after the shot depend on when it was taken, as for a player.
        thinking += MinThinking + (MaxThinking - MinThinking) * random.NextDouble();
        Release(PointFor(degrees));
        var marked = shooter.targetCellControl;
        if (shooter.shootCount == fired) return $"the launcher refused to fire at {degrees}°";
        int move = moves.Count;
        moves.Add(new BotMove(shooter.shootCount, degrees, slot, colour, marked?.cellNumber ?? -1, expected.Popped, expected.Fallen, 0));

        bool settled = Run(() => !host.Game.nextTurning && !shooter.isShooting
            && (ReadyToShoot || !host.Game.inGame || host.Ui.currentWindow == WindowNames.out_of_shot), TurnLimit);
        moves[move] = moves[move] with { ScoreAfter = host.Game.score };
        // The shot that clears the board takes all that was left, whatever is still falling.
        int taken = before - (host.Game.clear ? 0 : BubblesOnBoard());
        if (taken > largestDrop.bubbles) largestDrop = (taken, shooter.shootCount);
        if (!settled) return $"the turn of shot {shooter.shootCount} never ended";
        // The shot follows the guide, so it comes to rest in the cell the guide marked.
        if (!ReferenceEquals(host.Cells.lastLandCellControl, marked))
            return $"shot {shooter.shootCount} at {degrees}° was meant for {marked} but landed in {host.Cells.lastLandCellControl?.ToString() ?? "no cell"}";
        return null;
    }

    private int BubblesOnBoard() => host.Cells.cellControlPool.Count(c => c.BubbleOn);

    /// <summary>Presses on the board and drags across the fan of aims; false when the press did not reach the board.</summary>
    private bool ScanAims()
    {
        aims.Clear();
        if (!Press(PointFor(0))) return false;
        for (float d = -WidestAim; d <= WidestAim + 0.001f; d += AimStep)
        {
            Move(PointFor(d));
            if (host.Shooter.targetCellControl is { BubbleOn: false } target) aims.Add((d, target));
        }
        return true;
    }

    private (float degrees, int slot) Choose()
    {
        var hand = host.Shooter.bubbleColorNum;
        // Neighbouring aims often mark the same cell: the middle one of such a run stands for it.
        var targets = aims.GroupBy(a => a.target).Select(g => (g.ElementAt(g.Count() / 2).degrees, cell: g.Key)).ToList();
        if (style == BotStyle.Careful)
        {
            // With one shot left there is no next turn to set up.
            double lookAhead = host.Shooter.leftBubbleCount > 1 ? LookAhead : 0;
            var best = (degrees: 0f, slot: 0, value: double.MinValue);
            foreach (var (degrees, cell) in targets)
            {
                for (int slot = 0; slot < 2; slot++)
                {
                    double value = board.Value(cell, hand[slot]) + random.NextDouble() * 0.01;
                    if (lookAhead > 0) value += lookAhead * NextTurnValue(targets, cell, hand[slot], hand[1 - slot]);
                    if (value > best.value) best = (degrees, slot, value);
                }
            }
            return (best.degrees, best.slot);
        }
        var popping = targets.Where(t => board.Outcome(t.cell, hand[0]).Popped > 0).ToList();
        if (popping.Count > 0 && random.NextDouble() < 0.8) return (popping[random.Next(popping.Count)].degrees, 0);
        var near = targets.Where(t => board.SameColourNeighbours(t.cell, hand[0]) > 0).ToList();
        var pool = near.Count > 0 ? near : targets;
        return (pool[random.Next(pool.Count)].degrees, 0);
    }

    /// <summary>
    /// What the next turn is worth after this shot, on the board the shot would leave: then the hand holds the
    /// bubble not shot and a new one of a colour drawn from those on the board, and the better of the two is
    /// shot. A careful player sets up the next shot as well as this one, and keeps the way open to a group the
    /// next colours may pop rather than burying it.
    /// </summary>
    private double NextTurnValue(List<(float degrees, CellControl cell)> targets, CellControl first, int colour, int kept)
    {
        var open = board.Imagine(first, colour, targets.Select(t => t.cell));
        var pool = host.Shooter.bubbleOnColorNumberPool;
        double keptBest = Best(open, kept), sum = 0;
        foreach (int drawn in pool) sum += Math.Max(keptBest, drawn == kept ? keptBest : Best(open, drawn));
        board.Forget();
        return pool.Count > 0 ? sum / pool.Count : keptBest;
    }

    private double Best(List<CellControl> open, int colour)
    {
        double best = 0;
        foreach (var cell in open) best = Math.Max(best, board.Value(cell, colour));
        return best;
    }

    /// <summary>
    /// A screen point along the aim, in degrees clockwise from straight up, as far from the launcher as the screen
    /// allows below the top bar.
    /// </summary>
    private Vector2 PointFor(float degrees)
    {
        var launcher = host.Shooter.node.position;
        var from = new Vector2(launcher.X, launcher.Y);
        float radians = degrees * MathF.PI / 180f;
        var screen = host.WorldToScreen(from);
        var step = host.WorldToScreen(from + new Vector2(MathF.Sin(radians), MathF.Cos(radians))) - screen;
        var device = host.Ports.Device;
        float width = device.ScreenWidth, height = device.ScreenHeight;
        float reach = 8f;
        if (step.X > 0.001f) reach = Math.Min(reach, (width - 8 - screen.X) / step.X);
        if (step.X < -0.001f) reach = Math.Min(reach, (8 - screen.X) / step.X);
        if (step.Y < -0.001f) reach = Math.Min(reach, (height * 0.15f - screen.Y) / step.Y);
        if (step.Y > 0.001f) reach = Math.Min(reach, (height - 4 - screen.Y) / step.Y);
        return screen + step * reach;
    }

    /// <summary>Puts a finger on the board; false when something else on screen would take the press.</summary>
    private bool Press(Vector2 p)
    {
        if (!ReferenceEquals(host.Scene.ui.HitTest(host.Scene.canvas.ScreenToCanvas(p)), host.Ui.boardTouchArea)) return false;
        host.PointerDown(p.X, p.Y);
        SyncClock();
        return true;
    }

    private void Move(Vector2 p)
    {
        host.PointerMove(p.X, p.Y);
        SyncClock();
    }

    private void Release(Vector2 p)
    {
        host.PointerUp(p.X, p.Y);
        SyncClock();
    }

    private void Frames(int n)
    {
        host.RunFrames(n);
        SyncClock();
    }

    private bool Run(Func<bool> condition, double maxSeconds)
    {
        for (double t = 0; t < maxSeconds; t += 0.1)
        {
            if (condition()) return true;
            Frames(6);
        }
        return condition();
    }

    private void SyncClock()
    {
        if (host.Ports.Device is HeadlessDevice device) device.Now = clockStart.AddSeconds(host.Scene.time.realtimeSinceStartup + thinking);
    }

    /// <summary>Whether the node that draws this picture is on screen.</summary>
    private bool ShownOnScreen(UiImage image)
    {
        var stack = new Stack<Node>([host.Scene.canvasRoot]);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (ReferenceEquals(node.Image, image)) return node.activeInHierarchy;
            foreach (var child in node.Children) stack.Push(child);
        }
        return false;
    }
}
