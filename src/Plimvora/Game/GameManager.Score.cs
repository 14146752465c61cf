using System.Collections;
using System.Globalization;
using Plimvora.Save;
using Plimvora.Services.Achievements;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    /// <summary>Counts the combo once per turn.</summary>
    public void ComboCountUp()
    {
        if (comboCountUp) return;
        comboCountUp = true;
        comboCount++;

        // While the laser gauge is full the combo is shown no more and cannot fill it further.
        if (itemGaugeValue[1] < 1f)
        {
            SetText(hud.comboLabel, languageManager.Format(UI.GameTexts.Combo, comboCount));
            ItemGaugeUp(1, 0.15f);
            if (comboCount < 2) return;
            var banner = hud.comboCountObject;
            if (banner is not null)
            {
                // Hidden and shown again, the banner plays from its start for every new combo.
                banner.SetActive(false);
                banner.SetActive(true);
            }
        }
        ReportHighest(comboCount, AchievementFamilies.Combo);
    }

    public void ScoreUp(int n) => score += n;

    /// <summary>Lets the shown score count up by n.</summary>
    public void DisplayScoreUp(int n)
    {
        if (n <= 0) return;
        scene.StartCoroutine(this, Co_DisplayScoreUp(n));
    }

    /// <summary>
    /// The shown score runs up in big steps first and single points last, one step a frame, so a large score
    /// arrives quickly and still ends on its exact value. Several of these run side by side.
    /// </summary>
    private IEnumerator Co_DisplayScoreUp(int amount)
    {
        int remaining = amount;
        while (remaining > 1000)
        {
            AddDisplayScore(1000);
            remaining -= 1000;
            yield return null;
        }
        while (remaining > 100)
        {
            AddDisplayScore(100);
            remaining -= 100;
            yield return null;
        }
        while (remaining > 10)
        {
            AddDisplayScore(10);
            remaining -= 10;
            yield return null;
        }
        for (; remaining > 0; remaining--)
        {
            AddDisplayScore(1);
            yield return null;
        }
    }

    private void AddDisplayScore(int step)
    {
        displayScore += step;
        SetText(hud.scoreLabel, displayScore.ToString(CultureInfo.InvariantCulture));
        SetFill(hud.scoreGauge, maxScore > 0 ? Math.Clamp((float)displayScore / maxScore, 0f, 1f) : 0f);
        CheckStarIntro();
    }

    /// <summary>Adds n coins (negative to spend) and saves the balance; it stays within 0 and the store's largest number.</summary>
    public void CoinUp(int n)
    {
        int before = coin;
        int after = SavedNumbers.Count(before, n);
        scene.log.Log(string.Format(CultureInfo.InvariantCulture, "[{0}] : {1} + {2} = {3}", "Coin", before, n, after));
        coin = after;
        ShowCoins();
        scene.Ports.Prefs.SetInt(Keys.COIN, coin);
    }
}
