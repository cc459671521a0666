/*
 * Uses the base contraption's warrior check and once-only flag, but hands the warrior a force and
 * a jump speed in place of a route. The first frame replaces values that are missing or too slow.
 */
namespace VazUza;

/// <summary>A spring board: the first time the warrior enters it, he jumps.</summary>
public sealed class TiaoBan : JiGuan
{
    public const float DefaultForce = 8.2f;
    public const float SlowestJump = 15;
    public const float UsualForce = 6;
    public const float UsualJumpSpeed = 18;

    public float force;
    public float jumpSpeed;

    public override void OnTriggerEnter(Collider other)
    {
        if (isTriggerPlayer || WarriorOf(other) is not { } warrior)
            return;
        isTriggerPlayer = true;
        player = warrior;
        warrior.OnColliderJiGuan(JiGuans.tiaoBan, force, jumpSpeed);
    }

    protected override void OnFirstFrame()
    {
        // This override replaces the base first frame, so the base's route building has to be
        // called here.
        BuildTubeRoute();
        if (force == 0)
            force = DefaultForce;
        // A slow jump replaces both values, even a force that was set: force 10 with speed 12
        // becomes 6 and 18, while force 0 with speed 18 becomes 8.2 and 18.
        if (jumpSpeed < SlowestJump)
            (force, jumpSpeed) = (UsualForce, UsualJumpSpeed);
    }
}
