using Plimvora.Game;
using Plimvora.Platform;
using Plimvora.Platform.Scene;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Services.Consent;

/// <summary>
/// The tracking-consent step, the last before the services start. This platform has no system tracking prompt,
/// so the step answers at once; the description window explains tracking when it is opened.
/// </summary>
public sealed class ATTManager
{
    private readonly SceneContext scene;
    private bool answered;
    private string windowUnder = "";

    public ATTManager(SceneContext scene) => this.scene = scene;

    public GameManager gameManager { get; set; } = null!;
    public UIManager uiManager { get; set; } = null!;
    public Node? consentDescPopup { get; set; }
    public Node? m_oConsentDescPopup_Korean { get; set; }
    public Node? m_oConsentDescPopup_English { get; set; }

    public void ShowConsentView() => HandleShowConsentViewMsg("True");

    /// <summary>The tracking answer is in: the description is not shown again and the services start.</summary>
    public void HandleShowConsentViewMsg(string msg)
    {
        scene.log.Log("ConsentView : " + msg);
        scene.Ports.Prefs.SetBool(Keys.IsEnableShowConsentView, false);
        HideDescription();
        GoOn();
    }

    /// <summary>Opens the tracking description in the player's language, unless it has been answered already.</summary>
    public void ShowDescPopup()
    {
        if (!scene.Ports.Prefs.GetBool(Keys.IsEnableShowConsentView, true))
        {
            OnTouchConsentViewOKBtn();
            return;
        }
        bool korean = scene.Ports.Device.Region == "KR";
        m_oConsentDescPopup_Korean?.SetActive(korean);
        m_oConsentDescPopup_English?.SetActive(!korean);
        if (consentDescPopup is not null) uiManager.SlideInHud(consentDescPopup);
        if (uiManager.currentWindowReport != WindowNames.ConsentDescPopup) windowUnder = uiManager.currentWindowReport;
        uiManager.OpenWindow(WindowNames.ConsentDescPopup);
    }

    public void OnTouchConsentViewOKBtn() => HandleShowConsentViewMsg("True");

    /// <summary>Goes on without recording an answer.</summary>
    public void GoToNext()
    {
        HideDescription();
        GoOn();
    }

    private void HideDescription()
    {
        m_oConsentDescPopup_Korean?.SetActive(false);
        m_oConsentDescPopup_English?.SetActive(false);
        if (consentDescPopup is not { activeSelf: true } popup) return;
        uiManager.SlideOutHud(popup);
        // Back to the window under the description; the services' start, when it follows, opens the main screen.
        if (uiManager.currentWindowReport == WindowNames.ConsentDescPopup && windowUnder.Length > 0) uiManager.OpenWindow(windowUnder);
    }

    // The services start once per launch, however often the step is answered.
    private void GoOn()
    {
        if (answered) return;
        answered = true;
        gameManager.SDKInit();
    }
}
