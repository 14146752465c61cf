using Plimvora.Lab.Boards.Drawings;
using static Plimvora.Board.OverCodes;
using static Plimvora.Board.UnderCodes;
using static Plimvora.Lab.Boards.Levels.Palettes;
using static Plimvora.Lab.Boards.Make;
using static Plimvora.Lab.Boards.Pick;
using static Plimvora.Lab.Boards.Placement;
using static Plimvora.Lab.Boards.SpecialCodes;

namespace Plimvora.Lab.Boards.Levels;

/// <summary>
/// Levels 21-60: one special bubble at a time, each first met on its own level and then used with the ones
/// before it. Every design is a drawing, perhaps in exchanged colours, with its specials placed on it.
/// </summary>
public static class SpecialLevels
{
    public static IEnumerable<NumberedLevel> All() => Designs().Select(p =>
    {
        var (difficulty, coins, reward) = Rewards[p.Key];
        return new NumberedLevel(p.Key, p.Value, difficulty, coins, reward);
    });

    /// <summary>Difficulty, reward coins and reward booster of each level.</summary>
    private static readonly Dictionary<int, (int difficulty, int coins, string reward)> Rewards = new()
    {
        [21] = (0, 0, "x0000"), [22] = (0, 0, "x0000"), [23] = (0, 0, "x0000"), [24] = (0, 0, "x0000"),
        [25] = (0, 15, "x0000"), [26] = (0, 0, "x0000"), [27] = (0, 0, "x0000"), [28] = (1, 0, "x0000"),
        [29] = (0, 0, "x0000"), [30] = (0, 0, "x0100"), [31] = (0, 0, "x0000"), [32] = (0, 0, "x0000"),
        [33] = (0, 0, "x0000"), [34] = (1, 0, "x0000"), [35] = (0, 20, "x0000"), [36] = (0, 0, "x0000"),
        [37] = (0, 0, "x0000"), [38] = (2, 0, "x0000"), [39] = (0, 0, "x0000"), [40] = (0, 0, "x0010"),
        [41] = (0, 0, "x0000"), [42] = (0, 0, "x0000"), [43] = (0, 0, "x0000"), [44] = (1, 0, "x0000"),
        [45] = (0, 25, "x0000"), [46] = (0, 0, "x0000"), [47] = (0, 0, "x0000"), [48] = (0, 0, "x0000"),
        [49] = (0, 0, "x0000"), [50] = (3, 0, "x0001"), [51] = (0, 0, "x0000"), [52] = (0, 0, "x0000"),
        [53] = (1, 0, "x0000"), [54] = (0, 0, "x0000"), [55] = (0, 30, "x0000"), [56] = (2, 0, "x0000"),
        [57] = (0, 0, "x0000"), [58] = (0, 0, "x0000"), [59] = (0, 0, "x0000"), [60] = (1, 0, "x1000"),
    };

    private static Dictionary<int, LevelDesign> Designs() => new()
    {
        // stone: two stones prop the pillars of the bridge, so the block below only falls once both are cut round
        [21] = LevelDesign.Of("bridge_stones", new Bridge(FiveA), Put(Links(2), Colourless(Stone))),
        [22] = LevelDesign.Of("target_stones", new Target(FiveB), Put(Row(12, 3, 1), Colourless(Stone)), Put(Links(1), Colourless(Stone))),
        // iron: no pop removes it; cut above it and it falls
        [23] = LevelDesign.Of("columns_iron", new Columns(FiveC), Put(Row(8, 2), Colourless(Iron))),
        [24] = LevelDesign.Of("mushroom_iron", new Mushroom(FiveA), Put(Links(1, 10), Colourless(Stone)), Put(Row(7, 4, 1), Colourless(Iron))),
        // chain: two pops, the first breaks the chain
        [25] = LevelDesign.Of("pyramid_chains", new PyramidSteps(FiveD), Put(Row(12, 2), Over(Chain)), Put(Links(2), Over(Chain))),
        [26] = LevelDesign.Recoloured("stripes_chains", new CandyStripes(), Swap, Put(Row(10, 1), Over(Chain)), Put(Bottom(3), Colourless(Stone))),
        // chain lock: three pops
        [27] = LevelDesign.Of("zigzag_locks", new Zigzag(FiveB), Put(Links(3), Over(ChainLock)), Put(Row(6, 3), Over(Chain))),
        [28] = LevelDesign.Recoloured("tower_locks", new Tower(), Turn,
            Put(Row(14, 2, 1), Over(ChainLock)), Put(Row(22, 3), Over(Chain)), Put(Links(1, 6), Colourless(Iron))),
        // glue: a glued bubble sticks where it is until its own colour pops it
        [29] = LevelDesign.Of("checker_glue", new Checker(FiveC), Put(Row(11, 2), Over(Glue)), Put(Row(15, 3, 1), Over(Glue))),
        [30] = LevelDesign.Recoloured("hourglass_glue", new Hourglass(), Swap, Put(Row(11, 1), Over(Glue)), Put(Row(16, 3), Over(Chain))),
        // ice: popping it ices the next two bubbles
        [31] = LevelDesign.Of("target_ice", new Target(FiveA), Put(Row(9, 2), Over(Ice)), Put(Links(1), Colourless(Stone, Ice))),
        [32] = LevelDesign.Recoloured("sunrise_ice", new Sunrise(), Turn, Put(Row(13, 2, 1), Over(Ice)), Put(Row(4, 5, 2), Colourless(Iron, Ice))),
        // web: spreads one bubble a turn whenever nothing pops
        [33] = LevelDesign.Of("letter_h_webs", new LetterH(FiveD), Put(Bottom(3), Over(Web)), Put(Row(11, 4), Over(Glue))),
        [34] = LevelDesign.Recoloured("honeycomb_webs", new Honeycomb(), Swap, Put(Bottom(4), Over(Web)), Put(Row(12, 3), Over(Ice))),
        // counter: turns to iron when its number runs out: pop the link while it still counts
        [35] = LevelDesign.Of("bridge_counters", new Bridge(FiveB),
            Put(Links(4), Over(Counter(5), Counter(4), Counter(3), Counter(2))), Put(Row(15, 4), Over(Counter(1)))),
        [36] = LevelDesign.Recoloured("diamonds_counters", new Diamonds(), Turn,
            Put(Links(4), Over(Counter(9), Counter(8), Counter(7), Counter(6))), Put(Row(20, 3), Over(Chain))),
        // cloud: holds up what hangs on it even when cut from the roof
        [37] = LevelDesign.Recoloured("chandelier_clouds", new Chandelier(), Swap,
            Put(Cells((19, 5), (20, 1), (20, 8)), Colourless(Cloud)), Put(Row(11, 4), Over(Chain))),
        [38] = LevelDesign.Of("mushroom_clouds", new Mushroom(FiveC),
            Put(Cells((17, 4), (21, 2), (21, 7)), Colourless(Cloud)), Put(Row(7, 3), Over(ChainLock)), Put(Bottom(2), Over(Web))),
        // black hole: swallows a shot that lands next to it
        [39] = LevelDesign.Of("columns_black_holes", new Columns(FiveD), Put(Bottom(3, 2), Colourless(BlackHole)), Put(Row(10, 3), Over(Ice))),
        [40] = LevelDesign.Recoloured("owl_black_holes", new Owl(), Turn,
            Put(Cells((8, 2), (8, 7)), Colourless(BlackHole)), Put(Links(2), Over(Counter(7))), Put(Row(16, 5), Colourless(Stone))),
        // light bubble: sweeps its whole row when it pops
        [41] = LevelDesign.Of("zigzag_lights", new Zigzag(FiveC), Put(Row(12, 5, 2), Over(Light)), Put(Row(6, 4), Over(Chain))),
        [42] = LevelDesign.Of("pyramid_lights", new PyramidSteps(FiveA),
            Put(Row(16, 4, 1), Over(Light)), Put(Row(21, 3), Over(Ice)), Put(Links(1, 8), Colourless(Iron))),
        // curtain: open one turn, closed the next; it hides the key bubble
        [43] = LevelDesign.Of("target_curtains", new Target(FiveD), Put(Links(3), PlainOver(Curtain)), Put(Row(14, 4), Over(Glue))),
        [44] = LevelDesign.Recoloured("cherries_curtains", new Cherries(), Turn,
            Put(Links(2, 5), PlainOver(Curtain)), Put(Row(14, 3), PlainOver(Curtain)), Put(Bottom(2), Over(Web))),
        // mask: three hits break it, the bubble under it stays
        [45] = LevelDesign.Of("checker_masks", new Checker(FiveB), Put(Row(13, 3, 1), PlainOver(Mask)), Put(Row(8, 4), Over(Chain))),
        [46] = LevelDesign.Recoloured("letter_p_masks", new LetterP(), Swap,
            Put(Links(2), PlainOver(Mask)), Put(Row(18, 2), Over(ChainLock)), Put(Row(6, 5), Colourless(Cloud))),
        // morph: changes colour between turns
        [47] = LevelDesign.Of("stripes_morph", new Zigzag(Six), Put(Row(10, 3, 1), PlainOver(Morph)), Put(Bottom(2), Colourless(BlackHole))),
        [48] = LevelDesign.Recoloured("hourglass_morph", new Hourglass(), Turn,
            Put(Row(11, 1, 0), PlainOver(Morph)), Put(Row(17, 4), Over(Ice)), Put(Row(4, 5, 1), Colourless(Stone))),
        // morph bomb: popped, it turns the bubbles round it into other colours at the end of the turn
        [49] = LevelDesign.Of("bridge_morph_bombs", new Bridge(FiveC), Put(Row(13, 4, 1), PlainOver(MorphBomb)), Put(Links(2), Over(Chain))),
        [50] = LevelDesign.Recoloured("tower_morph_bombs", new Tower(), Swap,
            Put(Row(16, 4, 1), PlainOver(MorphBomb)), Put(Row(24, 3), Over(ChainLock)), Put(Links(1, 6), PlainOver(Curtain))),
        // glue bomb: popped, it glues the bubbles round it
        [51] = LevelDesign.Recoloured("diamonds_glue_bombs", new Diamonds(), Swap, Put(Row(15, 3, 1), PlainOver(GlueBomb)), Put(Row(8, 4), Over(Ice))),
        [52] = LevelDesign.Of("target_glue_bombs", new Target(FiveC),
            Put(Row(11, 4, 1), PlainOver(GlueBomb)), Put(Links(1), Colourless(Iron)), Put(Bottom(2), PlainOver(Mask))),
        // colour bomb: popped, it paints the bubbles round it in its colour
        [53] = LevelDesign.Of("columns_colour_bombs", new Columns(FiveA), Put(Row(12, 3), PlainOver(ColorBomb)), Put(Bottom(3), Over(Web))),
        [54] = LevelDesign.Recoloured("sunrise_colour_bombs", new Sunrise(), Swap,
            Put(Row(11, 4, 1), PlainOver(ColorBomb)), Put(Row(15, 5), Over(Counter(8)))),
        // UFO: popped, it carries bubbles off at the end of the turn
        [55] = LevelDesign.Of("mushroom_ufos", new Mushroom(FiveD), Put(Row(5, 4, 1), PlainOver(Ufo)), Put(Row(14, 2), Over(Chain))),
        [56] = LevelDesign.Recoloured("chandelier_ufos", new Chandelier(), Turn,
            Put(Row(11, 3, 1), PlainOver(Ufo)), Put(Cells((19, 5)), Colourless(Cloud)), Put(Row(25, 2), Over(ChainLock))),
        // the combined codes: chain, lock, ice or web over glue, and web or ice over chains
        [57] = LevelDesign.Of("checker_over_glue", new Checker(FiveD),
            Put(Row(9, 3), Over(OverGlue)), Put(Row(14, 3, 1), Over(OverGlue)), Put(Row(17, 5), Over(Glue))),
        [58] = LevelDesign.Of("zigzag_over_chains", new Zigzag(Six), Put(Row(10, 3), Over(OverChains)), Put(Row(15, 3, 1), Over(OverChains))),
        [59] = LevelDesign.Recoloured("owl_parade", new Owl(), Swap,
            Put(Cells((8, 2), (8, 7)), PlainOver(Curtain)), Put(Row(12, 4, 1), Over(Chain, Ice, 17, 21)),
            Put(Row(17, 4), PlainOver(Morph, ColorBomb, Ufo)), Put(Links(1, 3), Colourless(Stone))),
        [60] = LevelDesign.Recoloured("honeycomb_finale", new Honeycomb(), Turn,
            Put(Row(8, 4, 1), Over(ChainLock, Glue, Counter(9))), Put(Row(14, 4), PlainOver(Mask, GlueBomb, MorphBomb)),
            Put(Row(19, 5, 2), Over(Light, 18, 20)), Put(Bottom(2), Colourless(Iron))),
    };
}
