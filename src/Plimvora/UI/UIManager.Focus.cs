using Plimvora.Platform.Widgets;

namespace Plimvora.UI;

/// <summary>Every window from the keyboard alone: a visible focus that Tab and the arrows move, Enter and Space press.</summary>
public sealed partial class UIManager
{
    public FocusNavigator? focusNavigator { get; set; }
    private string focusWindow = "";

    private void KeyboardFocus()
    {
        if (focusNavigator is null) return;
        if (currentWindow != focusWindow)
        {
            focusWindow = currentWindow;
            focusNavigator.Clear();
        }
        // In play the keys aim, fire and swap; while a window changes nothing is focused.
        if (currentWindow is "" or WindowNames.in_game or WindowNames.game_ready) return;
        // On the map the arrows scroll it; in every other window they move the focus.
        focusNavigator.Update(arrowsMove: currentWindow != WindowNames.main);
    }
}
