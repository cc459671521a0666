/*
 * Takes the warrior off the ground in three ways: Jump pushes the body upwards, while Glide and
 * Launch switch gravity off and let a path tween carry it. Launch leaves part of its ending to
 * MoveOver, which counts waypoints in warrior.i and, at the last one, brings back gravity and the
 * running camera. Both rides finish by setting warrior.i to 0, the Run state and the ground speed,
 * so that the next ride counts afresh.
 */
namespace VazUza;

/// <summary>Spring boards, launch tubes and glide rails: the warrior jumps, or rides a route and lands back on the road.</summary>
public sealed class WarriorRides(PlayerMove warrior)
{
    public const float JumpGuardSeconds = 0.2f;
    public const float JumpCameraSeconds = 2;
    public const float RideSpeed = 15;
    public const float LandingPush = 15;
    public const float LookAhead = 0.1f;
    private const int CurveSamples = 10;

    /// <summary>
    /// Negative infinity lets the first jump pass the guard, however early it comes.
    /// </summary>
    private float lastJumpTime = float.NegativeInfinity;

    private GameManagerVazUza? Manager => warrior.InScope<GameManagerVazUza>();

    private AudioManager? Audio => warrior.InScope<AudioManager>();

    /// <summary>Once a waypoint of a tube ride, the start included: a route of N points makes N + 1 calls.</summary>
    public void MoveOver(Vector3[] pathAngle, Transform thisTransform)
    {
        bool wasFirst = warrior.i == 0;
        warrior.i++;
        var i = warrior.i;
        if (wasFirst)
            warrior.ani?.SetBool("isPathJump", true);
        if (i == 2)
            warrior.ani?.SetBool("isPathJump", false);
        // The count runs one ahead of the index: with three angles, calls 1 to 3 take entries 0 to
        // 2 and call 4 is the landing below. The angles must therefore match the route's points in
        // number.
        if (i <= pathAngle.Length)
            thisTransform.EulerAngles = pathAngle[i - 1];
        if (i != pathAngle.Length + 1)
            return;
        warrior.ani?.SetBool("isPathJump", true);
        warrior.rig?.UseGravity = true;
        warrior.rig?.AddForce(Vector3.Down * LandingPush, ForceKind.VelocityChange);
        WarriorCameras.Show(warrior.cinemationStart, true);
        WarriorCameras.Show(warrior.cinemationPaoQiang, false);
        thisTransform.EulerAngles = Vector3.Zero;
        warrior.Grounded = false;
    }

    public void Jump(float force, float jumpSpeed)
    {
        warrior.Grounded = false;
        warrior.ani?.SetBool("isPathJump", false);
        Manager?.ZhenDong();
        Audio?.Start(Audio.jump);
        // A second call within 0.2 seconds has already cleared Grounded and started the sound, but
        // adds no push. Only a jump that goes through renews the time.
        if (Time.Elapsed - lastJumpTime < JumpGuardSeconds)
        {
            Log.Info("执行跳过");
            return;
        }
        lastJumpTime = Time.Elapsed;
        if (warrior.state != PlayerState.FinalAttackShow)
            warrior.state = PlayerState.Jump;
        warrior.OnJumpSpeed = jumpSpeed;
        // The old speed is cleared first, so that force alone sets the take-off speed; a velocity
        // change ignores mass.
        warrior.rig?.Velocity = Vector3.Zero;
        warrior.ChangeCineStart(JumpCameraSeconds);
        warrior.rig?.AddForce(Vector3.Up * force, ForceKind.VelocityChange);
    }

    public void Glide(Vector3[] path)
    {
        warrior.ChangeCineStart(JumpCameraSeconds);
        warrior.ani?.SetBool("isHuaXing", true);
        warrior.Transform.Rotation = Quaternion.Identity;
        warrior.Blades.Running();
        warrior.MoverSpeed = RideSpeed;
        warrior.rig?.UseGravity = false;
        if (path.Length == 0)
        {
            // A rail entered before it was touched has no route: the ride ends where it begins.
            EndGlide();
            return;
        }
        warrior
            .Transform.FollowPath(path, RideSpeed, PathKind.CatmullRom, CurveSamples)
            .LookingAhead(LookAhead)
            .BySpeed()
            .WithEase(Ease.Linear)
            .OnComplete(EndGlide);
    }

    private void EndGlide()
    {
        warrior.i = 0;
        warrior.state = PlayerState.Run;
        warrior.rig?.UseGravity = true;
        warrior.ani?.SetBool("isHuaXing", false);
        warrior.MoverSpeed = warrior.onGroundSpeed;
        warrior.Transform.EulerAngles = Vector3.Zero;
    }

    public void Launch(Vector3[] path, Vector3[] pathAngle)
    {
        Manager?.ZhenDong();
        Audio?.Start(Audio.jump);
        warrior.MoverSpeed = RideSpeed;
        WarriorCameras.Show(warrior.cinemationStart, false);
        WarriorCameras.Show(warrior.cinemationPaoQiang, true);
        warrior.rig?.UseGravity = false;
        warrior
            .Transform.FollowPath(path, RideSpeed, PathKind.Linear)
            .OnWaypoint(_ => warrior.MoveOver(pathAngle, warrior.Transform))
            .BySpeed()
            .WithEase(Ease.Linear)
            .OnComplete(EndLaunch);
    }

    /// <summary>
    /// Gravity, the cameras and the angles are not touched here, because MoveOver puts them back at
    /// the last waypoint.
    /// </summary>
    private void EndLaunch()
    {
        warrior.i = 0;
        warrior.state = PlayerState.Run;
        warrior.MoverSpeed = warrior.onGroundSpeed;
    }
}
