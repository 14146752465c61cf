namespace Plimvora.Lab;

/// <summary>How the bot picks its shots.</summary>
public enum BotStyle
{
    /// <summary>Takes the shot that removes the most, falls counted higher, weighing what the next turn can then do; swaps when the next bubble does better.</summary>
    Careful,
    /// <summary>Shoots the bubble in hand at some group it pops, or near its colour, never swapping.</summary>
    Casual,
}
