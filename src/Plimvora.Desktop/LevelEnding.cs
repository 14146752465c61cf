using Plimvora.Hosting;
using Plimvora.UI;

namespace Plimvora.Desktop;

/// <summary>
/// Ends the level on screen once, as soon as it is being played: won for "clear", lost for "fail", so the
/// result window can be looked at (and photographed) in any language without playing the level through.
/// </summary>
public sealed class LevelEnding(string show)
{
    private bool done;

    public void Update(GameHost host)
    {
        if (done || host.Ui.currentWindow != WindowNames.in_game || !host.Shooter.shootAble) return;
        done = true;
        // A player's first touch of the board puts the level's hint away; no touch comes here.
        foreach (var box in host.Game.levelTutorialBox) box?.SetActive(false);
        if (show == "clear") host.Game.LevelClear();
        else host.Game.LevelFail();
    }
}
