/*
 * Keeps the roster of one side and turns orders to the team into state changes of its footballers.
 * SetPlayerData must run before Init, which builds the team-mate lists from the roster. After
 * that, followBall names the one footballer sent after the ball, or null when there is none.
 * Attack and Wait give field players and goalkeepers different states, and MoveToDance and
 * FailGame play the endings.
 */
namespace RuviRuvezidu;

/// <summary>
/// A side: its footballers, which of them chases a free ball, and how they end the match. Its list of footballers is
/// the very list that the other side's footballers see as their opponents.
/// </summary>
public sealed class Team : Component, IPassPart
{
    public IFSM? FSM;
    public List<Player> peoples = [];
    public bool IsPlayer;
    public Goal? Goal;
    public Player? followBall;

    private PassMatch? match;

    private Football? Ball => match?.Ball;

    public void Join(PassMatch match) => this.match = match;

    /// <summary>
    /// Adds the footballers among the children to those already listed, without duplicates.
    /// </summary>
    public void SetPlayerData()
    {
        var found = GetComponentsInChildren<Player>();
        for (int i = 0; i < found.Length; i++)
        {
            if (!peoples.Contains(found[i]))
                peoples.Add(found[i]);
            if (i < peoples.Count)
                (peoples[i].IsPlayerTeam, peoples[i].team) = (IsPlayer, this);
        }
    }

    public void Init()
    {
        // Each gets his own copy without himself, so later changes to the roster do not reach it,
        // unlike the shared list of opponents.
        foreach (var player in peoples)
            player.friendlyMembers = [.. peoples.Where(other => other != player)];
        if (IsPlayer)
            Goal = match?.Goal;
    }

    /// <summary>
    /// The former chaser is sent to idle first, so that two do not run for the ball.
    /// </summary>
    public void SetFollowBall(Player player)
    {
        followBall?.FSM?.ChangeState<IdleStateInField>();
        followBall = player;
        player.FSM?.ChangeState<ChaseBallState>();
    }

    public void RemoveFollowBall(Player player)
    {
        // A late call from a former chaser must not clear his successor.
        if (followBall == player)
            followBall = null;
    }

    public void UpdateFollowBall()
    {
        if (followBall is null || !followBall.IsBallInScanArea)
            LoseFollowBall();
    }

    /// <summary>
    /// Picks a chaser only when there is none, and needs a ball and at least one footballer.
    /// </summary>
    public void LoseFollowBall()
    {
        if (followBall is not null || Ball is not { } ball || peoples.Count == 0)
            return;
        var sorted = peoples.OrderBy(p => Vector3.Distance(p.Position, ball.NormalizedPosition)).ToList();
        // Refilled in place because the opponents hold this same list; a new one would leave them
        // with the old.
        peoples.Clear();
        peoples.AddRange(sorted);
        var nearest = peoples[0];
        // Until the nearest footballer is marked ready, nobody is picked.
        if (!nearest.InitState)
            return;
        Log.Info(nearest.FSM?.CurrentState);
        var follower = nearest;
        // A nearest man who is shooting or waiting is passed over for the second: at distances 1,
        // 2 and 4, the one at 2 goes. A lone footballer in such a state leaves the ball unchased.
        if (nearest.FSM?.CurrentState is ShootBallState or WaitInFieldState)
        {
            if (peoples.Count < 2)
                return;
            follower = peoples[1];
            Log.Info(follower.FSM?.CurrentState);
        }
        followBall = follower;
        follower.FSM?.ChangeState<ChaseBallState>();
    }

    public void Attack()
    {
        Log.Info("--->执行追球");
        foreach (var player in peoples)
        {
            if (player.FSM is InFieldPlayerFSM field)
                field.ChangeState<IdleStateInField>();
            else if (player.FSM is GoalKeeperFSM keeper)
                keeper.ChangeState<WaitMainGoalKeeperState>();
        }
    }

    /// <summary>Holding back asks nothing of the footballers.</summary>
    public void Defend() { }

    /// <summary>
    /// Field players leave play whatever they are doing, but a goalkeeper is reset only from his
    /// waiting state, so another action of his is not cut short.
    /// </summary>
    public void Wait()
    {
        foreach (var player in peoples)
        {
            if (player.FSM is InFieldPlayerFSM field)
                field.ChangeState<ExitStateField>();
            else if (player.FSM is GoalKeeperFSM keeper && keeper.IsCurrentState<WaitMainGoalKeeperState>())
                keeper.ChangeState<InitMainState>();
        }
    }

    public void MoveToDance()
    {
        if (!IsPlayer)
        {
            // The other side cheers where it stands: a lone footballer with the first pose, several with the second.
            int variant = peoples.Count == 1 ? 0 : 1;
            foreach (var player in peoples)
                player.GetPlayerAnimator?.Win(variant);
            return;
        }
        if (match?.Ui is { } ui)
            ui.dancePoints?.SetDanceTeam(this, ui.mainCamera);
    }

    public void FailGame()
    {
        foreach (var player in peoples)
            player.GetPlayerAnimator?.Fail();
    }

    protected override void OnCreate() => FSM = GetComponent<TeamFSM>();
}
