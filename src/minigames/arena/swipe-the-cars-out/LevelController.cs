/*
 * Moves the lot through the stages of a level. Init prepares scenery and pools, InitLevel or
 * InitLevelWithLogo sets CurrentLevel and clears the last level's pieces, and LoadObstaclesAndCars
 * pops the new ones in with touches off at first. During play the hit and edge queries compare
 * flat footprints, and MovableFinished takes out each car that has left. When none remain it
 * closes the level here and then tells the game controller. Spawning, hiding and replaying run as
 * routines over several frames.
 */
namespace QdCarPark;

/// <summary>
/// Runs a level on the lot: lays the scenery out, pops the pieces in and out, answers what a moving car ran into,
/// and tells the game controller when the last car has gone.
/// </summary>
public sealed class LevelController : SoleComponent<LevelController>, ICarParkPart
{
    private const float InputDelaySeconds = 1;
    private const float EdgeReach = 0.25f;
    private const int WaitingReach = 10;

    public EnvironmentController? environment;
    public CarParkModels? models;
    public Transform? poolRoot;

    /// <summary>
    /// Set from the start of Replaying to its end; meanwhile MovableFinished declares no win and
    /// the game controller starts no second replay.
    /// </summary>
    [NotSaved]
    public bool isReplaying;

    private Routine? replay;
    private readonly List<Routine> running = [];

    /// <summary>
    /// Null until the first level is laid out; the camera calls, the tutorial and EdgeLeftBy rely
    /// on it being set.
    /// </summary>
    public static Level? CurrentLevel { get; set; }

    public EnvironmentController? Environment => environment;

    private CarPark? park;

    private CarPark Park => park ?? throw new InvalidOperationException("The car park has not been handed over.");

    public void Join(CarPark park) => this.park = park;

    public DuoInt MovableSize(MovableObjectData data) => Park.Database.GetMovableObject(data.movableObject).size;

    public DuoInt ObstacleSize(ObstacleData data) => Park.Database.GetObstacle(data.obstacle).size;

    /// <summary>The scenery of the environment look, and the pools of the car and obstacle kinds.</summary>
    public void Init()
    {
        // Scenery that is already assigned or built is kept, so another call does not add a second
        // one.
        if (environment is null && models?.environmentPrefab is { } look)
        {
            var scenery = look.Instantiate(Transform);
            scenery.SetActive(true);
            environment = scenery.GetComponent<EnvironmentController>();
        }
        Park.Pools.InitPools(Park.Database, models!, poolRoot ?? Transform);
    }

    public void InitLevel(Level level)
    {
        CurrentLevel = level;
        environment?.Init(level, startPanel: false);
        // Has to come before the spawning, or the new pieces would be taken back along with the
        // old.
        Park.Pools.ReturnEverythingToPool();
        var spawner = Park.Spawner;
        spawner.SpawnObstacles(true);
        spawner.SpawnCars(true);
        Park.Tutorial.Init(level);
    }

    public void InitLevelWithLogo(Level level)
    {
        CurrentLevel = level;
        environment?.Init(level, startPanel: true);
        Park.Pools.ReturnEverythingToPool();
    }

    public void LoadObstaclesAndCars()
    {
        // Touches stay off for a second while the pieces pop in; the delayed step below turns them
        // on and sets up the tutorial.
        UITouchHandler.Enabled = false;
        environment?.FirstTap();
        var spawner = Park.Spawner;
        running.Add(StartRoutine(spawner.SpawnBounceCars()));
        running.Add(StartRoutine(spawner.SpawnBounceObstacles()));
        running.Add(
            StartRoutine(
                Routine.After(
                    InputDelaySeconds,
                    () =>
                    {
                        UITouchHandler.Enabled = true;
                        Park.Tutorial.Init(CurrentLevel!);
                    }
                )
            )
        );
    }

    /// <summary>
    /// Closes the lot but reports nothing, so callers also call the game controller's FinishLevel.
    /// Cars are left alone: after a win there are none, and SkipLevel hides them itself.
    /// </summary>
    public void FinishLevel()
    {
        UITouchHandler.Enabled = false;
        running.Add(StartRoutine(Park.Spawner.HideBounceObstacles()));
        environment?.BlendToClear();
        Park.Ui.SetReplayButtonVisibility(false);
        Park.Ui.SetSkipButtonVisibility(false);
        Park.Camera.ChangeAngleToMenuPosition(CurrentLevel!);
    }

    public void ReplayLevel()
    {
        StopRoutine(replay);
        replay = StartRoutine(Replaying());
    }

    public void DestroyLevel()
    {
        Park.Pools.ReturnEverythingToPool();
        Park.Spawner.DisableMovables();
    }

    /// <summary>A car has driven away: it leaves play, and the last one wins the level.</summary>
    public void MovableFinished(MovableController car)
    {
        var spawner = Park.Spawner;
        // The car goes first, so that the emptiness check below no longer counts it.
        spawner.RemoveCar(car);
        if (!spawner.IsMovablesEmpty || isReplaying)
            return;
        // The lot closes before the result goes out. If a listener started the next level on
        // hearing it, closing afterwards would hide that level's obstacles and turn its touches
        // off.
        FinishLevel();
        Park.Game.FinishLevel(false);
    }

    /// <summary>Whether a leaving car on the same road, behind or beside this one and close, has the right of way.</summary>
    public bool IsOtherFinishingMovableClose(MovableController car)
    {
        foreach (var other in Park.Spawner.movables)
        {
            // A car that is itself waiting is passed over, so two cars do not hold each other up.
            if (other == car || !other.IsFinishing || other.IsWaitingForOtherCarToPass || other.Road != car.Road)
                continue;
            float mine = Vector3.Distance(car.Position, car.finishPosition);
            float theirs = Vector3.Distance(other.Position, car.finishPosition);
            // Both distances run to this car's finish. With the other car 2 long and 10 away, this
            // one at 13 is past the limit of 12 and ignores it, while at 11 it goes on to the gap
            // check.
            if (mine > theirs + other.Length)
                continue;
            // Two cars of length 2 count as close when their positions are less than 2 + 10 = 12
            // apart.
            if (Vector3.Distance(car.Position, other.Position) < (car.Length + other.Length) / 2 + WaitingReach)
                return true;
        }
        return false;
    }

    public Vector3 GetFinishPosition(Edge road) => environment?.GetFinishPosition(road) ?? Vector3.Zero;

    public ObstacleController? ObstacleHitBy(MovableController car)
    {
        var box = car.Footprint();
        // Returns the first match in list order, not the nearest, or null when nothing blocks.
        return Park.Spawner.obstacles.FirstOrDefault(o =>
            o.Owner.IsActive && o.IsBlocking && Overlap(box, o.Footprint())
        );
    }

    public MovableController? CarHitBy(MovableController car)
    {
        var box = car.Footprint();
        // The car's own box overlaps itself, so it has to be left out.
        return Park.Spawner.movables.FirstOrDefault(other =>
            other != car && other.Owner.IsActive && Overlap(box, other.Footprint())
        );
    }

    /// <summary>The side whose road the car has reached.</summary>
    public Edge? EdgeLeftBy(MovableController car)
    {
        // On a lot 6 deep, a car reaching 6.2 is still inside and one reaching 6.3 has left by the
        // top. Top and bottom are tested first, so they win over the sides at a corner.
        var size = CurrentLevel!.size;
        var (min, max) = car.Footprint();
        if (max.Y > size.y + EdgeReach)
            return Edge.Top;
        if (min.Y < -EdgeReach)
            return Edge.Bottom;
        if (max.X > size.x + EdgeReach)
            return Edge.Right;
        if (min.X < -EdgeReach)
            return Edge.Left;
        return null;
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not collide: spans 0 to 1
    /// and 1 to 2 fail on 1 &lt; 1. Cars parked side by side therefore do not hit each other.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private IEnumerator Replaying()
    {
        isReplaying = true;
        var spawner = Park.Spawner;
        // Waits until the cars are hidden before spawning them again; the obstacles stay in place
        // throughout.
        yield return StartRoutine(spawner.HideBounceCars());
        yield return StartRoutine(spawner.SpawnBounceCars());
        Park.Tutorial.Init(CurrentLevel!);
        isReplaying = false;
    }
}
