using ScaleMan;
using static ScaleMan.ObstacleKind;

namespace Krin.Content.StretchTheRunner;

/// <summary>The levels: each a run of pieces, longer and more mixed as they go; two of them against a rival.</summary>
internal static class Levels
{
    public static readonly ObstacleKind[][] Plans =
    [
        [ObstacleKind.Bricks, SpeedPad, ObstacleKind.Bricks],
        [WaterGuide, Water, Bridge, FanGuide, Fan],
        [Spikes, Gap, Door, ObstacleKind.Bricks],
        [ObstacleKind.Bricks, Spikes, StairBlock],
        [SpeedPad, Crate, Fan, Water, RollingCar, Seesaw],
        [Car, Door, Gap, Bridge, Spikes],
        [Spikes, ObstacleKind.Bricks, Water, StairBlock, Door],
        [Fan, Car, Spikes, Crate, ForkGuide1, Bridge, ForkGuide2, StairBlock, MotorSeesaw, Gap, SpeedPad],
    ];

    /// <summary>The levels with a rival, whose tracks the test player recorded.</summary>
    public static readonly int[] RivalLevels = [4, 7];

    public static int Count => Plans.Length;

    public static string RivalFile(int level) => $"data/rival-{level}.json";

    public static float LimitTime(int level) => 40 + 10 * Plans[level - 1].Length;
}
