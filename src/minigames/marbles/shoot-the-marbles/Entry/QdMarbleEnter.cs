using Krin.MiniGames.Marbles;

namespace xqQdMarbleEnter;

/// <summary>The marble shooter as the host opens it: the main screen loads first, then the level it plays.</summary>
public sealed class QdMarbleEnter : MiniGameEntry<QdMarbleEnter>
{
    public const string MainUiPath = "dezeverera/qdmarble/prefab/_prefabs/dialogs/mainui.prefab";
    public const string LevelPathPrefix = "dezeverera/qdmarble/prefab/res/level_";
    private const int WinValue = 100;
    private const int LossValue = 0;

    public float bgmV
    {
        get => MusicVolume;
        set => MusicVolume = value;
    }

    public float effectV
    {
        get => EffectVolume;
        set => EffectVolume = value;
    }

    public int levelID => LevelId;

    /// <summary>The host's loader, through which the level loads its data.</summary>
    public HostLoader loader => Loader;

    public static string LevelPath(int levelId) => $"{LevelPathPrefix}{levelId}.asset";

    /// <summary>Stops the game without an end and hides it, until <see cref="MiniGameEntry.Resume"/>.</summary>
    public override void Suspend()
    {
        base.Suspend();
        HoldStill();
        gameObj?.SetActive(false);
    }

    protected override EntryStyle Style =>
        new()
        {
            Pause = PauseKind.FreezesTime,
            Close = CloseReport.BeforeTeardown,
            RootGoesAtFrameEnd = true,
        };

    protected override object[] VerdictValues(bool won) => [won, won ? WinValue : LossValue];

    protected override void OnOpen()
    {
        Load<Template>(MainUiPath, mainUi => SpawnRoot(mainUi).GetComponent<MarbleLevel>()?.Begin(Context));
    }

    protected override void OnPause() => Level?.ShowPauseDialog();

    protected override void OnResume()
    {
        gameObj?.SetActive(true);
        Level?.CloseDialog();
    }

    private MarbleLevel? Level => gameObj?.GetComponent<MarbleLevel>();
}
