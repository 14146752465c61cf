namespace Plimvora.UI;

public sealed partial class UIManager
{
    /// <summary>Seconds left before the daily bonus and the fortune wheel can be taken again.</summary>
    public int dailyBonusTimeCount, fortuneWheelTimeCount;

    /// <summary>Counts the bonus waiting times down by one real second.</summary>
    public void TimeCount()
    {
        if (dailyBonusTimeCount > 0) dailyBonusTimeCount--;
        if (fortuneWheelTimeCount > 0) fortuneWheelTimeCount--;
    }
}
