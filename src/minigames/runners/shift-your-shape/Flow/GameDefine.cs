using System.Collections.Frozen;
using System.Collections.Immutable;

namespace TransRun;

public enum EGameState
{
    Ready = 0,
    Battle = 1,
    Over = 2,
}

/// <summary>The kind of a segment, which decides how every form moves on it. The table and templates store these numbers.</summary>
public enum ERoadType
{
    Normal = 0,
    Cliif = 1,
    End = 2,
    SinglePlank = 3,
    Container = 4,
    RockClimb = 5,
    Elevator = 6,
    ElevatorTop = 7,
    Pool = 8,
    PoolSteep = 9,
    Slope = 10,
}

public enum EBlockType
{
    Rock = 0,
    WoodBox = 1,
}

public enum EControlType
{
    Player = 0,
    AI_1 = 1,
    AI_2 = 2,
    AI_3 = 3,
}

/// <summary>The forms a racer can take; the level table names them by these numbers.</summary>
public enum EPlayerType
{
    None = 0,
    Run = 1,
    Plane = 2,
    Boat = 3,
    Wing = 4,
    Zuandiji = 5,
    Car = 6,
    Bike = 7,
    Max = 8,
}

public enum EAIType
{
    None = 0,
    Bad = 1,
    Normal = 2,
    Good = 3,
}

/// <summary>The game's fixed tables: the form templates, and which forms suit which ground and obstacle.</summary>
public static class GameDefine
{
    /// <summary>Segment trigger volumes.</summary>
    public static readonly int LAYER_ROAD_TRIGGER = Layers.Number("L12");

    /// <summary>The racers' bodies, which no ground ray takes for ground.</summary>
    public static readonly int LAYER_PLAYER_CONTROL = Layers.Number("L13");

    public static int GroundMask => ~(1 << LAYER_PLAYER_CONTROL);

    public static readonly FrozenDictionary<EPlayerType, string> PLAYER_DICT = new Dictionary<EPlayerType, string>
    {
        [EPlayerType.Run] = "dezeverera/transrun/art/prefab/mode/mode_run.prefab",
        [EPlayerType.Plane] = "dezeverera/transrun/art/prefab/mode/mode_plane.prefab",
        [EPlayerType.Boat] = "dezeverera/transrun/art/prefab/mode/mode_boat.prefab",
        [EPlayerType.Wing] = "dezeverera/transrun/art/prefab/mode/mode_wing.prefab",
        [EPlayerType.Zuandiji] = "dezeverera/transrun/art/prefab/mode/mode_zuandiji.prefab",
        [EPlayerType.Car] = "dezeverera/transrun/art/prefab/mode/mode_car.prefab",
        [EPlayerType.Bike] = "dezeverera/transrun/art/prefab/mode/mode_bike.prefab",
    }.ToFrozenDictionary();

    /// <summary>The forms that suit a kind of ground, best first. The end, the top of a lift and a pool's edge have none.</summary>
    public static readonly FrozenDictionary<ERoadType, ImmutableArray<EPlayerType>> PERFECT_MATCH_DICT = new Dictionary<
        ERoadType,
        ImmutableArray<EPlayerType>
    >
    {
        [ERoadType.Normal] =
        [
            EPlayerType.Car,
            EPlayerType.Bike,
            EPlayerType.Zuandiji,
            EPlayerType.Plane,
            EPlayerType.Wing,
            EPlayerType.Run,
        ],
        [ERoadType.Cliif] = [EPlayerType.Plane],
        [ERoadType.SinglePlank] = [EPlayerType.Bike, EPlayerType.Run],
        [ERoadType.Container] = [EPlayerType.Plane],
        [ERoadType.RockClimb] = [EPlayerType.Run, EPlayerType.Plane],
        [ERoadType.Elevator] = [EPlayerType.Run],
        [ERoadType.Pool] = [EPlayerType.Boat, EPlayerType.Car, EPlayerType.Plane, EPlayerType.Bike, EPlayerType.Run],
        [ERoadType.Slope] = [EPlayerType.Wing, EPlayerType.Car, EPlayerType.Bike, EPlayerType.Plane, EPlayerType.Run],
    }.ToFrozenDictionary();

    /// <summary>The forms that get past an obstacle, best first.</summary>
    public static readonly FrozenDictionary<EBlockType, ImmutableArray<EPlayerType>> BLOCK_MATCH_DICT = new Dictionary<
        EBlockType,
        ImmutableArray<EPlayerType>
    >
    {
        [EBlockType.Rock] = [EPlayerType.Zuandiji, EPlayerType.Plane],
        [EBlockType.WoodBox] = [EPlayerType.Zuandiji, EPlayerType.Plane],
    }.ToFrozenDictionary();

    /// <summary>Whether a number from the table names a form that has a template.</summary>
    public static bool IsForm(int number) => PLAYER_DICT.ContainsKey((EPlayerType)number);
}
