using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    public Services.Consent.ATTManager attManager { get; set; } = null!;

    /// <summary>
    /// Asks for the agreement the device's region needs before any outside service starts: the Korean one in
    /// Korea, the European one in the listed regions. A player who has not agreed stays on the window.
    /// </summary>
    public void DeviceLocaleCheck()
    {
        if (!isLevelEditorTest)
        {
            var prefs = scene.Ports.Prefs;
            string region = scene.Ports.Device.Region ?? "";
            scene.log.Log("Region : " + region);
            if (region == "KR")
            {
                if (!prefs.GetBool(Keys.AGREEMENT_KO, false))
                {
                    foreach (var toggle in uiManager.gdprToggle)
                        if (toggle is not null) toggle.isOn = false;
                    ShowConsentWindow(uiManager.gdprKoWindow, WindowNames.gdpr_ko);
                    return;
                }
            }
            else if (uiManager.GDPRCheck(region) && !prefs.GetBool(Keys.AGREEMENT_EU, false))
            {
                ShowConsentWindow(uiManager.gdprEuWindow, WindowNames.gdpr_eu);
                return;
            }
        }
        attManager.ShowConsentView();
    }

    /// <summary>The Korean window's agree button: only with both boxes checked.</summary>
    public void GDPRCheckKO()
    {
        if (uiManager.gdprToggle.Any(toggle => toggle is not { isOn: true })) return;
        if (uiManager.gdprKoWindow is not { activeSelf: true } window) return;
        scene.Ports.Prefs.SetBool(Keys.AGREEMENT_KO, true);
        uiManager.SlideOutHud(window);
        attManager.ShowConsentView();
    }

    /// <summary>The European window's agree button.</summary>
    public void GDPRCheckEU()
    {
        if (uiManager.gdprEuWindow is not { activeSelf: true } window) return;
        scene.Ports.Prefs.SetBool(Keys.AGREEMENT_EU, true);
        uiManager.SlideOutHud(window);
        attManager.ShowConsentView();
    }

    private void ShowConsentWindow(Platform.Scene.Node? window, string name)
    {
        if (window is not null) uiManager.SlideInHud(window);
        uiManager.OpenWindow(name);
    }
}
