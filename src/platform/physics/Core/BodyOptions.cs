namespace Krin.Engine.Physics;

public enum BodyKind
{
    /// <summary>Moved by gravity, forces, contacts and joints.</summary>
    Dynamic,

    /// <summary>Moved by the game; pushes dynamic bodies and is not pushed back.</summary>
    Kinematic,

    /// <summary>Has no velocity; only its transform moves it.</summary>
    Static,
}

public enum ForceKind
{
    /// <summary>Acts for the next step, divided by the mass.</summary>
    Force,

    /// <summary>Acts at once, divided by the mass.</summary>
    Impulse,

    /// <summary>Acts at once, whatever the mass.</summary>
    VelocityChange,

    /// <summary>Acts for the next step, whatever the mass.</summary>
    Acceleration,
}

/// <summary>World axes along or about which a body may not move. Games keep these numbers in their data.</summary>
[Flags]
public enum Freeze
{
    None = 0,
    PositionX = 2,
    PositionY = 4,
    PositionZ = 8,
    RotationX = 16,
    RotationY = 32,
    RotationZ = 64,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}
