namespace ZuvazIvez;

/// <summary>A ramp: a car that runs onto it is lifted by this much each physics step that it touches it.</summary>
public sealed class ZuvazIvezTiaoban : Component
{
    public const float DefaultLift = 0.3f;

    public float TiaobanUPH = DefaultLift;
}
