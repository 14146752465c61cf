using System.Collections;
using System.Globalization;
using Plimvora.Level;
using Plimvora.Platform.Routines;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    public const string GameTitle = "Plimvora";

    /// <summary>Everything the game scene does when it is created, in its fixed order.</summary>
    public void StartUp()
    {
        var device = scene.Ports.Device;
        scene.log.Log($"Game Name : {GameTitle} / Identifier : {device.AppIdentifier}");
        Initialize();

        if (debugPanel is not null) debugPanel.SetActive(showDebugUI);
        scene.time.targetFrameRate = 60;

        SetTutorialFlags();

        var prefs = scene.Ports.Prefs;
        coin = prefs.GetInt(Keys.COIN, 3);
        prefs.SetInt(Keys.SESSION_TIME, prefs.GetInt(Keys.SESSION_TIME, 0) + 1);
        ShowCoins();

        webCellControlPool.Clear();
        for (int i = 0; i < 100; i++) webCellControlPool.Add([]);

        LoadLevelTables();

        resourceManager.Initialize();
        uiManager.Initialize();
        uiManager.DrawSplashAndLoad();

        scene.StartCoroutine(this, Co_DelayedStart());
        iePlayTimeCoroutine = scene.StartCoroutine(this, Co_PlayTime());
    }

    public void Initialize()
    {
        var device = scene.Ports.Device;
        int seed = scene.Ports.Seed ?? unchecked((int)device.Now.Ticks);
        random = new Random(seed);
        uiManager.notchScreen.Initialize(device, 1920f);
        ABTestInit();
        scene.input.multiTouchEnabled = false;
        ClosePopups(mainPopupCanvas);
        ClosePopups(gamePopupCanvas);

        var prefs = scene.Ports.Prefs;
        firstInstallDate = prefs.GetString(Keys.FIRST_INSTALL_DATE, "-1");
        if (firstInstallDate == "-1")
        {
            firstInstallDate = device.Now.ToString(GlobalDefine.dateFormat, CultureInfo.InvariantCulture);
            prefs.SetString(Keys.FIRST_INSTALL_DATE, firstInstallDate);
        }
        sdkManager.SetInstallDate(firstInstallDate);

        cellMaker.isLoading = true;
        gameCanvas.SetActive(true);
        uiManager.mainCanvas.SetActive(true);
        if (!isLevelEditorTest)
        {
            gridSizeX = GlobalDefine.gridDefaultX;
            gridSizeY = GlobalDefine.gridDefaultY;
        }
        ReadVibrationSwitch();
        uiManager.ResolutionSet();
        languageManager.Initialize();
        pushManager.Initialize();
    }

    /// <summary>Picks the player's A/B group once; an existing group is never drawn again.</summary>
    private void ABTestInit()
    {
        var prefs = scene.Ports.Prefs;
        abTestGroup = prefs.GetString(Keys.AB_TEST_GROUP, "");
        if (abTestGroup.Length == 0)
        {
            double draw = random.NextDouble() * 100.0;
            abTestGroup = draw < aGroupPercent ? "A" : "B";
        }
        prefs.SetString(Keys.AB_TEST_GROUP, abTestGroup);
        if (versionLabel is not null) versionLabel.text = "ver." + scene.Ports.Device.AppVersion;
    }

    private void ClosePopups(Platform.Scene.Node popupLayer)
    {
        foreach (var popup in popupLayer.Children)
        {
            if (!popup.activeSelf) continue;
            scene.log.Log(popup.name);
            popup.SetActive(false);
        }
    }

    /// <summary>
    /// Tutorials of the combined coats never show; in an editor test without tutorials every tutorial counts
    /// as seen, so the designer plays the level undisturbed.
    /// </summary>
    private void SetTutorialFlags()
    {
        var prefs = scene.Ports.Prefs;
        if (!isLevelEditorTest || editorWantsTutorials)
        {
            for (int code = 15; code <= 22; code++) prefs.SetBool(Keys.OverTutorial(code), true);
            return;
        }
        TutorialMarks.MarkAllSeen(prefs);
    }

    public void ShowCoins()
    {
        string text = coin.ToString(CultureInfo.InvariantCulture);
        foreach (var label in coinLabels) label.text = text;
    }

    private IEnumerator Co_DelayedStart()
    {
        yield return null;
        while (cellMaker.isLoading) yield return null;
        scene.log.Write(Core.LogLevel.Log, $"<color=#EC46EB>Level Count : {levelCount}</color>");
        scene.log.Write(Core.LogLevel.Log, $"<color=#EC46EB>ver {scene.Ports.Device.AppVersion}</color>");
        if (isLevelEditorTest)
        {
            scene.log.Log($"Editor Level : {level}");
            OpenLevelStartWindow(level, rateRequest: false);
        }
        // Consent ends, at once or after the player's answers, in SDKInit; the start does not wait for it.
        DeviceLocaleCheck();
        uiManager.TimePause(false);
        DailyReset();
    }

    /// <summary>Starts the services once consent is settled, and takes a first-time player straight into level 1.</summary>
    public void SDKInit()
    {
        // No outside service is started, and so no event is sent, before the player has consented.
        if (!servicesInitialized)
        {
            servicesInitialized = true;
            sdkManager.gameAnalyticsManager.Initialize();
            sdkManager.Initialize();
        }
        uiManager.OpenWindow(WindowNames.main);
        scene.StartCoroutine(this, Co_SDKInit());
    }

    private bool servicesInitialized;

    /// <summary>A level asked for on the command line, started instead of the main screen once start-up is done.</summary>
    public int? startLevelRequest;

    private IEnumerator Co_SDKInit()
    {
        yield return null;
        if (startMissionRequest is { } mission && !isLevelEditorTest)
        {
            startMissionRequest = null;
            StartRequestedMission(mission.type, mission.level);
        }
        else if (startLevelRequest is { } requested && !isLevelEditorTest)
        {
            startLevelRequest = null;
            StartRequestedLevel(requested);
        }
        else if (!isLevelEditorTest && scene.Ports.Prefs.GetBool(Keys.FIRST_START, true))
        {
            yield return Co_FirstLaunchLevel();
        }
        sdkManager.SDKStart(true);
        googlePlayManager.StartGooglePlayActivate();
    }

    private void StartRequestedLevel(int requested)
    {
        if (requested >= 1 && requested <= levelCount)
        {
            scene.Ports.Prefs.SetBool(Keys.FIRST_START, false);
            OpenLevelStartWindow(requested, rateRequest: false);
            return;
        }
        scene.log.Warning(levelCount > 0
            ? $"Level {requested} does not exist: the game has levels 1 to {levelCount}. Starting on the main screen."
            : $"Level {requested} cannot be started: the game has no levels. Starting on the main screen.");
    }

    /// <summary>A daily mission asked for on the command line: its type 1–4 and its mission level number.</summary>
    public (int type, int level)? startMissionRequest;

    /// <summary>The mission level becomes today's mission and its difficulty starts, whatever is cleared today.</summary>
    private void StartRequestedMission(int type, int missionLevel)
    {
        if (type is < 1 or > 4 || missionLevel < 1 || missionLevel > dailyMissionCount)
        {
            scene.log.Warning(dailyMissionCount > 0
                ? $"Daily mission {missionLevel} does not exist: the game has daily missions 1 to {dailyMissionCount}. Starting on the main screen."
                : $"Daily mission {missionLevel} cannot be started: daily missions are off. Starting on the main screen.");
            return;
        }
        var prefs = scene.Ports.Prefs;
        int today = prefs.GetInt(Keys.MISSION_LEVEL, 1);
        prefs.SetInt(Keys.MISSION_LEVEL, missionLevel);
        if (!uiManager.IsMissionAvailable(type, logMissing: true))
        {
            prefs.SetInt(Keys.MISSION_LEVEL, today);
            return;
        }
        prefs.SetBool(Keys.FIRST_START, false);
        uiManager.PlayDailyMission(type);
    }

    /// <summary>The very first launch goes straight into level 1, a moment after the main screen shows.</summary>
    private IEnumerator Co_FirstLaunchLevel()
    {
        var prefs = scene.Ports.Prefs;
        if (levelCount < 1)
        {
            scene.log.Warning("No level to start: the level files are not part of this build.");
            yield break;
        }
        level = 1;
        if (prefs.GetBool(Keys.AGREEMENT_KO, false) || prefs.GetBool(Keys.AGREEMENT_EU, false))
        {
            yield return Wait.Seconds(0.1);
        }
        else if (uiManager.GDPRCheck(scene.Ports.Device.Region))
        {
            scene.log.Warning("bIsAgree : " + "False");
            yield return Wait.Seconds(0.6);
        }
        else
        {
            yield return Wait.Seconds(0.1);
        }
        prefs.SetBool(Keys.FIRST_START, false);
        GameStart();
    }

    /// <summary>
    /// A new calendar day clears the four daily-mission marks and draws today's mission. The whole date counts,
    /// so a launch on the same day of a later month is a new day too. A day begins once however the clock is moved
    /// (<see cref="DayLedger"/>): a later day begun before finds today's missions cleared, an earlier one keeps
    /// them as they are. A day or marks removed or edited outside the game read as today's missions cleared.
    /// </summary>
    public void DailyReset()
    {
        var prefs = scene.Ports.Prefs;
        var now = scene.Ports.Device.Now;
        long ticks = prefs.GetLong(Keys.DAILY_MISSION_TICKS, 0);
        int current = ticks > 0 && ticks <= DateTime.MaxValue.Ticks ? CalendarDay.Of(new DateTime(ticks, DateTimeKind.Local)) : 0;
        if (dailyMissionCount > 0 && todayMission == 0) todayMission = 1;
        if (dailyMissionCount == 0) todayMission = 0;
        var marks = Keys.MissionClearedKeys;
        var start = DayStart.Same;
        // The day recorded as begun and what it does to the missions are saved as one.
        prefs.WriteTogether(() =>
        {
            start = prefs.WasLost(Keys.DAILY_MISSION_TICKS)
                ? DayStart.UsedUp
                : new DayLedger(prefs, scene.log, Keys.DAILY_MISSION_DAYS).Start(current, CalendarDay.Of(now));
            foreach (var key in marks.Where(prefs.WasLost)) prefs.SetBool(key, true);
            if (start is DayStart.Same or DayStart.Kept) return;
            foreach (var key in marks) prefs.SetBool(key, start == DayStart.UsedUp);
            if (dailyMissionCount > 0) todayMission = random.Next(1, dailyMissionCount + 1);
            prefs.SetInt(Keys.MISSION_LEVEL, todayMission);
            prefs.SetLong(Keys.DAILY_MISSION_TICKS, now.Ticks);
        });
        if (start is DayStart.Same or DayStart.Kept) return;
        uiManager.UpdatePackItemBtnState();
    }
}
