using System.Collections;
using System.Numerics;
using System.Globalization;
using Plimvora.Board;
using Plimvora.Level;
using Plimvora.Platform.Routines;
using Plimvora.Platform.Scene;
using Plimvora.Save;
using Plimvora.Shooter;
using Plimvora.UI;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>The level data file's table (its first row is the level).</summary>
    public List<Dictionary<string, object>> levelData = [];
    public List<string> cellData = [];
    public int[] starScore = new int[3];
    public int maxScore;
    public int levelDifficulty;
    public int rewardCoin;
    public List<int> usedSpecialNum_0 { get; } = [];
    public List<int> usedSpecialNum_1 { get; } = [];
    public List<CellControl> counterCellControlPool { get; } = [];
    public List<CellControl> cloudCellControlPool { get; } = [];
    public List<CellControl> curtainCellControlPool { get; } = [];
    public List<CellControl> maskCellControlPool { get; } = [];
    public List<CellControl> morphCellControlPool { get; } = [];
    public List<CellControl> morphBombCellControlPool { get; } = [];
    public List<CellControl> glueBombCellControlPool { get; } = [];
    public List<CellControl> colorBombCellControlPool { get; } = [];
    public List<CellControl> ufoCellControlPool { get; } = [];
    /// <summary>Set from a level's start until the board's first settle.</summary>
    public bool isGameStarting;
    /// <summary>World height above which a shot has left the board.</summary>
    public float roof = 4f;
    /// <summary>Seconds of game time the start pop-up stays before the level's tutorial check.</summary>
    public float startPopupTime = 1.2f;

    private const float CameraStartHeight = 0.84f;
    private static readonly Vector2 PopupSlideOffset = new(0, -1400);

    private Routine? ieResetCoroutine;
    private Routine? ieStartPopupCoroutine;
    private LevelPanels? levelPanels;
    private LevelPanels panels => levelPanels ??= new LevelPanels(scene.tweens);

    /// <summary>
    /// Starts the level in <see cref="level"/>. A level file the game cannot read is reported and leaves the
    /// player on the screen they were on.
    /// </summary>
    public void GameStart()
    {
        if (!CanStartLevel(level)) return;
        scene.log.Log($"Level : {level}");
        inGame = true;
        levelStarted?.Invoke();
        levelSeeds.BeginPlay();
        ClosePopups(gamePopupCanvas);
        scene.StopCoroutine(ieResetCoroutine);
        ieResetCoroutine = scene.StartCoroutine(this, Co_ResetRoutine());
        uiManager.CloseWindow(uiManager.mainCanvas);
        uiManager.OpenLevelInterface();
        uiManager.BlackOnOff();
        panels.SlideIn(hud.inGameBar1);
        panels.SlideIn(hud.inGameBar2);
        uiManager.OpenWindow(WindowNames.game_ready);
    }

    private bool CanStartLevel(int num)
    {
        var table = ReadLevelTable(num, hideLog: true);
        string? fault = LevelFileCheck.Check(table, csvReader.fullPath, IsDailyMission, out _, csvReader.firstRowAsWritten);
        if (fault is null) return true;
        scene.log.Error(fault);
        return false;
    }

    private List<Dictionary<string, object>> ReadLevelTable(int num, bool hideLog)
    {
        string name = "LevelData_" + num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return IsDailyMission ? csvReader.ReadDailyMission(name, hideLog) : csvReader.Read(name, hideLog);
    }

    /// <summary>Waits out the fade to black, so the board changes while nobody can see it.</summary>
    private IEnumerator Co_ResetRoutine()
    {
        levelData = [];
        yield return Wait.Seconds(resetDelay);
        while (!uiManager.blackComplete) yield return null;
        Reset();
    }

    /// <summary>Prepares the board for <see cref="level"/>.</summary>
    public void Reset()
    {
        uiManager.blackComplete = false;
        GameEnd();
        bubbleShooter.SetIdle();

        isGameStarting = true;
        CountPlay();

        cellMaker.cellBox.SetActive(true);
        bubbleShooter.ResetBoosterState();
        ClearLevelPools();
        previousBoomGauge = 0;
        itemTutorialNum = -2;
        rewardPlusShoot = false;

        if (!LevelSet(level))
        {
            ReturnToMainScreen();
            return;
        }
        // Reported once the level's numbers are written, so its shots and difficulty are this level's own.
        sdkManager.SendAnalytics_I_Scene_Play();

        uiManager.ResolutionSet();
        cellMaker.SetCellBoxPosition(gridSizeX);
        foreach (var effect in hud.starEffects) effect?.SetActive(false);

        ResetScore();
        ResetStars();
        for (int k = 0; k < hud.itemButtons.Length; k++)
        {
            hud.itemButtons[k]?.node.SetActive(itemUseAble[k]);
            hud.itemLocks[k]?.SetActive(!itemUseAble[k]);
        }

        cellManager.cellPopCount = 0;
        scene.camera.node.localPosition = new Vector3(0, uiManager.defaultCameraSize * CameraStartHeight, -10);
        cellManager.CellBoxPositionSet();
        foreach (var cell in cellManager.cellControlPool) scene.StopAllCoroutines(cell);

        ResetShooter();
        panels.SlideIn(hud.inGameBar1);
        panels.SlideOut(hud.inGameBar2);

        scene.StopCoroutine(ieLevelClearCoroutine);
        ieLevelClearCoroutine = null;
        // A star still flying from the last level would light a top star of this one at score 0.
        StopStarIntro();
        foreach (var effect in hud.starEffects) effect?.SetActive(false);
        cellManager.StopColorPop();
        for (int k = 0; k < itemGaugeValue.Length; k++)
        {
            itemGaugeValue[k] = 0;
            ItemGaugeUp(k, 0);
        }

        cellManager.UnconnectedCellCheck();
        PlaceLauncher();
        // The top bar names the level from the start, also in the editor's test play, which has no start pop-up.
        if (hud.levelLabel is { } levelLabel) levelLabel.text = GameText(GameTexts.Level) + " " + level.ToString(CultureInfo.InvariantCulture);

        if (csvReader.isLevelEditor)
        {
            ReadyShooter();
        }
        else
        {
            scene.log.Log("<color=yellow>Start Popup</color>");
            ieStartPopupCoroutine = scene.StartCoroutine(this, Co_StartPopup());
        }
        inGame = true;
    }

    /// <summary>The saved play count brings the rating request back once, at the 200th level played.</summary>
    private void CountPlay()
    {
        var prefs = scene.Ports.Prefs;
        playCount++;
        int saved = prefs.GetInt(Keys.PLAY_COUNT, 0) + 1;
        prefs.SetInt(Keys.PLAY_COUNT, saved);
        if (saved == 200) prefs.SetBool(Keys.RATE_US, false);
    }

    private void ClearLevelPools()
    {
        counterCellControlPool.Clear();
        cloudCellControlPool.Clear();
        curtainCellControlPool.Clear();
        maskCellControlPool.Clear();
        morphCellControlPool.Clear();
        morphBombCellControlPool.Clear();
        glueBombCellControlPool.Clear();
        colorBombCellControlPool.Clear();
        ufoCellControlPool.Clear();
        foreach (var web in webCellControlPool) web.Clear();
        usedSpecialNum_0.Clear();
        usedSpecialNum_1.Clear();
    }

    private void ResetScore()
    {
        score = 0;
        moveMoreCount = 0;
        outOfShotOfferOpen = false;
        clear = false;
        plusBubble = false;
        displayScore = 0;
        if (hud.scoreLabel is { } label) label.text = "0";
        if (hud.scoreGauge is { } gauge) gauge.fillAmount = 0;
        comboCount = 0;
        popCount = 0;
        webCount = 0;
        ItemGaugeUp(1, 0);
        cellManager.comboDrop = 0;
    }

    private void ResetStars()
    {
        var starOff = scene.atlas.GetSprite(GlobalDefine.atlasUI_StarSmallOff);
        for (int i = 0; i < starScore.Length; i++)
        {
            if (hud.topStars[i] is { } star) star.sprite = starOff;
            if (hud.starMarkers[i]?.Rect is { } marker)
            {
                float at = StarMarkerFraction(starScore[i], maxScore);
                marker.anchorMin = marker.anchorMin with { X = at };
                marker.anchorMax = marker.anchorMax with { X = at };
                marker.anchoredPosition = marker.anchoredPosition with { X = 0 };
            }
            starGet[i] = false;
        }
        SpreadTopStars();
    }

    /// <summary>
    /// Each marker stands at its star's score, but stars of close scores would touch over them: the stars move
    /// apart just enough to stand clear of each other, in order and on the gauge, their markers staying put.
    /// </summary>
    private void SpreadTopStars()
    {
        int count = hud.starMarkers.Length;
        if (count == 0 || hud.starMarkers[0]?.parent?.Rect is not { } gauge || uiManager.topStarNodes[0]?.Rect is not { } firstStar) return;
        float width = gauge.sizeDelta.X;
        if (width <= 0) return;
        var at = new float[count];
        for (int i = 0; i < count; i++) at[i] = hud.starMarkers[i]?.Rect?.anchorMin.X ?? 0;
        var spread = SpreadApart(at, (firstStar.sizeDelta.X + StarAir) / width);
        for (int i = 0; i < count; i++)
            if (uiManager.topStarNodes[i]?.Rect is { } star)
                star.anchoredPosition = star.anchoredPosition with { X = (spread[i] - at[i]) * width };
    }

    // Canvas units between two neighbouring stars of the score bar.
    private const float StarAir = 6f;

    /// <summary>
    /// Places in order at least <paramref name="apart"/> from each other, each as near its own as that leaves and all
    /// within 0 … 1 when they fit there.
    /// </summary>
    internal static float[] SpreadApart(IReadOnlyList<float> at, float apart)
    {
        int n = at.Count;
        var p = new float[n];
        for (int i = 0; i < n; i++) p[i] = i == 0 ? at[0] : MathF.Max(at[i], p[i - 1] + apart);
        float high = MathF.Max(1f - apart / 2, at.Count > 0 ? at[^1] : 0);
        for (int i = n - 1; i >= 0; i--) p[i] = MathF.Min(p[i], i == n - 1 ? high : p[i + 1] - apart);
        return p;
    }

    // Markers stay off the gauge's ends, so a low first star and a high third one remain readable.
    internal static float StarMarkerFraction(int star, int max) =>
        max > 0 ? Math.Clamp((float)star / max, 0.1f, 0.9f) : 0.1f;

    private void ResetShooter()
    {
        var shooter = bubbleShooter;
        panels.SlideOut(hud.bubblePlusButton);
        shooter.node.SetActive(true);
        shooter.firstChange = true;
        shooter.specialBubbleShooted = false;
        shooter.shootBubbleColor = -1;
        shooter.shootCount = 0;
        hud.swapButton?.node.SetActive(true);
        shooter.ShootingFalse();
        shooter.ShootAbleFalse();
        shooter.SetTargetCellNull(false);
        shooter.Initialize();
    }

    /// <summary>
    /// The launcher waits on the board, where it will sit once the camera has come down to the lowest bubble;
    /// the board hands it back to the camera when the camera settles.
    /// </summary>
    private void PlaceLauncher()
    {
        if (cellManager.bottomBubbleTransform is not { } bottom) return;
        // Placed from where the camera will rest, not from the lowest bubble alone: a short board leaves the
        // camera at its ceiling, above the lowest bubble's rest, and the launcher still belongs at the bottom.
        float y = cellManager.CameraRestHeight(bottom.node.position.Y) + uiManager.LauncherCameraHeight();
        var launcher = bubbleShooter.node;
        launcher.SetParent(cellMaker.cellBox);
        launcher.position = new Vector3(0, y, launcher.position.Z);
    }

    /// <summary>The launcher ready to fire: nothing in flight, no finger down, no booster shot, no swap running.</summary>
    private void ReadyShooter()
    {
        var shooter = bubbleShooter;
        shooter.ShootingFalse();
        shooter.ShootAbleTrue();
        shooter.pointerDown = false;
        shooter.specialBubbleShooted = false;
        shooter.bubbleColorChanging = false;
        shooter.firstChange = false;
    }

    private IEnumerator Co_StartPopup()
    {
        var popup = hud.startPopup;
        panels.SlideIn(popup, PopupSlideOffset);
        yield return Wait.Seconds(startPopupTime);
        panels.SlideOut(popup, PopupSlideOffset);
        ieStartPopupCoroutine = null;
        TutorialOpen();
    }

    /// <summary>A level that cannot be set up sends the player back to the main screen.</summary>
    private void ReturnToMainScreen()
    {
        inGame = false;
        isGameStarting = false;
        uiManager.CloseLevelInterface();
        uiManager.OpenWindow(uiManager.mainCanvas);
        uiManager.BlackOnOff();
        uiManager.OpenWindow(WindowNames.main);
    }

    /// <summary>Loads level num onto the board; false when its file is missing or malformed.</summary>
    public bool LevelSet(int num)
    {
        bool daily = IsDailyMission;
        levelData = ReadLevelTable(num, hideLog: false);
        string? fault = LevelFileCheck.Check(levelData, csvReader.fullPath, daily, out var warnings, csvReader.firstRowAsWritten, (gridSizeX, gridSizeY));
        if (fault is not null)
        {
            scene.log.Error(fault);
            return false;
        }
        foreach (string warning in warnings) scene.log.Warning(warning);
        var row = levelData[0];
        cellData.Clear();
        cellData.AddRange(LevelRow.Text(row, LevelColumns.CELL).Split(splitChar));
        LevelInitialize();
        LevelBoardWriter.Write(this, cellManager.cellControlPool);

        var shooter = bubbleShooter;
        shooter.leftBubbleCount = LevelRow.Whole(row, LevelColumns.BUBBLE_COUNT);
        shooter.maxBubbleCount = shooter.leftBubbleCount;
        if (hud.leftBubbleCountLabel is { } shots) shots.text = shooter.leftBubbleCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

        string opening = LevelRow.Text(row, LevelColumns.BUBBLE_COLOR);
        shooter.levelBubbleColorNum.Clear();
        for (int i = 1; i < opening.Length; i++) shooter.levelBubbleColorNum.Add(opening[i] - '0');
        for (int slot = 0; slot < 2 && slot < shooter.levelBubbleColorNum.Count; slot++)
        {
            shooter.bubbleColorNum[slot] = shooter.levelBubbleColorNum[slot];
            shooter.ShowHandColor(slot);
        }
        shooter.PrintStartColor();

        for (int i = 0; i < starScore.Length; i++) starScore[i] = LevelRow.Whole(row, LevelColumns.StarScore(i));
        maxScore = LevelRow.Whole(row, LevelColumns.STAR_MAX);

        string items = LevelRow.Text(row, LevelColumns.ITEM);
        for (int k = 0; k < itemUseAble.Length; k++) itemUseAble[k] = daily || (k < items.Length && items[k] == 'O');
        SetDifficultyAndReward(row, daily);
        for (int d = 0; d < hud.missionDifficultyTags.Length; d++) SetShown(hud.missionDifficultyTags[d], daily && d == levelDifficulty);
        return true;
    }

    /// <summary>Daily missions pay by their difficulty type, whatever the file says.</summary>
    private void SetDifficultyAndReward(Dictionary<string, object> row, bool daily)
    {
        Array.Clear(rewardItem);
        if (!daily)
        {
            levelDifficulty = LevelRow.Whole(row, LevelColumns.LEVEL_DIFFICULTY);
            rewardCoin = LevelRow.Whole(row, LevelColumns.REWARD_COIN);
            string reward = LevelRow.Text(row, LevelColumns.REWARD_ITEM);
            for (int k = 0; k < rewardItem.Length; k++) rewardItem[k] = reward[k + 1] - '0';
            return;
        }
        int type = uiManager.dailyMissionType;
        levelDifficulty = type - 1;
        rewardCoin = 0;
        switch (type)
        {
            case 1: rewardItem[BoosterKinds.Bomb] = 1; break;
            case 2: rewardItem[BoosterKinds.Laser] = 1; break;
            case 3: rewardCoin = 5; break;
            case 4: rewardCoin = 7; break;
        }
    }

    /// <summary>
    /// Seeds the shared random afresh from the clock: at a level's start and at every board update, so the next
    /// colours follow the moment the shot was fired (a headless run's clock makes them repeat run for run); each
    /// seed is kept for the play's replay.
    /// </summary>
    public void LevelInitialize() => random = new Random(levelSeeds.Next(scene.Ports.Device.Now));

    /// <summary>The seeds of the level's draws, kept for its replay.</summary>
    public LevelSeeds levelSeeds { get; } = new();

    /// <summary>Told when a level play begins (its file read and found good), before its first frame.</summary>
    public Action? levelStarted;

    /// <summary>Ends the current play: falling bodies and tutorials go away.</summary>
    public void GameEnd()
    {
        inGame = false;
        scene.StopCoroutine(ieLevelClearCoroutine);
        ieLevelClearCoroutine = null;
        scene.StopCoroutine(ieStartPopupCoroutine);
        ieStartPopupCoroutine = null;
        foreach (var drop in bubbleShooter.dropBubblePool) drop.node.SetActive(false);
    }

    /// <summary>
    /// Starts a level at once, without its start window: the command line's level, the editor's test play, and
    /// scripted play. The player's way in is the map's start window (<see cref="UIManager.MissionWindowOpen"/>).
    /// </summary>
    public void OpenLevelStartWindow(int levelNumber, bool rateRequest)
    {
        level = levelNumber;
        GameStart();
    }
}
