using Plimvora.Platform.Routines;

namespace Plimvora.Game;

public sealed partial class GameManager
{
    public bool nextTurning;
    public bool clear;
    public int popCount;
    public int comboCount;
    public bool comboCountUp;
    public int score;
    public int displayScore;
    /// <summary>Booster gauges: 0 fills from collected bubbles (bomb), 1 from combos (laser).</summary>
    public float[] itemGaugeValue = new float[2];
    public float previousBoomGauge;
    public int webCount;
    public int moveMoreCount;
    public bool plusBubble;
    public bool rewardPlusShoot;
    public int totalLines;
    public Routine? ieNextTurnCoroutine;

    /// <summary>Coin prices and shots of the four out-of-shots offers, in the order they are offered.</summary>
    public static readonly int[] moveMorePrice = [8, 21, 32, 41];
    public const int moveMoreShots = 5;
    public const int plusBubblePrice = 15;
    public const int plusBubbleShots = 10;

    /// <summary>Ends the current turn; ignored while one is being resolved.</summary>
    public void NextTurn(bool delay) { }

    /// <summary>Counts the combo once per turn.</summary>
    public void ComboCountUp() { }

    public void ScoreUp(int n) => score += n;

    /// <summary>Lets the shown score count up by n.</summary>
    public void DisplayScoreUp(int n) { }

    public void CheckStarIntro() { }

    /// <summary>Fills booster gauge num by about value; 0 only redraws it.</summary>
    public void ItemGaugeUp(int num, float value) { }

    /// <summary>Adds n coins (negative to spend) and saves the balance.</summary>
    public void CoinUp(int n) { }

    public void PlusBubbleWindowOpen() { }

    public void PlusShootBubble() { }

    public void PlusShootBubbleReward() { }

    public void PlusBubble() { }

    public void SetInGame(bool flag) => inGame = flag;
}
