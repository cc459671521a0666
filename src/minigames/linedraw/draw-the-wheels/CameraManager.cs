namespace RadiVoduz;

/// <summary>
/// The level's camera: the drawing view until the race starts, then the race view, which follows the player's seat;
/// it shows the rival's picture while the rival is far ahead, picks the level's sky, and loses a race in which the
/// player's cart has made no headway for 30 seconds.
/// </summary>
public sealed partial class CameraManager : Component, IWheelsPart
{
    private const float FollowRate = 10;
    private const float StallReach = 0.5f;
    private const float FarAhead = 17;
    private const int LevelsASky = 10;

    public static CameraManager? instance => RadiVoduzEnter.Instance.CurrentOpening.Singletons.Current<CameraManager>();

    public Camera? main;

    private WheelsRace? race;

    public void Join(WheelsRace race) => this.race = race;

    /// <summary>The sky colours, one for every ten levels.</summary>
    public List<Color> skyMats = [];

    /// <summary>The cameras among the children, whose background is the sky.</summary>
    [NotSaved]
    public List<Camera> skybox = [];

    [NotSaved]
    public Transform? gameCamera;

    [NotSaved]
    public Transform? drawCamera;

    [NotSaved]
    public Transform? enemyCam;

    [NotSaved]
    public List<Transform> Vcams = [];

    [NotSaved]
    public SceneObject? drawPlane;

    [NotSaved]
    public Transform? target;

    [NotSaved]
    public Transform? enemyTarget;

    [NotSaved]
    public Vector3 offset;

    [NotSaved]
    public Vector3 enemyOffset;

    [NotSaved]
    public Vector3 lastPos;

    /// <summary>How far the race view has come along the course, the way the carts drive, since <see cref="lastPos"/>.</summary>
    [NotSaved]
    public float distance;

    [NotSaved]
    public bool stop;

    [NotSaved]
    public float stopTimer;

    public float stopTime = 30;

    private Transform? _mainCamera;

    private readonly FollowMotion playerFollow = new() { Rate = FollowRate };
    private readonly FollowMotion enemyFollow = new() { Rate = FollowRate };

    public Transform? MainCamera
    {
        get => _mainCamera;
        set
        {
            _mainCamera = value;
            foreach (var view in Vcams)
                view.Owner.SetActive(false);
            value?.Owner.SetActive(true);
            AskBlendFor(value);
        }
    }

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        skybox = [.. Owner.GetComponentsInChildren<Camera>(includeInactive: true)];
        gameCamera = Transform.Find("GameCamera");
        drawCamera = Transform.Find("DrawCamera");
        enemyCam = Transform.Find("Enemy Camera");
        drawPlane = Transform.Find("Plane")?.Owner;
        Vcams = [.. new[] { gameCamera, drawCamera }.OfType<Transform>()];
        MainCamera = drawCamera;
        ChangeProjection = false;
        Follow();
    }

    protected override void OnFirstFrame()
    {
        if (race is not null && SkyOf(race.Level) is { } sky)
            foreach (var camera in skybox)
                camera.BackgroundColor = sky;
        var manager = race?.Manager;
        target = manager?.charactor?.Transform.Find("Chair/chair_Player");
        enemyTarget = manager?.enemy?.Transform.Find("Chair/chair_Enemy");
        if (gameCamera is not null && target is not null)
            offset = gameCamera.Position - target.Position;
        if (enemyCam is not null && enemyTarget is not null)
            enemyOffset = enemyCam.Position - enemyTarget.Position;
        Init();
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    /// <summary>Hides the rival's picture.</summary>
    public void Init() => race?.Ui?.enmeyIMG?.Owner.SetActive(false);

    /// <summary>The sky of a level: every ten levels the next, the last one for levels past the list.</summary>
    public Color? SkyOf(int level) =>
        skyMats.Count == 0 ? null : skyMats[Math.Clamp((level - 1) / LevelsASky, 0, skyMats.Count - 1)];

    protected override void OnFrame()
    {
        if (race?.Manager is { isDrawing: false, camMove: true } manager)
        {
            Chase(playerFollow, gameCamera, target, offset);
            Chase(enemyFollow, enemyCam, enemyTarget, enemyOffset);
            CheckStall(manager);
        }
        TakeBlendRequest();
        if (race?.Ui?.enmeyIMG is { } picture && gameCamera is not null && enemyCam is not null)
            picture.Owner.SetActive(enemyCam.Position.Z - gameCamera.Position.Z > FarAhead);
    }

    protected override void OnLateFrame()
    {
        Follow();
        BlendProjection();
    }

    /// <summary>
    /// Only a move forward past the reference point restarts the timer: a cart that rocks to and fro, or rolls back,
    /// gets no nearer the finish, and its race must still end.
    /// </summary>
    private void CheckStall(GameManager manager)
    {
        if (gameCamera is null)
            return;
        if (lastPos == Vector3.Zero)
            lastPos = gameCamera.Position;
        distance = Vector3.Dot(gameCamera.Position - lastPos, Vector3.Forward);
        if (distance > StallReach)
        {
            (stop, lastPos, stopTimer) = (false, gameCamera.Position, 0);
            return;
        }
        stop = true;
        stopTimer += Time.Delta;
        if (stopTimer < stopTime || manager.gameOver)
            return;
        Log.Info("超过30s没有移动");
        race?.Play("Fail");
        manager.GameFailed(GameManager.StalledText);
    }

    private static void Chase(FollowMotion motion, Transform? camera, Transform? followed, Vector3 offset)
    {
        if (camera is null || followed is null)
            return;
        motion.Offset = offset;
        motion.Chase(camera, followed, Time.Delta);
    }

    /// <summary>The camera takes the pose of the active view.</summary>
    private void Follow()
    {
        if (main is not null && _mainCamera is not null)
            (main.Transform.Position, main.Transform.Rotation) = (_mainCamera.Position, _mainCamera.Rotation);
    }
}
