using System.Globalization;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;
using Plimvora.Save;

namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>Seconds left before the daily bonus and the fortune wheel can be taken again; 0 is ready.</summary>
    public int dailyBonusTimeCount, fortuneWheelTimeCount;
    /// <summary>The wall-clock time of the last catch-up.</summary>
    public DateTime currentDate;

    /// <summary>Label 0 counts down inside the calendar, label 1 ("DAILY BONUS IN …") on the main screen.</summary>
    public Label?[] dailyBonusTimeLabel { get; } = new Label?[2];
    /// <summary>Every label of the wheel's wait; label 0 says when the wheel is ready.</summary>
    public List<Label> fortuneWheelTimeLabel { get; } = [];
    /// <summary>The mask over the calendar's collect button while the gift is counting down.</summary>
    public Node? dailyBonusMask { get; set; }
    /// <summary>The wheel's waiting cover, over the spin button while the wheel counts down.</summary>
    public Node? fortuneWheelWaitWindow { get; set; }

    // A count never falls below this, so no clock jump can overflow it.
    private const long LongestOverdue = int.MaxValue / 2;

    /// <summary>
    /// Catches the waits up with the wall clock: the seconds since the last countdown step are taken off both.
    /// A clock moved backwards makes the elapsed time negative and lengthens the waits by as much, but never
    /// beyond a wait's own length: a day for the daily bonus, half a day for the wheel.
    /// </summary>
    public void CheckCountTime()
    {
        var prefs = scene.Ports.Prefs;
        var now = scene.Ports.Device.Now;
        currentDate = now;
        string saved = prefs.GetString(Keys.sysString, SavedClock.DefaultText);
        DateTime last;
        // A saved clock removed or edited outside the game would end every wait: it counts as this moment instead.
        if (prefs.WasLost(Keys.sysString)) last = now;
        else if (!SavedClock.TryRead(saved, out last))
        {
            scene.log.Warning($"{Keys.sysString} holds \"{saved}\", which is not a saved time: read as {SavedClock.DefaultText}, so every wait is over.");
            last = SavedClock.Default;
        }
        long elapsed = (long)Math.Floor((now.ToUniversalTime() - last.ToUniversalTime()).TotalSeconds);
        dailyBonusTimeCount = CaughtUp(SavedWait(Keys.DAILY_BONUS_TIME_COUNT, DailyBonusWait), elapsed, DailyBonusWait);
        fortuneWheelTimeCount = CaughtUp(SavedWait(Keys.FORTUNE_WHEEL_TIME_COUNT, FortuneWheelWait), elapsed, FortuneWheelWait);
        prefs.SetInt(Keys.DAILY_BONUS_TIME_COUNT, dailyBonusTimeCount);
        prefs.SetInt(Keys.FORTUNE_WHEEL_TIME_COUNT, fortuneWheelTimeCount);
        RefreshBonusLook();
    }

    // A wait removed or edited outside the game is not a wait over: the bonus counts as just taken.
    private int SavedWait(string key, int fullWait) =>
        scene.Ports.Prefs.WasLost(key) ? fullWait : scene.Ports.Prefs.GetInt(key, 0);

    private static int CaughtUp(int count, long elapsed, int fullWait) => (int)Math.Clamp(count - elapsed, -LongestOverdue, fullWait);

    /// <summary>One second of the countdowns: both waits shrink, the labels follow, the clock is saved.</summary>
    public void TimeCount()
    {
        var prefs = scene.Ports.Prefs;
        dailyBonusTimeCount = CaughtUp(Math.Max(1, dailyBonusTimeCount), 1, DailyBonusWait);
        fortuneWheelTimeCount = CaughtUp(Math.Max(1, fortuneWheelTimeCount), 1, FortuneWheelWait);
        prefs.SetInt(Keys.DAILY_BONUS_TIME_COUNT, dailyBonusTimeCount);
        prefs.SetInt(Keys.FORTUNE_WHEEL_TIME_COUNT, fortuneWheelTimeCount);
        RefreshBonusLook();
        prefs.SetString(Keys.sysString, SavedClock.Write(scene.Ports.Device.Now));
        FreeCoinDayCheck();
    }

    /// <summary>Draws both countdowns, the collect mask, the wheel's cover and the main screen's badges.</summary>
    private void RefreshBonusLook()
    {
        string daily = TimeText(dailyBonusTimeCount);
        SetLabel(dailyBonusTimeLabel[0], daily);
        SetLabel(dailyBonusTimeLabel[1], languageManager.Format(GameTexts.DailyBonusIn, daily));
        string wheel = TimeText(fortuneWheelTimeCount);
        foreach (var label in fortuneWheelTimeLabel) label.text = wheel;
        if (dailyBonusTimeCount <= 0)
        {
            SetLabel(dailyBonusTimeLabel[0], languageManager.Text(GameTexts.Collect)); // text 15: the daily bonus is ready
            // The main screen's line only speaks while there is something to wait for.
            SetLabel(dailyBonusTimeLabel[1], "");
            dailyBonusMask?.SetActive(false);
        }
        else dailyBonusMask?.SetActive(true);
        if (fortuneWheelTimeCount <= 0)
        {
            if (fortuneWheelTimeLabel.Count > 0) fortuneWheelTimeLabel[0].text = languageManager.Text(GameTexts.Spin);
            fortuneWheelWaitWindow?.SetActive(false);
        }
        else fortuneWheelWaitWindow?.SetActive(true);
        if (spinnerControl is { isSpinning: false }) ShowSpinButtons(spinning: false);
        RefreshBadges();
    }

    /// <summary>A wait as hours:minutes:seconds; hours are at least two digits, a negative wait reads as 0.</summary>
    public static string TimeText(int seconds)
    {
        int s = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", s / 3600, s / 60 % 60, s % 60);
    }

    private static void SetLabel(Label? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
