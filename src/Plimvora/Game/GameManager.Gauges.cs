using System.Collections;
using Plimvora.Level;
using Plimvora.Platform.Scene;
using Plimvora.Shooter;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>A gauge this close to full counts as full, so rounding never leaves it a hair short.</summary>
    public const float GaugeFullSnap = 0.97f;
    /// <summary>Booster tutorial hands point at the gauges only in the early levels.</summary>
    public const int GaugeHandLevels = 20;

    /// <summary>Fills booster gauge num by about value; 0 only redraws it.</summary>
    public void ItemGaugeUp(int num, float value)
    {
        if ((uint)num >= (uint)itemGaugeValue.Length) return;
        if (itemGaugeValue[num] >= 1f)
        {
            ShowGaugeFull(num);
            return;
        }
        scene.StartCoroutine(this, Co_ItemGaugeUp(num, value));
    }

    /// <summary>The gauge rises a hundredth per frame, so a collected bubble or a combo is seen filling it.</summary>
    private IEnumerator Co_ItemGaugeUp(int num, float value)
    {
        SetFill(At(hud.itemGaugeImage, num), itemGaugeValue[num]);
        // Counted in single precision, as the gauge itself is: 0.15 gives 15 steps, 0.1 only 9.
        float steps = value * 100f;
        for (int i = 1; i < steps; i++)
        {
            itemGaugeValue[num] += 0.01f;
            SetFill(At(hud.itemGaugeImage, num), itemGaugeValue[num]);
            yield return null;
        }
        if (itemGaugeValue[num] > GaugeFullSnap) itemGaugeValue[num] = 1f;
        SetFill(At(hud.itemGaugeImage, num), itemGaugeValue[num]);

        if (itemGaugeValue[num] < 1f)
        {
            SetShown(At(hud.itemButtonMask, num), false);
            SetShown(At(hud.itemCounterObject, num), true);
            yield break;
        }
        ShowGaugeFull(num);
        // The pop-up announces a full gauge only when the bomb gauge was still empty as the last shot left.
        // A booster tutorial that filled the gauge already says the booster is free: no second pop-up under it.
        // Nor does a level that locks the gauge's booster promise a free one.
        bool tutorialOpen = BoosterKinds.IsBooster(itemTutorialNum);
        var popup = hud.boomPopUp;
        if (!GaugeBoosterAllowed(num) || previousBoomGauge != 0f || tutorialOpen || popup is null || popup.activeSelf) yield break;
        AnnounceFreeBooster(GaugeBooster(num));
        popup.SetActive(true);
    }

    /// <summary>Gauge 0 frees the bomb, gauge 1 the laser.</summary>
    public static int GaugeBooster(int gauge) => gauge == 0 ? BoosterKinds.Bomb : BoosterKinds.Laser;

    private bool GaugeBoosterAllowed(int gauge)
    {
        int booster = GaugeBooster(gauge);
        return booster < itemUseAble.Length && itemUseAble[booster];
    }

    /// <summary>The gauge-full pop-up names the booster its gauge frees.</summary>
    private void AnnounceFreeBooster(int booster)
    {
        bool bomb = booster == BoosterKinds.Bomb;
        SetText(hud.boomPopUpTitle, languageManager.Text(bomb ? UI.GameTexts.BombReady : UI.GameTexts.LaserReady));
        SetText(hud.boomPopUpText, languageManager.Text(bomb ? UI.GameTexts.NextBombFree : UI.GameTexts.NextLaserFree));
        SetSprite(hud.boomPopUpIcon, GlobalDefine.atlasUI_Item[booster]);
    }

    private void ShowGaugeFull(int num)
    {
        // A locked booster is never offered free: its full gauge shows neither the glow nor "FREE" nor a hand.
        bool allowed = GaugeBoosterAllowed(num);
        int booster = GaugeBooster(num);
        SetShown(At(hud.itemButtonMask, num), allowed);
        SetShown(At(hud.itemCounterObject, num), !allowed);
        // While the booster's own tutorial marks it free over its count, the glow does not say it again.
        SetShown(At(hud.itemReadyText, num), itemTutorialNum != booster);
        Node? hand = At(tutorialHand, booster);
        SetShown(hand, allowed && level < GaugeHandLevels && itemTutorialNum != booster);
    }
}
