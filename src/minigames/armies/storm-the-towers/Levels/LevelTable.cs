using System.Collections.Immutable;

namespace CardLanes;

/// <summary>The written form of the level table: towers, wave lists and card sequences, level 1 first.</summary>
internal static partial class LevelTable
{
    /// <summary>Each wave entry is written as interval, kind, count, first and second upgrade timer; the rank is always 0.</summary>
    public const int WaveFields = 5;

    private static (ImmutableArray<int> Opponent, ImmutableArray<int> Player) Same(params int[] towers) =>
        ([.. towers], [.. towers]);

    public static readonly ImmutableArray<(ImmutableArray<int> Opponent, ImmutableArray<int> Player)> Towers =
    [
        Same(10),
        Same(10, 5),
        Same(20),
        ([15, 10], [10, 15]),
        Same(20),
        Same(15, 15),
        Same(30),
        Same(15, 10, 10),
        Same(20, 20),
        Same(45),
        Same(5, 15, 25),
        Same(25, 25),
        Same(60),
        Same(10, 20, 30),
        Same(30, 30),
        Same(30, 30, 30),
        Same(60),
        Same(35, 30),
        Same(15, 20, 30),
        Same(15, 20, 30),
        Same(60),
        Same(25, 35),
        Same(15, 45),
        Same(10, 20, 30),
        Same(60),
        Same(60),
        Same(30, 30),
        Same(50, 30),
        Same(10, 20, 30),
        Same(60),
        Same(20, 40),
        Same(100),
        Same(10, 20, 30),
        Same(30, 30),
        Same(35, 35),
        Same(55, 55),
        Same(15, 20, 30),
        Same(35, 40),
        Same(30, 45),
        Same(40, 50),
        Same(60, 60),
        Same(60, 70),
        Same(80),
        Same(30, 30),
        Same(30, 30, 30),
        Same(90),
        Same(40, 70),
        Same(30, 30, 50),
    ];
}
