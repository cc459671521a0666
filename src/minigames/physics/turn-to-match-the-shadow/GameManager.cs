namespace IxShadowTrick;

/// <summary>The level's cameras and its game over, which the entry decides.</summary>
public sealed class GameManager : GlimmetMonoSingleton<GameManager>, IShadowPart
{
    public Camera? mainCamera;
    public Camera? uiCamera;

    /// <summary>True for a win. Raised as the host hears the verdict.</summary>
    public event Action<bool>? OnGameOver;

    private ShadowRoom? room;

    public void Join(ShadowRoom room) => this.room = room;

    public bool IsGameOver() => room?.Entry.State() == GAME_STATE.FINISH;

    public void GameOver(bool success)
    {
        if (IsGameOver() || room is null)
            return;
        if (success)
            room.Context.Win();
        else
            room.Context.Lose();
    }

    internal void RaiseGameOver(bool won) => OnGameOver?.Invoke(won);
}
