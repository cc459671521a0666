using TinyStaticData;

namespace Chores;

/// <summary>The entry of the cleaning game: it loads the game template, which loads the level, and reports the result.</summary>
public sealed class ChoresEnter : MiniGameEntry<ChoresEnter>, IFTinyNet
{
    public const string GameFolder = "chores";
    public const string GamePath = "dezeverera/chores/prefab/elements/game.prefab";

    /// <summary>How long the win plays before the host hears of it.</summary>
    public const float WinReportDelay = 2f;

    private const int AntiAliasing = 8;
    private const float ShadowDistance = 24;

    /// <summary>Pairs of layers whose collisions the game switches; it switches none, but puts back any it is given.</summary>
    public readonly List<CollisionItem> mIgnoreList = [];

    public int m_DefaultAntiAliasing = 1;
    public float m_DefaultShadowDistance = 1;
    public ShadowQuality m_DefaultShadowQuality;
    public ShadowResolution m_DefaultShadowResolution;
    public bool m_Validing;

    /// <summary>The level id given to Open.</summary>
    public int Level => LevelId;

    protected override EntryStyle Style => new() { Pause = PauseKind.FreezesTime, Close = CloseReport.BeforeTeardown };

    /// <summary>The game's bus and loader, made for each opening; the entry hands them to the game it opens.</summary>
    private EventManager events = new();

    private ResMgr loads = new();

    private GameManager? manager;

    private GameManager? Manager => manager is { IsAlive: true } ? manager : null;

    protected override void OnOpen()
    {
        NetGetter?.Invoke(gameType, _ => { });
        PrepareEngine();
        (events, loads) = (new EventManager(), new ResMgr());
        loads.SetLoadFun(Loader);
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
        RestoreEngine();
    }

    private void SpawnGame(SceneObject template)
    {
        var root = SpawnRoot(template, HoldChore);
        manager = root.GetComponent<GameManager>();
        manager?.OnInit();
    }

    /// <summary>The play-through is in the root's scope before any of its parts is made.</summary>
    private void HoldChore(Scope scope)
    {
        if (scope.Owner.GetComponent<GameManager>() is { } made)
            scope.Hold(new Chore(made, events, loads, Context));
    }

    /// <summary>Sharp edges and close, fine shadows suit the small scenes.</summary>
    private void PrepareEngine()
    {
        var quality = Graphics.Quality;
        (m_DefaultAntiAliasing, m_DefaultShadowDistance) = (quality.AntiAliasing, quality.ShadowDistance);
        (m_DefaultShadowQuality, m_DefaultShadowResolution, m_Validing) = (
            quality.Shadows,
            quality.ShadowResolution,
            true
        );
        quality.AntiAliasing = AntiAliasing;
        quality.ShadowDistance = ShadowDistance;
        quality.Shadows = ShadowQuality.Soft;
        quality.ShadowResolution = ShadowResolution.VeryHigh;
    }

    private void RestoreEngine()
    {
        mIgnoreList.ForEach(item => item.Reset());
        mIgnoreList.Clear();
        var quality = Graphics.Quality;
        (quality.ShadowDistance, quality.Shadows, quality.ShadowResolution) = (
            m_DefaultShadowDistance,
            m_DefaultShadowQuality,
            m_DefaultShadowResolution
        );
        if (m_Validing)
            quality.AntiAliasing = m_DefaultAntiAliasing;
    }
}
