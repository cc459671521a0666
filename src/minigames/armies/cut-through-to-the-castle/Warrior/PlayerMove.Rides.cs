namespace VazUza;

// Spring boards, launch tubes and glide rails.
public sealed partial class PlayerMove
{
    public const float JumpGuardSeconds = 0.2f;
    public const float JumpCameraSeconds = 2;
    public const float RideSpeed = 15;
    public const float LandingPush = 15;
    public const float LookAhead = 0.1f;
    private const int CurveSamples = 10;

    /// <summary>A spring board: the warrior jumps.</summary>
    public void OnColliderJiGuan(JiGuans jiGuan, float force, float jumpSpeed)
    {
        Tweens.Kill(Transform);
        if (jiGuan == JiGuans.tiaoBan)
            Jump(force, jumpSpeed);
    }

    /// <summary>A launch tube or a glide rail: the warrior rides its route.</summary>
    public void OnColliderJiGuan(JiGuans jiGuan, Vector3[] path, Vector3[] pathAngle)
    {
        if (state == PlayerState.Death)
            return;
        Tweens.Kill(Transform);
        state = PlayerState.Path;
        if (jiGuan == JiGuans.HuaXing)
            Glide(path);
        else if (jiGuan == JiGuans.paoQiang)
            Launch(path, pathAngle);
    }

    /// <summary>Once a waypoint of a tube ride, the start included: a route of N points makes N + 1 calls.</summary>
    public void MoveOver(Vector3[] pathAngle, Transform thisTransform)
    {
        bool wasFirst = i == 0;
        i++;
        if (wasFirst)
            ani?.SetBool("isPathJump", true);
        if (i == 2)
            ani?.SetBool("isPathJump", false);
        if (i <= pathAngle.Length)
            thisTransform.EulerAngles = pathAngle[i - 1];
        if (i != pathAngle.Length + 1)
            return;
        ani?.SetBool("isPathJump", true);
        rig?.UseGravity = true;
        rig?.AddForce(Vector3.Down * LandingPush, ForceKind.VelocityChange);
        WarriorCameras.Show(cinemationStart, true);
        WarriorCameras.Show(cinemationPaoQiang, false);
        thisTransform.EulerAngles = Vector3.Zero;
        isGround = false;
    }

    private void Jump(float force, float jumpSpeed)
    {
        isGround = false;
        ani?.SetBool("isPathJump", false);
        Manager?.ZhenDong();
        AudioManager.Start(Audio?.jump);
        if (Time.Elapsed - lastJumpTime < JumpGuardSeconds)
        {
            Log.Info("执行跳过");
            return;
        }
        lastJumpTime = Time.Elapsed;
        if (state != PlayerState.FinalAttackShow)
            state = PlayerState.Jump;
        OnJumpSpeed = jumpSpeed;
        rig?.Velocity = Vector3.Zero;
        ChangeCineStart(JumpCameraSeconds);
        rig?.AddForce(Vector3.Up * force, ForceKind.VelocityChange);
    }

    private void Glide(Vector3[] path)
    {
        ChangeCineStart(JumpCameraSeconds);
        ani?.SetBool("isHuaXing", true);
        Transform.Rotation = Quaternion.Identity;
        blades.Running();
        MoverSpeed = RideSpeed;
        rig?.UseGravity = false;
        if (path.Length == 0)
        {
            // A rail entered before it was touched has no route: the ride ends where it begins.
            EndGlide();
            return;
        }
        Transform
            .FollowPath(path, RideSpeed, PathKind.CatmullRom, CurveSamples)
            .LookingAhead(LookAhead)
            .BySpeed()
            .WithEase(Ease.Linear)
            .OnComplete(EndGlide);
    }

    private void EndGlide()
    {
        i = 0;
        state = PlayerState.Run;
        rig?.UseGravity = true;
        ani?.SetBool("isHuaXing", false);
        MoverSpeed = onGroundSpeed;
        Transform.EulerAngles = Vector3.Zero;
    }

    private void Launch(Vector3[] path, Vector3[] pathAngle)
    {
        Manager?.ZhenDong();
        AudioManager.Start(Audio?.jump);
        MoverSpeed = RideSpeed;
        WarriorCameras.Show(cinemationStart, false);
        WarriorCameras.Show(cinemationPaoQiang, true);
        rig?.UseGravity = false;
        Transform
            .FollowPath(path, RideSpeed, PathKind.Linear)
            .OnWaypoint(_ => MoveOver(pathAngle, Transform))
            .BySpeed()
            .WithEase(Ease.Linear)
            .OnComplete(EndLaunch);
    }

    private void EndLaunch()
    {
        i = 0;
        state = PlayerState.Run;
        MoverSpeed = onGroundSpeed;
    }
}
