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
        // Push a box along.
        """
            .........
            .wwH.B..E
            #########
            """,
        // Push a box into a hole to walk over it.
        """
            ..........
            .wwH.B...E
            ######.###
            ######.###
            """,
        // A spike tile in a pit: lie across it, never in it.
        """
            ..........
            .wwwH....E
            #####^####
            ##########
            """,
        // Push a box onto the spikes to make them safe.
        """
            ...........
            .wwH.B....E
            ######^####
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
        // Build a step from a box.
        """
            ...........
            ..........E
            .........##
            .wwH..B..##
            ###########
            """,
        // Food on a ledge.
        """
            ..........
            ....F....E
            ....#....#
            .wwH.....#
            ##########
            """,
        // Two boxes in a run.
        """
            ...........
            .wwH.BB...E
            ###########
            """,
        // Spikes below a gap, food to reach across.
        """
            ............
            ...........E
            .wwH.F.....#
            #####^^#####
            ############
            """,
        // Climb onto a pushed box, then up.
        """
            ............
            ...........E
            ..........##
            ..........##
            .wwwH..B..##
            ############
            """,
        // A gear in the floor under a box: a box rides over a gear, and the worm must lie across it, then climb the box.
        """
            ............
            .wwwH.B....E
            ######*#####
            ############
            """,
        // Eat, then cross a wide gap.
        """
            .............
            .wwH.F......E
            #######..####
            #######..####
            """,
        // A stair of two steps.
        """
            ............
            ...........E
            .........###
            ......F..###
            .wwwH...####
            ############
            """,
        // A box fills one cell of a spike pit; climb the step only where it holds the worm.
        """
            .............
            ............E
            ...........##
            .wwwH.B....##
            #########^^##
            #############
            """,
        // All together: food, a box, a spike pit and a climb.
        """
            ...............
            ..............E
            ............###
            ..wH.F.F.B..###
            ##########^^###
            ###############
            """,
    ];

    public static int Count => Maps.Length;

    /// <summary>The level of a number counted from 1, or none for a number that the game has no level for.</summary>
    public static Board? Level(int number) =>
        number >= 1 && number <= Maps.Length ? Board.Parse(Maps[number - 1]) : null;
}
