/*
 * Checks the switches of the settings window: their look, the value they save and their effect on
 * sound, vibration, bubble pictures, reminders and the window mode. OpenSettings brings a host to
 * the open window, and each test then clicks switches by node name and reads the saved preferences
 * and the recording ports. Counts are taken before a click where earlier sounds or pulses would
 * blur the result. The last two tests cover values saved before the start and the music of a
 * started level.
 */
using Plimvora.Hosting;
using Plimvora.Platform.Ports;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI.Settings;

public class SettingsTests
{
    /// <summary>
    /// The preferences are written between creation and Start, because the game applies saved
    /// switches while it starts; beforeStart is the place for a test's own values. The caller owns
    /// the returned host and must dispose it.
    /// </summary>
    private static GameHost OpenSettings(HeadlessOptions? options = null, Action<GameHost>? beforeStart = null)
    {
        var host = GameHost.CreateHeadless(options ?? new HeadlessOptions());
        host.Prefs.SetBool(Keys.FIRST_START, false);
        beforeStart?.Invoke(host);
        host.Start();
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.main, 10));
        Assert.True(host.Click("SettingsButton"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.setting, 1));
        return host;
    }

    /// <summary>
    /// The cast relies on the headless host using the recording audio port, which keeps the current
    /// music, the mute state and the list of played clips.
    /// </summary>
    private static RecordingAudio Audio(GameHost host) => (RecordingAudio)host.Ports.Audio;

    /// <summary>
    /// Each name serves twice: as the start of the node names ("SoundSwitch_On") and, in upper
    /// case, of the saved key ("SOUND_ON"). A new entry must fit both patterns.
    /// </summary>
    public static TheoryData<string> Switches => new() { "Sound", "Music", "Vibration", "Blind", "Notification" };

    [Fact]
    public void AFreshInstallHasEverySwitchOnAndHearsTheMapsMusic()
    {
        using var host = OpenSettings();
        foreach (string name in Switches)
        {
            Assert.True(host.Scene.canvasRoot.FindDeep(name + "Switch_On")!.activeSelf, name);
            Assert.False(host.Scene.canvasRoot.FindDeep(name + "Switch_Off")!.activeSelf, name);
        }
        Assert.True(host.Ui.soundOn && host.Ui.vibrationOn && host.Ui.notificationOn);
        Assert.Equal(AudioClips.Music, Audio(host).Music);
        Assert.False(Audio(host).EffectsMuted);
        Assert.True(host.Game.resourceManager.blindOn);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void EachSwitchIsSavedAsZeroAndOneAndShowsItsLook(string name)
    {
        using var host = OpenSettings();
        string key = name.ToUpperInvariant() + "_ON";
        Assert.True(host.Click(name + "Switch"));
        // The fallback of -1 tells a saved 0 from a key that was never written.
        Assert.Equal(0, host.Prefs.GetInt(key, -1));
        Assert.True(host.Scene.canvasRoot.FindDeep(name + "Switch_Off")!.activeSelf);
        Assert.False(host.Scene.canvasRoot.FindDeep(name + "Switch_On")!.activeSelf);
        Assert.True(host.Click(name + "Switch"));
        Assert.Equal(1, host.Prefs.GetInt(key, -1));
        Assert.True(host.Scene.canvasRoot.FindDeep(name + "Switch_On")!.activeSelf);
    }

    [Fact]
    public void TheFullscreenSwitchFillsTheScreenAndFollowsAWindowSwitchedElsewhere()
    {
        using var host = OpenSettings();
        var screen = host.ScreenMode!;
        Assert.False(host.Scene.canvasRoot.FindDeep("FullscreenSwitch_On")!.activeSelf);
        Assert.True(host.Click("FullscreenSwitch"));
        Assert.True(screen.Fullscreen);
        Assert.True(host.Scene.canvasRoot.FindDeep("FullscreenSwitch_On")!.activeSelf);
        Assert.False(host.Scene.canvasRoot.FindDeep("FullscreenSwitch_Off")!.activeSelf);

        // F11 framed the window again while the settings were closed: opening them shows it framed.
        host.Ui.SettingWindowClose();
        host.RunSeconds(1);
        // Changed on the port and not through the switch, so the window can only show it by
        // reading the mode again as it opens.
        screen.Fullscreen = false;
        Assert.True(host.Click("SettingsButton"));
        Assert.True(host.RunUntil(() => host.Ui.currentWindow == WindowNames.setting, 1));
        Assert.True(host.Scene.canvasRoot.FindDeep("FullscreenSwitch_Off")!.activeSelf);
    }

    [Fact]
    public void SoundOffSilencesTheMusicTooAndOnlySwitchingOnPops()
    {
        using var host = OpenSettings();
        var audio = Audio(host);
        // Clips played on the way to the settings are skipped by this count.
        int before = audio.Played.Count;
        host.Click("SoundSwitch");
        Assert.True(audio.EffectsMuted);
        // The music stops although its own switch is still on, which is why switching the sound on
        // again brings it back.
        Assert.Null(audio.Music);
        Assert.DoesNotContain(AudioClips.PopSound, audio.Played.Skip(before));
        host.Click("SoundSwitch");
        Assert.Equal(AudioClips.Music, audio.Music);
        Assert.Equal(AudioClips.PopSound, audio.Played.Last());

        host.Click("MusicSwitch");
        Assert.Null(audio.Music);
        // The dependence runs one way: music off leaves the effects audible.
        Assert.False(audio.EffectsMuted);
    }

    [Fact]
    public void SwitchingVibrationOnVibratesOnceAndOffNotAtAll()
    {
        using var host = OpenSettings();
        int before = host.Haptics.Count;
        host.Click("VibrationSwitch");
        Assert.Equal(before, host.Haptics.Count);
        Assert.False(host.Game.vibrationOn);
        host.Click("VibrationSwitch");
        // Two clicks leave a single new pulse, the one for switching on.
        Assert.Equal([HapticPulse.Medium], host.Haptics.Skip(before));
        Assert.True(host.Game.vibrationOn);
    }

    [Fact]
    public void TheBlindSwitchShowsOrHidesTheColourSymbolsOnTheBubbles()
    {
        using var host = OpenSettings();
        Assert.Equal("Bubble_Default_red", host.Game.resourceManager.cellTexCurrent_Bubble[0]!.name);
        host.Click("BlindSwitch");
        Assert.Equal("Bubble_Plain_red", host.Game.resourceManager.cellTexCurrent_Bubble[0]!.name);
        // Looking at a second index as well shows that the whole set is exchanged and not just its
        // first picture.
        Assert.Equal("Bubble_Plain_pink", host.Game.resourceManager.cellTexCurrent_Bubble[5]!.name);
    }

    [Fact]
    public void TheRemindersSwitchTellsTheReminderService()
    {
        using var host = OpenSettings();
        // Reminders are on by default, so a due time is already saved once the game has started.
        Assert.True(host.Prefs.GetLong(Keys.PUSH_DUE_TICKS, 0) > 0);
        host.Click("NotificationSwitch");
        // Switching off stores 0 as the due time; the fallback of -1 would show a missing key.
        Assert.Equal(0, host.Prefs.GetLong(Keys.PUSH_DUE_TICKS, -1));
        host.Click("NotificationSwitch");
        Assert.True(host.Prefs.GetLong(Keys.PUSH_DUE_TICKS, 0) > 0);
    }

    [Fact]
    public void SavedSwitchesApplyAtStart()
    {
        using var host = OpenSettings(beforeStart: h =>
        {
            h.Prefs.SetInt(Keys.SOUND_ON, 0);
            h.Prefs.SetInt(Keys.BLIND_ON, 0);
            h.Prefs.SetInt(Keys.VIBRATION_ON, 0);
        });
        Assert.True(Audio(host).EffectsMuted);
        Assert.Null(Audio(host).Music);
        Assert.False(host.Game.resourceManager.blindOn);
        Assert.False(host.Game.vibrationOn);
        Assert.True(host.Scene.canvasRoot.FindDeep("SoundSwitch_Off")!.activeSelf);
        // Only the sound was saved as off, so the music switch keeps its own state even though
        // nothing plays.
        Assert.True(host.Scene.canvasRoot.FindDeep("MusicSwitch_On")!.activeSelf);
    }

    [Fact]
    public void AStartedLevelPlaysItsOwnTune()
    {
        using var host = OpenSettings();
        host.Game.OpenLevelStartWindow(1, rateRequest: false);
        // The tune changes some time after the call, so the test waits up to three seconds for it.
        Assert.True(host.RunUntil(() => Audio(host).Music == AudioClips.MusicInGame, 3));
    }
}
