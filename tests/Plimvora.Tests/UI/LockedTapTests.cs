/*
 * Taps a locked and an open control on two screens, the level map and the daily puzzle window, and
 * compares what follows. Each test notes the sounds played so far, taps, and runs six frames to
 * look while the shake is still under way. It then runs a second more and checks that the control
 * and its lock are back at rest. The open cases go through the same checks with the outcome
 * reversed, so a shake on every tap would fail.
 */
using Plimvora.Hosting;
using Plimvora.Platform.Scene;
using Plimvora.Save;
using Plimvora.Tests.UI.LevelMap;
using Plimvora.UI;
using static Plimvora.Tests.UI.TimedBonusFixture;

namespace Plimvora.Tests.UI;

/// <summary>A tap on something locked is seen as well as heard: the control shakes and its lock wiggles.</summary>
public class LockedTapTests
{
    [Theory]
    [InlineData(2, true)]    // beyond the next level: locked
    [InlineData(1, false)]   // the next level opens its start window
    public void ATapOnALockedLevelShakesItsButtonAndWigglesItsLock(int level, bool locked)
    {
        using var host = MapHost.Start(clearLevel: 0);
        var button = host.Game.levelButtonPool.Single(b => b.level == level);
        // Sounds from start-up are already in the list; skipping this many leaves only those the
        // tap caused.
        int played = host.AudioPlayed.Count;

        button.LevelStart();
        host.RunFrames(6);

        Assert.Equal(locked, host.AudioPlayed.Skip(played).Contains(AudioClips.ErrorSound));
        Assert.Equal(locked, button.button.node.Rect!.anchoredPosition.X != 0f);
        // On the map the lock shows only while it wiggles: it is active here and hidden again once
        // at rest.
        Assert.Equal(locked, button.levelLock.activeSelf);
        Assert.Equal(locked, button.levelLock.localRotation != 0f);
        ConfirmBackAtRest(host, button.button.node, button.levelLock);
        Assert.False(button.levelLock.activeSelf);
    }

    [Theory]
    [InlineData(2, false, true)]   // hard before normal is cleared: locked
    [InlineData(2, true, false)]   // hard once normal is cleared: plays
    public void ATapOnALockedDailyDifficultyShakesItsPlayButtonAndWigglesItsLock(int type, bool normalCleared, bool locked)
    {
        using var fixture = new TimedBonusFixture();
        using var host = fixture.Launch(At("2026-12-24 10:00"));
        // Set before the window is opened, because the padlock is checked as soon as it shows.
        host.Prefs.SetBool(Keys.IS_CLEAR_NORMAL_MISSION, normalCleared);
        Assert.True(host.Click("DailyPuzzleButton"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.daily_puzzle, 2));
        var play = host.Scene.canvasRoot.FindDeep("MissionPlay_" + type)!;
        var padlock = host.Scene.canvasRoot.FindDeep("MissionLock_" + type)!;
        // The play button's resting place need not be zero, so the shake is measured against this
        // saved position.
        var rest = play.Rect!.anchoredPosition;
        Assert.Equal(locked, padlock.activeInHierarchy);
        int played = host.AudioPlayed.Count;

        Assert.True(host.Click("MissionPlay_" + type));
        host.RunFrames(6);

        Assert.Equal(locked, host.AudioPlayed.Skip(played).Contains(AudioClips.ErrorSound));
        Assert.Equal(!locked, host.Ui.isPlayingDailyMission);
        Assert.Equal(locked, play.Rect.anchoredPosition != rest);
        Assert.Equal(locked, padlock.localRotation != 0f);
        host.RunSeconds(1);
        Assert.Equal(rest, play.Rect.anchoredPosition);
        Assert.Equal(0f, padlock.localRotation);
    }

    /// <summary>
    /// Expects a resting X of zero, which suits the map's level buttons; the daily test compares
    /// with its own saved position instead.
    /// </summary>
    private static void ConfirmBackAtRest(GameHost host, Node shaken, Node wiggled)
    {
        host.RunSeconds(1);
        Assert.Equal(0f, shaken.Rect!.anchoredPosition.X);
        Assert.Equal(0f, wiggled.localRotation);
    }
}
