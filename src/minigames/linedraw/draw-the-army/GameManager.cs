using IxShadowTrick;
using xq.MiniGameBase;

namespace RuzoZoDuza;

/// <summary>The level's game over, its cameras and materials, the unit on the grid, and the live progress record.</summary>
public sealed class GameManager : GlimmetMonoSingleton<GameManager>, IArmyPart
{
    public Camera? mainCamera;
    public Camera? uiCamera;

    [NotSaved]
    public PropName playerName;

    [NotSaved]
    public Character? player;

    /// <summary>Worn by the unit while it is pressed.</summary>
    public Material? outlineMaterial;

    public Material? notOutlineMaterial;

    [NotSaved]
    public GenerateDrawBoxManager? generateDrawBoxManager;

    [NotSaved]
    public GameData gameData = new();

    /// <summary>The level's sounds.</summary>
    public MusicController? music;

    /// <summary>True for a win.</summary>
    public event Action<bool>? OnGameOver;

    private ArmyLevel? army;

    /// <summary>Whether the attempt has its verdict; before the level is handed to it, there is none to play for.</summary>
    public bool IsGameOver() => army?.Entry.IsGameOver ?? true;

    public void GameOver(bool success)
    {
        if (army is not null)
            GameOver(success, army.Entry.Context.Attempt);
    }

    /// <summary>The duel's verdict, for the attempt in which the duel began: a restart since then leaves it unsaid.</summary>
    public void GameOver(bool success, Attempt attempt, string? lossReason = null)
    {
        if (IsGameOver() || army is null || !attempt.IsCurrent)
            return;
        if (success)
            attempt.Win();
        else
            attempt.Lose(lossReason);
        army.Play(success ? "Victory" : "Fail");
    }

    /// <summary>The hint button's bar from the presses already made in this level.</summary>
    public void RefreshReadying()
    {
        if (army is null)
            return;
        int needed = army.Tables.gameConfig.unlockHintMouseDownNumber;
        if (needed > 0)
            army.Ui.UpgradeReadyingProgress(1 - (float)gameData.downBtnTime[army.LevelIndex] / needed);
    }

    /// <summary>Takes the entry's record, or waits for it to come.</summary>
    public void Join(ArmyLevel level)
    {
        army = level;
        if (level.Entry.hadGetSeverData)
            gameData = level.Entry.originData;
        else
            level.Entry.OnGetData += RecordArrived;
    }

    internal void RaiseGameOver(bool won) => OnGameOver?.Invoke(won);

    protected override void OnDestroy()
    {
        army?.Entry.OnGetData -= RecordArrived;
        base.OnDestroy();
    }

    private void RecordArrived(GameData record)
    {
        gameData = record;
        RefreshReadying();
    }
}
