namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>The physics layers and the kinds that the flight games' levels are built from; each game names its paths.</summary>
public abstract class FlightDefine
{
    public static readonly int LAYER_ROLE = Layers.Number("L12");
    public static readonly int LAYER_HANDLE = Layers.Number("L13");
    public static readonly int LAYER_DISABLEZONE = Layers.Number("L14");

    protected FlightDefine() { }

    public enum EGameState
    {
        Ready = 0,
        Drawing = 1,
        Running = 2,
        Over = 3,
        Reset = 4,
    }

    public enum EFxHitType
    {
        Blood = 0,
        Smoke = 1,
        Fire = 2,
        DropWater = 3,
        DropVenom = 4,
        DropMagma = 5,
        None = 6,
    }

    public enum EFaceType
    {
        Right = 0,
        Left = 1,
    }

    public enum EObstacleType
    {
        Wall = 0,
        Gear = 1,
        Fire = 2,
        Bat = 3,
        MeteorHammer = 4,
    }

    public enum EEnvironmentType
    {
        Water = 0,
        Magma = 1,
        Venom = 2,
    }

    /// <summary>The characters that a level may name to be carried; the first two are women, the rest men.</summary>
    public enum ERoleType
    {
        Female = 0,
        HatFemale = 1,
        Male = 2,
        SwimMale = 3,
        SuitMale = 4,
    }

    public static bool IsFemale(ERoleType type) => type is ERoleType.Female or ERoleType.HatFemale;

    public static bool IsMale(ERoleType type) => type is ERoleType.Male or ERoleType.SwimMale or ERoleType.SuitMale;
}
