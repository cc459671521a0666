namespace Krin.Engine.Physics;

/// <summary>Turns a hinge's body at a speed in degrees a second, as far as the torque allows.</summary>
[Saveable]
public record struct Motor(float Speed, float MaxTorque)
{
    internal readonly bool IsUsable => Sane.Is(Speed) && MaxTorque >= 0 && float.IsFinite(MaxTorque);
}

/// <summary>A range of angles in degrees, counted from a joint's pose at rest.</summary>
[Saveable]
public record struct AngleRange(float Min, float Max)
{
    internal readonly bool IsUsable => Sane.Is(Min) && Sane.Is(Max) && Min <= Max;
}
