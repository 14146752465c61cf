using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The language window: eighteen buttons, each language named in its own script, in language-number order.
/// A dim cover lies over every button but the current language's.
/// </summary>
public static class LanguageWindowBuilder
{
    /// <summary>Each language's name in its own script, by language number.</summary>
    public static readonly IReadOnlyList<string> NativeNames =
    [
        "한국어", "English", "繁體中文", "日本語", "Italiano", "简体中文", "Deutsch", "Русский", "Bahasa Melayu",
        "Português", "ไทย", "العربية", "Español", "Bahasa Indonesia", "Türkçe", "Français", "Tiếng Việt", "हिन्दी",
    ];

    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.ui;
        var manager = kit.uiManager;
        var window = kit.Window(popupCanvas, "LanguageWindow", new Vector2(900, 1560), out var card);
        kit.Ribbon(card, "LanguageRibbon", "UI_Pop_Title_Bg_Blue", ShellTexts.LanguageTitle);
        var close = kit.CloseButton(card, "LanguageCloseButton", manager.LanguageWindowClose);
        for (int num = 0; num < NativeNames.Count; num++)
        {
            int language = num;
            float x = num % 2 == 0 ? -205 : 205;
            float y = 560 - num / 2 * 140;
            var button = kit.Button(card, "LanguageButton_" + num, UiBuilder.Center, new Vector2(x, y), new Vector2(380, 120), "UI_Button_Blue", NativeNames[num], () => manager.LanguageButtonClick(language), 48);
            var mask = ui.Image(button.node, "LanguageMask_" + num, UiBuilder.Center, Vector2.Zero, new Vector2(380, 120), null, Palette.Night.WithAlpha(0.55f));
            mask.Image!.cornerRadius = 30;
            manager.languageMask.Add(mask);
        }
        manager.languageWindow = window;
        manager.SetBackButton(WindowNames.language, close);
    }
}
