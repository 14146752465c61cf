using System.Globalization;
using System.Numerics;
using System.Text;
using Plimvora.Platform.Scene;

namespace Plimvora.Shooter;

public sealed partial class BubbleShooter
{
    /// <summary>Colour of the bubble in hand [0] and of the next bubble [1].</summary>
    public int[] bubbleColorNum = [0, 0];
    /// <summary>The level's opening colour sequence; empty when it prescribes none.</summary>
    public List<int> levelBubbleColorNum { get; } = [];
    /// <summary>Colours the matchable bubbles of the visible board carry, in order of first appearance.</summary>
    public List<int> bubbleOnColorNumberPool { get; } = [];
    public bool colorDoesNotMatch;

    private readonly List<int> colorChoices = new(6);
    private readonly StringBuilder startColorBuilder = new();

    /// <summary>Prepares the two bubbles in hand for the next shot.</summary>
    public void ShootReady()
    {
        if (specialBubbleShooted)
        {
            // A booster was fired in place of the bubble in hand: that bubble was not spent, the queue stays.
            bubbleSpriteTransform[0].SetActive(true);
            ColorSet();
            specialBubbleShooted = false;
        }
        else
        {
            if (!bubbleColorChanging) BubbleChange();
            ChooseColors();
            if (!gameManager.comboCountUp && gameManager.itemGaugeValue[1] < 1)
            {
                gameManager.comboCount = 0;
                gameManager.itemGaugeValue[1] = 0;
                gameManager.ItemGaugeUp(1, 0);
            }
            if (leftBubbleCount == 10 && gameManager.hud.bubblePlusButton is { } plus) SlideInPlusButton(plus);
        }
        ShowHandColor(0);
        ShowHandColor(1);
    }

    private void ChooseColors()
    {
        var c = bubbleColorNum;
        var sequence = levelBubbleColorNum;
        int k = shootCount;
        int n = sequence.Count;
        if (k + 1 < n)
        {
            if (k == 0) c[0] = sequence[0];
            c[1] = sequence[k + 1];
        }
        else if (n == 1 && k == 0)
        {
            c[0] = sequence[0];
            c[1] = GetRandomBubbleColor(-1);
        }
        else if (bubbleOnColorNumberPool.Count == 0)
        {
            c[1] = c[0];
        }
        else if (k == 0)
        {
            c[0] = GetRandomBubbleColor(-1);
            c[1] = GetRandomBubbleColor(-1);
        }
        else
        {
            c[1] = GetRandomBubbleColor(-1);
            if (!bubbleOnColorNumberPool.Contains(c[0])) c[0] = GetRandomBubbleColor(-1);
            // The last shot, the bubble in hand and the next one are never all one colour by chance
            // while the board offers another colour.
            if (bubbleOnColorNumberPool.Count >= 2 && c[0] == shootBubbleColor && c[1] == c[0]) c[1] = GetRandomBubbleColor(c[0]);
        }
    }

    // The more-shots button comes in from the right edge of the launcher panel.
    private void SlideInPlusButton(Node plus)
    {
        if (plus.activeSelf) return;
        if (plus.Rect is null)
        {
            plus.SetActive(true);
            return;
        }
        scene.tweens.SlideIn(plus, plus.Rect.anchoredPosition, new Vector2(400, 0));
    }

    /// <summary>The swap button: trades the two bubbles in hand when the launcher may fire.</summary>
    public void BubbleChangeStart()
    {
        if (bubbleColorChanging || !shootAble) return;
        audioManager.BubbleRotateSoundSoundPlay();
        BubbleChange();
    }

    /// <summary>Starts a swap: the pictures trade places and the arrays follow them, so entry 0 stays the one in hand.</summary>
    public void BubbleChange()
    {
        bubbleColorChanging = true;
        (bubbleColorNum[0], bubbleColorNum[1]) = (bubbleColorNum[1], bubbleColorNum[0]);
        (bubbleSpriteTransform[0], bubbleSpriteTransform[1]) = (bubbleSpriteTransform[1], bubbleSpriteTransform[0]);
        (bubbleSprite[0], bubbleSprite[1]) = (bubbleSprite[1], bubbleSprite[0]);
        StartSwapAnimation();
    }

    /// <summary>The end of the swap animation: the hand is checked against the board and firing is allowed again.</summary>
    public void ChangeFinish()
    {
        ColorSet();
        ShootAbleTrue();
        bubbleColorChanging = false;
        if (showLog) log.Log(GetShotBubbleColors());
    }

    /// <summary>The level reset puts the launcher's swap back at rest.</summary>
    public void SetIdle()
    {
        if (showLog) log.Log("");
        StopSwapAnimation();
        // A swap cut short never reaches its end, which would otherwise leave firing blocked for good.
        bubbleColorChanging = false;
    }

    /// <summary>Replaces bubbles in hand whose colour has left the board, and redraws them.</summary>
    public void ColorSet()
    {
        colorDoesNotMatch = false;
        if (bubbleOnColorNumberPool.Count > 0 && !cellManager.cellMove)
        {
            for (int slot = 0; slot < 2; slot++)
            {
                if (bubbleOnColorNumberPool.Contains(bubbleColorNum[slot])) continue;
                bubbleColorNum[slot] = GetRandomBubbleColor(-1);
                colorDoesNotMatch = true;
            }
        }
        if (specialBubbleNumber == BoosterKinds.None) ShowHandColor(0);
        ShowHandColor(1);
        if (!isRotating) GrowNextBubble();
        TintWith(bubbleColorNum[0]);
        if (showLog && colorDoesNotMatch) log.Log(string.Format(CultureInfo.InvariantCulture, "{0} (Fixed)", GetShotBubbleColors()));
    }

    /// <summary>
    /// A colour from the board's colours, each equally likely however many bubbles carry it; 0 when the board has
    /// none. When every colour is excluded the excluded colour itself comes back.
    /// </summary>
    public int GetRandomBubbleColor(int exceptColor)
    {
        var pool = bubbleOnColorNumberPool;
        if (pool.Count == 0) return 0;
        IReadOnlyList<int> choices = pool;
        if (exceptColor >= 0)
        {
            colorChoices.Clear();
            foreach (int color in pool)
                if (color != exceptColor) colorChoices.Add(color);
            if (colorChoices.Count > 0) choices = colorChoices;
        }
        return choices[gameManager.random.Next(choices.Count)];
    }

    public string GetShotBubbleColors() => ConvertColorNumToName(bubbleColorNum[0]) + " - " + ConvertColorNumToName(bubbleColorNum[1]);

    /// <summary>The rich-text name of a colour number for the log; other numbers as they are.</summary>
    public static string ConvertColorNumToName(int colorNum) => colorNum switch
    {
        0 => "<color=#EC1515>Red</color>",
        1 => "<color=#FFFF00>Yellow</color>",
        2 => "<color=#11E201>Green</color>",
        3 => "<color=#0BECEE>Sky</color>",
        4 => "<color=#3341FF>Blue</color>",
        5 => "<color=#EC46EB>Pink</color>",
        _ => colorNum.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>Logs the level's opening colours, or that they are random.</summary>
    public void PrintStartColor()
    {
        startColorBuilder.Clear();
        if (levelBubbleColorNum.Count == 0) startColorBuilder.Append("<color=#FFFFFF>Random</color>");
        for (int i = 0; i < levelBubbleColorNum.Count; i++)
        {
            if (i > 0) startColorBuilder.Append(" - ");
            startColorBuilder.Append(ConvertColorNumToName(levelBubbleColorNum[i]));
        }
        log.Log(startColorBuilder.ToString());
    }
}
