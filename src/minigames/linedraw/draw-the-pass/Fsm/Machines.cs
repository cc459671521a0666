/*
 * Sets up the machines of field players, goalkeepers and sides. Each one overrides AddStates to
 * register its states and then name the one to start in, in that order, because the initial state
 * is looked up among those registered.
 */
namespace RuviRuvezidu;

/// <summary>The machine of a field player; his level record chooses the state he starts in.</summary>
public sealed class InFieldPlayerFSM : MonoFSM<Player>
{
    private const float Period = 0.2f;

    public enum DefaultState
    {
        InitMainState = 0,
        IdleStateInField = 1,
        ChaseBallState = 2,
        ControlBallState = 3,
        ShootBallState = 4,
        WaitState = 5,
    }

    /// <summary>
    /// Read once, in AddStates, so it has to be set before the machine is initialised; later
    /// changes do not move the player to another state.
    /// </summary>
    public DefaultState defaultState;

    public override void AddStates()
    {
        SetUpdateFrequency(Period);
        AddState<InitMainState>();
        AddState<IdleStateInField>();
        AddState<ChaseBallState>();
        AddState<ControlBallState>();
        AddState<ShootBallState>();
        AddState<WaitInFieldState>();
        AddState<ReceiveBallInField>();
        AddState<DefenseStateInField>();
        AddState<ExitStateField>();
        // Receiving, defending and leaving have no entry here, so they can be reached only by a
        // later transition. WaitState stands for WaitInFieldState, whose name differs. A value
        // outside the enum chooses no initial state.
        switch (defaultState)
        {
            case DefaultState.InitMainState:
                SetInitialState<InitMainState>();
                break;
            case DefaultState.IdleStateInField:
                SetInitialState<IdleStateInField>();
                break;
            case DefaultState.ChaseBallState:
                SetInitialState<ChaseBallState>();
                break;
            case DefaultState.ControlBallState:
                SetInitialState<ControlBallState>();
                break;
            case DefaultState.ShootBallState:
                SetInitialState<ShootBallState>();
                break;
            case DefaultState.WaitState:
                SetInitialState<WaitInFieldState>();
                break;
        }
        // Set last, so that the owner is flagged only once his states and initial state are in
        // place.
        Owner?.InitState = true;
    }
}

/// <summary>The goalkeeper's machine, which has no timed tick.</summary>
public sealed class GoalKeeperFSM : MonoFSM<Player>
{
    public override void AddStates()
    {
        AddState<SteerToHomeState>();
        AddState<WaitMainGoalKeeperState>();
        AddState<InitMainState>();
        AddState<GoalKeeperInterceptionState>();
        // The keeper starts by waiting, as he has no defaultState to choose otherwise.
        SetInitialState<WaitMainGoalKeeperState>();
    }
}

/// <summary>A side's machine.</summary>
public sealed class TeamFSM : MonoFSM<Team>
{
    private const float Period = 0.25f;

    public override void AddStates()
    {
        SetUpdateFrequency(Period);
        AddState<AttackMainState>();
        AddState<DefendMainState>();
        AddState<InitMainTeamState>();
        AddState<WaitMainTeamState>();
        // A side starts neither attacking nor defending; a later transition has to bring it there.
        SetInitialState<InitMainTeamState>();
    }
}
