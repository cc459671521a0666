using ChaseBoard;

namespace ZaVuvediRidaviz;

/// <summary>A town level as data. No piece starts on a light, and no box stands on one.</summary>
public sealed record TrafficLayout(
    int[][] Neighbours,
    int[] Exits,
    int[] Police,
    int Thief,
    int[] Grandmas,
    int[] Boxes,
    int[] Lights
)
{
    public int PointCount => Neighbours.Length;

    public bool IsExit(int point) => Exits.Contains(point);

    public TrafficState Start() =>
        new([.. Police.Order()], Thief, [.. Exits], [.. Grandmas], new bool[Grandmas.Length], new int[Boxes.Length], 0);
}

/// <summary>Where the town stands at the start of a player's turn.</summary>
/// <param name="Grandmas">In the order of the level's list, in which they move.</param>
/// <param name="LightTurns">The thief turns so far, which set every light's colour.</param>
public sealed record TrafficState(
    int[] Police,
    int Thief,
    int[] ExitOrder,
    int[] Grandmas,
    bool[] GrandmaHides,
    int[] BoxRests,
    int LightTurns
) : IChaseState
{
    // The lights repeat every seven turns.
    private const int LightPeriod = 7;

    public string Key =>
        $"{string.Join(',', Police)}|{Thief}|{string.Join(',', ExitOrder)}|{string.Join(',', Grandmas)}|"
        + $"{string.Join(',', GrandmaHides)}|{string.Join(',', BoxRests)}|{LightTurns % LightPeriod}";
}
