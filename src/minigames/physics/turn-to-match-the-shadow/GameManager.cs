namespace IxShadowTrick;

/// <summary>The level's cameras and its game over, which the entry decides.</summary>
public sealed class GameManager : GlimmetMonoSingleton<GameManager>
{
    public Camera? mainCamera;
    public Camera? uiCamera;

    /// <summary>True for a win. Raised as the host hears the verdict.</summary>
    public event Action<bool>? OnGameOver;

    /// <summary>The manager in place, without making one.</summary>
    public static GameManager? Current => SoleInstance<GameManager>.Current;

    private static IxShadowTrickEnter Entry => IxShadowTrickEnter.Instance;

    public bool IsGameOver() => Entry.State() == GAME_STATE.FINISH;

    public void GameOver(bool success)
    {
        if (IsGameOver())
            return;
        if (success)
            Entry.Success();
        else
            Entry.Lose();
    }

    internal void RaiseGameOver(bool won) => OnGameOver?.Invoke(won);
}
