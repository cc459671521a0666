namespace ArcShooter;

/// <summary>Where a shot stands; the character reads it only for a landed bullet.</summary>
public enum BulletState
{
    None = -1,
    Idle = 0,
    Grab = 1,
    Drag = 2,
    Release = 3,
    Land = 4,
    Num = 5,
}
