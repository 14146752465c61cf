using System.Collections;
using Plimvora.Platform.Routines;
using Plimvora.Save;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    public Routine? iePlayTimeCoroutine;

    /// <summary>Counts real seconds of play over all launches, also while the game is paused.</summary>
    private IEnumerator Co_PlayTime()
    {
        var prefs = scene.Ports.Prefs;
        playTime = prefs.GetInt(Keys.PLAY_TIME, 0);
        // One wait, started afresh at every yield: a tick of the clock leaves nothing behind to collect.
        var second = Wait.Realtime(oneSecond);
        while (true)
        {
            playTime++;
            prefs.SetInt(Keys.PLAY_TIME, playTime);
            uiManager.TimeCount();
            yield return second;
        }
    }
}
