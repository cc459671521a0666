using IxShadowTrick;
using xq.MiniGameBase;

namespace RuzoZoDuza;

/// <summary>The level's game over, its cameras and materials, the unit on the grid, and the live progress record.</summary>
public sealed class GameManager : GlimmetMonoSingleton<GameManager>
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

    private static RuzoZoDuzaEnter Entry => RuzoZoDuzaEnter.Instance;

    private int LevelIndex => Entry.LevelId - 1;

    public bool IsGameOver() => Entry.IsGameOver;

    public void GameOver(bool success)
    {
        if (IsGameOver())
            return;
        if (success)
            Entry.Success();
        else
            Entry.Lose();
        GameSound.Play(success ? "Victory" : "Fail");
    }

    /// <summary>The hint button's bar from the presses already made in this level.</summary>
    public void RefreshReadying()
    {
        int needed = CSVManager.Instance?.gameConfig.unlockHintMouseDownNumber ?? 0;
        if (needed > 0)
            UIManager.Instance?.UpgradeReadyingProgress(1 - (float)gameData.downBtnTime[LevelIndex] / needed);
    }

    internal void RaiseGameOver(bool won) => OnGameOver?.Invoke(won);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Entry.hadGetSeverData)
            gameData = Entry.originData;
        else
            Entry.OnGetData += RecordArrived;
    }

    protected override void OnDestroy()
    {
        Entry.OnGetData -= RecordArrived;
        base.OnDestroy();
    }

    private void RecordArrived(GameData record)
    {
        gameData = record;
        RefreshReadying();
    }
}
