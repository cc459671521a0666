namespace BalloonGuard;

/// <summary>On the game's root: the state of the run, the level and the camera.</summary>
public sealed class GameManager : BaseEntity, IBalloonPart
{
    public float LevelHeight = 24;

    [NotSaved]
    public Camera? gameCamera;

    [NotSaved]
    public SceneObject? levelGo;

    [NotSaved]
    public BalloonMoveComponent? _balloonMoveComponent;

    [NotSaved]
    public SceneObject? uiGo;

    [NotSaved]
    public Level? level;

    private GameState _state;
    private BalloonRun? run;

    public static GameManager? Instance => BalloonGuardEnter.Instance.CurrentOpening.Singletons.Current<GameManager>();

    public GameState State => _state;

    public static string LevelPath(int level) => $"dezeverera/balloonguard/prefab/levelcomponents/level{level}.prefab";

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        _state = GameState.Idle;
        gameCamera = Owner.GetComponentInChildren<Camera>();
        _balloonMoveComponent = Owner.GetComponentInChildren<BalloonMoveComponent>();
        if (gameCamera is not null)
            _balloonMoveComponent?.SetCamera(gameCamera);
        uiGo = Transform.Find("UI")?.Owner;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        this.ReleasePlace(SingletonOptions.Latest);
    }

    public void SetState(GameState state) => _state = state;

    public void Join(BalloonRun run) => this.run = run;

    /// <summary>Loads the level of the run; it does nothing before the entry has handed the run.</summary>
    public void LoadLevel() => run?.Loads.LoadAsync<Template>(LevelPath(run.Context.Level), PlaceLevel);

    private void PlaceLevel(Template? template)
    {
        if (template is null || _destroyed || run is null)
            return;
        levelGo = template.Instantiate(Transform);
        var place = levelGo.Transform.Position;
        levelGo.Transform.Position = place with { Y = LevelHeight };
        level = levelGo.GetComponent<Level>();
        run.Join(levelGo);
        // The pushes are physics: a run repeats only if its steps fall as they did, however long loading took.
        Time.RestartFixedSteps();
        run.Context.BeginPlay();
    }

    protected override void OnFrame()
    {
        if (_state != GameState.Idle || !Input.PointerPressed)
            return;
        _state = GameState.Playing;
        _balloonMoveComponent?.OnMouseIn();
        uiGo?.Transform.Find("guide")?.Owner.SetActive(false);
    }

    public void Success()
    {
        _state = GameState.End;
        run?.Events.Broadcast(EventDefine.Win);
        run?.Context.Win();
    }

    /// <summary>What the loss panel says when a shape reached the balloon.</summary>
    public const string TouchedLoss =
        "A shape touched the balloon: push each one aside with the shield before it comes near.";

    public void Fail()
    {
        _state = GameState.End;
        run?.Events.Broadcast(EventDefine.Defeat);
        run?.Context.Lose(TouchedLoss);
    }

    /// <summary>The player leaves the level, as from the back button.</summary>
    public void Leave() => run?.Context.Leave();

    /// <summary>The game's own restart, as the host's order to reset gives it.</summary>
    public void Restart() => run?.Context.Reset();

    public void OnReset()
    {
        levelGo?.DestroyNow();
        _state = GameState.Idle;
        _balloonMoveComponent?.OnReset();
        run?.Events.Broadcast(EventDefine.Reset);
        LoadLevel();
    }

    public void Close()
    {
        if (!_destroyed)
            Owner.DestroyNow();
    }

    public float GetProgress() => _balloonMoveComponent?.curProgress ?? 0;

    public float GetTouchSpriteDistance(Transform targetTransform) =>
        _balloonMoveComponent?.GetTouchSpriteDistance(targetTransform) ?? 0;

    public void SetEndTransform(Transform endTransform) => _balloonMoveComponent?.SetEndTransform(endTransform);
}
