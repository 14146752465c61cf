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

    /// <summary>Prepares the two bubbles in hand for the next shot.</summary>
    public void ShootReady() { }

    public void BubbleChangeStart() { }

    public void BubbleChange() { }

    public void ChangeFinish() { }

    public void SetIdle() { }

    /// <summary>Replaces bubbles in hand whose colour has left the board, and redraws them.</summary>
    public void ColorSet() { }

    public int GetRandomBubbleColor(int exceptColor) => 0;

    /// <summary>Shows the colour of a hand slot on its bubble picture.</summary>
    public void ShowHandColor(int slot) { }

    public string GetShotBubbleColors() => "";

    public static string ConvertColorNumToName(int colorNum) => colorNum.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void PrintStartColor() { }
}
