/*
 * Fills the lot from the current level: each entry names a kind, whose pool supplies a copy that
 * is initialised and added to a public list. The spawn methods run at once, while the bounce
 * versions are routines that spawn at zero scale and then start one tween per object, a short
 * delay apart. The hide routines shrink the same objects in list order and empty the list only at
 * the end. Join must come before spawning, since the pools are reached through the park.
 */
using System.Collections.Immutable;

namespace QdCarPark;

/// <summary>
/// Places a level's obstacles and cars from their pools, makes them pop in and out one after another, and keeps the
/// cars still in play in the level's order.
/// </summary>
public sealed class LevelObjectsSpawner : SoleComponent<LevelObjectsSpawner>, ICarParkPart
{
    private const float GrowSeconds = 0.15f;
    private const float SettleSeconds = 0.35f;
    private const float HalfScale = 0.5f;
    private const float LowestPitch = 0.75f;
    private const float PitchSpan = 0.5f;
    /// <summary>
    /// Equals one whole pop, 0.15 + 0.35 seconds, so waiting this long after the last start lets
    /// its tween finish.
    /// </summary>
    private const float TailSeconds = 0.5f;

    public static readonly ImmutableArray<Color> colors =
    [
        new Color32(105, 56, 0),
        new Color32(42, 82, 105),
        new Color32(75, 105, 59),
        new Color32(105, 101, 27),
        new Color32(105, 6, 0),
    ];

    [NotSaved]
    public List<MovableController> movables = [];

    [NotSaved]
    public List<ObstacleController> obstacles = [];

    private CarPark? park;

    public int MovablesCount => movables.Count;
    public bool IsMovablesEmpty => movables.Count == 0;

    private CarPark Park => park ?? throw new InvalidOperationException("The car park has not been handed over.");

    public void Join(CarPark park) => this.park = park;

    public MovableController GetCar(int index) => movables[index];

    /// <summary>The pause between two objects popping, shorter the more there are.</summary>
    public static float DelayFor(int count) =>
        count switch
        {
            < 5 => 0.05f,
            <= 9 => 0.03f,
            _ => 0.016f,
        };

    /// <summary>
    /// Passing a car that is not in the list makes the whole list uninteractable. Cars already in
    /// the wanted state ignore the call, so their grey fade does not restart.
    /// </summary>
    public void SetInteractables(MovableController car)
    {
        foreach (var movable in movables)
            movable.SetInteractable(movable == car);
    }

    public void ResetInteractables()
    {
        foreach (var movable in movables)
            movable.SetInteractable(true);
    }

    public void SpawnObstacles(bool scaled)
    {
        obstacles.Clear();
        var level = LevelController.CurrentLevel!;
        foreach (var data in level.obstacles)
        {
            var item = Park.Pools.GetObstaclePool(data.obstacle).Take();
            item.Transform.LocalScale = Vector3.One;
            var obstacle = item.GetComponent<ObstacleController>()!;
            obstacle.Init(data, Park.Level.ObstacleSize(data), level.size.y);
            // Scaled down only after Init; at zero the obstacle stays invisible until Grow runs.
            item.Transform.LocalScale = Vector3.One * (scaled ? 1 : 0);
            obstacles.Add(obstacle);
        }
    }

    public void SpawnCars(bool scaled)
    {
        movables.Clear();
        var level = LevelController.CurrentLevel!;
        foreach (var (j, data) in level.movableObjects.Index())
        {
            var item = Park.Pools.GetMovablePool(data.movableObject).Take();
            var car = item.GetComponent<MovableController>()!;
            // Colours repeat by position in the level: with five colours, the car at index 5 gets
            // the first one again.
            car.Init(data, colors[j % colors.Length]);
            item.Transform.LocalScale = Vector3.One * (scaled ? 1 : 0);
            movables.Add(car);
        }
    }

    public IEnumerator SpawnBounceCars()
    {
        SpawnCars(false);
        float delay = DelayFor(movables.Count);
        // Iterates over a copy, because RemoveCar may change the list while the routine is
        // suspended.
        foreach (var (k, car) in movables.ToList().Index())
        {
            Grow(car.Transform, Pitch(k, movables.Count));
            yield return Wait.Seconds(delay);
        }
        // The stagger is waited a second time on top of the tail: ten cars take 10 × 0.016 + 0.16
        // + 0.5 = 0.82 seconds.
        yield return Wait.Seconds(delay * movables.Count + TailSeconds);
    }

    /// <summary>
    /// Ends one delay after the last obstacle starts growing, so that growth is still under way
    /// when the routine completes.
    /// </summary>
    public IEnumerator SpawnBounceObstacles()
    {
        SpawnObstacles(false);
        float delay = DelayFor(obstacles.Count);
        foreach (var (k, obstacle) in obstacles.ToList().Index())
        {
            Grow(obstacle.Transform, Pitch(k, obstacles.Count));
            yield return Wait.Seconds(delay);
        }
    }

    public IEnumerator HideBounceCars()
    {
        var cars = movables.ToList();
        float delay = DelayFor(cars.Count);
        foreach (var (k, car) in cars.Index())
        {
            Shrink(car.Transform, Pitch(k, cars.Count), car.Disable);
            yield return Wait.Seconds(delay);
        }
        yield return Wait.Seconds(delay * cars.Count + TailSeconds);
        movables.Clear();
    }

    public IEnumerator HideBounceObstacles()
    {
        var all = obstacles.ToList();
        float delay = DelayFor(all.Count);
        foreach (var (k, obstacle) in all.Index())
        {
            Shrink(obstacle.Transform, Pitch(k, all.Count), obstacle.Disable);
            yield return Wait.Seconds(delay);
        }
        yield return Wait.Seconds(delay * all.Count + TailSeconds);
        obstacles.Clear();
        // Must follow the wait above, so that the obstacles have shrunk and been disabled before
        // their pools take them back.
        Park.Pools.ReturnObstaclesToPool();
    }

    /// <summary>
    /// Later cars move down one index, so an index passed to GetCar earlier may now mean another
    /// car.
    /// </summary>
    public void RemoveCar(MovableController car)
    {
        movables.Remove(car);
        car.Disable();
    }

    /// <summary>
    /// The cars stay in the list, so MovablesCount does not change.
    /// </summary>
    public void DisableMovables()
    {
        foreach (var car in movables)
            car.Disable();
    }

    /// <summary>
    /// Rises from 0.75 and stays below 1.25: for four objects 0.75, 0.875, 1, 1.125. The floor of 1
    /// guards against dividing by zero.
    /// </summary>
    private static float Pitch(int k, int count) => LowestPitch + PitchSpan * k / Math.Max(1, count);

    private void Grow(Transform transform, float pitch)
    {
        park?.Audio.BounceSpawn(pitch);
        Tweens
            .Sequence()
            .Append(transform.ScaleTo(HalfScale, GrowSeconds))
            .Append(transform.ScaleTo(1, SettleSeconds).WithEase(Ease.OutBack));
    }

    private void Shrink(Transform transform, float pitch, Action done)
    {
        park?.Audio.BounceHide(pitch);
        Tweens
            .Sequence()
            .Append(transform.ScaleTo(HalfScale, SettleSeconds).WithEase(Ease.InBack))
            .Append(transform.ScaleTo(0, GrowSeconds))
            .OnComplete(() =>
            {
                transform.Owner.SetActive(false);
                // Full scale is restored once the object is inactive, so the reset is not seen and
                // the copy is not left at zero for its next use.
                transform.LocalScale = Vector3.One;
                done();
            });
    }
}
