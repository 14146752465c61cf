/*
 * Builds three hidden-or-shown-by-others consent windows on the pop-up canvas and hands them to
 * their owners. The two agreement windows and the Korean toggles go to the interface manager,
 * while the tracking description and its two variants go to the ATTManager. Buttons only forward
 * presses to the manager, the game or the ATTManager, so no consent is decided or stored here. The
 * description's texts pass through InLanguage, which reads a fixed language column instead of the
 * current one.
 */
using System.Globalization;
using System.Numerics;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Services.Consent;

namespace Plimvora.UI.Windows;

/// <summary>
/// The consent windows: the Korean agreement with its two check boxes, the European agreement, and the
/// tracking description in a Korean and an English variant. None has a close button: the player agrees to go on.
/// The agreements speak the player's language; the description's variants keep their own.
/// </summary>
public static class ConsentWindowsBuilder
{
    /// <summary>The Korean column's language number.</summary>
    public const int KoreanLanguage = 0;

    public static void Build(WindowKit kit, Node popupCanvas, ATTManager att)
    {
        var manager = kit.uiManager;

        var ko = kit.Window(popupCanvas, "GdprKoWindow", new Vector2(920, 1200), out var koCard);
        kit.Ribbon(koCard, "GdprKoRibbon", SpriteNames.RibbonBlue, GameTexts.ConsentTermsTitle, 700);
        kit.Body(koCard, "GdprKoText", UiBuilder.Center, new Vector2(0, 350), new Vector2(800, 160), GameTexts.ConsentTermsText, 42);
        // Slot 0 holds the terms box and slot 1 the privacy box; code that reads gdprToggle
        // depends on this order.
        manager.gdprToggle[0] = ConsentCheck.Build(kit, koCard, "GdprKoToggle_0", new Vector2(0, 170), 800, GameTexts.ConsentTermsCheck);
        kit.Button(koCard, "GdprKoTermsLink", UiBuilder.Center, new Vector2(0, 60), new Vector2(440, 80), SpriteNames.ButtonGray, GameTexts.Terms, manager.OpenKoreanTermsOfService, 36);
        manager.gdprToggle[1] = ConsentCheck.Build(kit, koCard, "GdprKoToggle_1", new Vector2(0, -80), 800, GameTexts.ConsentPrivacyCheck);
        kit.Button(koCard, "GdprKoPrivacyLink", UiBuilder.Center, new Vector2(0, -190), new Vector2(440, 80), SpriteNames.ButtonGray, GameTexts.Privacy, manager.OpenKoreanPrivacyPolicy, 36);
        // The button is not bound to the two toggles here: a press calls GDPRCheckKO whatever
        // their state.
        kit.Button(koCard, "GdprKoAgreeButton", UiBuilder.Center, new Vector2(0, -410), new Vector2(600, 150), SpriteNames.ButtonGreen, GameTexts.ConsentAgreeStart, kit.game.GDPRCheckKO, 56);
        manager.gdprKoWindow = ko;

        var eu = kit.Window(popupCanvas, "GdprEuWindow", new Vector2(920, 1100), out var euCard);
        kit.Ribbon(euCard, "GdprEuRibbon", SpriteNames.RibbonBlue, GameTexts.GdprTitle, 700);
        kit.Body(euCard, "GdprEuText", UiBuilder.Center, new Vector2(0, 170), new Vector2(800, 460), GameTexts.GdprText, 42);
        kit.Button(euCard, "GdprEuPrivacyLink", UiBuilder.Center, new Vector2(-210, -170), new Vector2(380, 90), SpriteNames.ButtonGray, GameTexts.Privacy, manager.OpenPrivacyPolicy, 36);
        kit.Button(euCard, "GdprEuTermsLink", UiBuilder.Center, new Vector2(210, -170), new Vector2(380, 90), SpriteNames.ButtonGray, GameTexts.Terms, manager.OpenTermsOfService, 36);
        kit.Button(euCard, "GdprEuAgreeButton", UiBuilder.Center, new Vector2(0, -370), new Vector2(500, 150), SpriteNames.ButtonGreen, GameTexts.GdprAgree, kit.game.GDPRCheckEU, 60);
        manager.gdprEuWindow = eu;

        var desc = kit.Window(popupCanvas, "ConsentDescPopup", new Vector2(900, 900), out var descCard);
        // Both variants fill the same area of one card and share the two buttons below, so only
        // one should be active at a time.
        att.m_oConsentDescPopup_Korean = Variant(kit, descCard, "ConsentDescKorean", KoreanLanguage);
        att.m_oConsentDescPopup_English = Variant(kit, descCard, "ConsentDescEnglish", DeviceLanguages.English);
        kit.Button(descCard, "ConsentDescOkButton", UiBuilder.Center, new Vector2(150, -300), new Vector2(320, 140), SpriteNames.ButtonGreen, GameTexts.Ok, att.OnTouchConsentViewOKBtn, 56);
        kit.Button(descCard, "ConsentDescNextButton", UiBuilder.Center, new Vector2(-200, -300), new Vector2(320, 140), SpriteNames.ButtonGray, GameTexts.NotNow, att.GoToNext, 48);
        att.consentDescPopup = desc;
    }

    /// <summary>One variant of the description, always in its own language.</summary>
    private static Node Variant(WindowKit kit, Node card, string name, int language)
    {
        var group = kit.ui.Group(card, name);
        var (_, title) = kit.Ribbon(group, name + "Ribbon", SpriteNames.RibbonOrange, "", 700);
        // The ribbon and body start empty and get their words from a registered callback. It
        // captures the variant's language number and ignores which language is current, so the
        // Korean variant still asks for column 0 when the game shows English.
        kit.lang.Register(title.node.Text!, lang => InLanguage(lang, GameTexts.TrackingTitle, language));
        var body = kit.Body(group, name + "Text", UiBuilder.Center, new Vector2(0, 80), new Vector2(780, 420), "", 44);
        kit.lang.Register(body.node.Text!, lang => InLanguage(lang, GameTexts.TrackingText, language));
        // Each variant starts hidden; opening the window alone shows just the card and its buttons
        // until one variant is activated.
        group.SetActive(false);
        return group;
    }

    /// <summary>Text k in the given language's column, whatever language the game shows.</summary>
    public static string InLanguage(LanguageManager lang, int k, int language)
    {
        // Text numbers are offset from table rows by adjustLine: with an offset of 2, text 10 is
        // read from row 12.
        int row = k + lang.adjustLine;
        // A row past the table's end, a missing column or an empty cell all fall through to the
        // ordinary lookup below, so a gap in the translation shows the game's usual text instead
        // of a blank. The language number must be a valid index into oLanguages.
        if (row < lang.data.Count && lang.data[row].TryGetValue(LanguageManager.oLanguages[language], out var cell)
            && Convert.ToString(cell, CultureInfo.InvariantCulture) is { Length: > 0 } text)
            return text;
        return lang.Text(k);
    }
}
