/*
 * Carries a kick from the wind-up to the ball's release. Enter stops the footballer and starts the
 * clip, Execute keeps the ball at his feet, and KickMoment, called back by the clip, splits the
 * two teams. The other team kicks through AutomaticKick and loses the match for the player after a
 * delay. The player's team goes through OfferDrawing, which pauses the clip and hands Kick to the
 * drawing as its callback; Kick then releases the ball and sends a receiver.
 */
using xq.MiniGameBase;

namespace RuviRuvezidu;

/// <summary>
/// The kick: the wind-up holds the ball at the feet; at the clip's kick moment the other team kicks straight ahead,
/// and the player's team hands the kick to the drawing, with a suggested target.
/// </summary>
public sealed class ShootBallState : PlayerState
{
    private const float SuggestionCone = 120;
    private const float ReceiverCone = 20;
    private const float TeammateShadow = 0.25f;
    private const float OpponentShadow = 2;
    private const float RadiansToDegrees = 57.295776f;

    public Football? football;
    public bool _isShoot;
    public bool _isAiShoot;
    /// <summary>
    /// Seconds between a rival's kick and the loss it brings.
    /// </summary>
    public float duration = 0.5f;
    public List<Player> teammate = [];
    public List<Player> others = [];

    public override void Enter()
    {
        base.Enter();
        Stand();
        // Has to be cleared on entry, or the ball would not be held at the feet during a second
        // wind-up.
        _isShoot = false;
        football = Ball;
        FreezeBody(Freeze.All);
        if (football is null)
            return;
        football.DisablePhysic();
        // The carrier usually owns the ball already; an ownerless one becomes his, and another's
        // ownership is left alone.
        football.owner ??= Me;
        Me.GetPlayerAnimator?.ShootBall(KickMoment);
    }

    public override void Execute()
    {
        base.Execute();
        if (!_isShoot && football is not null)
            football.Position = Me.GetPickBallPoint();
    }

    public override void Exit()
    {
        base.Exit();
        Movement.Reset();
    }

    /// <summary>The best target for a pass or a shot within <paramref name="angle"/> of <paramref name="dir"/>, or zero.</summary>
    public Vector3 ScanTransmissionTarget(Vector3 dir, float angle)
    {
        // Both lists are refilled on each scan, and the helpers below read them, so they are valid
        // only after this point.
        others.Clear();
        teammate.Clear();
        others.AddRange(Me.OppositionMembers.Where(o => Me.IsPositionInDirection(dir, o.Position, angle)));
        teammate.AddRange(Me.FriendlyMembers.Where(t => Me.IsPositionInDirection(dir, t.Position, angle)));
        if (teammate.Count > 0)
        {
            SortByDistance(teammate, Me.Position);
            SortByDistance(others, Me.Position);
        }
        var candidate = FreeTeammate();
        var result = Vector3.Zero;
        if (Goal is { } goal && GoalInView(goal, dir, angle))
        {
            float dz = Me.GetDistance(Vector3.Zero);
            float dl = Me.GetDistance(goal.BottomLeftRelativePosition);
            float dr = Me.GetDistance(goal.BottomRightRelativePosition);
            float dg = Me.GetDistance(goal.Position);
            // The goal is considered when it, or either corner, is nearer than the world's origin,
            // or when no team-mate was found. With the origin 12 away and the goal 8, it is
            // considered even beside a candidate.
            if (dz > dg || dz > dr || dz > dl || candidate is null)
            {
                // The middle between the goal's centre and a corner: centre (0, 0, 10) and corner
                // (-4, 0, 10) give (-2, 0, 10).
                var left = (goal.Position + goal.BottomLeftRelativePosition) / 2;
                if (GetNearGoalPos(left))
                    return left;
                var right = (goal.BottomRightRelativePosition + goal.Position) / 2;
                if (GetNearGoalPos(right))
                    return right;
                result = right;
            }
        }
        return candidate?.Position ?? result;
    }

    /// <summary>Whether an opponent nearer than <paramref name="targetPos"/> stands in its way.</summary>
    public bool GetNearGoalPos(Vector3 targetPos) =>
        others.Any(o =>
            Me.GetDistance(o.Position) < Me.GetDistance(targetPos)
            && Me.IsPositionInDirection(o.Position - Me.Position, targetPos, Shadow(OpponentShadow, o))
        );

    /// <summary>Sends the team-mate nearest to the target, in a narrow cone along the kick, to receive it.</summary>
    public void CheakTroops(Vector3 targetPos)
    {
        if (Me.FriendlyMembers.Count == 0)
            return;
        var way = targetPos - Me.Position;
        // Nearness is measured to the target, not to the kicker, so the mate best placed for the
        // ball's end is sent. One whose machine is not an InFieldPlayerFSM is not sent.
        var receiver = Me
            .FriendlyMembers.Where(t => Me.IsPositionInDirection(way, t.Position, ReceiverCone))
            .OrderBy(t => Vector3.Distance(t.Position, targetPos))
            .FirstOrDefault();
        if (receiver?.FSM is InFieldPlayerFSM machine)
            machine.ChangeState<ReceiveBallInField>();
    }

    private void KickMoment()
    {
        // From here Execute lets go of the ball; otherwise it would pull the kicked ball back to
        // his feet.
        _isShoot = true;
        if (football is null)
            return;
        if (!Me.IsPlayerTeam)
            AutomaticKick();
        else if (UIManager.IsGamePlay)
            OfferDrawing();
    }

    private void AutomaticKick()
    {
        MiniVibration.PlayPreset(MiniVibration.PresetType.HeavyImpact);
        MusicPlay.Play(MusicPlay.MusicType.Shoot);
        football!.EnablePhysic();
        football.Trap();
        Me.Match?.Drawing.OnAIShootBall(Me.Facing);
        // The delayed loss below is started on the footballer and not on this state, so it
        // outlives this change.
        MyMachine.ChangeState<WaitInFieldState>();
        _isAiShoot = true;
        // A kick of the other team loses the match a moment later, unless it is decided by then.
        Me.StartRoutine(Routine.After(duration, LoseToRival));
    }

    private void LoseToRival()
    {
        _isAiShoot = false;
        // A match decided during the delay, as by a goalkeeper's catch, must not get a second
        // result.
        if (!UIManager.IsGamePlay)
            return;
        Me.Match?.Ui.NoteLoss(PassLoss.RivalShot);
        EventCenter.Broadcast(EventType.GameOver, false);
    }

    private void OfferDrawing()
    {
        football!.Trap();
        // Freezes the clip at the kick while the player draws; Kick sets the speed back to 1.
        Me.GetPlayerAnimator?.PlaybackSpeed = 0;
        var suggestion = ScanTransmissionTarget(Me.Facing, SuggestionCone);
        Me.Match?.Drawing.OnOpenShootBall(Me, Kick, suggestion);
    }

    private void Kick(Vector3 v)
    {
        if (football is null)
            return;
        football.EnablePhysic();
        Me.GetPlayerAnimator?.PlaybackSpeed = 1;
        MiniVibration.PlayPreset(MiniVibration.PresetType.Selection);
        MusicPlay.Play(MusicPlay.MusicType.Shoot);
        // The vector is an offset from the ball, not a place: a ball at (1, 0, 2) and an offset of
        // (0, 0, 5) give the target (1, 0, 7).
        var target = football.Position + v;
        football.ShootBallPoint(target);
        CheakTroops(target);
        MyMachine.ChangeState<WaitInFieldState>();
        Me.team?.RemoveFollowBall(Me);
    }

    private Player? FreeTeammate()
    {
        foreach (var mate in teammate)
        {
            Player? candidate = null;
            foreach (var rival in others.Where(o => Me.GetDistance(o.Position) < Me.GetDistance(mate.Position)))
            {
                if (
                    Me.IsPositionInDirection(rival.Position - Me.Position, mate.Position, Shadow(TeammateShadow, rival))
                )
                {
                    candidate = null;
                    break;
                }
                candidate = mate;
            }
            // The list runs from nearest to farthest, so the first mate accepted is the nearest
            // acceptable one.
            if (candidate is not null)
                return candidate;
        }
        return null;
    }

    /// <summary>
    /// Gives an angle in degrees that narrows with distance. At 5 away, a width of 0.25 gives about
    /// 11 and a width of 2 about 87; at 2 away, a width of 2 gives 180.
    /// </summary>
    private float Shadow(float width, Player rival) =>
        4 * MathF.Atan2(width, Me.GetDistance(rival.Position)) * RadiansToDegrees;

    /// <summary>
    /// Both corners must lie within the angle, so a goal seen only in part does not count.
    /// </summary>
    private bool GoalInView(Goal goal, Vector3 dir, float angle) =>
        Me.IsPositionInDirection(dir, goal.BottomLeftRelativePosition, angle)
        && Me.IsPositionInDirection(dir, goal.BottomRightRelativePosition, angle);

    // Nearest first; footballers as near as each other keep their order.
    private static void SortByDistance(List<Player> players, Vector3 from)
    {
        // The sorted copy must be complete before the list is cleared, because OrderBy reads its
        // source only when enumerated and would find it empty.
        var sorted = players.OrderBy(p => Vector3.Distance(p.Position, from)).ToList();
        players.Clear();
        players.AddRange(sorted);
    }
}
