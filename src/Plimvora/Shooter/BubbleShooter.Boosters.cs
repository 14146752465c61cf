using System.Globalization;
using Plimvora.Level;
using Plimvora.Save;
using Plimvora.UI;

namespace Plimvora.Shooter;

/// <summary>
/// The four boosters fired in place of the bubble in hand (0 bomb, 1 rainbow, 2 lightning, 3 laser): readying,
/// cancelling, the counts owned and buying more with coins.
/// </summary>
public sealed partial class BubbleShooter
{
    /// <summary>Boosters bought with one purchase.</summary>
    public const int BoosterPackSize = 3;
    /// <summary>The first three readyings of each booster show its hint.</summary>
    private const int HintShowings = 2;

    /// <summary>Coin price of one pack of three, by kind; the installation's settings may change them.</summary>
    public int[] specialBubblePrice = [20, 20, 20, 20];
    /// <summary>The hint of each booster kind, hidden until the booster is readied.</summary>
    public Platform.Scene.Node?[] specialBubbleTutorial { get; } = new Platform.Scene.Node?[BoosterKinds.Count];

    private bool pricesRead;

    /// <summary>The button of booster kind num: readies that booster in place of the bubble in hand.</summary>
    public void SpecialBubbleReady(int num)
    {
        if ((uint)num >= (uint)specialBubbleCount.Length) return;
        // A booster the level locks cannot be readied, not even from the keyboard.
        if (num < gameManager.itemUseAble.Length && !gameManager.itemUseAble[num]) return;
        bool free = FreeFromGauge(num);
        if (!free && num != gameManager.itemTutorialNum && specialBubbleCount[num] < 1)
        {
            uiManager.ItemPlusWindowOpen(num);
            return;
        }
        if (bubbleColorChanging || !shootAble || gameManager.clear) return;

        bubbleSpriteTransform[1].SetActive(false);
        shooterRotater.SetActive(false);

        var prefs = scene.Ports.Prefs;
        string hintKey = Keys.SPECIAL_BUBBLE_TUTORIAL_ + num.ToString(CultureInfo.InvariantCulture);
        int shown = prefs.GetInt(hintKey, 0);
        if (shown <= HintShowings)
        {
            prefs.SetInt(hintKey, shown + 1);
            BoosterHint(num).SetActive(true);
        }

        specialBubbleNumber = num;
        bubbleSprite[0].sprite = scene.atlas.GetSprite(GlobalDefine.atlasUI_Item[num]);
        LaserEffectNode.SetActive(num == 3);

        var hud = gameManager.hud;
        if (hud.inGameBar1 is { } bar) uiManager.SlideOutHud(bar);
        // A bomb or a laser freed by its full gauge cannot be put back.
        if (!free && hud.inGameBar2 is { } cancel) uiManager.SlideInHud(cancel);
        hud.swapButton?.node.SetActive(false);

        gameManager.sdkManager.SendAnalytics_C_Item_Use("SpecialBubble", num.ToString(CultureInfo.InvariantCulture), 1);
    }

    /// <summary>The cancel button: puts the readied booster back and the bubble in hand again.</summary>
    public void SpecialBubbleCancel()
    {
        if (bubbleColorChanging || !shootAble) return;
        ShowNextPicture();
        specialBubbleNumber = BoosterKinds.None;
        ShowHandColor(0);
        LaserEffectNode.SetActive(false);
        RestoreBoosterBar();
        HideBoosterHints();
    }

    /// <summary>The bomb is free while gauge 0 is full, the laser while gauge 1 is.</summary>
    private bool FreeFromGauge(int num)
    {
        var gauges = gameManager.itemGaugeValue;
        return (num == 0 && gauges[0] >= 1f) || (num == 3 && gauges[1] >= 1f);
    }

    private void RestoreBoosterBar()
    {
        var hud = gameManager.hud;
        if (hud.inGameBar1 is { } bar) uiManager.SlideInHud(bar);
        if (hud.inGameBar2 is { } cancel) uiManager.SlideOutHud(cancel);
        hud.swapButton?.node.SetActive(true);
    }

    private void HideBoosterHints()
    {
        foreach (var hint in specialBubbleTutorial) hint?.SetActive(false);
    }

    /// <summary>The buy button of the more-boosters window: three boosters for strictly more coins than the price.</summary>
    public void PlusSpecialBubble(int num)
    {
        if ((uint)num >= (uint)specialBubbleCount.Length) return;
        // A second tap while the window slides away must not buy a second pack.
        if (!uiManager.ItemPlusWindowShown) return;
        ReadPrices();
        int price = specialBubblePrice[num];
        if (price >= gameManager.coin) return;
        SpecialBubbleCountControl(num, BoosterPackSize);
        gameManager.CoinUp(-price);
        uiManager.CloseItemPlusWindow();
        audioManager.ScrollSoundPlay();
        uiManager.OpenWindow(WindowNames.in_game);
    }

    /// <summary>The pack prices from the settings ("boosterPackPrice0".."3"), once.</summary>
    public void ReadPrices()
    {
        if (pricesRead) return;
        pricesRead = true;
        var settings = scene.Ports.Settings;
        for (int k = 0; k < specialBubblePrice.Length; k++)
        {
            string text = settings.Get("boosterPackPrice" + k.ToString(CultureInfo.InvariantCulture));
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int price) && price >= 0)
                specialBubblePrice[k] = price;
            else if (text.Length > 0)
                log.Warning($"Booster pack price {k} is not a number: \"{text}\".");
        }
    }

    /// <summary>Adds (or removes) boosters of a kind, shows the count on its button and saves it.</summary>
    public void SpecialBubbleCountControl(int kind, int count)
    {
        if (kind < 0 || kind >= specialBubbleCount.Length)
        {
            log.Warning($"No booster of kind {kind}.");
            return;
        }
        int before = specialBubbleCount[kind];
        int after = SavedNumbers.Count(before, count);
        log.Log(count != 0
            ? string.Format(CultureInfo.InvariantCulture, "[{0}] : {1} + {2} = {3}", kind, before, count, after)
            : string.Format(CultureInfo.InvariantCulture, "[{0}] : {1}", kind, before));
        specialBubbleCount[kind] = after;
        var labels = gameManager.hud.specialBubbleLabel;
        if (kind < labels.Length && labels[kind] is { } label) label.text = BoosterLabel(after);
        scene.Ports.Prefs.SetInt(Keys.ItemCount(kind), after);
        if (count != 0) gameManager.sdkManager.SendAnalytics_C_Item_Get("SpecialBubble", kind.ToString(CultureInfo.InvariantCulture), count);
        uiManager.RefreshMyItems();
    }

    /// <summary>The count on a booster button: the boosters owned, or "+" to buy more when there are none.</summary>
    public static string BoosterLabel(int count) => count == 0 ? "+" : count.ToString(CultureInfo.InvariantCulture);
}
