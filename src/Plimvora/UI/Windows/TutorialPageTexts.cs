namespace Plimvora.UI.Windows;

/// <summary>What each special bubble's tutorial page calls it and says about it, by under code and over code.</summary>
public static class TutorialPageTexts
{
    /// <summary>Under codes 0..4: title and explanation.</summary>
    public static readonly IReadOnlyList<(string title, string text)> Under =
    [
        ("Stone", "Stone bubbles never match a colour. Cut them loose or blast them with a booster."),
        ("Iron", "Nothing can pop an iron bubble. Cut it loose from the top and it falls."),
        ("Two colours", "A two-colour bubble matches either of its colours."),
        ("Black hole", "A black hole swallows every shot that lands next to it. Aim around it!"),
        ("Cloud", "A cloud holds up every bubble hanging from it. A shot next to it pops it."),
    ];

    /// <summary>Over codes 0..29: title and explanation; counters (5..13) share entry 5, the others in between are empty.</summary>
    public static readonly IReadOnlyList<(string title, string text)?> Over =
    [
        ("Chain", "The first pop breaks the chain, the next one pops the bubble."),
        ("Locked chain", "A locked chain takes two pops before the bubble under it can pop."),
        ("Glue", "A glued bubble never starts a match, but pops with a group that reaches it."),
        ("Web", "A pop tears the web away. Webs left alone spread after your shots."),
        ("Ice", "A pop melts the ice, and melting ice may freeze two neighbours."),
        ("Counter", "A counter goes down after every shot. Pop it before it runs out, or it turns to iron!"),
        null, null, null, null, null, null, null, null,
        ("Light", "Pop a light bubble and lightning sweeps the bubbles around it."),
        ("Chain on glue", "The first pop breaks the chain; the glued bubble is left."),
        ("Locked chain on glue", "Pop the lock, then the chain, and the glued bubble is left."),
        ("Ice on glue", "A pop melts the ice and leaves the glued bubble; the ice may spread."),
        ("Web on glue", "A pop tears the web away and leaves the glued bubble."),
        ("Web on chain", "A pop tears the web away and leaves the chained bubble."),
        ("Web on locked chain", "A pop tears the web away and leaves the locked chain."),
        ("Ice on chain", "A pop melts the ice and leaves the chained bubble; the ice may spread."),
        ("Ice on locked chain", "A pop melts the ice and leaves the locked chain; the ice may spread."),
        ("Curtain", "A curtain opens and closes after every shot. Pop its bubble while it is open!"),
        ("Mask", "A mask takes three hits to break. The bubble under it stays."),
        ("Morph", "A morph bubble changes its colour after every shot. It scores twice."),
        ("Morph bomb", "Pop a morph bomb and it changes the colours of the bubbles around it."),
        ("Glue bomb", "Pop a glue bomb and it glues up to six bubbles on the board."),
        ("Colour bomb", "Pop a colour bomb and it paints up to six bubbles in its colours."),
        ("UFO", "Pop a UFO and it drops a new bubble into an empty spot."),
    ];
}
