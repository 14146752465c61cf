using System.Globalization;
using Plimvora.Platform.Scene;
using Plimvora.Save;
using Plimvora.Shooter;
using Plimvora.UI.Bonus;

namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>The daily puzzles' and timed bonuses' windows.</summary>
    public BonusHud bonusHud { get; } = new();

    /// <summary>A day of waiting between two daily gifts.</summary>
    public const int DailyBonusWait = 86_400;

    /// <summary>The daily bonus button: the calendar opens.</summary>
    public void OpenDailyBonusWindow()
    {
        DailyBonusCheck();
        RefreshBonusLook();
        ShowBonusWindow(bonusHud.dailyBonusWindow, WindowNames.daily_bonus);
    }

    /// <summary>Draws the calendar: collected ticks up to today's gift, today's mark, the mask while counting down.</summary>
    public void DailyBonusCheck()
    {
        int today = DailyCount();
        for (int i = 0; i < bonusHud.dayCards.Length; i++)
        {
            Shown(At(bonusHud.dayToday, i), i == today);
            Shown(At(bonusHud.dayCollected, i), i < today);
        }
        dailyBonusMask?.SetActive(dailyBonusTimeCount != 0);
    }

    /// <summary>The collect control: the gift of the day in its own window, to take plain or doubled.</summary>
    public void OpenDailyRewardWindow()
    {
        if (dailyBonusTimeCount > 0)
        {
            audioManager.ErrorSoundPlay();
            return;
        }
        ShowOnly(bonusHud.dailyRewardPictures, DailyCount());
        ShowBonusWindow(bonusHud.dailyBonusRewardWindow, WindowNames.daily_bonus_reward);
    }

    /// <summary>
    /// Collects the day's gift times num (1 plain, 2 after a video); the calendar moves on one entry and the next
    /// gift waits a day. A gift still counting down is never given.
    /// </summary>
    public void DailyBonusGet(int num)
    {
        if (dailyBonusTimeCount > 0) return;
        var prefs = scene.Ports.Prefs;
        int index = DailyCount();
        // The gift, the calendar's next entry and the new wait are saved as one: a game ended halfway neither
        // loses the gift nor gives it twice.
        prefs.WriteTogether(() =>
        {
            PresentDailyBonusItem(index, num);
            prefs.SetInt(Keys.DAILY_COUNT, (index + 1) % BonusGifts.presentListDailyBonus.Count);
            dailyBonusTimeCount = DailyBonusWait;
            prefs.SetInt(Keys.DAILY_BONUS_TIME_COUNT, dailyBonusTimeCount);
        });
        audioManager.GetSoundPlay();
        DailyBonusCheck();
        RefreshBonusLook();
        HideBonusWindow(bonusHud.dailyBonusRewardWindow);
        if (num > 1)
        {
            ShowOnly(bonusHud.dailyRewardPictures2, index);
            ShowBonusWindow(bonusHud.dailyBonusRewardWindow2, WindowNames.daily_bonus_reward2);
        }
        else OpenWindow(WindowNames.daily_bonus);
    }

    /// <summary>The "watch to double" control of the gift window.</summary>
    public void DailyBonusDoubleVideo() => RequestRewardVideo(Services.Ads.RewardSlots.DailyBonusDouble);

    /// <summary>Grants every row of daily entry index, each amount times the multiplier.</summary>
    public void PresentDailyBonusItem(int index, int multiplier)
    {
        foreach (var row in BonusGifts.presentListDailyBonus[index]) Present(row, multiplier, nameof(PresentDailyBonusItem));
    }

    /// <summary>Closes the calendar's gift windows and the calendar itself, back to the main screen.</summary>
    public void CloseDailyRewardWindow()
    {
        HideBonusWindow(bonusHud.dailyBonusRewardWindow);
        OpenWindow(WindowNames.daily_bonus);
    }

    public void CloseDailyRewardWindow2()
    {
        HideBonusWindow(bonusHud.dailyBonusRewardWindow2);
        OpenWindow(WindowNames.daily_bonus);
    }

    public void CloseDailyBonusWindow() => CloseBonusWindow(bonusHud.dailyBonusWindow);

    /// <summary>The saved calendar index, kept inside the calendar whatever the store holds.</summary>
    private int DailyCount()
    {
        int count = scene.Ports.Prefs.GetInt(Keys.DAILY_COUNT, 0);
        return count >= 0 && count < BonusGifts.presentListDailyBonus.Count ? count : 0;
    }

    /// <summary>One gift row: coins through the balance, boosters into the launcher's stock; other items are ignored.</summary>
    private void Present(GiftRow row, int multiplier, string member)
    {
        int amount = multiplier * row.amount;
        scene.log.Log(string.Format(CultureInfo.InvariantCulture, "Item : {0} / Count : {1}", row.item, amount), member: member);
        if (row.item == BonusGifts.Coins) gameManager.CoinUp(amount);
        else if (BoosterKinds.IsBooster(row.item)) bubbleShooter.SpecialBubbleCountControl(row.item, amount);
    }

    private void ShowBonusWindow(Node? window, string name)
    {
        if (window is not null) SlideInHud(window);
        audioManager.ScrollSoundPlay();
        OpenWindow(name);
    }

    private void HideBonusWindow(Node? window)
    {
        if (window is not null) SlideOutHud(window);
    }

    /// <summary>Closes a bonus window that opened from the main screen, which takes the back key again.</summary>
    private void CloseBonusWindow(Node? window)
    {
        HideBonusWindow(window);
        audioManager.ScrollSoundPlay();
        OpenWindow(WindowNames.main);
    }

    private static void ShowOnly(Node[] pictures, int index)
    {
        for (int i = 0; i < pictures.Length; i++) pictures[i].SetActive(i == index);
    }

    private static T? At<T>(T?[] items, int i) where T : class => i >= 0 && i < items.Length ? items[i] : null;

    private static void Shown(Node? node, bool shown) => node?.SetActive(shown);
}
