using static Plimvora.Board.OverCodes;
using static Plimvora.Board.UnderCodes;
using static Plimvora.Lab.Boards.Make;
using static Plimvora.Lab.Boards.Pick;
using static Plimvora.Lab.Boards.Placement;
using static Plimvora.Lab.Boards.SpecialCodes;

namespace Plimvora.Lab.Boards.Levels;

/// <summary>The puzzles of levels 151-300: two or three specials that work on each other. A cell takes the first placement that picks it.</summary>
public static class DeepThemes
{
    public static readonly IReadOnlyList<(string name, Placement[] placements)> All =
    [
        // an iron bar under the link: cut the locked link and the bar falls with what it holds
        ("iron_bar", [Put(Links(1), Over(ChainLock)), Put(RowAt(0.5, 2, 1), Colourless(Iron))]),
        // ice on the rows below the chains: break the chains first, or the ice spreads over them
        ("frozen_chains", [Put(RowAt(0.35, 3), Over(Chain)), Put(RowAt(0.7, 2), Over(Ice))]),
        // clouds hold the heavy part while the webs at the foot grow: pop something every turn
        ("web_nest", [Put(Links(2, 6), Colourless(Cloud)), Put(Bottom(4), Over(Web))]),
        // counters on the clouds' neighbours: the hanging part must be freed before they turn to iron
        ("counting_clouds", [Put(Links(2, 4), Colourless(Cloud)), Put(RowAt(0.55, 3), Over(Counter(7), Counter(6), Counter(5)))]),
        // a light bubble in a locked row: one pop of its colour opens the whole row
        ("lit_locks", [Put(RowAt(0.45, 6, 3), Over(Light)), Put(RowAt(0.45, 2), Over(ChainLock))]),
        // curtains on the links, masks on the row below: time the shot and break the masks first
        ("curtain_masks", [Put(Links(2), PlainOver(Curtain)), Put(RowAt(0.6, 3, 1), PlainOver(Mask))]),
        // morphs in a glued field: wait for the colour that frees the glue
        ("morph_glue", [Put(RowAt(0.5, 3, 1), PlainOver(Morph)), Put(RowAt(0.4, 2), Over(Glue))]),
        // a morph bomb beside colour bombs: one reshuffles, the other joins
        ("bomb_pair", [Put(RowAt(0.55, 5, 1), PlainOver(MorphBomb)), Put(RowAt(0.55, 5, 3), PlainOver(ColorBomb))]),
        // UFOs round a cloud: pop them before they carry off the bubbles that would drop
        ("ufo_clouds", [Put(Links(1, 5), Colourless(Cloud)), Put(RowAt(0.35, 4, 1), PlainOver(Ufo))]),
        // black holes by the foot and stones on the links: aim high, cut round the stones
        ("dark_props", [Put(Links(2), Colourless(Stone)), Put(Bottom(2, 2), Colourless(BlackHole))]),
        // the combined coats over glue beside a light: sweep the row once the coats are off
        ("coated_light", [Put(RowAt(0.3, 2), Over(OverGlue)), Put(RowAt(0.6, 5, 2), Over(Light))]),
        // glue bombs over a web: pop them from afar before the web reaches them
        ("glue_bomb_webs", [Put(RowAt(0.5, 4, 2), PlainOver(GlueBomb)), Put(Bottom(3), Over(Web))]),
        // chains on three rows, the lowest locked: cut through from below
        ("chain_ladder", [Put(RowAt(0.25, 3), Over(Chain)), Put(RowAt(0.5, 3, 1), Over(Chain)), Put(RowAt(0.75, 3, 2), Over(ChainLock))]),
        // an iron keel at the foot and counting links: drop the keel through the links in time
        ("iron_keel", [Put(Links(2), Over(Counter(8), Counter(6))), Put(Bottom(3), Colourless(Iron))]),
        // masks over colour bombs' neighbours: break a mask and the bomb paints the group together
        ("masked_bombs", [Put(RowAt(0.4, 4, 1), PlainOver(ColorBomb)), Put(RowAt(0.45, 3), PlainOver(Mask))]),
        // webs and ice over the chains: the coats spread if the chains are left
        ("coated_chains", [Put(RowAt(0.4, 3, 1), Over(OverChains)), Put(Links(1), Colourless(Stone))]),
    ];

    public static Placement[] Named(string name) => All.First(t => t.name == name).placements;
}
