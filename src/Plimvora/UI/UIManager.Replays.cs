using Plimvora.Platform.Scene;

namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>The replay file of the last play that ended, which the support mail names; null before any.</summary>
    public string? lastReplayFile;

    /// <summary>The replay file of a numbered level's best clear, or null when none is kept (or replays are not kept).</summary>
    public Func<int, string?>? bestClearReplay;

    /// <summary>Plays a replay file for the player to watch; set where a window can show it.</summary>
    public Action<string>? watchReplay;

    /// <summary>The level start window's Watch button: shown for a cleared level whose best clear is kept.</summary>
    public Node? missionWatchButton;

    /// <summary>Shows the Watch button when the level in the start window has a best clear to watch.</summary>
    private void ShowWatchButton(int level)
    {
        if (missionWatchButton is null) return;
        bool cleared = level <= scene.Ports.Prefs.GetInt(Save.Keys.CLEAR_LEVEL, 0);
        missionWatchButton.SetActive(!isDailyMission && cleared && watchReplay is not null && bestClearReplay?.Invoke(level) is not null);
    }

    /// <summary>Watch: the level's best clear plays back; the start window stays for when the player comes back.</summary>
    public void MissionWatch()
    {
        if (bestClearReplay?.Invoke(gameManager.level) is not { } file || watchReplay is null)
        {
            audioManager.ErrorSoundPlay();
            return;
        }
        watchReplay(file);
    }
}
