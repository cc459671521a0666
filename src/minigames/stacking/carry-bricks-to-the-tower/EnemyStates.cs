namespace ZodizIrira;

public enum EnemyState
{
    ToPutDownBrick = 0,
    PuttingDownBrick = 1,
    ToPickUpBrick = 2,
    ToAttackPlayer = 3,
}

public enum FSM_SearchType
{
    ran = 0,
    backward = 1,
    forward = 2,
    left = 3,
    right = 4,
}

/// <summary>One state of a rival's state machine.</summary>
public interface IState
{
    void OnEnter();
    void OnUpdate();
    void OnExit();
}

/// <summary>Collects bricks until it carries more than it may, then heads home.</summary>
public sealed class ToPickUpState(EnemyManager enemyManager) : IState
{
    public EnemyManager enemyManager = enemyManager;

    public void OnEnter() => enemyManager.currState = EnemyState.ToPickUpBrick;

    public void OnUpdate()
    {
        if (enemyManager.CurrBrickNum() > enemyManager.maxBrickCarry)
            enemyManager.TransitionToState(EnemyState.ToPutDownBrick);
        enemyManager.GOTO_TargetBrick?.Invoke();
    }

    public void OnExit() { }
}

/// <summary>Walks home; at the tower it stands to deliver, and with too few bricks left it collects again.</summary>
public sealed class PutDownBrickState(EnemyManager enemyManager) : IState
{
    public EnemyManager enemyManager = enemyManager;

    public void OnEnter() => enemyManager.currState = EnemyState.ToPutDownBrick;

    public void OnUpdate()
    {
        if (enemyManager.ReachTower())
            enemyManager.TransitionToState(EnemyState.PuttingDownBrick);
        if (enemyManager.CurrBrickNum() < enemyManager.minBrickResist)
            enemyManager.TransitionToState(EnemyState.ToPickUpBrick);
        enemyManager.GOTO_SelfTower?.Invoke();
    }

    public void OnExit() { }
}

/// <summary>Stands against its tower while the tower takes the bricks from its hand.</summary>
public sealed class PuttingDownState(EnemyManager enemyManager) : IState
{
    public EnemyManager enemyManager = enemyManager;

    public void OnEnter() => enemyManager.currState = EnemyState.PuttingDownBrick;

    public void OnUpdate()
    {
        if (enemyManager.CurrBrickNum() == 0)
            enemyManager.TransitionToState(EnemyState.ToPickUpBrick);
        else if (!enemyManager.ReachTower())
            enemyManager.TransitionToState(EnemyState.ToPutDownBrick);
    }

    public void OnExit() { }
}

/// <summary>Registered, never entered.</summary>
public sealed class ToAttackState(EnemyManager enemyManager) : IState
{
    public EnemyManager enemyManager = enemyManager;

    public void OnEnter() => enemyManager.currState = EnemyState.ToAttackPlayer;

    public void OnUpdate() { }

    public void OnExit() { }
}
