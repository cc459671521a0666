namespace ZazeZizOzido;

/// <summary>What a piece of the level reports to the match, made where it happens and executed at once.</summary>
public interface ICommand
{
    void Execute();
}

/// <summary>A stake stands: one fewer to plant, and the run begins with the last.</summary>
public readonly struct LandStakeCommand(SheepMatch? match) : ICommand
{
    public void Execute()
    {
        GamingModel.StakeCount--;
        match?.Controls?.UpdateStakeCount(GamingModel.StakeCount);
        if (GamingModel.StakeCount <= 0)
            match?.Manager.GameRun();
    }
}

public sealed class SheepReachCommand(SheepMatch? match) : ICommand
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
            match?.Manager.GameReadyToWin();
        }
    }
}

public sealed class SheepCantReachCommand(SheepMatch? match) : ICommand
{
    public void Execute()
    {
        if (GamingModel.SheepDead || GamingModel.IsReadyToFail)
            return;
        Log.Info("Cant reach haystack, ready to fail");
        match?.Manager.GameReadyToFail();
    }
}

public sealed class SheepBeCatchedCommand : ICommand
{
    public void Execute() => GamingModel.SheepDead = true;
}

/// <summary>A sheep is lost: the match is.</summary>
public readonly struct SheepDeadCommand(SheepMatch? match, string why) : ICommand
{
    public void Execute()
    {
        GamingModel.SheepDead = true;
        match?.Manager.GameFail(why);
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
