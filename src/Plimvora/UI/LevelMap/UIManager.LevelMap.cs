using System.Globalization;
using System.Numerics;
using Plimvora.Platform.Input;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Save;
using Plimvora.UI.LevelMap;
using Plimvora.UI.Windows;

namespace Plimvora.UI;

/// <summary>The level map on the main screen: where it is scrolled, its marker, its shortcut and its corner panels.</summary>
public sealed partial class UIManager
{
    /// <summary>Above this map speed (map units per second) the corner panels slide away; below the other they return.</summary>
    public const float CornerPanelsHideSpeed = 200f;
    public const float CornerPanelsShowSpeed = 400f;
    /// <summary>How far the marker's tip reaches down into the next level's button, below the bob's lowest point.</summary>
    public const float LevelMarkerOverlap = 34f;
    /// <summary>Seconds the marker keeps bobbing after the player's last move; the last of them it settles.</summary>
    public const float MarkerAwakeSeconds = 6f, MarkerSettleSeconds = 1f;
    private float markerAwakeSeconds = MarkerAwakeSeconds;

    /// <summary>The main screen's parts: the corner panels other windows add their buttons to.</summary>
    public MainScreenBuilder? mainScreen { get; set; }
    public ScrollController? scrollController { get; set; }
    public ScrollView? scrollRect => scrollController?.scrollRect;
    public Node? scrollContents => scrollRect?.content;
    /// <summary>The button of the next level to play, while its row is in view.</summary>
    public LevelButtonManager? currentLevelButton { get; set; }
    /// <summary>The marker that stands on the next level's button.</summary>
    public Node? currentLevelPoint { get; set; }
    public Label? m_oShortcutBtnText { get; set; }
    public MapScenery? mapScenery { get; set; }
    public Node? comingSoonCloud { get; set; }
    /// <summary>The word shown over the cloud when the last level has just been won.</summary>
    public Node? comingSoonNotice { get; set; }
    /// <summary>The dock along the bottom of the main screen that holds the shortcut; the map passes under it.</summary>
    public Node? mapDock { get; set; }
    /// <summary>The menu's corner panels, each with the place it rests and the offset it hides at.</summary>
    public List<CornerPanel> mainGaui { get; } = [];
    public bool mainGauiIn = true;
    private float lastMapSpeed;
    private float laidOutPathSwing = float.NaN;
    public bool mainGauiWorking;

    /// <summary>The content's vertical anchored position in map units (100 per level).</summary>
    public double scrollContentsPosition
    {
        get => scrollRect is { } view ? LevelMapLayout.ToContentPosition(view.position) : LevelMapLayout.ContentOrigin;
        set => scrollRect?.SetPosition(LevelMapLayout.ToScrollPosition(value));
    }

    /// <summary>The map's speed in map units per second, as the corner panels judge it.</summary>
    public float scrollVelocity
    {
        get => scrollRect is { } view ? -view.velocity / LevelMapLayout.CanvasPerMapUnit : 0f;
        set { if (scrollRect is { } view) view.velocity = -value * LevelMapLayout.CanvasPerMapUnit; }
    }

    /// <summary>The level in front of the player: the next one to play, or the last when every level is cleared.</summary>
    public int CurrentMapLevel()
    {
        int clearLevel = scene.Ports.Prefs.GetInt(Keys.CLEAR_LEVEL, 0);
        return clearLevel >= gameManager.levelCount ? clearLevel : clearLevel + 1;
    }

    /// <summary>Scrolls the map to the next level and names it on the shortcut.</summary>
    public void LevelScrollPosSet()
    {
        int clearLevel = scene.Ports.Prefs.GetInt(Keys.CLEAR_LEVEL, 0);
        if (m_oShortcutBtnText is not null)
            m_oShortcutBtnText.text = string.Format(CultureInfo.InvariantCulture, ShellTexts.ShortcutLevel, CurrentMapLevel());
        if (scrollRect is null) return;
        scrollRect.StopMovement();
        // Past the limit the per-frame check would pull it back; doing it here spares a frame beyond the end.
        scrollContentsPosition = Math.Max(LevelMapLayout.ContentOrigin - LevelMapLayout.MapUnitsPerLevel * clearLevel, gameManager.scrollLimit);
        OnMapValueChanged(scrollRect.position);
    }

    /// <summary>Every frame: corner panels by the map's speed, the scroll limit, and the marker on its button.</summary>
    public void ScrollViewMovingCheck()
    {
        if (scrollRect is null) return;
        float s = MathF.Abs(scrollVelocity);
        // The panels come back below 400 but go above 200: a map that is only slowing down, somewhere between
        // the two, would send them away again the moment they are back. They go only while the map speeds up.
        bool speedingUp = s > lastMapSpeed;
        lastMapSpeed = s;
        if (s < CornerPanelsShowSpeed && !mainGauiIn && !mainGauiWorking) SlideMainGaui(true);
        else if (s > CornerPanelsHideSpeed && speedingUp && mainGauiIn && !mainGauiWorking) SlideMainGaui(false);

        if (scrollContentsPosition < gameManager.scrollLimit)
        {
            scrollContentsPosition = gameManager.scrollLimit;
            scrollVelocity = 0;
        }
        // A window of another shape gives the path another swing: the rows in view are laid out again.
        if (MapPathSwing() != laidOutPathSwing) RefreshLevelButtons();
        PlaceLevelMarker();
    }

    /// <summary>How far the map's path swings to either side on this screen, clear of the corner panels.</summary>
    public float MapPathSwing() => LevelMapLayout.PathSwing(scene.canvas.width, currentScaleVector.X);

    /// <summary>Shows the marker exactly while the next level's button glows, standing on that button.</summary>
    public void PlaceLevelMarker()
    {
        if (currentLevelPoint is null) return;
        var button = currentLevelButton;
        // Only the next level's button glows, so the glow alone says where the marker stands (and no saved value
        // is read on every frame).
        bool shown = button is not null && button.currentLevelEffect.activeInHierarchy;
        currentLevelPoint.SetActive(shown);
        if (!shown || scrollRect is null) return;
        // Its tip rests on the button's upper edge, and it bobs gently there so the eye finds the next level.
        // A map left alone settles: the bob and the glow's pulse fade out a few seconds after the player's last
        // move and come back with the next, so a map nobody touches costs the machine nothing to show.
        markerAwakeSeconds = scene.input.anyThisFrame ? MarkerAwakeSeconds : MathF.Max(0, markerAwakeSeconds - scene.time.unscaledDeltaTime);
        float liveliness = MathF.Min(1, markerAwakeSeconds / MarkerSettleSeconds);
        float bob = 10f * liveliness * MathF.Sin((float)scene.time.realtimeSinceStartup * 4f);
        float y = scrollRect.ItemY(button!.level / LevelMapLayout.ButtonsPerRow) + LevelMapLayout.RowY(button.level);
        float rest = LevelButtonManager.ButtonSize / 2 + currentLevelPoint.Rect!.sizeDelta.Y / 2 - LevelMarkerOverlap;
        currentLevelPoint.Rect.anchoredPosition = new Vector2(LevelMapLayout.PathX(button.level, MapPathSwing()), y + rest + bob);
        float pulse = 1f + 0.06f * liveliness * MathF.Sin((float)scene.time.realtimeSinceStartup * 3f);
        button.currentLevelEffect.localScale = new Vector3(pulse, pulse, 1);
    }

    /// <summary>The list moved: the scenery and the coming-soon cloud follow it.</summary>
    public void OnMapValueChanged(double position)
    {
        if (scrollRect is null) return;
        mapScenery?.Place(position, scrollRect.viewportHeight);
        if (comingSoonCloud?.Rect is { } cloud)
        {
            int last = gameManager.levelCount;
            double y = (last + 0.5) * LevelMapLayout.LevelSpacing + 450 - position;
            cloud.anchoredPosition = new Vector2(0, (float)y);
        }
    }

    /// <summary>The last level has been won: the map rests at its end and a banner says more levels are coming.</summary>
    public void ShowComingSoon()
    {
        LevelScrollPosSet();
        if (comingSoonNotice is null) return;
        comingSoonNotice.SetActive(false);
        comingSoonNotice.SetActive(true);
    }

    /// <summary>The shortcut: stops the map and opens the start window of the level in front.</summary>
    public void OnTouchShortcutBtn()
    {
        scrollRect?.StopMovement();
        MissionWindowOpen(CurrentMapLevel());
    }

    /// <summary>Redraws every level button in view (after a clear or a fail, and at start-up).</summary>
    public void RefreshLevelButtons()
    {
        laidOutPathSwing = MapPathSwing();
        scrollRect?.RefreshContents();
        if (scrollRect is not null) OnMapValueChanged(scrollRect.position);
    }

    private void SlideMainGaui(bool slideIn)
    {
        MainGauiWorking();
        for (int i = 0; i < mainGaui.Count; i++)
        {
            var panel = mainGaui[i];
            Action? done = i == mainGaui.Count - 1 ? (slideIn ? MainGauiIn : MainGauiOut) : null;
            var from = panel.node.Rect!.anchoredPosition;
            var to = slideIn ? panel.rest : panel.rest + panel.hiddenOffset;
            scene.tweens.Slide(panel.node, from, to, 0.25f, slideIn ? Ease.OutCubic : Ease.InQuad, done);
        }
        if (mainGaui.Count == 0) (slideIn ? (Action)MainGauiIn : MainGauiOut)();
    }

    public void MainGauiWorking() => mainGauiWorking = true;

    public void MainGauiIn()
    {
        mainGauiIn = true;
        mainGauiWorking = false;
    }

    public void MainGauiOut()
    {
        mainGauiIn = false;
        mainGauiWorking = false;
    }

    /// <summary>The map's keys: Up and Down step a level, Page Up and Page Down a screen, Home the next level, Enter opens it.</summary>
    private void LevelMapKeys()
    {
        if (currentWindow != WindowNames.main || scrollRect is null) return;
        var input = scene.input;
        float step = 0;
        if (input.GetKeyDown(Key.Up)) step = LevelMapLayout.LevelSpacing;
        if (input.GetKeyDown(Key.Down)) step = -LevelMapLayout.LevelSpacing;
        if (input.GetKeyDown(Key.PageUp)) step = scrollRect.viewportHeight * 0.8f;
        if (input.GetKeyDown(Key.PageDown)) step = -scrollRect.viewportHeight * 0.8f;
        if (step != 0)
        {
            scrollRect.StopMovement();
            scrollRect.SetPosition(scrollRect.position + step);
        }
        if (input.GetKeyDown(Key.Home)) LevelScrollPosSet();
        // Enter opens the next level unless the keyboard focus is on a control, which Enter presses instead.
        if (input.GetKeyDown(Key.Enter) && focusNavigator?.focused is null) OnTouchShortcutBtn();
    }
}
