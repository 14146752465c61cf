using System.Globalization;

namespace Plimvora.Lab;

/// <summary>
/// One shot as the bot took it: the aim, which bubble of the two in hand (0 the loaded one, 1 the next one),
/// its colour, the cell the guide marked, and what the board's cells said it would pop and drop.
/// </summary>
public readonly record struct BotMove(int Shot, float Degrees, int Slot, int Colour, int Cell, int Popped, int Fallen, int ScoreAfter)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"shot {Shot,3}: {(Slot == 1 ? "swap, " : "")}colour {Colour} at {Degrees,6:0.0}° into cell {Cell,3}, expects {Popped} popped {Fallen} fallen; score {ScoreAfter}");
}
