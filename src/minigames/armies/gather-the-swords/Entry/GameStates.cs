namespace WeaponStormEnter;

public enum GameState
{
    None,
    Loading,
    Main,
    Battle,
    GameOver,
}

public enum BattleState
{
    Wait,
    Game,
    Pause,
    WaitRevive,
    GameOver,
}

/// <summary>The game's states: loading, the battle window up, the battle, the level over.</summary>
public sealed class GameStateMgr : GameManager<GameStateMgr>
{
    private readonly StateSwitch<GameState, Action> machine = new() { OnEnter = static enter => enter() };

    public GameStateMgr()
    {
        machine
            .Add(GameState.None, Stay)
            .Add(GameState.Loading, () => Game.WindowMgr.OpenWindow<LoadingWindow>())
            .Add(GameState.Main, () => Game.WindowMgr.OpenWindow<BattleWindow>())
            .Add(GameState.Battle, () => Game.BattleMgr.StartBattle())
            .Add(GameState.GameOver, Stay)
            .Place(GameState.None);
    }

    public GameState curState => machine.CurrentKey;

    public GameState preState => machine.PreviousKey;

    public void Init() { }

    public void Clear() { }

    /// <summary>
    /// Switching to the state in place is logged as a fault, and runs the state's step again; a state of no name is
    /// logged and changes nothing.
    /// </summary>
    public void SwitchState(GameState state)
    {
        if (state == curState)
            Log.Error("The Same State, Please Check Code " + state);
        if (machine.Contains(state))
            machine.ChangeTo(state);
        else
            Log.Error("Undefined:" + state);
    }

    private static void Stay() { }
}

/// <summary>The battle's state, and the board part now in play (from 1).</summary>
public sealed class BattleMgr : GameManager<BattleMgr>
{
    public BattleState state;
    public int Part;

    public void Init() => Game.Send.BaseRegisterMsg(SendType.ToNextPart, OnToNextPart);

    public void Clear()
    {
        state = BattleState.Wait;
        Game.Send.BaseUnregisterMsg(SendType.ToNextPart, OnToNextPart);
    }

    public void StartBattle()
    {
        Part = 1;
        Game.PlayerMgr.StartBattle();
        state = BattleState.Game;
        Game.SoundMgr?.PlayMusic(SoundName.Battle);
    }

    private void OnToNextPart(object[] objs) => Part += 1;
}
