using System.Globalization;
using TinyStaticData;
using xq.MiniGameBase;

namespace ZuvazIvez;

/// <summary>The cars still to park on every stage of the level, and the end of the game: a win once none is left.</summary>
public sealed class ZuvazIvezGameManager : SoleComponent<ZuvazIvezGameManager>, IDriftPart
{
    /// <summary>Between the last car's park or crash and the result.</summary>
    public const float EndDelay = 1;

    public const string CrashReason = "The car crashed.";
    public const string StandstillReason = "The car stopped outside a bay.";
    public const string OverTheLinesReason = "The car stopped over a bay's lines: park it wholly within them.";

    public readonly List<ZuvazIvezCar> Cars = [];

    /// <summary>The car that every stage copies, where the copies start.</summary>
    public Template? CarObj;

    /// <summary>The burst at a crash.</summary>
    public Template? HitPS;

    public ZuvazIvezControllerCar? controllerCar;

    private bool IsGameEnd;
    private string? lossReason;

    [NotSaved]
    private DriftLot? lot;

    public static ZuvazIvezGameManager? Ins => Instance;

    public bool AIsGameEnd
    {
        get => IsGameEnd;
        set => IsGameEnd = value;
    }

    public int GetCarsCount => Cars.Count;

    protected override SingletonOptions Options => SingletonOptions.First;

    /// <summary>Takes the lot: its screen, stages and sounds, and the context to which the result goes.</summary>
    public void Join(DriftLot lot) => this.lot = lot;

    public void AddCars(ZuvazIvezCar car) => Cars.Add(car);

    public void SubCars(ZuvazIvezCar car)
    {
        Cars.Remove(car);
        if (Cars.Count == 0)
            GameEnd();
    }

    /// <summary>Ends the game once: a win when every car has parked, else a loss for the reason given.</summary>
    public void GameEnd(string? reason = null)
    {
        if (IsGameEnd)
            return;
        IsGameEnd = true;
        if (Cars.Count == 0)
        {
            lot?.Ui?.SetUI(lot.Levels?.GetLevelIndex ?? 0, ZuvazIvezUIManager.Finished);
            this.NewDelay(EndDelay, GameWin);
        }
        else
        {
            lossReason = reason ?? StandstillReason;
            this.NewDelay(EndDelay, GameFail);
        }
    }

    public void GameWin()
    {
        Log.Info("游戏胜利");
        lot?.Music?.PlayWin();
        lot?.Context.Win();
    }

    public void GameFail()
    {
        Log.Info("游戏失败");
        lot?.Music?.PlayLose();
        lot?.Context.Lose(lossReason);
    }

    public void PlayHitPS(Vector3 position)
    {
        if (HitPS is null)
            return;
        var burst = HitPS.Instantiate(Transform);
        burst.Transform.Position = position;
        burst.GetComponent<ParticleEmitter>()?.Play();
    }

    public static string GetLang(string id) =>
        int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
            ? TinyLang.Get(number)
            : id;

    public static void HapticSelection() => MiniVibration.PlayPreset(MiniVibration.PresetType.Selection);

    /// <summary>Hands the first car still to park to the controller.</summary>
    public bool SetControllerCar()
    {
        if (Cars.Count == 0 || controllerCar is null)
            return false;
        var car = Cars[0];
        car.Owner.SetActive(true);
        var (body, start) = car.GetCarData();
        controllerCar.SetControllerCar(body, start);
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Input.MultiTouch = false;
        controllerCar = GetComponent<ZuvazIvezControllerCar>();
    }
}
