using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Save;
using Plimvora.UI.Windows;

namespace Plimvora.UI;

/// <summary>The language window, opened from the settings: a tap on a language switches every text to it.</summary>
public sealed partial class UIManager
{
    public Node? languageWindow { get; set; }
    /// <summary>The covers over the language buttons, by language number; the current language's is lifted.</summary>
    public List<Node> languageMask { get; } = [];
    /// <summary>The settings window's language button names the current language in its own script.</summary>
    public Label? languageButtonLabel { get; set; }

    /// <summary>The saved language's number, English until one is saved.</summary>
    public int CurrentLanguage()
    {
        int saved = scene.Ports.Prefs.GetInt(Keys.LANGUAGE, -1);
        return saved is >= 0 and < 18 ? saved : 1;
    }

    public void LanguageWindowOpen()
    {
        if (languageWindow is null) return;
        ShowCurrentLanguage();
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

    /// <summary>A language button: the language applies at once to every text, and its cover lifts.</summary>
    public void LanguageButtonClick(int num)
    {
        var prefs = scene.Ports.Prefs;
        prefs.SetInt(Keys.LANGUAGE, num);
        prefs.SetBool(Keys.IS_SET_LANGUAGE, true);
        ShowCurrentLanguage();
    }

    private void ShowCurrentLanguage()
    {
        int current = CurrentLanguage();
        for (int i = 0; i < languageMask.Count; i++) languageMask[i].SetActive(i != current);
        if (languageButtonLabel is not null) languageButtonLabel.text = LanguageWindowBuilder.NativeNames[current];
    }
}
