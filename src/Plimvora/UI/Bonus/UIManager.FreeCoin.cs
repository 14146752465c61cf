using System.Globalization;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Save;
using Plimvora.Shooter;
using Plimvora.UI.Bonus;

namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>Free-coin videos watched today, 0-5.</summary>
    public int freeCoinCount;

    public const int FreeCoinsPerDay = 5;

    /// <summary>The in-level offer the free-coin window was opened over; none when it opened from the main screen.</summary>
    private string? freeCoinOfferWindow;

    /// <summary>Some of today's free-coin videos are still to be watched (a new day counts from 0 again).</summary>
    public bool HasFreeCoinsLeftToday()
    {
        FreeCoinDayCheck();
        return freeCoinCount < FreeCoinsPerDay;
    }

    /// <summary>
    /// The free-coin window over an in-level offer that the player cannot pay for: it and its reward window
    /// stand over the level while it is open, and closing it goes back to the offer.
    /// </summary>
    public void OpenFreeCoinWindowOver(string offerWindow)
    {
        freeCoinOfferWindow = offerWindow;
        foreach (var window in FreeCoinWindows()) window.SetParent(gameManager.gamePopupCanvas);
        OpenFreeCoinWindow();
    }

    private IEnumerable<Node> FreeCoinWindows()
    {
        if (bonusHud.freeCoinAlertWindow is { } alert) yield return alert;
        if (bonusHud.freeCoinRewardWindow is { } reward) yield return reward;
    }

    /// <summary>
    /// A new calendar day starts the free coins again; the count and gauge are redrawn. A day counts once however
    /// the clock is moved (<see cref="DayLedger"/>), and a count removed or edited outside the game reads as
    /// today's videos all watched.
    /// </summary>
    public void FreeCoinDayCheck()
    {
        var prefs = scene.Ports.Prefs;
        var now = scene.Ports.Device.Now;
        int today = CalendarDay.Of(now);
        freeCoinCount = Math.Clamp(prefs.GetInt(Keys.FREE_COIN, 0), 0, FreeCoinsPerDay);
        int saved = prefs.GetInt(Keys.FREE_COIN_DAY, 0);
        // Older saves hold the day of the month alone: it still means today when it is today's.
        freeCoinDay = saved == now.Day ? today : saved;
        bool lost = prefs.WasLost(Keys.FREE_COIN) || prefs.WasLost(Keys.FREE_COIN_DAY);
        // The day recorded as begun and the count it gives are saved as one.
        prefs.WriteTogether(() =>
        {
            var start = lost ? DayStart.UsedUp : new DayLedger(prefs, scene.log, Keys.FREE_COIN_DAYS).Start(freeCoinDay, today);
            if (start is DayStart.Fresh or DayStart.UsedUp)
            {
                freeCoinDay = today;
                freeCoinCount = start == DayStart.Fresh ? 0 : FreeCoinsPerDay;
                prefs.SetInt(Keys.FREE_COIN, freeCoinCount);
            }
            prefs.SetInt(Keys.FREE_COIN_DAY, freeCoinDay);
        });
        ShowFreeCoinCount();
    }

    // The day the free-coin count belongs to (yyyyMMdd): the clock's day, or a later one the clock was moved back from.
    private int freeCoinDay;

    /// <summary>The free-coin button: the window with today's count.</summary>
    public void OpenFreeCoinWindow()
    {
        FreeCoinDayCheck();
        ShowBonusWindow(bonusHud.freeCoinAlertWindow, WindowNames.free_coin_alert);
    }

    /// <summary>The watch button: a video for ten coins, five times a day; a sixth request only sounds the error.</summary>
    public void FreeCoinVideoShow()
    {
        if (freeCoinCount >= FreeCoinsPerDay)
        {
            audioManager.ErrorSoundPlay();
            return;
        }
        RequestRewardVideo(Services.Ads.RewardSlots.FreeCoin);
    }

    /// <summary>The video's reward: ten coins, and with the fifth video of the day one booster drawn at random.</summary>
    public void FreeCoin()
    {
        if (freeCoinDay == 0) FreeCoinDayCheck();
        if (freeCoinCount >= FreeCoinsPerDay) return;
        var prefs = scene.Ports.Prefs;
        freeCoinCount++;
        // The count and what it pays are saved as one: a game ended halfway neither loses the coins nor pays twice.
        prefs.WriteTogether(() =>
        {
            prefs.SetInt(Keys.FREE_COIN, freeCoinCount);
            prefs.SetInt(Keys.FREE_COIN_DAY, freeCoinDay);
            PayFreeCoin();
        });
        ShowFreeCoinCount();
        if (bonusHud.freeCoinRewardWindow is { } window) SlideInHud(window);
        OpenWindow(WindowNames.free_coin_reward);
    }

    private void PayFreeCoin()
    {
        audioManager.GetSoundPlay();
        foreach (var picture in bonusHud.freeCoinRewardPictures) picture.SetActive(false);
        string coins = GlobalDefine.rewardFreeCoin.ToString(CultureInfo.InvariantCulture);
        if (freeCoinCount != FreeCoinsPerDay)
        {
            scene.log.Log(coins);
            gameManager.CoinUp(GlobalDefine.rewardFreeCoin);
            Shown(At(bonusHud.freeCoinRewardPictures, 0), true);
        }
        else
        {
            int kind = gameManager.random.Next(0, BoosterKinds.Count);
            scene.log.Log(coins);
            scene.log.Log(string.Format(CultureInfo.InvariantCulture, "Item : {0} / Count : {1}", kind, 1));
            gameManager.CoinUp(GlobalDefine.rewardFreeCoin);
            Shown(At(bonusHud.freeCoinRewardPictures, kind + 1), true);
            bubbleShooter.SpecialBubbleCountControl(kind, 1);
        }
    }

    public void CloseFreeCoinRewardWindow()
    {
        HideBonusWindow(bonusHud.freeCoinRewardWindow);
        OpenWindow(WindowNames.free_coin_alert);
    }

    public void CloseFreeCoinWindow()
    {
        if (freeCoinOfferWindow is not { } offer)
        {
            CloseBonusWindow(bonusHud.freeCoinAlertWindow);
            return;
        }
        freeCoinOfferWindow = null;
        audioManager.ScrollSoundPlay();
        if (bonusHud.freeCoinAlertWindow is { } window)
            SlideOutHud(window, () =>
            {
                // Back with the main screen's windows once it has slid away, unless it was opened over an offer again.
                if (freeCoinOfferWindow is null)
                    foreach (var moved in FreeCoinWindows()) moved.SetParent(mainPopupCanvas);
            });
        OpenWindow(offer);
    }

    private void ShowFreeCoinCount()
    {
        SetLabel(bonusHud.freeCoinCountLabel, freeCoinCount.ToString(CultureInfo.InvariantCulture) + "/" + FreeCoinsPerDay.ToString(CultureInfo.InvariantCulture));
        if (bonusHud.freeCoinGauge is { } gauge) gauge.fillAmount = freeCoinCount / (float)FreeCoinsPerDay;
        Shown(bonusHud.freeCoinSoldOut, freeCoinCount >= FreeCoinsPerDay);
        RefreshBadges();
    }
}
