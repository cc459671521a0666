namespace RovOzodiDododared;

public enum GameCurrentState
{
    NotStarted,
    InProcess,
    HaveWon,
    HaveFailed,
}

/// <summary>
/// The state of the level being played, the game's tuning and its event bus, shared by every component. It outlives
/// a level: a reopened level keeps the outcome of the one before until it starts. Only a close puts it all back.
/// </summary>
public static class GamePlayParams
{
    public const int MAXHEART = 3;

    public static int LevelIndex;
    public static int DogTypeTotal;
    public static int PropTotal;
    public static GameCurrentState GameCurrentState;
    public static float NewDogAnimeSpeed;
    public static TypeEventSystem MainEventSystem = new();
    public static float RoundSpeed;
    public static BindablePropertyCompare<int> Heart = new();
    public static BindablePropertyCompare<int> RoundCounter = new();
    public static BindableProperty<int> GoNextRoundDogNum = new();
    public static BindablePropertyCompare<int> CurrentRoundCorrectDogNum = new();
    public static BindablePropertyDiff<int> MaxHeart = new();
    public static int ResetTimerWaitTime;
    public static int UILayerIndex;
    public static float ShowNewDogWaitTimePre;
    public static float ShowNewDogWaitTimeMid;
    public static float ShowNewDogWaitTimeAft;
    public static float UITutorialWaitTimePre;
    public static float UITutorialWaitTimeAf;
    public static bool IsScrollLevel;
    public static float FreezeWaitTimePre;
    public static float FreezeWaitTimeAf;
    public static bool IsFirstRound;

    /// <summary>Why a heart goes, for the loss panel: a wrong dog or a round whose time ran out.</summary>
    public const string WrongDogLoss = "The last heart went on a wrong dog.";
    public const string TimeOutLoss = "Time ran out on your last heart.";

    private static readonly List<DogBase> _dogFuncsAll = [];

    static GamePlayParams() => Restore();

    /// <summary>Every value as when the holder was first used, with a new bus: the game is closed.</summary>
    public static void Restore()
    {
        (LevelIndex, DogTypeTotal, PropTotal) = (0, 5, 3);
        GameCurrentState = GameCurrentState.NotStarted;
        NewDogAnimeSpeed = -1f;
        MainEventSystem = new TypeEventSystem();
        RoundSpeed = 1f;
        (Heart, RoundCounter) = (new(0), new(1));
        (GoNextRoundDogNum, CurrentRoundCorrectDogNum, MaxHeart) = (new(0), new(0), new(0));
        ResetTimerWaitTime = 3;
        UILayerIndex = Layers.Number("L13");
        (ShowNewDogWaitTimePre, ShowNewDogWaitTimeMid, ShowNewDogWaitTimeAft) = (1f, 1f, 1f);
        (UITutorialWaitTimePre, UITutorialWaitTimeAf) = (0.2f, 2.8f);
        IsScrollLevel = false;
        (FreezeWaitTimePre, FreezeWaitTimeAf) = (2.5f, 0.5f);
        IsFirstRound = true;
        _dogFuncsAll.Clear();
    }

    /// <summary>The level object has gone: the values of a level go back, with their listeners.</summary>
    public static void ResetLevelValues()
    {
        Heart.Reset(0);
        RoundCounter.Reset(0);
        GoNextRoundDogNum.Reset(0);
        CurrentRoundCorrectDogNum.Reset(0);
        IsScrollLevel = false;
        IsFirstRound = true;
    }

    public static void AddDogFuncToParams(DogBase dog) => _dogFuncsAll.Add(dog);

    /// <summary>No dog of the field can be tapped any more; the dogs stay on screen.</summary>
    public static void ClearDogFunc()
    {
        foreach (var dog in _dogFuncsAll)
            if (dog != null)
                dog.DestroyScriptSelf();
        _dogFuncsAll.Clear();
    }
}
