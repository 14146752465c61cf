using System.Collections;
using Plimvora.Platform.Scene;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>A gauge this close to full counts as full, so rounding never leaves it a hair short.</summary>
    public const float gaugeFullSnap = 0.97f;
    /// <summary>Booster tutorial hands point at the gauges only in the early levels.</summary>
    public const int gaugeHandLevels = 20;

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
        if (itemGaugeValue[num] > gaugeFullSnap) itemGaugeValue[num] = 1f;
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
        var popup = hud.boomPopUp;
        // Nor does a level that locks the bomb announce a free one.
        bool tutorialOpen = itemTutorialNum is >= 0 and <= 3;
        bool bombAllowed = itemUseAble.Length > 0 && itemUseAble[0];
        if (num == 0 && !bombAllowed) yield break;
        if (previousBoomGauge == 0f && !tutorialOpen && popup is not null && !popup.activeSelf) popup.SetActive(true);
    }

    private void ShowGaugeFull(int num)
    {
        SetShown(At(hud.itemButtonMask, num), true);
        SetShown(At(hud.itemCounterObject, num), false);
        // Gauge 0 frees the bomb (booster 0), gauge 1 the laser (booster 3); their hands point at those buttons.
        int booster = num == 0 ? 0 : 3;
        Node? hand = At(tutorialHand, booster);
        SetShown(hand, level < gaugeHandLevels && itemTutorialNum != booster);
    }
}
