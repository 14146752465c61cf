using Plimvora.Platform.Widgets;

namespace Plimvora.UI;

/// <summary>Every window from the keyboard alone: a visible focus that Tab and the arrows move, Enter and Space press.</summary>
public sealed partial class UIManager
{
    public FocusNavigator? focusNavigator { get; set; }
    private string focusWindow = "";
    private readonly Dictionary<string, Button[]> mainButtons = new(StringComparer.Ordinal);
    private Button[]? pendingMainButtons;

    /// <summary>
    /// Names a window's main button (the first of the choices that is on screen when it opens): the focus starts
    /// on it, so Enter presses it at once.
    /// </summary>
    public void SetMainButton(string window, params Button[] choices) => mainButtons[window] = choices;

    private void KeyboardFocus()
    {
        if (focusNavigator is null) return;
        if (currentWindow != focusWindow)
        {
            focusWindow = currentWindow;
            focusNavigator.Clear();
            pendingMainButtons = mainButtons.GetValueOrDefault(currentWindow);
        }
        // In play the keys aim, fire and swap; while a window changes nothing is focused.
        if (currentWindow is "" or WindowNames.in_game or WindowNames.game_ready) return;
        // A main button that gives way to another when pressed (the wheel's Spin to its Stop) hands the focus
        // on to it, so Enter keeps working without a Tab first.
        if (focusNavigator.focused is { node.activeInHierarchy: false } gone
            && mainButtons.TryGetValue(currentWindow, out var choices) && Array.IndexOf(choices, gone) >= 0)
        {
            focusNavigator.Clear();
            pendingMainButtons = choices;
        }
        // On the map the arrows scroll it; in every other window they move the focus.
        FocusMainButton();
        focusNavigator.Update(arrowsMove: currentWindow != WindowNames.main);
    }

    // A window may still be settling when its name is set; the focus takes the main button once a tap could
    // reach it, unless the pointer or the keyboard has chosen first.
    private void FocusMainButton()
    {
        if (pendingMainButtons is null) return;
        if (scene.input.pointerDown || focusNavigator!.focused is not null)
        {
            pendingMainButtons = null;
            return;
        }
        foreach (var button in pendingMainButtons)
        {
            if (!focusNavigator.Focus(button)) continue;
            pendingMainButtons = null;
            return;
        }
    }
}
