namespace AirportSecurity;

/// <summary>Restart, and give up: leaving a level that is not over loses it.</summary>
public sealed class UIMain : CheckpointPanel
{
    public void ResetGame() => Level?.RestartLevel();

    public void CloseGame() => Level?.GiveUpLevel();
}
