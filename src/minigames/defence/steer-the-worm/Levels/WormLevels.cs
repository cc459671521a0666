using System.Collections.Immutable;

namespace VoRevaRodi;

/// <summary>The levels, easiest first; each new piece comes in on its own before the levels mix them.</summary>
public static class WormLevels
{
    public static readonly ImmutableArray<string> Maps =
    [
        // Walk to the exit.
        """
            ........
            .wwH...E
            ########
            """,
        // Climb a step: a worm climbs one cell less than it is long.
        """
            ........
            .......E
            .wwH...#
            ########
            """,
        // Eat to grow long enough for a higher step.
        """
            .........
            ........E
            ........#
            .wH..F..#
            #########
            """,
        // Cross a gap by lying across it.
        """
            ..........
            .wwwH....E
            #####.####
            #####.####
            """,
        // Push a box along to the foot of a step too high for a short worm, and climb it.
        """
            .........
            ........E
            .......##
            .wH.B..##
            #########
            """,
        // Push a box into a hole to walk over it: the hole is as wide as the worm is long, and its far half has no floor.
        """
            ...........
            .wH..B....E
            ######..###
            #######.###
            #######.###
            """,
        // A spike tile in a pit: lie across it, never in it.
        """
            ..........
            .wwwH....E
            #####^####
            ##########
            """,
        // Push a box onto the spikes to make them safe: a short worm cannot lie across two spike tiles.
        """
            ...........
            .wH..B....E
            ######^^###
            ###########
            """,
        // A gear in a pit: do not fall in.
        """
            ...........
            .wwwH.....E
            #####*#####
            ###########
            """,
        // Eat twice, then climb.
        """
            ..........
            .........E
            .........#
            .........#
            .wH.F.F..#
            ##########
            """,
        // Build a step from a box: the wall is one cell higher than the worm can climb.
        """
            ...........
            ..........E
            .........##
            .........##
            .wwH..B..##
            ###########
            """,
        // Food on a ledge: only the grown worm climbs the wall.
        """
            ..........
            .........E
            ....F....#
            ....#....#
            .wwH.....#
            ##########
            """,
        // Two boxes in a run, pushed into a hole that one box alone leaves too wide to lie across.
        """
            ..............
            .wwH.BB......E
            ########....##
            ##########..##
            ##########..##
            """,
        // Spikes below a gap, food to grow long enough to lie across it.
        """
            .............
            ............E
            .wwH.F......#
            #####^^^#####
            #############
            """,
        // A box rolls over the gear pit and shortens it to what the worm lies across; the second box is the step.
        """
            .................
            ................E
            ...............##
            ...............##
            .wwH.B.....B...##
            ######***########
            #################
            """,
        // Food both sides of a spike pit and a gear past it: grow first, fill the pit with the box, grow again for the wall.
        """
            ....................
            ...................E
            ..................##
            ..................##
            ..................##
            .F.Hww..B......F..##
            ##########^^^^#*####
            ####################
            """,
        // The food lies behind the worm: turn back to eat it, then push the box to the foot of the wall and climb.
        """
            ...............
            ..............E
            .............##
            .............##
            .............##
            F.Hww...B....##
            ###############
            """,
        // Two gears and a spike pit: the first food and the box take the worm across the pit, the food on the ledge makes it
        // long enough for the wall.
        """
            ......................
            .....................E
            ...................###
            ...................###
            ..............F....###
            .Hww.F..B.....#....###
            #########^^^^###**####
            ######################
            """,
        // Food behind, a box for the spike pit: the worm must be long to cross what the box leaves open and to climb.
        """
            .................
            ................E
            ...............##
            ...............##
            F.Hww..B.......##
            #########^^^^####
            #################
            """,
        // All together: food on both sides, a pit under the worm, a box for a spike bed as wide as the grown worm is long,
        // and a wall only a long worm climbs.
        """
            ......................
            .....................E
            ....................##
            ....................##
            ....................##
            F.HwwF......B.......##
            ###.#########^^^^^####
            ###.##################
            """,
    ];

    public static int Count => Maps.Length;

    /// <summary>The level of a number counted from 1, or none for a number that the game has no level for.</summary>
    public static Board? Level(int number) =>
        number >= 1 && number <= Maps.Length ? Board.Parse(Maps[number - 1]) : null;
}
