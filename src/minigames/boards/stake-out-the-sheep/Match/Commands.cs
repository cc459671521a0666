/*
 * Turns what happens on the board into changes of the shared match state and calls to the match's
 * manager. The commands hold only the match, and read its state anew at each use. Without a match,
 * State gives a fresh object every time, so writes are lost and manager calls are skipped.
 */
namespace ZazeZizOzido;

/// <summary>What a piece of the level reports to the match, made where it happens and executed at once.</summary>
public interface ICommand
{
    void Execute();
}

/// <summary>A stake stands: one fewer to plant, and the run begins with the last.</summary>
public readonly struct LandStakeCommand(SheepMatch? match) : ICommand
{
    private MatchState State => match?.State ?? new();

    public void Execute()
    {
        State.StakeCount--;
        match?.Controls?.UpdateStakeCount(State.StakeCount);
        // With one stake left, the count falls to 0, the label shows X0 and the run starts.
        if (State.StakeCount <= 0)
            match?.Manager.GameRun();
    }
}

public sealed class SheepReachCommand(SheepMatch? match) : ICommand
{
    private MatchState State => match?.State ?? new();

    public void Execute()
    {
        State.SheepReachCount++;
        // Equality lets only the last arrival through: with two sheep, the first makes 1 and the
        // second 2. A dead sheep blocks the win.
        if (State.SheepReachCount == State.SheepCount && !State.SheepDead && !State.IsReadyToWin)
        {
            Log.Info("Game is ready to win");
            match?.Manager.GameReadyToWin();
        }
    }
}

public sealed class SheepCantReachCommand(SheepMatch? match) : ICommand
{
    private MatchState State => match?.State ?? new();

    public void Execute()
    {
        // A stuck sheep can report on every check, so later reports stop here once either flag is
        // set.
        if (State.SheepDead || State.IsReadyToFail)
            return;
        Log.Info("Cant reach haystack, ready to fail");
        match?.Manager.GameReadyToFail();
    }
}

public sealed class SheepBeCatchedCommand(SheepMatch? match) : ICommand
{
    private MatchState State => match?.State ?? new();

    public void Execute() => State.SheepDead = true;
}

/// <summary>A sheep is lost: the match is.</summary>
public readonly struct SheepDeadCommand(SheepMatch? match, string why) : ICommand
{
    private MatchState State => match?.State ?? new();

    public void Execute()
    {
        State.SheepDead = true;
        match?.Manager.GameFail(why);
        // Also clears the haystack hint when the match is lost, since no sheep may have arrived to
        // trigger it.
        TeachSheepToStack.Trigger();
    }
}

public sealed class GameRunCommand(SheepMatch? match) : ICommand
{
    public void Execute() => match?.Manager.GameRun();
}

public sealed class GameRestartCommand(SheepMatch? match) : ICommand
{
    public void Execute() => match?.Manager.GameRestart();
}

public sealed class GameReturnCommand(SheepMatch? match) : ICommand
{
    public void Execute() => match?.Manager.GameReturn();
}
