using Plimvora.Platform.Input;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI;

/// <summary>
/// The hints that name the mouse name the gamepad's buttons instead while the gamepad is what the player uses,
/// and the mouse again once the mouse or a key is used. Start pauses a level and resumes it; A closes the booster
/// hint that a tap anywhere closes.
/// </summary>
public sealed partial class UIManager
{
    private readonly List<(Label label, int mouseText, int gamepadText)> gamepadAwareTexts = [];
    private bool hintsForGamepad;

    /// <summary>The hints show their gamepad words.</summary>
    public bool HintsForGamepad => hintsForGamepad;

    /// <summary>Makes a label show <paramref name="mouseText"/>, or <paramref name="gamepadText"/> while a gamepad is played.</summary>
    public void GamepadAware(Label label, int mouseText, int gamepadText)
    {
        gamepadAwareTexts.Add((label, mouseText, gamepadText));
        languageManager.Register(label.node.Text!, lang => lang.Text(hintsForGamepad ? gamepadText : mouseText));
    }

    private void GamepadHintsUpdate()
    {
        // The booster hint closes with A as with a tap anywhere; the press goes no further, so it fires nothing.
        if (gameManager.isShowItemTutorialPopup && focusNavigator?.focused is null
            && currentWindow is WindowNames.tutorialSplash or WindowNames.in_game
            && scene.input.UseGamepadButtonDown(GamepadButtons.A))
        {
            if (currentWindow == WindowNames.tutorialSplash) currentWindow = "";
            gameManager.ItemTutorialPopupHide();
        }
        bool gamepad = scene.input.gamepadInUse;
        if (gamepad == hintsForGamepad) return;
        hintsForGamepad = gamepad;
        foreach (var (label, _, _) in gamepadAwareTexts) languageManager.Refresh(label.node.Text!);
    }

    // Start is the pause button of a level, and resumes from the pause window; elsewhere it does nothing.
    private bool GamepadPausePressed() =>
        scene.input.GetGamepadButtonDown(GamepadButtons.Start) && currentWindow is WindowNames.in_game or WindowNames.pause;
}
