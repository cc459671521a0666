namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>
/// The root of a wall game's template: it builds the level copy with the player's pieces, says which engine settings
/// the level plays under, hands the one verdict of the copy over, and serves the game's own back and retry buttons.
/// </summary>
public class WallLevelRoot<TGame> : Component
    where TGame : IWallGame
{
    public const string SelfIgnoringLayer = "L16";
    private const string LostLog = "游戏失败***";
    private static readonly Color AmbientSky = new(0.212f, 0.227f, 0.259f, 1);

    public Transform? parentObj;

    /// <summary>The game's sound player, set in the template.</summary>
    public WallSounds? sounds;

    [NotSaved]
    public Dictionary<string, Action> btnNames = [];

    // The game's loss with what the player is told of why; the plain "Fail" action where there is none.
    [NotSaved]
    private Action<string>? loseWith;

    [NotSaved]
    public bool gameFlag = true;

    /// <summary>The entry's loader, for what the level's parts load themselves.</summary>
    [NotSaved]
    public HostLoader? loader;

    /// <summary>The level this copy plays, set by <see cref="Init"/>.</summary>
    public int Level { get; private set; }

    private static WallGameOptions Options => TGame.Options;

    /// <summary>
    /// The live level root of the opening in play: the first that starts in it while the slot is empty or its holder
    /// gone.
    /// </summary>
    public static WallLevelRoot<TGame>? Ins => TGame.Playing.Singletons.Current<WallLevelRoot<TGame>>();

    /// <summary>The flags of the live level, for the names that scripts and tests read; the game's parts never do.</summary>
    internal static WallPlay? LivePlay => Ins is { IsAlive: true } root ? root.Play : null;

    private WallPlay? play;

    /// <summary>The flags of this level copy, which its scope holds.</summary>
    public WallPlay Play => this.PlayOf(ref play);

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.First);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.First);

    public void Init(
        Dictionary<string, Action> actions,
        Template level,
        Template player,
        WallLevelRow row,
        Action<string>? loseWith = null
    )
    {
        btnNames = actions;
        this.loseWith = loseWith;
        Level = row.levelId;
        LoadLevel(level, player, row);
    }

    /// <summary>
    /// The settings that a level of the row plays under: its threats pass through each other, and a level whose gravity
    /// is its own has its flat light and finer shadows too.
    /// </summary>
    public static EngineSettings LevelSettings(WallLevelRow row, EngineSettings now)
    {
        int layer = Layers.Number(SelfIgnoringLayer);
        var physics = now.Physics3D with { Layers = now.Physics3D.Layers.Ignoring(layer, layer) };
        if (!Options.GravityByLevel)
            return now with { Physics3D = physics };
        return now with
        {
            Physics3D = physics with { Gravity = row.Gravity },
            Quality = now.Quality with { ShadowCascades = 4 },
            Lighting = now.Lighting with { AmbientMode = AmbientMode.Flat, AmbientColor = AmbientSky },
        };
    }

    private void LoadLevel(Template level, Template player, WallLevelRow row)
    {
        var copy = level.Instantiate(parentObj);
        (copy.Transform.LocalScale, copy.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        var drawing = copy.GetComponentInChildren<WallDrawing<TGame>>();
        PlacePlayer(player.Instantiate(), drawing?.Transform);
        if (drawing is not null)
            (drawing.DrawSound, drawing.Loader, drawing.Level) = (PlayDrawSound, loader, Level);
        foreach (var hand in copy.GetComponentsInChildren<WallGuideHand<TGame>>(includeInactive: true))
            hand.Level = Level;
        foreach (var countdown in Owner.GetComponentsInChildren<WallCountdown<TGame>>())
            countdown.countTime = row.countTime;
        foreach (var verdict in copy.GetComponentsInChildren<WallVerdict<TGame>>())
            (verdict.newlevel, verdict.Decide) = (Options.GravityByLevel ? row.newlevel : -1, Decide);
    }

    private static void PlacePlayer(SceneObject pieces, Transform? drawing)
    {
        if (Options.PlayerPose is not { } pose)
        {
            pieces.Transform.SetParent(drawing, keepWorldPose: true);
            return;
        }
        pieces.Transform.SetParent(drawing, keepWorldPose: false);
        (pieces.Transform.LocalPosition, pieces.Transform.LocalScale) = (pose.Position, pose.Scale);
        pieces.Transform.LocalEulerAngles = pose.Angles;
    }

    private void Decide(bool won)
    {
        if (won)
            GameSuccess();
        else
            GameFail();
    }

    public void GameFail()
    {
        if (!gameFlag)
            return;
        gameFlag = false;
        Play.LevelBack = true;
        sounds?.PlaySoundByType(WallSounds.SoundType.Dead);
        if (Options.LossDelay > 0)
            StartRoutine(Routine.After(Options.LossDelay, DelayFail));
        else
            DelayFail();
    }

    public void DelayFail()
    {
        string reason =
            Play.LostToWall && Options.WallLossReason.Length > 0 ? Options.WallLossReason : Options.LossReason;
        if (loseWith is not null && reason.Length > 0)
            loseWith(reason);
        else
            Run("Fail");
        Log.Info(LostLog);
    }

    public void GameSuccess()
    {
        if (!gameFlag)
            return;
        sounds?.PlaySoundByType(WallSounds.SoundType.Success);
        gameFlag = false;
        Play.LevelBack = true;
        Run("Finish");
    }

    public void ClickBack()
    {
        if (Play.LevelBack)
            return;
        sounds?.PlaySoundByType(WallSounds.SoundType.Btn);
        Run("Fail");
        Play.LevelBack = true;
        Log.Info("点击关闭");
    }

    public void ClickReset()
    {
        if (Play.LevelBack)
            return;
        sounds?.PlaySoundByType(WallSounds.SoundType.Btn);
        Run("Reset");
        Log.Info("点击重置");
    }

    private void PlayDrawSound(bool on)
    {
        if (on)
            sounds?.PlaySoundByType(WallSounds.SoundType.DrawLine, loop: true);
        else
            sounds?.StopSound();
    }

    private void Run(string action)
    {
        if (btnNames.TryGetValue(action, out var run))
            run();
    }
}
