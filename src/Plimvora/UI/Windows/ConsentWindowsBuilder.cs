using System.Numerics;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Services.Consent;

namespace Plimvora.UI.Windows;

/// <summary>
/// The consent windows: the Korean agreement with its two check boxes, the European agreement, and the
/// tracking description in a Korean and an English variant. None has a close button: the player agrees to go on.
/// </summary>
public static class ConsentWindowsBuilder
{
    public static void Build(WindowKit kit, Node popupCanvas, ATTManager att)
    {
        var manager = kit.uiManager;
        var settings = kit.scene.Ports.Settings;
        var device = kit.scene.Ports.Device;
        void Open(string setting) => device.OpenLink(settings.Get(setting));

        var ko = kit.Window(popupCanvas, "GdprKoWindow", new Vector2(920, 1160), out var koCard);
        kit.Ribbon(koCard, "GdprKoRibbon", "UI_Pop_Title_Bg_Blue", ConsentTexts.KoreanTitle, 700);
        kit.Body(koCard, "GdprKoText", UiBuilder.Center, new Vector2(0, 330), new Vector2(800, 160), ConsentTexts.KoreanBody, 42);
        manager.gdprToggle[0] = ConsentCheck.Build(kit, koCard, "GdprKoToggle_0", new Vector2(0, 150), 800, ConsentTexts.KoreanTerms);
        kit.Button(koCard, "GdprKoTermsLink", UiBuilder.Center, new Vector2(0, 50), new Vector2(440, 80), "UI_Button_Gray", ConsentTexts.TermsLink, () => Open("termsAddress"), 36);
        manager.gdprToggle[1] = ConsentCheck.Build(kit, koCard, "GdprKoToggle_1", new Vector2(0, -80), 800, ConsentTexts.KoreanPrivacy);
        kit.Button(koCard, "GdprKoPrivacyLink", UiBuilder.Center, new Vector2(0, -180), new Vector2(440, 80), "UI_Button_Gray", ConsentTexts.PrivacyLink, () => Open("privacyAddress"), 36);
        kit.Button(koCard, "GdprKoAgreeButton", UiBuilder.Center, new Vector2(0, -400), new Vector2(560, 150), "UI_Button_Green", ConsentTexts.KoreanAgree, kit.game.GDPRCheckKO, 56);
        manager.gdprKoWindow = ko;

        var eu = kit.Window(popupCanvas, "GdprEuWindow", new Vector2(920, 1060), out var euCard);
        kit.Ribbon(euCard, "GdprEuRibbon", "UI_Pop_Title_Bg_Blue", ConsentTexts.EuropeanTitle, 700);
        kit.Body(euCard, "GdprEuText", UiBuilder.Center, new Vector2(0, 170), new Vector2(800, 440), ConsentTexts.EuropeanBody, 42);
        kit.Button(euCard, "GdprEuPrivacyLink", UiBuilder.Center, new Vector2(-210, -150), new Vector2(380, 90), "UI_Button_Gray", ConsentTexts.PrivacyLink, () => Open("privacyAddress"), 36);
        kit.Button(euCard, "GdprEuTermsLink", UiBuilder.Center, new Vector2(210, -150), new Vector2(380, 90), "UI_Button_Gray", ConsentTexts.TermsLink, () => Open("termsAddress"), 36);
        kit.Button(euCard, "GdprEuAgreeButton", UiBuilder.Center, new Vector2(0, -350), new Vector2(500, 150), "UI_Button_Green", ConsentTexts.EuropeanAgree, kit.game.GDPRCheckEU, 60);
        manager.gdprEuWindow = eu;

        var desc = kit.Window(popupCanvas, "ConsentDescPopup", new Vector2(900, 900), out var descCard);
        att.m_oConsentDescPopup_Korean = Variant(kit, descCard, "ConsentDescKorean", ConsentTexts.DescKoreanTitle, ConsentTexts.DescKoreanBody);
        att.m_oConsentDescPopup_English = Variant(kit, descCard, "ConsentDescEnglish", ConsentTexts.DescEnglishTitle, ConsentTexts.DescEnglishBody);
        kit.Button(descCard, "ConsentDescOkButton", UiBuilder.Center, new Vector2(150, -300), new Vector2(320, 140), "UI_Button_Green", ConsentTexts.DescOk, att.OnTouchConsentViewOKBtn, 56);
        kit.Button(descCard, "ConsentDescNextButton", UiBuilder.Center, new Vector2(-200, -300), new Vector2(320, 140), "UI_Button_Gray", ConsentTexts.DescNext, att.GoToNext, 48);
        att.consentDescPopup = desc;
    }

    private static Node Variant(WindowKit kit, Node card, string name, int title, int body)
    {
        var group = kit.ui.Group(card, name);
        kit.Ribbon(group, name + "Ribbon", "UI_Pop_Title_Bg_Orange", title, 700);
        kit.Body(group, name + "Text", UiBuilder.Center, new Vector2(0, 80), new Vector2(780, 420), body, 44);
        group.SetActive(false);
        return group;
    }
}
