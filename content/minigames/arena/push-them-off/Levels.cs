/*
 * Turns a table of level descriptions into finished level lists while the type is initialised.
 * Each entry starts a LevelPlan with Ordinary or Boss, which lays the ground, the player and the
 * gate, then chains the calls that add men and pieces, and Build hands over the list. In an
 * ordinary level wave n stands in area n - 1, so there are as many waves as areas; in a boss level
 * every wave stands in area 0. Pickups carry the number of a wave, while pieces given none get 0,
 * as the ground and the gate do.
 */
using DeriRovoz;

namespace Krin.Content.PushThemOff;

/// <summary>
/// The twelve levels, harder as they go: more areas and more men, then the pickups, the bomb, ice, breaking tiles,
/// the glove trap and the turntable. Every fourth level is a boss level whose waves come in place, the last of them
/// the boss alone.
/// </summary>
internal static class Levels
{
    /// <summary>
    /// Puts the side edges at x = -7 and 7, against -5 and 5 at the default width. The gate's strip
    /// is 8 wide whatever this is, so the extra width goes to the ground beside it.
    /// </summary>
    private const float FirstWidth = 14;
    /// <summary>
    /// The strip then spans x 0 to 8, one metre past the area's right edge at 7. WaysBeside finds
    /// no gap to fill on the right and lays a single deck on the left, from -7 to 0.1, where a gate
    /// in the middle would get one on either side.
    /// </summary>
    private const float FirstGateAside = 4;

    /// <summary>Breaking tiles lie at a side of the near half of their area, clear of where its men stand.</summary>
    private const float TileZ = -3;

    /// <summary>
    /// The order here is the order of the levels, and repeated reads give the same lists. Offsets
    /// count from an area's middle, so z runs from -5 to 5 and the glove at x = -5.5 is half a
    /// metre inside a 12 wide area. On a boss level they count from the man's start, with ground
    /// from -7 to 7 in x and -5 to 9 in z. A wave's number comes from its argument and not from its
    /// place in the chain: BigMen(4, ...) is wave 4 though Wave(3, ...) follows. BreakingTile
    /// splits an area's whole plane, so an area has at most one.
    /// </summary>
    public static IReadOnlyList<LvList> All { get; } =
    [
        // The first level's gate stands aside, so that men pushed straight on from the middle line fly past its cage
        // and off the edge instead of stopping at its bars.
        LevelPlan
            .Ordinary(2, FirstWidth, gateAside: FirstGateAside)
            .Hints()
            .Wave(1, 0, (1.6f, 3.5f))
            .Wave(2, 1, (-0.8f, 2.5f), (0.8f, 3.5f))
            .Build(),
        LevelPlan
            .Ordinary(2)
            .Wave(1, 0, (-3, 3), (3, 3), (0, 3.5f))
            .Wave(2, 1, (-3, 0), (3, 1), (-1, 3), (2, 3.5f))
            .Add(Traps.SpeedUp, 1, (-3, -3), wave: 2)
            .Build(),
        LevelPlan
            .Ordinary(3)
            .Wave(1, 0, (-3, 3), (3, 3), (0, 3.5f))
            .Wave(2, 1, (-3, 2), (3, 2), (-1, 3.5f), (2, 3.5f))
            .Wave(3, 2, (-3, 0), (3, 0), (-2, 3), (2, 3))
            .Add(Traps.Boom, 1, (3, -2.5f))
            .Add(Traps.Wide, 1, (-3, -3), wave: 2)
            .Build(),
        LevelPlan
            .Boss()
            .Wave(1, 0, (-4, 5), (4, 5), (0, 7))
            .Wave(2, 0, (-5, 3), (5, 3), (-3, 7), (3, 7))
            .BigMen(4, 0, 1.5f, (0, 6))
            .Wave(3, 0, (-4, 4), (4, 4))
            .Add(Traps.Craze, 0, (-4, -2), wave: 3)
            .Build(),
        LevelPlan
            .Ordinary(3, 12)
            .Wave(1, 0, (-4, 3), (4, 3), (-1, 3.5f), (2, 2))
            .Wave(2, 1, (-4, 1), (4, 1), (-2, 3.5f), (2, 3.5f))
            .Wave(3, 2, (-4, 0), (4, 0), (-2, 3), (2, 3), (0, 1))
            .Add(Pieces.Ice, 1, (0, -1), scale: (5, 1, 4))
            .Add(Traps.Long, 1, (4, -3), wave: 2)
            .Build(),
        LevelPlan
            .Ordinary(3, 12)
            .Wave(1, 0, (-4, 3), (4, 3), (-1, 3.5f), (2, 2))
            .Wave(2, 1, (-4, 1), (4, 1), (-2, 3.5f), (2, 3.5f), (0, 2))
            .Wave(3, 2, (-4, 0), (4, 0), (-2, 3), (2, 3), (0, 1))
            .BreakingTile(1, -1, TileZ)
            .BreakingTile(2, 1, TileZ)
            .Add(Traps.Craze, 1, (4, -3), wave: 2)
            .Build(),
        LevelPlan
            .Ordinary(3, 12)
            .Wave(1, 0, (-4, 3), (4, 3), (-1, 3.5f), (2, 2), (0, 4))
            .Wave(2, 1, (-4, 1), (4, 1), (-2, 3.5f), (2, 3.5f), (0, 2))
            .Wave(3, 2, (-4, 0), (4, 0), (-2, 3), (2, 3), (0, 1))
            .Add(Traps.Boxing, 1, (-5.5f, 2), turn: 90)
            .Add(Pieces.Rotate, 2, (0, -1))
            .Add(Traps.Toxic, 2, (4, -3), wave: 3)
            .Build(),
        LevelPlan
            .Boss()
            .Wave(1, 0, (-4, 5), (4, 5), (0, 7), (-2, 8))
            .Wave(2, 0, (-5, 3), (5, 3), (-3, 7), (3, 7))
            .Wave(3, 0, (-5, 5), (5, 5), (-2, 8), (2, 8), (0, 6))
            .BigMen(5, 0, 1.6f, (0, 6))
            .Wave(4, 0, (-4, 4), (4, 4), (0, 8))
            .Add(Traps.Boom, 0, (-5, 0))
            .Add(Traps.Wide, 0, (5, -2), wave: 4)
            .Build(),
        LevelPlan
            .Ordinary(4, 12)
            .Wave(1, 0, (-4, 3), (4, 3), (-1, 3.5f), (2, 2), (0, 4))
            .Wave(2, 1, (-4, 1), (4, 1), (-2, 3.5f), (2, 3.5f), (0, 2))
            .Wave(3, 2, (-4, 0), (4, 0), (-2, 3), (2, 3), (0, 1), (-1, 2))
            .Wave(4, 3, (-4, 0), (4, 0), (-2, 3), (2, 3), (0, 1), (1, 3.5f))
            .Add(Traps.Boom, 1, (4, -3))
            .Add(Traps.Boom, 3, (-4, -3))
            .Add(Pieces.Ice, 2, (0, -1), scale: (6, 1, 4))
            .Add(Traps.SpeedUp, 2, (-4, -3), wave: 3)
            .Build(),
        LevelPlan
            .Ordinary(4, 12)
            .Wave(1, 0, (-4, 3), (4, 3), (-1, 3.5f), (2, 4), (0, 4.5f), (-3, 4))
            .Wave(2, 1, (-4, 1), (4, 1), (-2, 3.5f), (2, 3.5f), (0, 2), (3, 3))
            .Wave(3, 2, (-4, 0), (4, 0), (-2, 3), (2, 3), (0, 1), (-1, 2))
            .Wave(4, 3, (-4, 0), (4, 0), (-2, 3), (2, 3), (0, 1), (1, 3.5f), (-3, 2))
            .Add(Traps.Boxing, 1, (5.5f, -2), turn: -90)
            .Add(Traps.Boxing, 3, (-5.5f, 2), turn: 90)
            .BreakingTile(2, -1, TileZ)
            .Add(Traps.Long, 2, (4, -3), wave: 3)
            .Build(),
        LevelPlan
            .Ordinary(4, 12)
            .Wave(1, 0, (-4, 3), (4, 3), (-1, 3.5f), (2, 4), (0, 4.5f), (-3, 4))
            .Wave(2, 1, (-4, 1), (4, 1), (-2, 3.5f), (2, 3.5f), (0, 2), (3, 3), (-3, 3))
            .Wave(3, 2, (-4, 0), (4, 0), (-2, 3), (2, 3), (0, 1), (-1, 2), (1, 3.5f))
            .Wave(4, 3, (-4, 0), (4, 0), (-2, 3), (2, 3), (0, 1), (1, 3.5f), (-3, 2), (3, 2))
            .Add(Pieces.Rotate, 1, (0, -1))
            .Add(Traps.Boom, 2, (4, -3))
            .Add(Traps.Wide, 0, (-4, -3), wave: 1)
            .Add(Traps.Toxic, 1, (4, -3), wave: 2)
            .Add(Traps.Craze, 2, (-4, -3), wave: 3)
            .Add(Traps.SpeedUp, 3, (4, -3), wave: 4)
            .Build(),
        LevelPlan
            .Boss()
            .Wave(1, 0, (-4, 5), (4, 5), (0, 7), (-2, 8), (2, 8))
            .Wave(2, 0, (-5, 3), (5, 3), (-3, 7), (3, 7), (0, 8))
            .Wave(3, 0, (-5, 5), (5, 5), (-2, 8), (2, 8), (0, 6), (-4, 8))
            .Wave(4, 0, (-5, 4), (5, 4), (-3, 7), (3, 7), (0, 8), (4, 8))
            .BigMen(6, 0, 1.8f, (0, 6))
            .Wave(5, 0, (-4, 4), (4, 4), (-2, 8), (2, 8))
            .Add(Traps.Long, 0, (-5, -2), wave: 4)
            .Add(Traps.Wide, 0, (5, -2), wave: 5)
            .Build(),
    ];
}
