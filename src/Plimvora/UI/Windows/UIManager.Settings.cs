using Plimvora.Platform.Ports;
using Plimvora.Platform.Scene;
using Plimvora.Save;

namespace Plimvora.UI;

/// <summary>
/// The settings window's switches: sound, music, vibration, the colour symbols on the bubbles, the reminders,
/// and on a desktop the full-screen window. Each of the first five is saved as 1 or 0 (a missing key is on); the
/// window remembers its own mode. Each is shown by its on look or its off look.
/// </summary>
public sealed partial class UIManager
{
    public bool soundOn = true;
    public bool vibrationOn = true;
    public bool notificationOn = true;

    public List<Node> soundOnObject { get; } = [];
    public List<Node> soundOffObject { get; } = [];
    public List<Node> musicOnObject { get; } = [];
    public List<Node> musicOffObject { get; } = [];
    public List<Node> vibrationOnObject { get; } = [];
    public List<Node> vibrationOffObject { get; } = [];
    public List<Node> blindOnObject { get; } = [];
    public List<Node> blindOffObject { get; } = [];
    public List<Node> notificationOnObject { get; } = [];
    public List<Node> notificationOffObject { get; } = [];
    public List<Node> fullscreenOnObject { get; } = [];
    public List<Node> fullscreenOffObject { get; } = [];

    public Node? settingWindow { get; set; }

    /// <summary>Applies the saved switches: sound (effects and music), vibration, reminders, and the music itself.</summary>
    public void OptionSet()
    {
        var prefs = scene.Ports.Prefs;
        soundOn = prefs.GetBool(Keys.SOUND_ON, true);
        ShowLook(soundOnObject, soundOffObject, soundOn);
        audioManager.SetSound(soundOn);
        // The music plays only with both switches on: sound off silences it whatever its own switch says.
        audioManager.SetMusic(soundOn && prefs.GetBool(Keys.MUSIC_ON, true));

        vibrationOn = prefs.GetBool(Keys.VIBRATION_ON, true);
        ShowLook(vibrationOnObject, vibrationOffObject, vibrationOn);
        gameManager.vibrationOn = vibrationOn;

        notificationOn = prefs.GetBool(Keys.NOTIFICATION_ON, true);
        ShowLook(notificationOnObject, notificationOffObject, notificationOn);
        gameManager.pushManager.PushAgree(notificationOn);

        if (scene.Ports.ScreenMode is { } screen) ShowLook(fullscreenOnObject, fullscreenOffObject, screen.Fullscreen);
    }

    /// <summary>The music and blind switches' looks, and the bubbles' symbols, from their saved values.</summary>
    public void MusicAndBlindSet()
    {
        var prefs = scene.Ports.Prefs;
        ShowLook(musicOnObject, musicOffObject, prefs.GetBool(Keys.MUSIC_ON, true));
        bool blind = prefs.GetBool(Keys.BLIND_ON, true);
        ShowLook(blindOnObject, blindOffObject, blind);
        gameManager.resourceManager.SetBlind(blind);
    }

    public void SoundOnOff() => Flip(Keys.SOUND_ON, audioManager.PopSoundPlay);
    public void MusicOnOff() => Flip(Keys.MUSIC_ON, audioManager.PopSoundPlay);
    public void VibrationOnOff() => Flip(Keys.VIBRATION_ON, () => Vibrate(HapticPulse.Medium));
    public void BlindOnOff() => Flip(Keys.BLIND_ON, audioManager.PopSoundPlay);
    public void NotificationOnOff() => Flip(Keys.NOTIFICATION_ON, audioManager.PopSoundPlay);

    /// <summary>The full-screen switch: the window fills its monitor or gets its frame back.</summary>
    public void FullscreenOnOff()
    {
        if (scene.Ports.ScreenMode is not { } screen) return;
        screen.Fullscreen = !screen.Fullscreen;
        OptionSet();
        if (screen.Fullscreen) audioManager.PopSoundPlay();
    }

    // A switch turned on says so (a pop, or a pulse for vibration); turned off it stays quiet.
    private void Flip(string key, Action feedback)
    {
        var prefs = scene.Ports.Prefs;
        if (prefs.GetInt(key, 1) == 1)
        {
            prefs.SetInt(key, 0);
            OptionSet();
            MusicAndBlindSet();
            return;
        }
        prefs.SetInt(key, 1);
        OptionSet();
        MusicAndBlindSet();
        feedback();
    }

    private static void ShowLook(List<Node> on, List<Node> off, bool value)
    {
        foreach (var node in on) node.SetActive(value);
        foreach (var node in off) node.SetActive(!value);
    }

    /// <summary>The settings button of the map: the window slides in.</summary>
    public void SettingWindowOpen()
    {
        if (settingWindow is null) return;
        OptionSet();
        MusicAndBlindSet();
        linkNotice?.SetActive(false);
        SlideInHud(settingWindow);
        audioManager.ScrollSoundPlay();
        OpenWindow(WindowNames.setting);
    }

    /// <summary>The settings window's close button (and the back key there): back to the map.</summary>
    public void SettingWindowClose()
    {
        if (settingWindow is null || !BeginClosing(settingWindow)) return;
        LinkNoticeClose();
        OpenWindow(WindowNames.main);
    }
}
