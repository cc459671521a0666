namespace DariVavidu3V;

/// <summary>
/// Runs one level: the rope budget, the laying of ropes between stakes, the start of the vehicles, and the result,
/// which it reports through the entry.
/// </summary>
public sealed partial class LevelGameController : Component
{
    public const string UIGameName = "UIGame";
    public const string CameraManagerName = "CameraManager";
    public const string EventSystemName = "EventSystem";
    private const float StartDelay = 1;
    private const float ResultDelay = 1;
    private const float SolverDelay = 1;
    private const float SlowScale = 0.2f;
    private const float GravityTweenSeconds = 2.5f;
    private const float LayingDamping = 0.99f;
    private const float RunningDamping = 0.5f;
    private const int LastGuideLevel = 3;
    private static readonly Vector3 PlainGravity = new(0, -9.81f, 0);

    public int levelID = 1;
    public string ropeTag = "tag1";
    public string vehicleTag = "tag2";
    public int totalRopeLength = 15;
    public float ropeDeduceHpInterval = 0.02f;
    public Vector3 ropeFixedOffset = new(0, 1.1f, 0);
    public float slowTimeDuration = 2;
    public bool isDelayJudgeResult;
    public float delayJudgeDuration = 3.5f;
    public float ropeTearResistance;
    public int ropeTearRate;
    public Template? ropePrefab;
    public NoviceGuide? noviceGuide;
    public SoundClip? towRopeClip;
    public SoundClip? towChainClip;
    public SoundClip? towCompletedClip;
    public float towCompletedVolume = 0.45f;

    [NotSaved]
    public readonly List<Action> startGameEvent = [];

    [NotSaved]
    public readonly List<Action> gameWinEvent = [];

    [NotSaved]
    public readonly List<Action> gameFailEvent = [];

    private readonly List<Rope> ropeGoList = [];
    private GameContext? context;
    private readonly List<Vehicle> vehicleList = [];
    private readonly List<Pedestrian> pedestrianList = [];
    private float slowTimer;
    private float originFixedTime;
    private string? lossReason;
    private bool ropeMetTraffic;

    /// <summary>What a loss tells the player: someone on the road was hit.</summary>
    public const string PersonHit = "Someone on the road was hit: rope off the traffic before it gets there.";

    /// <summary>What a loss tells the player: the dog on the road was hit.</summary>
    public const string DogHit = "The dog on the road was hit: rope off the traffic before it gets there.";

    /// <summary>What a loss tells the player: someone was hit by traffic that had pressed against a rope.</summary>
    public const string PersonHitThroughRope =
        "The traffic got through a rope and hit someone on the road: lay more than one rope in its way.";

    /// <summary>What a loss tells the player: the dog was hit by traffic that had pressed against a rope.</summary>
    public const string DogHitThroughRope =
        "The traffic got through a rope and hit the dog on the road: lay more than one rope in its way.";

    /// <summary>What a loss tells the player: the traffic got past the ropes.</summary>
    public const string GotThrough = "The traffic got past the ropes.";

    /// <summary>The level that runs now.</summary>
    public static LevelGameController? instance =>
        DariVavidu3VEnter.Instance.CurrentOpening.Singletons.Current<LevelGameController>();

    public UIGame? uiGame { get; private set; }
    public CameraManager? cameraManager { get; private set; }
    public RopeSolver? aliveSolver { get; private set; }
    public bool isStartGame { get; private set; }
    public bool isStartMove { get; private set; }
    public bool isGameOver { get; set; }
    public bool isSlowTime { get; private set; }
    public int ropeCount { get; private set; }
    public int restRopeLength { get; private set; }
    public IReadOnlyList<Vehicle> MovingVehicles => vehicleList;

    /// <summary>Per axis the offset's value where it is not 0, else the point's.</summary>
    public static Vector3 CorrectPos(Vector3 point, Vector3 offset) =>
        new(offset.X != 0 ? offset.X : point.X, offset.Y != 0 ? offset.Y : point.Y, offset.Z != 0 ? offset.Z : point.Z);

    /// <summary>
    /// Takes the level's budget from the table when there is one. A level that the table lacks, or a budget that lets
    /// nothing be laid, cannot be played.
    /// </summary>
    public bool TakeBudget(IReadOnlyList<RopeBudget> table)
    {
        if (table.Count == 0)
            return totalRopeLength > 0;
        if (RopeBudgets.For(levelID, table) is not { } budget)
            return false;
        totalRopeLength = budget;
        cameraManager?.mainCamera?.Owner.GetComponent<SoundListener>()?.Enabled = false;
        uiGame?.Transform.Find(EventSystemName)?.Owner.SetActive(false);
        return true;
    }

    /// <summary>
    /// Whether no vehicle is left to stop. A frightened person stands for good, so once the others are stopped he
    /// would otherwise hold the level open with neither a win nor a loss.
    /// </summary>
    public bool VehiclesIsDead() => vehicleList.TrueForAll(vehicle => vehicle.isDead || vehicle.isFrightened);

    public Vehicle? FirstMovingVehicle() => vehicleList.Count > 0 ? vehicleList[0] : null;

    public void RemoveVehicle(Vehicle vehicle) => vehicleList.Remove(vehicle);

    public void AddPedestrian(Pedestrian pedestrian) => pedestrianList.Add(pedestrian);

    public void Game_Start()
    {
        Invoke(startGameEvent);
        if (isDraggingRope)
            DropDraggedRope();
        if (levelID <= LastGuideLevel)
            noviceGuide?.Owner.SetActive(false);
        isStartMove = true;
        aliveSolver?.Settings = aliveSolver.Settings with { Damping = RunningDamping };
    }

    public void VehicleEnterCollideArea()
    {
        pedestrianList.ForEach(pedestrian => pedestrian.PedestrianScary());
        vehicleList.ForEach(vehicle => vehicle.HumanScary());
        // The vehicles that are left may all be people frozen in fright, once the others have been stopped.
        if (!isGameOver && VehiclesIsDead())
            JudgeStoppedTraffic();
    }

    /// <summary>Nothing moves any more: a win, at once or after the level's delay.</summary>
    public void JudgeStoppedTraffic()
    {
        if (isDelayJudgeResult)
            DelayJudgeResult();
        else
            GameWin();
    }

    /// <summary>A vehicle hit someone or got through: the loss, told for the reason given, follows a slow moment.</summary>
    public void VehicleCollide(Vehicle vehicle, string reason = GotThrough)
    {
        if (isGameOver)
            return;
        isGameOver = true;
        lossReason = ThroughRope(reason);
        vehicle.StopMove();
        originFixedTime = Time.FixedStep;
        (Time.Scale, Time.FixedStep) = (SlowScale, originFixedTime * SlowScale);
        cameraManager?.Use(cameraManager.failCamera);
        isSlowTime = true;
        vehicle.PlayCollideAudio();
    }

    /// <summary>A hit by traffic that a rope had held says so: the player did rope it off, and too weakly.</summary>
    private string ThroughRope(string reason) =>
        (ropeMetTraffic, reason) switch
        {
            (true, PersonHit) => PersonHitThroughRope,
            (true, DogHit) => DogHitThroughRope,
            _ => reason,
        };

    public void GameWin()
    {
        if (isGameOver)
            return;
        isGameOver = true;
        LetRemainsFall();
        Invoke(gameWinEvent);
        StartRoutine(Routine.After(ResultDelay, Game_Win));
    }

    public void DelayJudgeResult() => StartRoutine(Routine.After(delayJudgeDuration, JudgeLevelResult));

    public void JudgeLevelResult()
    {
        if (!isGameOver)
            GameWin();
    }

    /// <summary>
    /// Takes what the entry hands the level: where its verdict and its restart go, and the effects group that the tow
    /// sound plays through.
    /// </summary>
    public void Begin(GameContext context)
    {
        this.context = context;
        context.JoinEffects(audioSource);
    }

    public void Game_Win()
    {
        HideSolverWithoutRopes();
        context?.Win();
    }

    public void Game_Fail()
    {
        HideSolverWithoutRopes();
        context?.Lose(lossReason);
    }

    public void Game_Quit()
    {
        if (isGameOver)
            return;
        isGameOver = true;
        StopAllRoutines();
        context?.Lose();
    }

    public void Game_Restart()
    {
        if (isGameOver)
            return;
        isGameOver = true;
        StopAllRoutines();
        context?.Reset();
    }

    /// <summary>A vehicle pressed against a laid rope.</summary>
    public void TrafficMetRope() => ropeMetTraffic = true;

    /// <summary>A rope broke: it stands no more, and when it was the last the remains fall a moment later.</summary>
    public void RopeBroke(Rope rope)
    {
        ropeGoList.Remove(rope);
        if (ropeGoList.Count == 0)
            DelayDeduceRopeSolver();
    }

    public void DelayDeduceRopeSolver() => StartRoutine(Routine.After(SolverDelay, DeduceRopeSolver));

    public void DeduceRopeSolver() =>
        aliveSolver?.Settings = aliveSolver.Settings with
        {
            Gravity = PlainGravity,
            Damping = 0,
            CollisionIterations = 1,
            DistanceIterations = 1,
            BendIterations = 1,
        };

    /// <summary>Empties the lists of the last contact report.</summary>
    public void ForgetPresses()
    {
        vehicleList.ForEach(vehicle => vehicle.ClearCollidingRopes());
        ropeGoList.ForEach(rope => rope.ClearCollidingVehicles());
    }

    /// <summary>Frees the vehicles and ropes that the last contact report found apart.</summary>
    public void ReleaseUnpressed()
    {
        foreach (var vehicle in vehicleList)
            if (vehicle.CollidingRopes.Count == 0 && vehicle.isColliding && !vehicle.isDead)
            {
                vehicle.SetCollideRopeCount(0);
                vehicle.StopCollision();
            }
        foreach (var rope in ropeGoList)
            if (rope.CollidingVehicles.Count == 0 && rope.isColliding)
                rope.StopCollision();
    }

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        audioSource = Owner.GetComponent<SoundSource>();
        uiGame = Transform.Find(UIGameName)?.Owner.GetComponent<UIGame>();
        cameraManager = Transform.Find(CameraManagerName)?.Owner.GetComponent<CameraManager>();
        aliveSolver = Owner.GetComponentInChildren<RopeSolver>();
        vehicleList.AddRange(Owner.GetComponentsInChildren<Vehicle>());
        noviceGuide?.Owner.SetActive(false);
        audioSource?.Clip = IsChainLevel ? towChainClip : towRopeClip;
    }

    protected override void OnFirstFrame()
    {
        restRopeLength = totalRopeLength;
        uiGame?.InitLevelUI(this);
        aliveSolver?.Settings = aliveSolver.Settings with { Damping = LayingDamping };
    }

    protected override void OnFrame()
    {
        if (!isStartGame)
            AwaitFirstTap();
        else if (!isStartMove && !isGameOver)
            Lay();
        if (isSlowTime)
            CountSlowTime();
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    private bool IsChainLevel => ropePrefab?.GetComponent<Rope>()?.isChain == true;

    private void AwaitFirstTap()
    {
        if (!Input.PointerPressed || startTapped)
            return;
        startTapped = true;
        cameraManager?.Use(cameraManager.gameCamera);
        uiGame?.noviceTapTip?.SetActive(false);
        StartRoutine(Routine.After(StartDelay, StartGame));
    }

    private void StartGame()
    {
        isStartGame = true;
        uiGame?.ShowLayHint(ropeGoList.Count == 0);
        if (noviceGuide is null)
            return;
        noviceGuide.Owner.SetActive(true);
        noviceGuide.InitNoviceGuide();
    }

    private void CountSlowTime()
    {
        slowTimer += Time.UnscaledDelta;
        if (slowTimer >= slowTimeDuration)
            GameFail();
    }

    private void GameFail()
    {
        (Time.Scale, Time.FixedStep) = (1, originFixedTime);
        LetRemainsFall();
        isSlowTime = false;
        cameraManager?.Use(cameraManager.gameCamera);
        Invoke(gameFailEvent);
        StartRoutine(Routine.After(ResultDelay, Game_Fail));
        foreach (var vehicle in vehicleList)
            vehicle.StopMove();
    }

    private void LetRemainsFall()
    {
        if (aliveSolver is not { } solver || solver.Settings.Gravity.Y <= PlainGravity.Y)
            return;
        Tweens.To(
            () => solver.Settings.Gravity,
            gravity => solver.Settings = solver.Settings with { Gravity = gravity },
            PlainGravity,
            GravityTweenSeconds
        );
    }

    private void HideSolverWithoutRopes()
    {
        if (ropeGoList.Count == 0)
            aliveSolver?.Owner.SetActive(false);
    }

    private static void Invoke(List<Action> reactions)
    {
        foreach (var reaction in reactions.ToArray())
            Log.Guard(reaction);
    }
}
