using Plimvora.Platform.Scene;

namespace Plimvora.UI.Windows;

/// <summary>
/// Every tutorial of a level on the level's pop-up layer: the hint boxes under the windows, the booster and
/// special-bubble tutorials over them, and the pause window kept on top of all.
/// </summary>
public static class TutorialWindowsBuilder
{
    public static void Build(WindowKit kit, Node popupCanvas)
    {
        TutorialLevelHintBuilder.Build(kit, popupCanvas);
        TutorialBoosterBuilder.Build(kit, popupCanvas);
        TutorialWindowBuilder.Build(kit, popupCanvas);
        if (kit.hud.pauseWindow is { } pause) popupCanvas.AddChild(pause);
        // A level starts clean: the start pop-up appears once the last level's tutorial marks are gone.
        if (kit.hud.startPopup is { } start)
            start.ActiveChanged += shown => { if (shown) kit.game.HideTutorialMarks(); };
    }
}
