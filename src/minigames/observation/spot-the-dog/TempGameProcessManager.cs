/*
 * Drives a level through counters that call back when they rise. SetLevelData picks the round
 * handler for the level and sends GameStartEvent, whose handler raises RoundCounter from 0 to 1
 * and so starts the first round. Correct taps raise CurrentRoundCorrectDogNum until it meets the
 * round's need, which raises RoundCounter again; the step past the last round leads to the win.
 * Hearts run beside this, and reaching zero sends GameFailEvent. Join must come before
 * SetLevelData, because Play is read from the joined level.
 */
namespace RovOzodiDododared;

/// <summary>
/// The course of a level: starts it, counts its rounds, correct taps and hearts, and decides the win and the loss.
/// Every fourth level is one scroll round without a countdown.
/// </summary>
public sealed class TempGameProcessManager
    : LevelSingleton<TempGameProcessManager>,
        IUseGameProcessEvents,
        IDogLevelPart
{
    private const int ScrollEvery = 4;
    private const int FirstScrollLevel = 4;
    private const int FirstScrollTargets = 2;
    private const int LaterScrollTargets = 4;
    private const int MostPropButtons = 3;
    private const float FullBar = 6f;
    private const float NextRoundSeconds = 1.5f;
    private const float WinSeconds = 2f;

    private LevelData _levelData;
    private bool _firstRound = true;
    private bool goScrollRoundAlready;

    public LevelData LevelData => _levelData;

    private DogLevel? level;

    private DogPlay Play => level!.Play;

    public void Join(DogLevel level)
    {
        this.level = level;
        if (IsSole)
            Subscribe();
    }

    /// <summary>Enters the level.</summary>
    public void SetLevelData(LevelData levelData)
    {
        // Stored first because the round handlers and HeadCount read the row from this field. Call
        // this once per instance: a second call would add another round handler, and each round
        // would then run twice.
        _levelData = levelData;
        Play.NewDogAnimeSpeed = -1f;
        int level = levelData.LevelIndex;
        bool isScroll = level % ScrollEvery == 0;
        Play.IsScrollLevel = isScroll;
        var bus = Play.MainEventSystem;
        bus.Send(new UIPropButtonAvailabilitySetEvent { Availaiblity = false });
        if (isScroll)
            EnterScrollLevel(level);
        else
            EnterNormalLevel();
        // Levels up to DogTypeTotal each bring the dog type of their own number, so the start
        // waits for the reminder; later levels start at once.
        if (level <= Play.DogTypeTotal)
        {
            bus.Send(new GameNewDogEvent { NewDog = level.ParseTEnum<DogType>() });
            float wait = Play.ShowNewDogWaitTimeMid + Play.ShowNewDogWaitTimeAft + Play.ShowNewDogWaitTimeMid;
            StartRoutine(Routine.After(wait, () => bus.Send<GameStartEvent>()));
        }
        else
        {
            Log.Info("关卡进入，没有新种类或变形");
            bus.Send<GameStartEvent>();
        }
        bus.Send(new UIPropAvailableButtonIndexSetEvent { index = Math.Min(level, MostPropButtons) });
        bus.Send(new SetDogHeadTotalEvent { Count = HeadCount(level) });
    }

    public void OnGameStart(GameProcessEvent e)
    {
        Play.GameCurrentState = GameCurrentState.InProcess;
        // Going through 0 makes the next line a rise to 1 whatever the counter held before, and
        // that rise is what calls the round handler.
        Play.RoundCounter.Value = 0;
        Play.RoundCounter.Value = Play.RoundCounter.Value + 1;
        Play.Heart.Value = DogPlay.MAXHEART;
    }

    public void OnGameWin(GameProcessEvent e) => EndPlay(GameCurrentState.HaveWon);

    public void OnGameFail(GameProcessEvent e) => EndPlay(GameCurrentState.HaveFailed);

    private void Subscribe()
    {
        Play.Heart.OnValueIncrease += OnHeartIncrease;
        Play.Heart.OnValueDecrease += OnHeartDecreaseFunc;
        Play.Heart.OnValueChanged += OnHeartChangedUI;
        Play.CurrentRoundCorrectDogNum.OnValueIncrease += OnCurrentRoundCorrectDogNumInCreased;
        var bus = Play.MainEventSystem;
        bus.Register<GameStartEvent>(OnGameStart).UnRegisterWhenGameObjectDestroyed(this);
        bus.Register<GameWinEvent>(OnGameWin).UnRegisterWhenGameObjectDestroyed(this);
        bus.Register<GameFailEvent>(OnGameFail).UnRegisterWhenGameObjectDestroyed(this);
    }

    /// <summary>
    /// These handlers hang on Play's values and must be taken off by hand, unlike the bus
    /// registrations, which end with the object. Only one of the two round handlers was added;
    /// removing the other does nothing.
    /// </summary>
    protected override void OnSoleDestroy()
    {
        if (level is null)
            return;
        Play.Heart.OnValueIncrease -= OnHeartIncrease;
        Play.Heart.OnValueDecrease -= OnHeartDecreaseFunc;
        Play.Heart.OnValueChanged -= OnHeartChangedUI;
        Play.CurrentRoundCorrectDogNum.OnValueIncrease -= OnCurrentRoundCorrectDogNumInCreased;
        Play.RoundCounter.OnValueIncrease -= GoNextRound;
        Play.RoundCounter.OnValueIncrease -= GoScrollRound;
    }

    /// <summary>
    /// One head per round on a normal level, one per target on a scroll level: level 3 gives its
    /// RoundNum, level 4 gives 2, level 8 gives 4.
    /// </summary>
    private static int HeadCount(int level, int rounds) =>
        level % ScrollEvery != 0 ? rounds
        : level == FirstScrollLevel ? FirstScrollTargets
        : LaterScrollTargets;

    private int HeadCount(int level) => HeadCount(level, _levelData.RoundNum);

    private void EnterNormalLevel()
    {
        Play.RoundCounter.OnValueIncrease += GoNextRound;
        Play.GoNextRoundDogNum.Value = 1;
    }

    private void EnterScrollLevel(int level)
    {
        Play.RoundCounter.OnValueIncrease += GoScrollRound;
        Play.GoNextRoundDogNum.Value = level == FirstScrollLevel ? FirstScrollTargets : LaterScrollTargets;
        // With the counter component gone, no countdown runs on this level.
        GetComponent<GameCounter>()?.SelfDestroy();
        Play.MainEventSystem.Send<ChangeBackGroundEvent>();
    }

    private void GoNextRound(int round)
    {
        var bus = Play.MainEventSystem;
        // With RoundNum 3, rounds 1 to 3 read RoundDatas[0] to [2] and round 4 means the win, so
        // RoundDatas needs at least RoundNum entries.
        if (round > _levelData.RoundNum)
        {
            bus.Send<RemoveDogClickFuncEvent>();
            StartRoutine(Routine.After(WinSeconds, SendWin));
            return;
        }
        Play.ClearDogFunc();
        // The full bar divided by the row's Counter: a Counter of 12 gives a speed of 0.5.
        Play.RoundSpeed = FullBar / _levelData.Counter;
        var data = _levelData.RoundDatas[round - 1];
        var place = new PlaceDogsEvent { DogNum = data.DogNumber, TargetDogNumRequire = data.TargetDogNumRequire };
        // The first dogs come at once; later rounds leave a pause after the find.
        if (_firstRound)
            bus.Send(place);
        else
            StartRoutine(Routine.After(NextRoundSeconds, () => bus.Send(place)));
        _firstRound = false;
    }

    private void GoScrollRound(int round)
    {
        Log.Info("Go Scroll Level");
        var bus = Play.MainEventSystem;
        // The handler runs twice in a scroll level: the rise to 1 places the dogs, and the rise to
        // 2, once the targets are found, lands here and wins.
        if (goScrollRoundAlready)
        {
            Play.GameCurrentState = GameCurrentState.HaveWon;
            bus.Send<RemoveDogClickFuncEvent>();
            StartRoutine(Routine.After(WinSeconds, SendWin));
            return;
        }
        Play.ClearDogFunc();
        Play.RoundSpeed = FullBar / _levelData.Counter;
        // A scroll level has a single round, so the row's RoundNum serves as the number of dogs to
        // place.
        bus.Send(new PlaceDogsEvent { DogNum = _levelData.RoundNum, TargetDogNumRequire = 0 });
        _firstRound = false;
        goScrollRoundAlready = true;
    }

    private void OnCurrentRoundCorrectDogNumInCreased(int correct)
    {
        int needed = Play.GoNextRoundDogNum.Value;
        // A normal level needs 1, so a single correct tap ends the round. Setting the count back
        // to 0 is a fall, which does not call this rise handler again.
        if (correct == needed)
        {
            Play.RoundCounter.Value = Play.RoundCounter.Value + 1;
            Play.CurrentRoundCorrectDogNum.Value = 0;
        }
        else if (correct > needed)
            Log.Error("当前点击到的Dog数量大于了轮次需求的数量，请检查程序流程");
    }

    private static void OnHeartIncrease(int hearts) { }

    private void OnHeartDecreaseFunc(int hearts)
    {
        Log.Warning($"Heart减一，当前Heart：{hearts}");
        var bus = Play.MainEventSystem;
        // While hearts remain the countdown only pauses. A level that has already failed also
        // takes this path, so the loss is not sent twice.
        if (hearts != 0 || Play.GameCurrentState == GameCurrentState.HaveFailed)
        {
            bus.Send<StopCounterForSecondsEvent>();
            return;
        }
        Log.Info("生命值为0，游戏失败");
        bus.Send<GameFailEvent>();
    }

    private void OnHeartChangedUI(int hearts) =>
        Play.MainEventSystem.Send(
            new HeartEvent
            {
                HeartAliveNum = hearts,
                HeartDeadNum = DogPlay.MAXHEART - hearts,
                HeartMaxNum = DogPlay.MAXHEART,
            }
        );

    /// <summary>A level lost while its win was on the way stays lost.</summary>
    private void SendWin()
    {
        if (Play.GameCurrentState != GameCurrentState.HaveFailed)
            Play.MainEventSystem.Send<GameWinEvent>();
    }

    private void EndPlay(GameCurrentState outcome)
    {
        Play.GameCurrentState = outcome;
        Play.ClearDogFunc();
        Play.MainEventSystem.Send<StopTimerEvent>();
    }
}
