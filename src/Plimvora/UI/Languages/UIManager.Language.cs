using Plimvora.Platform.Scene;

namespace Plimvora.UI;

/// <summary>The language window, opened from the settings: a tap on a language switches every text to it.</summary>
public sealed partial class UIManager
{
    public Node? languageWindow { get; set; }
    public void LanguageWindowOpen()
    {
        if (languageWindow is null) return;
        SlideInHud(languageWindow);
        audioManager.ScrollSoundPlay();
        OpenWindow(WindowNames.language);
    }

    /// <summary>The window's close button (and the back key there): back to the settings.</summary>
    public void LanguageWindowClose()
    {
        if (languageWindow is null || !BeginClosing(languageWindow)) return;
        OpenWindow(WindowNames.setting);
    }

    /// <summary>A language button: the language applies at once to every text on screen, and its cover lifts.</summary>
    public void LanguageButtonClick(int num) => languageManager.LanguageSet(num);
}
