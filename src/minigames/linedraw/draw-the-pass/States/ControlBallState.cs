/*
 * Takes an ownerless ball and decides what its carrier does with it. Enter claims the ball; a
 * footballer of the other team goes straight on to ShootBallState, while one of the player's team
 * stays and lets Execute choose. Execute tries a pass to the partner, a kick under pressure, a new
 * way and a shot, in that order, and stops at the first that kicks, because a kick has already
 * changed the state. KickTowards only turns him to the point and stops him; where the ball goes is
 * settled in ShootBallState.
 */
using xq.MiniGameBase;

namespace RuviRuvezidu;

/// <summary>
/// The carrier: the other team's kicks at once; the player's team dribbles towards the goal, steps around opponents,
/// and passes or shoots when pressed, when a scripted partner waits, or when the goal is near and ahead.
/// </summary>
public sealed class ControlBallState : PlayerState
{
    private const float Recheck = 0.2f;
    private const float PressureShare = 0.95f;
    private const float DodgeCone = 20;
    private const float PassAngle = 20;
    private const float ShotRange = 6;
    private const float ShotCone = 120;

    public Goal? _goal;
    public PassBallToTarget? _passBallToTarget;
    public Football? football;
    public bool _isChangeDir;
    public float duration = Recheck;

    public override void Enter()
    {
        base.Enter();
        football = Ball;
        if (football is null)
            return;
        // Someone else may have claimed the ball first; its owner keeps it and this footballer
        // goes back to idle.
        if (football.owner is not null)
        {
            MyMachine.ChangeState<IdleStateInField>();
            return;
        }
        MiniVibration.PlayPreset(MiniVibration.PresetType.LightImpact);
        MusicPlay.Play(MusicPlay.MusicType.Intercept);
        if (Me.IsPlayerTeam)
            Me.ShowFace(0);
        football.Trap();
        football.Position = Me.GetPickBallPoint();
        football.owner = Me;
        _passBallToTarget = Me.GetComponent<PassBallToTarget>();
        if (!Me.IsPlayerTeam)
        {
            MyMachine.ChangeState<ShootBallState>();
            return;
        }
        _goal = Me.team?.Goal ?? Goal;
        // Makes the first Execute choose a way at once instead of waiting for the recheck time.
        _isChangeDir = true;
    }

    public override void Execute()
    {
        base.Execute();
        if (!Me.IsPlayerTeam || football is null || _goal is null)
            return;
        football.Position = Me.GetPickBallPoint();
        if (PassToPartner() || KickUnderPressure())
            return;
        CountRecheck();
        if (_isChangeDir && ChooseWay())
            return;
        Shoot();
    }

    public override void Exit()
    {
        base.Exit();
        football?.Position = Me.GetPickBallPoint();
    }

    /// <summary>A team-mate off the line to the goal and nearer than it; the last such one.</summary>
    public Player? FindPlayer()
    {
        if (_goal is null)
            return null;
        float baseline = Me.GetDistance(_goal.Position);
        Player? choice = null;
        foreach (var mate in Me.FriendlyMembers)
        {
            // The angle is taken from his movement direction, not from the line to the goal. With
            // the goal 10 away, a mate 6 away at 35 degrees qualifies, while one at 10 degrees
            // does not.
            float a = Vector3.SignedAngle(Movement.MovementDirection, mate.Position - Me.Position, Vector3.Up);
            if (MathF.Abs(a) > PassAngle && Me.GetDistance(mate.Position) < baseline)
                choice = mate;
        }
        return choice;
    }

    /// <summary>A sidestep across <paramref name="dir"/>, to the side away from it.</summary>
    public void FixedBallOrientation(Vector3 playerDir, Vector3 dir)
    {
        var look = Quaternion.LookRotation(dir, Vector3.Up);
        var side = Vector3.SignedAngle(playerDir, dir, Vector3.Up) > 0 ? Vector3.Left : Vector3.Right;
        // Left or right is turned along with look, so the way is at right angles to dir and leads
        // across the blocker, not into him.
        var way = look * side;
        Movement.SetMoveDirection(way);
        Movement.SetRotateFacePosition(way);
    }

    private bool PassToPartner()
    {
        if (_passBallToTarget?.target is not { } partner || _goal is null)
            return false;
        // The partner gets the ball only while he is nearer than the goal: partner at 6 and goal
        // at 9 passes, partner at 6 and goal at 5 dribbles on.
        if (Me.GetDistance(_goal.Position) <= Me.GetDistance(partner.Position))
            return false;
        KickTowards(partner.Position);
        return true;
    }

    private bool KickUnderPressure()
    {
        // With DistanceThreatMax at 2, an opponent nearer than 1.9 forces the kick, whatever side
        // he is on.
        if (!Me.OppositionMembers.Any(o => Me.GetDistance(o.Position) < PressureShare * Me.DistanceThreatMax))
            return false;
        KickTowards(_goal!.Position);
        return true;
    }

    private void CountRecheck()
    {
        if (_isChangeDir)
            return;
        // Time counts only between choices, so the way is chosen about every 0.2 seconds and a
        // sidestep has time to take effect.
        duration -= Time.Delta;
        if (duration < 0)
            (duration, _isChangeDir) = (Recheck, true);
    }

    private bool ChooseWay()
    {
        _isChangeDir = false;
        // A blocker must be both threatening and ahead; if several are, the first in the list
        // counts, not the nearest.
        var blocker = Me.OppositionMembers.FirstOrDefault(o =>
            Me.IsPositionThreatened(o.Position)
            && Me.IsPositionInDirection(Movement.MovementDirection, o.Position, DodgeCone)
        );
        if (blocker is null)
        {
            Movement.SetRotateFacePosition(_goal!.Position);
            Movement.SetMoveTarget(_goal.Position);
            Movement.SetSteeringOn();
            Movement.SetTrackingOn();
            // False means that no kick was made, so the same Execute still goes on to try the
            // shot.
            return false;
        }
        if (FindPlayer() is { } mate)
        {
            KickTowards(mate.Position);
            return true;
        }
        FixedBallOrientation(Movement.MovementDirection, blocker.Position - Me.Position);
        return false;
    }

    private void Shoot()
    {
        if (
            Me.GetDistance(_goal!.Position) < ShotRange
            && Me.IsPositionInDirection(Movement.MovementDirection, _goal.Position, ShotCone)
        )
            KickTowards(_goal.Position);
    }
}
