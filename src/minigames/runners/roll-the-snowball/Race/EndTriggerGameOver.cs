namespace VozaRezi;

/// <summary>The finish line: the first runner to touch it decides the race.</summary>
public sealed class EndTriggerGameOver
{
    public bool isOver;

    /// <summary>Switched off by the contact that decides the race.</summary>
    public bool enabled = true;

    /// <summary>The runner that touched the line first: the player or one of the AI runners.</summary>
    public object? first;

    /// <summary>The player touches the line: first there, it has won.</summary>
    public void OnTriggerEnter(PlayerControl player)
    {
        if (!Open())
            return;
        (isOver, first) = (true, player);
        player.GameOverSuccess();
        enabled = false;
    }

    /// <summary>An AI runner touches the line: first there, it has won and the player has lost.</summary>
    public void OnTriggerEnter(EnemyControl enemy)
    {
        if (!Open())
            return;
        (isOver, first) = (true, enemy);
        enemy.GameOver_thisWin();
        enabled = false;
    }

    private bool Open() => enabled && !isOver;
}
