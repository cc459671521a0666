namespace RuviRuvezidu;

/// <summary>A footballer's tuning, which the level data may replace.</summary>
[Saveable]
public sealed class FootballPlayerProperty
{
    public float speed = 2;
    public float scanRadius = 2;

    /// <summary>The widest kick, in degrees either side of the facing.</summary>
    public float fireAngle = 60;
    public float threatenRadius = 1;

    public bool IsDirInArea(Vector3 forward, Vector3 fireDir) =>
        MathF.Abs(Vector3.SignedAngle(forward, fireDir, Vector3.Up)) <= fireAngle;

    public FootballPlayerProperty Copy() => (FootballPlayerProperty)MemberwiseClone();
}
