namespace QdCarPark;

/// <summary>The side of the lot a car leaves by, and so the road it drives away on.</summary>
public enum Edge
{
    Top,
    Right,
    Bottom,
    Left,
}

/// <summary>The stages of a car's way out of the lot.</summary>
public enum FinishStage
{
    WAITING = 0,
    MOVING_IN_PARKING = 1,
    ROTATING = 2,
    FINISHING = 3,
}
