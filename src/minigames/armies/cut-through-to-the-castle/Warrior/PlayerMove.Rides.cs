namespace VazUza;

// Spring boards, launch tubes and glide rails.
public sealed partial class PlayerMove
{
    public const float JumpGuardSeconds = WarriorRides.JumpGuardSeconds;
    public const float JumpCameraSeconds = WarriorRides.JumpCameraSeconds;
    public const float RideSpeed = WarriorRides.RideSpeed;
    public const float LandingPush = WarriorRides.LandingPush;
    public const float LookAhead = WarriorRides.LookAhead;

    /// <summary>A spring board: the warrior jumps.</summary>
    public void OnColliderJiGuan(JiGuans jiGuan, float force, float jumpSpeed)
    {
        Tweens.Kill(Transform);
        if (jiGuan == JiGuans.tiaoBan)
            rides.Jump(force, jumpSpeed);
    }

    /// <summary>A launch tube or a glide rail: the warrior rides its route.</summary>
    public void OnColliderJiGuan(JiGuans jiGuan, Vector3[] path, Vector3[] pathAngle)
    {
        if (state == PlayerState.Death)
            return;
        Tweens.Kill(Transform);
        state = PlayerState.Path;
        if (jiGuan == JiGuans.HuaXing)
            rides.Glide(path);
        else if (jiGuan == JiGuans.paoQiang)
            rides.Launch(path, pathAngle);
    }

    /// <summary>Once a waypoint of a tube ride, the start included: a route of N points makes N + 1 calls.</summary>
    public void MoveOver(Vector3[] pathAngle, Transform thisTransform) => rides.MoveOver(pathAngle, thisTransform);
}
