namespace ZuvazIvez;

/// <summary>
/// The stages of a level: makes the cars of each, hands them to the controller one at a time, and once a stage is
/// full slides every stage along so that the next comes into place.
/// </summary>
public sealed class ZuvazIvezLevelManager : SoleComponent<ZuvazIvezLevelManager>, IDriftPart
{
    public const float ChangeDelay = 1;
    public const float ShiftSeconds = 1;

    /// <summary>How many cars each stage parks.</summary>
    public List<int> LevelCars = [];

    /// <summary>The holder of each stage, in order.</summary>
    public List<Transform?> levelTrans = [];

    public readonly List<List<ZuvazIvezCar>> levels = [];
    public Action? ControllerCar;
    public readonly List<Action> ChangeLevel = [];
    public TweenSequence? sequence;

    private int LevelIndex;
    private int CarIndex;

    [NotSaved]
    private DriftLot? lot;

    public static ZuvazIvezLevelManager? Ins => Instance;

    public int GetLevelIndex => LevelIndex;
    public int GetCarIndex => CarIndex;

    protected override SingletonOptions Options => SingletonOptions.First;

    private ZuvazIvezControllerCar? Controller => lot?.Controller;

    /// <summary>Takes the lot, whose game manager makes the cars and hears of them; the level wakes later.</summary>
    public void Join(DriftLot lot) => this.lot = lot;

    /// <summary>The car being aimed now, if any.</summary>
    public ZuvazIvezCar? Current => CarAt(LevelIndex, CarIndex);

    /// <summary>The holder of the stage in play.</summary>
    public Transform? Stage => LevelIndex < levelTrans.Count ? levelTrans[LevelIndex] : null;

    /// <summary>After a car parked: the next car, or the next stage after a pause; false once the last stage is full.</summary>
    public bool IndexAdd()
    {
        if (CarIndex >= LevelCars[LevelIndex] - 1)
        {
            lot?.Ui?.SetUI(LevelIndex, ZuvazIvezUIManager.Finished);
            if (LevelIndex >= LevelCars.Count - 1)
                return false;
            (LevelIndex, CarIndex) = (LevelIndex + 1, 0);
            lot?.Ui?.SetUI(LevelIndex, ZuvazIvezUIManager.InPlay);
            this.NewDelay(ChangeDelay, DelayChangeLevel);
            return true;
        }
        CarIndex++;
        HandOver();
        ActivateCurrent();
        ControllerCar?.Invoke();
        return true;
    }

    /// <summary>Brings the next stage into place, then lets its first car be aimed.</summary>
    public void DelayChangeLevel()
    {
        if (lot is not { HasEnded: false })
            return;
        RunChangeLevel();
        HandOver();
        float currentZ = Stage?.Position.Z ?? 0;
        Tween? last = null;
        foreach (var holder in levelTrans)
        {
            if (holder is null)
                continue;
            var to = holder.Position with { Z = holder.Position.Z - currentZ };
            last = holder.MoveTo(to, ShiftSeconds);
        }
        if (last is null)
            StageInPlace();
        else
            last.OnComplete(StageInPlace);
    }

    public void StopChangeLevel()
    {
        foreach (var holder in levelTrans)
        {
            if (holder != null)
                Tweens.Kill(holder);
        }
    }

    public void SetLevelCar(int levelIndex, int carIndex, ZuvazIvezCar car) => levels[levelIndex][carIndex] = car;

    public void DelayControllerCar() => ControllerCar?.Invoke();

    protected override void OnCreate()
    {
        base.OnCreate();
        lot?.Wake(this);
        if (lot?.Game is not { CarObj: { } template } manager)
            return;
        foreach (int count in LevelCars)
            levels.Add([.. Enumerable.Range(0, count).Select(_ => MakeCar(template, manager.Transform))]);
    }

    protected override void OnFirstFrame()
    {
        sequence = Tweens.Sequence();
        foreach (var car in levels.SelectMany(stage => stage))
            lot?.Game?.AddCars(car);
        HandOver();
        ActivateCurrent();
        lot?.Ui?.InitUI(levels.Count);
        RunChangeLevel();
    }

    private ZuvazIvezCar MakeCar(Template template, Transform parent)
    {
        var made = template.Instantiate(parent);
        made.SetActive(false);
        lot?.Join(made);
        return made.GetComponentInChildren<ZuvazIvezCar>(includeInactive: true)!;
    }

    private ZuvazIvezCar? CarAt(int stage, int index) =>
        stage < levels.Count && index < levels[stage].Count ? levels[stage][index] : null;

    private void HandOver()
    {
        if (Current is { } car && Controller is { } controller)
        {
            var (body, start) = car.GetCarData();
            controller.SetControllerCar(body, start);
        }
    }

    private void ActivateCurrent() => Current?.Owner.SetActive(true);

    private void StageInPlace()
    {
        ActivateCurrent();
        ControllerCar?.Invoke();
    }

    private void RunChangeLevel()
    {
        foreach (var change in ChangeLevel.ToList())
            change();
    }
}
