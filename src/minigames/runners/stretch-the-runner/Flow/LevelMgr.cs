namespace ScaleMan;

/// <summary>
/// On the level's root: lays its lanes, runs the countdown and the runners, and decides the run: the player's
/// runner at its box first wins two seconds later; the rival first, the time up, a fall or a stall lose at once.
/// </summary>
public sealed class LevelMgr : Component, ILevel
{
    public const float WinDelay = 2;
    public const string SceneName = "Scene";

    /// <summary>The level whose card introduces the rival.</summary>
    public const int RivalGuideLevel = 4;

    public Template? PrefabLevel;
    public float LimitTime = 120;
    public int[] Skins = [];

    /// <summary>The pieces of both lanes, in order.</summary>
    public int[] plan = [];

    /// <summary>The rival's recorded track, in a level that has a rival.</summary>
    public TextAsset? AiDat;

    /// <summary>Records the player's track instead of racing a rival.</summary>
    public bool GenAiDat;

    public Joystick? joystick;
    public AudiosMgr? audios;

    [NotSaved]
    public SceneObject? ObjScene;

    [NotSaved]
    public GameState _gameState;

    [NotSaved]
    public int _levelId;

    [NotSaved]
    public bool _meSucc;

    [NotSaved]
    public bool _aiSucc;

    [NotSaved]
    public bool _isSucc;

    [NotSaved]
    public float _curGameTime;

    [NotSaved]
    public int _skin;

    [NotSaved]
    public List<ScaleManMgr> _scaleManMgrs = [];

    [NotSaved]
    public ScaleManMgr? _smmMe;

    [NotSaved]
    private float? winIn;

    [NotSaved]
    private float? guideLeft;

    [NotSaved]
    private ObstacleKind guideCard;

    [NotSaved]
    private float? hintLeft;

    [NotSaved]
    private LevelScene? scene;

    private GameContext? context;

    /// <summary>The opening's event hub, handed with the level.</summary>
    [NotSaved]
    private EventMgr? events;

    /// <summary>Raised when a run starts: each lane's runner walks and its clock starts.</summary>
    private Action? _evtStartGame;

    public void AddStartGame(Action ac) => _evtStartGame += ac;

    public void RemoveStartGame(Action ac) => _evtStartGame -= ac;

    public static LevelMgr? Instance => GameEnter.Instance.CurrentOpening.Singletons.Current<LevelMgr>();

    public int LevelId => _levelId;

    public GameState State => _gameState;

    public int GetSkin() => Skins.Length == 0 ? -1 : Skins[_skin];

    public bool GetIsSucc() => _isSucc;

    public IReadOnlyList<ObstacleKind> Plan => [.. plan.Select(k => (ObstacleKind)k)];

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        if (Skins.Length > 0)
            _skin = Rng.Range(0, Skins.Length) is var i && i < Skins.Length ? i : 0;
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    /// <summary>Builds the level; its verdict goes to the context, and its countdown and news to the hub.</summary>
    public void Init(int levelId, Dictionary<string, Action> btnNames, GameContext context, EventMgr events)
    {
        (_levelId, this.context, this.events) = (levelId, context, events);
        HandDown();
        Build();
        if (levelId == 1)
            joystick?.SetGuide1();
        else if (levelId == RivalGuideLevel && _scaleManMgrs.Count >= 2 && !GenAiDat)
            joystick?.SetAiGuide();
    }

    /// <summary>Starts the level again from a new scene; a win not yet reported is dropped.</summary>
    public void Restart()
    {
        audios?.StopAudio(AudioType.Water);
        Build();
    }

    /// <summary>The slider panel, the overlays and the sounds on the root take what they need of the level.</summary>
    private void HandDown()
    {
        joystick?.Join(this, events!);
        foreach (var layer in Owner.GetComponentsInChildren<RunLayer>(includeInactive: true))
            layer.Listen(events!);
        audios?.Join(context!);
    }

    private void Build()
    {
        ObjScene?.DestroyNow();
        ObjScene = PrefabLevel?.Instantiate(Transform);
        ObjScene?.Name = SceneName;
        ResetRun();
        var lane = Lane.Lay(Plan);
        _smmMe = new ScaleManMgr(this, lane, isAi: false, record: GenAiDat);
        _scaleManMgrs = [_smmMe];
        if (AiDat is not null && !GenAiDat)
            _scaleManMgrs.Add(new ScaleManMgr(this, Lane.Lay(Plan), isAi: true, AiData.FromJson(AiDat.Text)));
        _evtStartGame = null;
        foreach (var manager in _scaleManMgrs)
            AddStartGame(() => manager.StartGame(Time.UnscaledElapsed));
        scene = ObjScene?.GetComponent<LevelScene>();
        scene?.Bind(_scaleManMgrs, GetSkin());
        joystick?.Begin();
    }

    private void ResetRun()
    {
        (_meSucc, _aiSucc, _isSucc, _curGameTime, _gameState) = (false, false, false, 0, GameState.Default);
        (winIn, guideLeft, hintLeft) = (null, null, null);
        events?.Timer(new EvtTimerUpdate(true, LimitTime));
        events?.AiSucc(false);
    }

    public void StartGame()
    {
        _gameState = GameState.Running;
        _evtStartGame?.Invoke();
        _curGameTime = 0;
        events?.Timer(new EvtTimerUpdate(true, LimitTime));
    }

    public void SetGameState(GameState state) => _gameState = state;

    public void JoystickValueChange(float value) => _smmMe?.JoystickValueSmoothChange(value);

    protected override void OnFrame()
    {
        var dt = Time.Delta;
        var now = Time.UnscaledElapsed;
        TickCountdown(dt);
        TickGuide(dt);
        TickHint(dt);
        TickWin(dt);
        foreach (var lane in _scaleManMgrs)
        {
            lane.Update(dt, now);
            lane.Player.Step(dt, () => _gameState == GameState.Running);
        }
        scene?.Sync(_smmMe, _scaleManMgrs.Count > 1);
    }

    /// <summary>The rivals' tracks are replayed in physics steps too, so that steps that fell due close together catch up sooner.</summary>
    protected override void OnPhysicsStep()
    {
        var now = Time.UnscaledElapsed;
        foreach (var lane in _scaleManMgrs.Where(lane => lane.IsAi))
            lane.Replay(now);
    }

    private void TickCountdown(float dt)
    {
        if (_gameState != GameState.Running)
            return;
        _curGameTime += dt;
        events?.Timer(new EvtTimerUpdate(true, MathF.Max(0, LimitTime - _curGameTime)));
        if (_curGameTime >= LimitTime)
            Failed(true, TimeUpLoss);
    }

    private void TickGuide(float dt)
    {
        if (guideLeft is not { } left)
            return;
        guideLeft = left - dt;
        if (guideLeft > 0)
            return;
        guideLeft = null;
        if (_gameState == GameState.Pause)
            _gameState = GameState.Default;
        _smmMe?.Player.PlayPlayerAni(PlayerAniTrigger.Idle1);
        ShowGuide(guideCard, false);
    }

    private void TickHint(float dt)
    {
        if (hintLeft is not { } left)
            return;
        hintLeft = left - dt;
        if (hintLeft > 0)
            return;
        hintLeft = null;
        if (guideLeft is null)
            joystick?.ShowHint(false, 0);
    }

    private void TickWin(float dt)
    {
        if (winIn is not { } left)
            return;
        winIn = left - dt;
        if (winIn <= 0)
        {
            winIn = null;
            context?.Win();
        }
    }

    /// <summary>What the loss panel says when the rival was in its box first.</summary>
    public const string RivalFirstLoss = "The red runner reached its box before yours.";

    /// <summary>What the loss panel says when the clock ran out first.</summary>
    public const string TimeUpLoss = "The time ran out before your runner reached its box.";

    public void Succ(bool isMe)
    {
        if (!isMe)
        {
            _aiSucc = true;
            if (!_meSucc)
                events?.AiSucc(true);
            return;
        }
        _meSucc = true;
        if (_gameState != GameState.Running)
            return;
        _gameState = GameState.Complete;
        if (_aiSucc)
        {
            events?.AiSucc(false); // the panel says it again, and would cover half of the news
            context?.Lose(RivalFirstLoss);
            return;
        }
        _isSucc = true;
        scene?.OpenBox();
        audios?.PlayAudio(AudioType.OpenBox, 1);
        winIn = WinDelay;
    }

    public void Failed(bool isMe, string? why = null)
    {
        if (!isMe)
        {
            _aiSucc = false;
            return;
        }
        _meSucc = false;
        if (_gameState != GameState.Running)
            return;
        _gameState = GameState.Complete;
        events?.AiSucc(false); // the panel gives this loss's one reason, not the rival's news besides
        context?.Lose(why);
    }

    /// <summary>The player's runner has walked into a guide: the run holds while its card is up.</summary>
    public void Guide(ObstacleKind card)
    {
        if (_gameState != GameState.Running)
            return;
        _gameState = GameState.Pause;
        _smmMe?.Player.PlayPlayerAni(PlayerAniTrigger.Idle1);
        var forks = card is ObstacleKind.ForkGuide1 or ObstacleKind.ForkGuide2;
        (guideLeft, guideCard) = (forks ? Joystick.ForkGuideSeconds : Joystick.GuideSeconds, card);
        ShowGuide(card, true);
    }

    private void ShowGuide(ObstacleKind card, bool show)
    {
        switch (card)
        {
            case ObstacleKind.FanGuide:
                SetFengSanGuide(show);
                break;
            case ObstacleKind.ForkGuide1:
                SetForkGuide(show, Joystick.ForkText1);
                break;
            case ObstacleKind.ForkGuide2:
                SetForkGuide(show, Joystick.ForkText2);
                break;
            default:
                SetShuiGuide(show);
                break;
        }
    }

    public void SetForkGuide(bool show, int textId) => joystick?.SetForkGuide(show, textId);

    public void SetFengSanGuide(bool show) => joystick?.SetFengSanGuide(show);

    public void SetShuiGuide(bool show) => joystick?.SetShuiGuide(show);

    public int GetLevelId() => _levelId;

    public GameState GetGameState() => _gameState;

    public void Sound(AudioType sound, bool play)
    {
        if (play)
            audios?.PlayAudio(sound, 1);
        else
            audios?.StopAudio(sound);
    }

    public void Finger(bool show) => events?.Finger(show);

    /// <summary>A line for the running player, on the card's place, that goes by itself and holds nothing.</summary>
    public void Hint(int textId)
    {
        if (_gameState != GameState.Running || guideLeft is not null)
            return;
        hintLeft = Joystick.HintSeconds;
        joystick?.ShowHint(true, textId);
    }
}
