/*
 * Gathers a level's cars, zones, anchors and scenery from its child objects, and turns what
 * befalls the cars into a won or lost run. Init fills the lists and has to come before BeginLevel,
 * which hooks the zones and cars found there to the handlers. A handler marks its car completed or
 * destroyed at once, notes the first loss reason, and starts JudgeCore. JudgeCore waits, then
 * reads the flags of the whole car list, so the verdict rests on the state after the delay and not
 * on the event that started it.
 */
namespace VoVudeRozire;

/// <summary>
/// The root of a level: its anchors, cars, balloons, zones, water and scenery moves, and the judging of a run from
/// what happens to the cars.
/// </summary>
public sealed class ZuriLevel : RuvMono
{
    /// <summary>
    /// Seconds between an event and its verdict. A car lost within this time after the last one
    /// reached the flag still turns the run into a loss.
    /// </summary>
    private const float JudgeDelay = 1;
    private const float EffectSeconds = 3;
    private static readonly Quaternion ConfettiTurn = new(-0.69636f, 0.12279f, -0.12279f, 0.69636f);

    public int levelIndex;

    /// <summary>A built-in layout in the layout text format; empty starts from the bare anchors.</summary>
    public string mapJson = "";
    public string guid = "";

    /// <summary>The grid positions of the level's own anchors.</summary>
    public List<Vector2> gridPointPos = [];

    [NotSaved]
    public List<GridPoint> gridPoints = [];

    [NotSaved]
    public List<ZuriLevel_Car> cars = [];

    [NotSaved]
    public List<ZuriLevel_Balloon> ballons = [];

    [NotSaved]
    public List<ZuriLevel_WinLoseCollider> winColliders = [];

    [NotSaved]
    public List<ZuriLevel_WinLoseCollider> loseColliders = [];

    [NotSaved]
    public List<ZuriLevel_Animation> animations = [];

    [NotSaved]
    public ZuriLevel_Water? water;

    [NotSaved]
    public ZuriLevel_Mid? mid;

    [NotSaved]
    public ZuriLevel_Cam? cam3D,
        cam2D;

    /// <summary>
    /// Set by BeginLevel to keep a second call from subscribing to the cars again.
    /// </summary>
    [NotSaved]
    public bool isRunning;

    /// <summary>
    /// Several JudgeCore routines can be waiting at once, as when two cars arrive together; the
    /// first to win sets this and the others then stop.
    /// </summary>
    [NotSaved]
    public bool win;

    [NotSaved]
    public ZuriLevelConfig config;

    /// <summary>What ended the run for the first car that was lost, as the loss tells it; none while every car is in.</summary>
    [NotSaved]
    public string? lossReason;

    public const string FellInText = "The car fell into the river.";
    public const string CrashedText = "The car crashed into an obstacle.";
    public const string StuckText = "The car got stuck before the flag.";

    public string? levelGuid => string.IsNullOrEmpty(guid) ? null : guid;

    /// <summary>Collects the level's pieces.</summary>
    public void Init()
    {
        lossReason = null;
        water = Owner.GetComponentsInChildren<ZuriLevel_Water>().FirstOrDefault();
        cars = [.. Owner.GetComponentsInChildren<ZuriLevel_Car>(true)];
        ballons = [.. Owner.GetComponentsInChildren<ZuriLevel_Balloon>(true)];
        mid = Owner.GetComponentsInChildren<ZuriLevel_Mid>(true).FirstOrDefault();
        mid?.Owner.SetActive(false);
        // Only points that are not marked notStatic count as the level's own anchors.
        gridPoints = [.. Owner.GetComponentsInChildren<GridPoint>(true).Where(point => !point.notStatic)];
        foreach (var marker in gridPoints)
        {
            // The markers are switched off but stay in gridPoints, so their data can still be
            // read.
            marker.Enabled = false;
            marker.Owner.SetActive(false);
        }
        animations = [.. Owner.GetComponentsInChildren<ZuriLevel_Animation>(true)];
        var zones = Owner.GetComponentsInChildren<ZuriLevel_WinLoseCollider>(true);
        // One search serves both lists, and isWin puts each zone in exactly one of them.
        winColliders = [.. zones.Where(zone => zone.isWin)];
        loseColliders = [.. zones.Where(zone => !zone.isWin)];
        var cams = Owner.GetComponentsInChildren<ZuriLevel_Cam>(true);
        cam3D = cams.FirstOrDefault(placement => !placement.is2d);
        cam2D = cams.FirstOrDefault(placement => placement.is2d);
    }

    /// <summary>Wires the zones and the cars to the judging, once per level.</summary>
    public void BeginLevel()
    {
        // The zone handlers below are assigned, but the car handler is added with +=, so running
        // this twice would report each stall twice.
        if (isRunning)
            return;
        water?.EndRun();
        foreach (var zone in winColliders)
            zone.onTriggerEnter = OnWinColliderEnter;
        foreach (var zone in loseColliders)
            zone.onTriggerEnter = OnLoseColliderEnter;
        foreach (var car in cars)
            car.onSetNotMoving += OnSetNotMoving;
        isRunning = true;
    }

    /// <summary>
    /// Gives the verdict after the wait: one destroyed car fails the run, and a win needs every car
    /// completed. If neither holds, nothing happens and a later event judges again.
    /// </summary>
    public IEnumerator JudgeCore(float time)
    {
        yield return Wait.Seconds(time);
        // The level may be gone by the time the wait ends.
        if (this == null)
            yield break;
        // Losses are tested first, so with two cars home and one destroyed the run fails.
        if (cars.Any(car => car.isLevelDestroyed))
        {
            Game?.Mgr<ProgressMgr>()?.FailRun();
            yield break;
        }
        // All is true for an empty list; the confetti below then appears at the level's own
        // position.
        if (!cars.All(car => car.isLevelCompleted) || Game == null || win)
            yield break;
        if (Game?.Mgr<ProgressMgr>() is not { } progress)
            yield break;
        // Set before the effects and WinRun, so that any other waiting routine finds the win
        // already given.
        win = true;
        ZuriSfxMgr.Play(this, "win_cheer", EffectSeconds);
        var at = cars.Count > 0 ? cars[0].Position : Transform.Position;
        ZuriVfxMgr.Play(this, "Vfx_Confetti", EffectSeconds, at, ConfettiTurn);
        progress.WinRun();
    }

    public void OnWinColliderEnter(Collider2D collider)
    {
        // The tag is read from the touching collider's own object, not from the car that CarOf
        // finds above it.
        if (collider.Owner.Tag != ZuriLevel_Car.PlayerTag)
            return;
        CarOf(collider)?.SetLevelCompleted();
        Judge();
    }

    public void OnLoseColliderEnter(Collider2D collider)
    {
        if (collider.Owner.Tag != ZuriLevel_Car.PlayerTag)
            return;
        if (CarOf(collider) is { } car)
        {
            // A lose zone without water splashes at the car's own height.
            var height = water != null ? water.Transform.Position.Y : car.Position.Y;
            var at = new Vector3(car.Position.X, height + 0.1f, car.Position.Z);
            ZuriVfxMgr.Play(this, "WaterSurfaceSplash", 1, at, Quaternion.Euler(-90, 0, 0));
            car.SetLevelDestroyed("car_in_water");
            // Only the first loss sets the reason; later ones leave it, here and in the two
            // handlers below.
            lossReason ??= BreakReason.Fell(Game?.Mgr<SupportsMgr>()?.firstBroken);
            Log.Info($"{collider.Owner.Name}:{Owner.Name}");
        }
        Judge();
    }

    /// <summary>
    /// Called by the car itself from OnP2DDestro, when it strikes an obstacle or its 2D body
    /// reports destruction.
    /// </summary>
    public void OnCarCollideEnvObj(ZuriLevel_Car car)
    {
        if (car != null)
        {
            car.SetLevelDestroyed("car_in_env_obj");
            lossReason ??= CrashedText;
        }
        Judge();
    }

    public void OnSetNotMoving(ZuriLevel_Car car)
    {
        if (car != null)
        {
            car.SetLevelDestroyed(car.endSfx);
            lossReason ??= StuckText;
        }
        Judge();
    }

    /// <summary>Plays every scenery move at once, and ends once all have had their time.</summary>
    public IEnumerator StartAnimation()
    {
        // Each move has its own slot. With done times of 1 and 3 seconds the wait ends after 3,
        // and with no moves it ends at once.
        var done = new bool[animations.Count];
        for (int i = 0; i < animations.Count; i++)
            StartRoutine(PlayAnimation(animations[i], done, i));
        while (!done.All(flag => flag))
            yield return null;
    }

    private static IEnumerator PlayAnimation(ZuriLevel_Animation animation, bool[] done, int index)
    {
        // The end is told by doneTime alone; the animation itself is not asked whether it has
        // finished.
        animation.BeginAnim();
        yield return Wait.Seconds(animation.doneTime);
        done[index] = true;
    }

    /// <summary>
    /// Each call starts a separate routine and cancels none that is already waiting.
    /// </summary>
    private void Judge() => StartRoutine(JudgeCore(JudgeDelay));

    /// <summary>
    /// Looks on the collider's own object first and then up its parents, since a wheel or body may
    /// sit below the car; null if there is no car.
    /// </summary>
    private static ZuriLevel_Car? CarOf(Collider2D collider) =>
        collider.Owner.GetComponent<ZuriLevel_Car>() ?? collider.Owner.GetComponentInParent<ZuriLevel_Car>();
}
