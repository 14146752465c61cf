using Plimvora.Level;
using Plimvora.Save;
using Plimvora.UI.Bonus;

namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>The wheel segment of the current spin, 0-7.</summary>
    public int spinnerRewardNum;
    /// <summary>The player has asked the spinning wheel to stop.</summary>
    public bool spinnerStop;
    /// <summary>The wheel's animation and its two events.</summary>
    public SpinnerControl spinnerControl { get; private set; } = null!;

    /// <summary>Half a day between two spins; a video takes six hours off.</summary>
    public const int FortuneWheelWait = 43_200, FortuneWheelSkip = 21_600;
    public const float SegmentDegrees = 360f / GlobalDefine.RULLETBONUS_COUNT;

    private bool spinnerRewardOpen;

    private void InitializeSpinner()
    {
        spinnerControl = new SpinnerControl(scene);
        spinnerControl.StopStart = OnSpinnerStopStart;
        spinnerControl.StopEnd = OnSpinnerStopEnd;
    }

    /// <summary>The wheel button: the wheel's window, covered while it waits.</summary>
    public void OpenSpinnerWindow()
    {
        RefreshBonusLook();
        ShowSpinButtons(spinning: spinnerControl.isSpinning);
        ShowBonusWindow(bonusHud.spinnerWindow, WindowNames.spinner);
    }

    /// <summary>
    /// Starts a spin: the segment is drawn now from the table of odds, and the wheel's rotater turns to it, so
    /// the animation that follows can only end there. A wheel still waiting does not spin.
    /// </summary>
    public void OpenStopSpinnerWindow()
    {
        fortuneWheelWaitWindow?.SetActive(fortuneWheelTimeCount != 0);
        if (fortuneWheelTimeCount > 0 || spinnerControl.isSpinning)
        {
            audioManager.ErrorSoundPlay();
            return;
        }
        // The device clock, moved on by the real time the game has run, so two spins never share a seed.
        long ticks = scene.Ports.Device.Now.Ticks + (long)(scene.time.realtimeSinceStartup * TimeSpan.TicksPerSecond);
        spinnerRewardNum = BonusGifts.DrawSegment(ticks);
        ShowOnly(bonusHud.spinnerRewardPictures, spinnerRewardNum);
        if (bonusHud.spinnerRotater is { } rotater) rotater.localRotation = SegmentDegrees * spinnerRewardNum;
        spinnerStop = false;
        ShowSpinButtons(spinning: true);
        spinnerControl.Play();
    }

    /// <summary>The stop button: the wheel finishes its turn and eases to the segment already chosen.</summary>
    public void StopSpinner()
    {
        if (!spinnerControl.isSpinning) return;
        spinnerStop = true;
        bonusHud.stopButton?.SetActive(false);
    }

    private void OnSpinnerStopStart() => spinnerControl.Stop = spinnerStop;

    /// <summary>The wheel has come to rest: its gift is paid and the next spin waits half a day.</summary>
    private void OnSpinnerStopEnd()
    {
        spinnerStop = false;
        audioManager.GetSoundPlay();
        // The gift and the new wait are saved as one: a game ended halfway neither loses the gift nor gives it twice.
        var prefs = scene.Ports.Prefs;
        prefs.WriteTogether(() =>
        {
            PresentRulletBonusItem(spinnerRewardNum, 1);
            fortuneWheelTimeCount = Math.Min(fortuneWheelTimeCount + FortuneWheelWait, FortuneWheelWait);
            prefs.SetInt(Keys.FORTUNE_WHEEL_TIME_COUNT, fortuneWheelTimeCount);
        });
        RefreshBonusLook();
        ShowSpinButtons(spinning: false);
        spinnerRewardOpen = true;
        if (bonusHud.spinnerRewardWindow is { } window) SlideInHud(window);
        OpenWindow(WindowNames.spinner_reward);
    }

    /// <summary>Grants the segment of this spin once more (after the "watch to double" video); once per spin.</summary>
    public void SpinnerDoubleRewardGet()
    {
        if (!spinnerRewardOpen) return;
        spinnerRewardOpen = false;
        PresentRulletBonusItem(spinnerRewardNum, 1);
        audioManager.GetSoundPlay();
        HideBonusWindow(bonusHud.spinnerRewardWindow);
        ShowOnly(bonusHud.spinnerRewardPictures2, spinnerRewardNum);
        ShowBonusWindow(bonusHud.spinnerRewardWindow2, WindowNames.spinner_reward2);
    }

    public void SpinnerDoubleVideo() => RequestRewardVideo(Services.Ads.RewardSlots.SpinnerDouble);

    public void FortuneWheelTimeSkipVideo() => RequestRewardVideo(Services.Ads.RewardSlots.FortuneWheelTimeSkip);

    /// <summary>Takes six hours off the wheel's wait; the new count is saved at the next second.</summary>
    public void FortuneWheelTimeSkip()
    {
        fortuneWheelTimeCount -= FortuneWheelSkip;
        RefreshBonusLook();
    }

    /// <summary>Grants wheel segment index times the multiplier.</summary>
    public void PresentRulletBonusItem(int index, int multiplier) =>
        Present(BonusGifts.presentListRulletBonus[index], multiplier, nameof(PresentRulletBonusItem));

    /// <summary>The reward windows' close control: back to the wheel.</summary>
    public void CloseSpinnerRewardWindow()
    {
        spinnerRewardOpen = false;
        HideBonusWindow(bonusHud.spinnerRewardWindow);
        HideBonusWindow(bonusHud.spinnerRewardWindow2);
        OpenWindow(WindowNames.spinner);
    }

    /// <summary>The wheel window's close control; a spin under way keeps turning and pays when it stops.</summary>
    public void CloseSpinnerWindow() => CloseBonusWindow(bonusHud.spinnerWindow);

    /// <summary>The spin button only while the wheel is ready, the stop button only while it turns unstopped.</summary>
    private void ShowSpinButtons(bool spinning)
    {
        bonusHud.spinButton?.SetActive(!spinning && fortuneWheelTimeCount <= 0);
        bonusHud.stopButton?.SetActive(spinning && !spinnerStop);
    }
}
