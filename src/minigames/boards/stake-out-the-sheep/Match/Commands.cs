namespace ZazeZizOzido;

/// <summary>What a piece of the level reports to the match, made where it happens and executed at once.</summary>
public interface ICommand
{
    void Execute();
}

/// <summary>A stake stands: one fewer to plant, and the run begins with the last.</summary>
public readonly struct LandStakeCommand : ICommand
{
    public void Execute()
    {
        GamingModel.StakeCount--;
        TempUIManager.Instance?.UpdateStakeCount(GamingModel.StakeCount);
        if (GamingModel.StakeCount <= 0)
            TempGameManager.Instance?.GameRun();
    }
}

public sealed class SheepReachCommand : ICommand
{
    public void Execute()
    {
        GamingModel.SheepReachCount++;
        if (
            GamingModel.SheepReachCount == GamingModel.SheepCount
            && !GamingModel.SheepDead
            && !GamingModel.IsReadyToWin
        )
        {
            Log.Info("Game is ready to win");
            TempGameManager.Instance?.GameReadyToWin();
        }
    }
}

public sealed class SheepCantReachCommand : ICommand
{
    public void Execute()
    {
        if (GamingModel.SheepDead || GamingModel.IsReadyToFail)
            return;
        Log.Info("Cant reach haystack, ready to fail");
        TempGameManager.Instance?.GameReadyToFail();
    }
}

public sealed class SheepBeCatchedCommand : ICommand
{
    public void Execute() => GamingModel.SheepDead = true;
}

/// <summary>A sheep is lost: the match is.</summary>
public readonly struct SheepDeadCommand(string why) : ICommand
{
    public void Execute()
    {
        GamingModel.SheepDead = true;
        TempGameManager.Instance?.GameFail(why);
        TeachSheepToStack.Trigger();
    }
}

public sealed class GameRunCommand : ICommand
{
    public void Execute() => TempGameManager.Instance?.GameRun();
}

public sealed class GameRestartCommand : ICommand
{
    public void Execute() => TempGameManager.Instance?.GameRestart();
}

public sealed class GameReturnCommand : ICommand
{
    public void Execute() => TempGameManager.Instance?.GameReturn();
}
