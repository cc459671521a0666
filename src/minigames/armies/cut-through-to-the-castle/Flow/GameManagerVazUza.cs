namespace VazUza;

/// <summary>
/// On every level's scene: holds the level's number and its end enemies' bounds, keeps the level frozen until a press,
/// and reports the end of the level to the entry.
/// </summary>
public sealed class GameManagerVazUza : Component
{
    public const float LossReportSeconds = 2;
    public const string FallLoss = "The warrior fell off the road.";
    public const string TrapLoss = "A trap killed the warrior.";
    public const string EnemyLoss = "A stronger enemy cut the warrior down.";

    public PlayerMove? player;
    public int levelId;
    public Transform? instanteParent;
    public int MaxLevelEnemy;
    public int MinLevelEnemy;
    public bool isGameOver;

    private bool freezesAgain;
    private bool hasRun;
    private GameContext? context;
    private UIManager? ui;

    /// <summary>The manager of the current level.</summary>
    public static GameManagerVazUza? instance =>
        VazUzaEnter.Instance.CurrentOpening.Singletons.Current<GameManagerVazUza>();

    /// <summary>Brings each angle into -180..180 in place, by one turn at most.</summary>
    public static void NormalizeEuler(ref Vector3 rEuler) =>
        rEuler = new(Normalize(rEuler.X), Normalize(rEuler.Y), Normalize(rEuler.Z));

    public void SetMaxLevelEnemy(int maxEnenyLevel, int minEnenyLevel) =>
        (MaxLevelEnemy, MinLevelEnemy) = (maxEnenyLevel, minEnenyLevel);

    /// <summary>The level's interface, as the entry handed it; nothing once it is gone.</summary>
    public UIManager? Ui => ui != null ? ui : null;

    /// <summary>Takes what the entry hands the level: where its verdict and its restart go, and its interface.</summary>
    public void Begin(GameContext context, UIManager? ui) => (this.context, this.ui) = (context, ui);

    public void GameOverSuccess()
    {
        isGameOver = true;
        StartRoutine(Routine.NextFrame(() => context?.Win()));
    }

    /// <summary>What the loss panel says, after what ended the warrior.</summary>
    public string? LossReason { get; private set; }

    public static string LossReasonFor(PlayerMove.DeathKind deathKind) =>
        deathKind switch
        {
            PlayerMove.DeathKind.FailDown => FallLoss,
            PlayerMove.DeathKind.FireDeath => TrapLoss,
            _ => EnemyLoss,
        };

    public void GameOverFail(PlayerMove.DeathKind deathKind)
    {
        isGameOver = true;
        var reason = LossReason = LossReasonFor(deathKind);
        StartRoutine(Routine.After(LossReportSeconds, () => context?.Lose(reason)));
    }

    public void ReLoadScene() => context?.Reset();

    /// <summary>The hook for a vibration on hits and jumps; it does nothing.</summary>
    public void ZhenDong() { }

    /// <summary>
    /// Holds the level still from the next frame until the next press. Once the level is over nothing on the road is
    /// left to run, and a freeze would only hold back the verdict, whose wait runs on the game's time, with nothing on
    /// the screen asking for the touch that ends it.
    /// </summary>
    public void FreezeUntilPress() => freezesAgain = !isGameOver;

    /// <summary>
    /// Whether a level that has run stands still until the next press, as it does after a pause: unlike the first
    /// wait, which its hand and its line on how to play tell, nothing on the road shows why it stands.
    /// </summary>
    public bool WaitsForPress => hasRun && !isGameOver && Time.Scale == 0 && context?.IsPaused != true;

    protected override void OnCreate()
    {
        if (this.Placed() is not null)
            return;
        this.ClaimPlace(SingletonOptions.First);
        Owner.KeepAcrossScenes();
        player = Owner.GetComponentInChildren<PlayerMove>(includeInactive: true);
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.First);

    protected override void OnFirstFrame()
    {
        Time.Scale = 0;
        instanteParent = Transform;
    }

    protected override void OnFrame()
    {
        if (freezesAgain)
            (Time.Scale, freezesAgain) = (0, false);
        if (Input.PointerPressed && context?.IsPaused != true)
        {
            Unfreeze();
            hasRun = true;
        }
        instanteParent ??= Transform;
    }

    private static void Unfreeze()
    {
        // The run is physics: it repeats only if its steps fall after the press as they did, however long loading took.
        if (Time.Scale == 0)
            Time.RestartFixedSteps();
        Time.Scale = 1;
    }

    private static float Normalize(float angle) =>
        angle < -180 ? angle + 360
        : angle > 180 ? angle - 360
        : angle;
}
