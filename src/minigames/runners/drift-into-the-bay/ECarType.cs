namespace ZuvazIvez;

/// <summary>How a car of the traffic moves: back and forth on a line, or round a circle.</summary>
public enum ECarType
{
    Straight,
    Turn,
    Drift,
}
