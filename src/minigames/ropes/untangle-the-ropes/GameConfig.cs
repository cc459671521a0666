namespace VodiveVirovaMiniGame;

/// <summary>The fixed layout tables and the codes of the bus between the entry and the play.</summary>
public static class GameConfig
{
    public enum VodiveVirovaEnter_MsgCode
    {
        STAGE_NONE = 1,
        STAGE_OPEM = 2,
        STAGE_RESET = 3,
        STAGE_PAUSE = 4,
        STAGE_RESUME = 5,
        STAGE_FAIL = 6,
        STAGE_CLOSE = 7,
        GAME_SUCCESS = 8,
        GAME_FAIL = 9,
        GAME_CLOSE = 10,
    }

    private const float RopeDepth = 2.11f;
    private const float DollRopeDepth = -1.36f;

    /// <summary>Entry k places a board of k + 1 ropes, by their IDs in ascending order.</summary>
    public static IReadOnlyList<PosInfo> RopePosInfo { get; } =
    [
        Row(RopeDepth, 0),
        Row(RopeDepth, -0.2f, 0.2f),
        Row(RopeDepth, -0.4f, 0, 0.4f),
        Row(RopeDepth, -0.6f, -0.2f, 0.2f, 0.6f),
    ];

    /// <summary>The ropes of a board of the doll game without dolls, as those of the plain game.</summary>
    public static IReadOnlyList<PosInfo> RopePosInfoSimple => RopePosInfo;

    /// <summary>The ropes of a doll board, hanging from the dolls' hands.</summary>
    public static IReadOnlyList<PosInfo> RopePosInfoDoll { get; } =
    [
        new([new(0, -3.67f, DollRopeDepth)]),
        new([new(-0.1f, -6.6f, DollRopeDepth), new(0.2f, -6.6f, DollRopeDepth)]),
        new([new(-1.63f, -3.67f, DollRopeDepth), new(-0.15f, -6.6f, DollRopeDepth), new(0.3f, -6.6f, DollRopeDepth)]),
        new([
            new(-1.65f, -6.6f, DollRopeDepth),
            new(-1.3f, -6.6f, DollRopeDepth),
            new(1.34f, -6.6f, DollRopeDepth),
            new(1.82f, -6.6f, DollRopeDepth),
        ]),
    ];

    /// <summary>Entry k places a row of k + 1 plug places, 0.74 apart about the middle.</summary>
    public static IReadOnlyList<PosInfo> PlugPlacePosInfo { get; } =
    [
        Row(0, 0),
        Row(0, -0.37f, 0.37f),
        Row(0, -0.74f, 0, 0.74f),
        Row(0, -1.11f, -0.37f, 0.37f, 1.11f),
        Row(0, -1.48f, -0.74f, 0, 0.74f, 1.48f),
    ];

    public const int MostRopes = 4;
    public const int MostPlugPlaces = 5;

    /// <summary>The positions of a layout for so many pieces, or none for a count that the table does not cover.</summary>
    public static IReadOnlyList<Vector3>? Layout(IReadOnlyList<PosInfo> table, int count) =>
        count >= 1 && count <= table.Count ? table[count - 1].vector3s : null;

    private static PosInfo Row(float z, params float[] xs) => new([.. xs.Select(x => new Vector3(x, 0, z))]);
}

/// <summary>One entry of a layout table.</summary>
public sealed record PosInfo(List<Vector3> vector3s);
