namespace Plimvora.Lab.Boards;

/// <summary>The bubble a placement puts in each picked cell.</summary>
public static class Make
{
    /// <summary>A colourless bubble (stone, iron, black hole, cloud), with an over code or none.</summary>
    public static Func<Bubble, int, Bubble> Colourless(int kind, int over = -1) => (_, _) => Bubble.Colourless(kind, over);

    /// <summary>An over code on the bubble as drawn; several codes are taken in turn.</summary>
    public static Func<Bubble, int, Bubble> Over(params int[] codes) => (bubble, i) => bubble with { Over = codes[i % codes.Length] };

    /// <summary>An over code on a plain bubble of the drawn first colour: masks, curtains and bombs sit on plain ones.</summary>
    public static Func<Bubble, int, Bubble> PlainOver(params int[] codes) => (bubble, i) => new Bubble(bubble.Color, Over: codes[i % codes.Length]);
}
