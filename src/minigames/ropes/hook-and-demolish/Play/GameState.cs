namespace RedeDudIrorevev;

public enum GameState
{
    /// <summary>A camera move between phases is running.</summary>
    MoveCamera = 0,
    Ready = 1,

    /// <summary>The hook is in flight.</summary>
    MoveHooking = 2,

    /// <summary>The truck pulls the building down.</summary>
    MoveCar = 3,
    Over = 4,
}
