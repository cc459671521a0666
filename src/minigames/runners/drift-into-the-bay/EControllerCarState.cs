namespace ZuvazIvez;

/// <summary>Where the controller stands with the car it holds.</summary>
public enum EControllerCarState
{
    Prepare,
    UseCar,
    Change,
    Over,
}
