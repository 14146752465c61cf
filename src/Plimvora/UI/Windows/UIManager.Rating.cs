using Plimvora.Platform.Scene;
using Plimvora.Save;

namespace Plimvora.UI;

/// <summary>
/// The requests for a store rating (at the 10th and 20th level played) and for written feedback (the 30th and
/// 40th), each with a thank-you panel. Rating or writing stops both for good, until the 200th level played.
/// </summary>
public sealed partial class UIManager
{
    public Node? rateWindow { get; set; }
    /// <summary>The panels inside the rating window: the request and the thanks.</summary>
    public Node? ratePanel { get; set; }
    public Node? thanksWindow { get; set; }
    public Node? opinionWindow { get; set; }
    public Node? opinionPanel { get; set; }
    public Node? opinionThanksPanel { get; set; }

    public void RateWindowOpen()
    {
        if (rateWindow is null) return;
        OpenWindow(WindowNames.rate);
        ratePanel?.SetActive(true);
        thanksWindow?.SetActive(false);
        SlideInHud(rateWindow);
    }

    public void OpinionWindowOpen()
    {
        if (opinionWindow is null) return;
        OpenWindow(WindowNames.opinion);
        opinionPanel?.SetActive(true);
        opinionThanksPanel?.SetActive(false);
        SlideInHud(opinionWindow);
    }

    /// <summary>The player has rated: no more rating or feedback requests.</summary>
    public void Rated() => scene.Ports.Prefs.SetBool(Keys.RATE_US, true);

    /// <summary>The rating window's rate button: the store page opens and the thanks show.</summary>
    public void RateNow()
    {
        if (ratePanel is not { activeSelf: true }) return;
        Rated();
        ReviewURLOpen();
        ratePanel.SetActive(false);
        thanksWindow?.SetActive(true);
        OpenWindow(WindowNames.rate_thanks);
    }

    /// <summary>The rating window's later button (and the back key): the window goes, nothing is stored.</summary>
    public void RateWindowClose()
    {
        if (rateWindow is null || !BeginClosing(rateWindow)) return;
        LinkNoticeClose();
        OpenWindow(WindowUnderPopup());
    }

    /// <summary>The feedback window's write button: the support mail opens and the thanks show.</summary>
    public void OpinionSend()
    {
        if (opinionPanel is not { activeSelf: true }) return;
        Rated();
        SendMail();
        opinionPanel.SetActive(false);
        opinionThanksPanel?.SetActive(true);
        OpenWindow(WindowNames.opinion_thanks);
    }

    /// <summary>The feedback window's close button (and the back key there and on its thanks).</summary>
    public void OpinionWindowClose()
    {
        if (opinionWindow is null || !BeginClosing(opinionWindow)) return;
        LinkNoticeClose();
        OpenWindow(WindowUnderPopup());
    }

    // The request opens over the level start window; closing it returns there.
    private string WindowUnderPopup() =>
        missionWindowGaui is { activeSelf: true } ? WindowNames.mission : WindowNames.main;
}
