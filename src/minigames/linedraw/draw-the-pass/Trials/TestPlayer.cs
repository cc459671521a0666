/*
 * Tries out a runner and his chasers. TestPlayer heads for its target each frame unless Dodge has
 * turned it aside from a chaser in testCatchAis, and TestCatchAI goes after its targetPlayer once
 * he is within threatenedRadius. Both steer through an RPGMovement, found on the object or added
 * on first use.
 */
namespace RuviRuvezidu;

/// <summary>A trial of dodging: heads for its target and steps aside from chasers ahead of it.</summary>
public sealed class TestPlayer : Component
{
    private const float AheadCone = 150;
    private const float Wary = 1.1f;

    public Transform? targetTran;
    public float threatenedRadius = 2;
    public float catchRadius = 0.8f;
    public bool isPlay;
    public List<TestCatchAI> testCatchAis = [];

    private RPGMovement? movement;

    public RPGMovement Movement => movement ??= GetComponent<RPGMovement>() ?? Owner.AddComponent<RPGMovement>();

    protected override void OnFrame()
    {
        if (isPlay || targetTran is null)
            return;
        // Switched on in each frame that steers, since arrival within catchRadius switches both
        // off again below.
        Movement.SetSteeringOn();
        Movement.SetTrackingOn();
        if (!Dodge())
        {
            Movement.SetRotateFacePosition(targetTran.Position);
            Movement.SetMoveTarget(targetTran.Position);
        }
        if (Vector3.Distance(Transform.Position, targetTran.Position) >= catchRadius)
            return;
        Movement.SetSteeringOff();
        Movement.SetTrackingOff();
        Log.Info("---->游戏胜利");
    }

    /// <summary>
    /// Returns true when at least one chaser is near and ahead, which keeps OnFrame from setting
    /// the target again. Each such chaser sets the direction in turn, so the last in the list
    /// decides.
    /// </summary>
    private bool Dodge()
    {
        bool dodged = false;
        foreach (var chaser in testCatchAis)
        {
            if (chaser.Owner.Tag != "Player" || chaser.Owner == Owner)
                continue;
            var toChaser = chaser.Transform.Position - Transform.Position;
            // Dodging starts a little outside the radius: 2 * 1.1 = 2.2.
            if (toChaser.Length() >= threatenedRadius * Wary)
                continue;
            // Half the cone lies on each side, so a chaser 80 degrees off the heading is ignored,
            // as the limit is 75.
            if (Vector3.Angle(Movement.MovementDirection, toChaser) > AheadCone / 2)
                continue;
            var side =
                Vector3.SignedAngle(Movement.MovementDirection, toChaser, Vector3.Up) > 0
                    ? Vector3.Left
                    : Vector3.Right;
            // The side is turned into the frame of the line to the chaser, so the step goes square
            // to that line. An angle of exactly 0 takes Right.
            var way = Quaternion.LookRotation(toChaser, Vector3.Up) * side;
            Movement.SetMoveDirection(way);
            Movement.SetRotateFacePosition(way);
            dodged = true;
        }
        return dodged;
    }
}

/// <summary>A trial of chasing: locks on to a test player within its reach, and stops when it has caught him.</summary>
public sealed class TestCatchAI : Component
{
    private const float KeepCone = 120;

    public TestPlayer? targetPlayer;
    public float threatenedRadius = 2;
    public float catchRadius = 0.8f;

    private bool lockedOn;
    private RPGMovement? movement;

    public RPGMovement Movement => movement ??= GetComponent<RPGMovement>() ?? Owner.AddComponent<RPGMovement>();

    protected override void OnFrame()
    {
        if (targetPlayer is null)
            return;
        var target = targetPlayer.Transform.Position;
        float d = Vector3.Distance(UtilTools.Ground(Transform.Position), UtilTools.Ground(target));
        if (d > threatenedRadius)
            return;
        // The target is passed on once per lock, so the chaser heads for where the player stood
        // then. The lock drops when he is over 60 degrees off the heading, and the next frame
        // within reach takes his new position.
        if (!lockedOn)
        {
            Movement.SetRotateFacePosition(target);
            Movement.SetMoveTarget(target);
            lockedOn = true;
        }
        if (Vector3.Angle(Movement.MovementDirection, target - Transform.Position) > KeepCone / 2)
            lockedOn = false;
        if (d <= catchRadius)
            Movement.SetSteeringOff();
        else
        {
            Movement.SetTrackingOn();
            Movement.SetSteeringOn();
        }
    }
}
