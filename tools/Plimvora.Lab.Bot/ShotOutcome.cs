namespace Plimvora.Lab;

/// <summary>
/// What one shot would do: the bubbles its group pops (coated ones only lose their coat and stay), those that
/// leave the board (the popped ones without a coat and the clouds it touches), and those that then fall.
/// </summary>
public readonly record struct ShotOutcome(int Popped, int Cleared, int Fallen)
{
    /// <summary>Whether the shot changes the board beyond placing its bubble.</summary>
    public bool Acts => Popped > 0 || Cleared > 0;
}
