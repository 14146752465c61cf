using Plimvora.Game;
using Plimvora.UI;

namespace Plimvora.Hosting;

/// <summary>
/// Ends the level on screen once, as soon as it is being played: won for "clear", lost for "fail", so the
/// result window can be looked at (and photographed) in any language without playing the level through; or
/// leaves ten shots ("offer": the extra-shots button is in) or none ("out_of_shot": the out-of-shots window).
/// For "drop" the level goes on, but every bubble below the top row falls at once, as after a shot that cut the
/// second row: the fallen bubbles' score numbers and the drop achievements can be looked at.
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
        switch (show)
        {
            case "clear": host.Game.LevelClear(); break;
            case "offer":
                LeaveShots(host, GameManager.PlusBubbleShots);
                host.Game.hud.bubblePlusButton.SetActive(true);
                break;
            case "out_of_shot":
                LeaveShots(host, 0);
                host.Game.PlusBubbleWindowOpen();
                break;
            case "drop": CutSecondRow(host); break;
            default: host.Game.LevelFail(); break;
        }
    }

    // The launcher's count says what is left, as after the shots a player fired.
    private static void LeaveShots(GameHost host, int shots)
    {
        host.Shooter.leftBubbleCount = shots;
        host.Game.hud.leftBubbleCountLabel.text = shots.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void CutSecondRow(GameHost host)
    {
        var cells = host.Cells.cellControlPool;
        int width = host.Game.gridSizeX;
        for (int n = width; n < Math.Min(2 * width, cells.Count); n++)
        {
            cells[n].BubbleOn = false;
            cells[n].CellSet();
        }
        host.Cells.UnconnectedCellCheck();
    }
}
