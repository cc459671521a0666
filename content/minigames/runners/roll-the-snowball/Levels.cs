/*
 * Holds the plan of each level as a row of segments, in the order in which a runner meets them.
 * LevelTemplate reads the row at the level's number less one, and Count sets how many levels the
 * card offers and how many templates are made.
 */
using VozaRezi;
using static VozaRezi.CrossingKind;
using static VozaRezi.JiGuanKind;

namespace Krin.Content.RollTheSnowball;

/// <summary>The courses, one a row of the level table: longer and more varied as the rivals grow faster.</summary>
internal static class Levels
{
    /// <summary>
    /// A segment gives the crossing's kind, its length and, if wanted, a ride. Level 4, at index 3,
    /// has YanJiang of length 3, then LouTi of length 4 with a CarJiGuan.
    /// </summary>
    public static readonly Segment[][] Plans =
    [
        [new(LouTi, 4)],
        [new(ShangPoGiveItem, 3), new(LouTi, 4)],
        [new(WaterGiveItem, 4), new(LouTi, 4)],
        [new(YanJiang, 3), new(LouTi, 4, CarJiGuan)],
        [new(GangGanGiveItem, 4), new(ShangPoGiveItem, 4)],
        [new(LouTi, 5), new(WaterGiveItem, 4, DianTi), new(YanJiang, 4)],
        [new(YanJiang, 4), new(GangGanGiveItem, 4), new(LouTi, 4)],
        [new(ShangPoGiveItem, 4, HuaDaoJiGuan), new(WaterGiveItem, 5), new(GangGanGiveItem, 4)],
        [new(LouTi, 5), new(YanJiang, 4), new(ShangPoGiveItem, 4, HuaTiJiGuan)],
        [new(GangGanGiveItem, 5), new(WaterGiveItem, 5), new(ShangPoGiveItem, 4), new(LouTi, 5)],
        [new(LouTi, 5, CarJiGuan), new(YanJiang, 5), new(GangGanGiveItem, 5), new(WaterGiveItem, 5)],
        [
            new(WaterGiveItem, 5),
            new(LouTi, 5, DianTi),
            new(ShangPoGiveItem, 5),
            new(YanJiang, 5),
            new(GangGanGiveItem, 5),
        ],
    ];

    public static int Count => Plans.Length;
}
