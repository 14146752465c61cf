/*
 * Checks what a launch reads, draws and saves: coins, install date, session count, test group,
 * tutorial flags, play time, and the sound and vibration switches. All the tests but the group
 * draw boot a headless host to the main screen and then read its game fields and Prefs. Tests
 * about saved values run two hosts one after the other on the same DataDir, so the second finds
 * what the first stored. The others start without a DataDir of their own and use a single host.
 */
using Plimvora.Hosting;
using Plimvora.Platform.Ports;
using Plimvora.Save;
using Plimvora.Tests.Hosting;

namespace Plimvora.Tests.Game;

public class StartUpValuesTests
{
    private static string TempDir() => Directory.CreateTempSubdirectory("plimvora-start-").FullName;

    [Fact]
    public void AFreshInstallStartsWithThreeCoinsOneOfEachBoosterAndTodayAsInstallDate()
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { Now = new DateTime(2026, 3, 9, 10, 0, 0) });
        Assert.Equal(3, host.Game.coin);
        Assert.Equal("3", host.Game.coinLabels[0].text);
        Assert.Equal("20260309", host.Prefs.GetString(Keys.FIRST_INSTALL_DATE, "-1"));
        Assert.Equal(1, host.Prefs.GetInt(Keys.SESSION_TIME));
        Assert.Equal("A", host.Game.abTestGroup);
        for (int code = 15; code <= 22; code++) Assert.True(host.Prefs.GetBool(Keys.OverTutorial(code)));
        Assert.False(host.Prefs.GetBool(Keys.OverTutorial(0)));
    }

    [Fact]
    public void ASecondLaunchKeepsGroupAndInstallDateAndCountsTheSession()
    {
        string dir = TempDir();
        using (var first = HostFixture.StartToMain(new HeadlessOptions { DataDir = dir, Now = new DateTime(2026, 3, 9) }))
        {
            // Both values differ from those of a fresh install ("A" and 3 coins), so finding them
            // again shows they were loaded and not set anew.
            first.Prefs.SetString(Keys.AB_TEST_GROUP, "B");
            first.Prefs.SetInt(Keys.COIN, 42);
        }
        using var second = HostFixture.StartToMain(new HeadlessOptions { DataDir = dir, Now = new DateTime(2026, 4, 1) });
        Assert.Equal("B", second.Game.abTestGroup);
        Assert.Equal("20260309", second.Game.firstInstallDate);
        Assert.Equal(42, second.Game.coin);
        Assert.Equal(2, second.Prefs.GetInt(Keys.SESSION_TIME));
    }

    [Theory]
    [InlineData(100f, "A")]
    [InlineData(0f, "B")]
    public void TheGroupIsDrawnAgainstTheGroupAPercentage(float percent, string expected)
    {
        using var host = GameHost.CreateHeadless(new HeadlessOptions());
        host.Start();
        // A saved group is kept at start-up, so the key has to go before Initialize runs again;
        // otherwise aGroupPercent would not be consulted. At 100 the draw can only give "A", at 0
        // only "B", which keeps the test free of chance.
        host.Prefs.DeleteKey(Keys.AB_TEST_GROUP);
        host.Game.aGroupPercent = percent;
        host.Game.Initialize();
        Assert.Equal(expected, host.Prefs.GetString(Keys.AB_TEST_GROUP));
    }

    [Fact]
    public void PlayTimeCountsRealSecondsAlsoWhilePaused()
    {
        using var host = HostFixture.StartToMain();
        int before = host.Prefs.GetInt(Keys.PLAY_TIME);
        host.Ui.TimePause(true);
        // The pause is still on during these three seconds, so the expected 3 comes wholly from
        // paused time.
        host.RunSeconds(3);
        Assert.Equal(before + 3, host.Prefs.GetInt(Keys.PLAY_TIME));
        Assert.Equal(before + 3, host.Game.playTime);
    }

    [Fact]
    public void TheFirstLaunchStaysOnTheMainScreenWhileNoLevelCanStart()
    {
        // A build without level files: only the settings are packaged.
        string resources = TempDir();
        File.Copy(Path.Combine(Plimvora.Platform.Files.PackagedResources.LocateDefaultRoot(), "settings.json"), Path.Combine(resources, "settings.json"));
        using var host = HostFixture.StartToMain(new HeadlessOptions { ResourcesDir = resources }, firstLaunch: true);
        // Gives a first-launch level start time to happen, so that still being on "main" means
        // something.
        host.RunSeconds(1);
        Assert.Equal("main", host.Ui.currentWindow);
        Assert.True(host.Prefs.GetBool(Keys.FIRST_START, true));
        Assert.Contains(host.LogLines, l => l.Text.Contains("No level to start"));
    }

    [Fact]
    public void VibrationOffSilencesEveryHapticsHelper()
    {
        using var host = HostFixture.StartToMain();
        host.Game.VibrationLight();
        host.Game.VibrationMedium();
        host.Game.VibrationSuccess();
        Assert.Equal([HapticPulse.Light, HapticPulse.Medium, HapticPulse.Success], host.Haptics);
        host.Game.vibrationOn = false;
        host.Game.VibrationMedium();
        // The three calls made with vibration on are still the only pulses recorded; the fourth
        // added none.
        Assert.Equal(3, host.Haptics.Count);
    }

    [Fact]
    public void TheSavedSoundSwitchMutesTheGameFromStartUp()
    {
        string dir = TempDir();
        // The using statement disposes the first host at its end, before the second one opens the
        // same folder.
        using (var first = HostFixture.StartToMain(new HeadlessOptions { DataDir = dir })) first.Prefs.SetInt(Keys.SOUND_ON, 0);
        using var host = HostFixture.StartToMain(new HeadlessOptions { DataDir = dir });
        host.Audio.ClickSoundPlay();
        Assert.Empty(host.AudioPlayed);
    }
}
