using TinyStaticData;

namespace Chores;

/// <summary>The entry of the cleaning game: it loads the game template, which loads the level, and reports the result.</summary>
public sealed class ChoresEnter : MiniGameEntry<ChoresEnter, ChoresOpening>, IFTinyNet
{
    public const string GameFolder = "chores";
    public const string GamePath = "dezeverera/chores/prefab/elements/game.prefab";

    /// <summary>How long the win plays before the host hears of it.</summary>
    public const float WinReportDelay = 2f;

    private const int AntiAliasing = 8;
    private const float ShadowDistance = 24;

    /// <summary>The host's picture quality, which comes back when the game closes.</summary>
    public int m_DefaultAntiAliasing => HostSettings.Quality.AntiAliasing;

    public float m_DefaultShadowDistance => HostSettings.Quality.ShadowDistance;
    public ShadowQuality m_DefaultShadowQuality => HostSettings.Quality.Shadows;
    public ShadowResolution m_DefaultShadowResolution => HostSettings.Quality.ShadowResolution;

    /// <summary>Whether the game's own quality is laid over the host's: while it is open.</summary>
    public bool m_Validing => IsOpen;

    /// <summary>The level id given to Open.</summary>
    public int Level => LevelId;

    protected override EntryStyle Style => new() { Pause = PauseKind.FreezesTime, Close = CloseReport.BeforeTeardown };

    private GameManager? Manager => Now.Manager is { IsAlive: true } manager ? manager : null;

    /// <summary>Sharp edges and close, fine shadows suit the small scenes.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host with
        {
            Quality = host.Quality with
            {
                AntiAliasing = AntiAliasing,
                ShadowDistance = ShadowDistance,
                Shadows = ShadowQuality.Soft,
                ShadowResolution = ShadowResolution.VeryHigh,
            },
        };

    protected override void OnOpen()
    {
        NetGetter?.Invoke(gameType, _ => { });
        Now.Loads.SetLoadFun(Loader);
        LoadTexts(GameFolder, then: () => { });
        Load<SceneObject>(GamePath, SpawnGame);
    }

    /// <summary>The win has played: the host hears of it.</summary>
    public void Success()
    {
        Finish();
        Manager?.Success();
    }

    protected override void DeclareWin() => Success();

    /// <summary>Every load of the level has arrived and it stands.</summary>
    public void AllResourceLoadComplete() => BeginPlay();

    /// <summary>Once the win has begun to play, the level does not start over in place: a restart opens it afresh.</summary>
    protected override bool AllowsReset => Manager is not { canReset: false };

    protected override void OnReset() => Manager?.OnReset();

    protected override void OnVerdict(bool won)
    {
        if (!won)
            Manager?.Fail(callEnter: false);
    }

    protected override void OnClose()
    {
        Manager?.Close();
    }

    private void SpawnGame(SceneObject template)
    {
        var root = SpawnRoot(template, HoldChore);
        var manager = Now.Manager = root.GetComponent<GameManager>();
        manager?.OnInit();
    }

    /// <summary>The play-through is in the root's scope before any of its parts is made.</summary>
    private void HoldChore(Scope scope)
    {
        if (scope.Owner.GetComponent<GameManager>() is { } made)
            scope.Hold(new Chore(made, Now.Events, Now.Loads, Context));
    }
}

/// <summary>
/// What one opening of the cleaning game holds: the game's bus and loader, which the entry hands to the game it opens,
/// and its manager.
/// </summary>
public sealed class ChoresOpening : Opening
{
    public EventManager Events = new();
    public ResMgr Loads = new();
    public GameManager? Manager;
}
