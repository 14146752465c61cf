using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>
/// The language window: eighteen buttons, each language named in its own script, in language-number order.
/// A dim cover lies over every button but the current language's; the localisation manager lifts it.
/// </summary>
public static class LanguageWindowBuilder
{
    public static void Build(WindowKit kit, Node popupCanvas)
    {
        var ui = kit.ui;
        var manager = kit.uiManager;
        var window = kit.Window(popupCanvas, "LanguageWindow", new Vector2(900, 1560), out var card);
        kit.Ribbon(card, "LanguageRibbon", SpriteNames.RibbonBlue, GameTexts.LanguageTitle);
        var close = kit.CloseButton(card, "LanguageCloseButton", manager.LanguageWindowClose);
        for (int num = 0; num < LanguageManager.LanguageCount; num++)
        {
            int language = num;
            float x = num % 2 == 0 ? -205 : 205;
            float y = 560 - num / 2 * 140;
            // Each button names its language in that language's own script, whatever language is in use.
            var button = kit.Button(card, "LanguageButton_" + num, UiBuilder.Center, new Vector2(x, y), new Vector2(380, 120), SpriteNames.ButtonBlue, "", () => manager.LanguageButtonClick(language), 48);
            if (button.node.Find("LanguageButton_" + num + "_Label")?.Text is { } name)
                kit.lang.Register(name, lang => lang.NativeName(language));
            var mask = ui.Image(button.node, "LanguageMask_" + num, UiBuilder.Center, Vector2.Zero, new Vector2(380, 120), null, Palette.Night.WithAlpha(0.55f));
            mask.Image!.cornerRadius = 30;
            kit.lang.RegisterMask(num, mask);
        }
        manager.languageWindow = window;
        manager.SetBackButton(WindowNames.language, close);
    }
}
