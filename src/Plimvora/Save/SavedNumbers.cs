namespace Plimvora.Save;

/// <summary>
/// Arithmetic on saved whole numbers that never wraps: a balance or a total at the store's largest number stays
/// there instead of turning negative, and an owned count never drops below zero.
/// </summary>
public static class SavedNumbers
{
    /// <summary>a + b, held within the range of a saved whole number.</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>An amount owned (coins, boosters) after a change: from 0 up to the store's largest number.</summary>
    public static int Count(int owned, int change) => (int)Math.Clamp((long)owned + change, 0, int.MaxValue);
}
