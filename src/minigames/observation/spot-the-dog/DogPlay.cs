namespace RovOzodiDododared;

public enum GameCurrentState
{
    NotStarted,
    InProcess,
    HaveWon,
    HaveFailed,
}

/// <summary>
/// The state of the level being played, the game's tuning and its event bus, shared by the level's parts. The entry
/// makes one for each opening, so that nothing of an earlier opening, or of the attempt before a reset, reaches it.
/// </summary>
public sealed class DogPlay
{
    public const int MAXHEART = 3;

    /// <summary>Why a heart goes, for the loss panel: a wrong dog or a round whose time ran out.</summary>
    public const string WrongDogLoss = "The last heart went on a wrong dog.";
    public const string TimeOutLoss = "Time ran out on your last heart.";

    public int LevelIndex;
    public int DogTypeTotal = 5;
    public int PropTotal = 3;
    public GameCurrentState GameCurrentState = GameCurrentState.NotStarted;
    public float NewDogAnimeSpeed = -1f;

    /// <summary>The level's events, on its opening's bus.</summary>
    public required TypeEventSystem MainEventSystem { get; init; }

    /// <summary>The seed of each of the opening's draws.</summary>
    public Func<ulong> NextSeed { get; init; } = Extension01.Sequenced(Extension01.EngineTicks);

    /// <summary>The opening's fixed texts, in the language it opened in.</summary>
    public readonly DogTexts Texts = new();
    public float RoundSpeed = 1f;
    public readonly BindablePropertyCompare<int> Heart = new(0);
    public readonly BindablePropertyCompare<int> RoundCounter = new(1);
    public readonly BindableProperty<int> GoNextRoundDogNum = new(0);
    public readonly BindablePropertyCompare<int> CurrentRoundCorrectDogNum = new(0);
    public readonly BindablePropertyDiff<int> MaxHeart = new(0);
    public int ResetTimerWaitTime = 3;
    public int UILayerIndex = Layers.Number("L13");
    public float ShowNewDogWaitTimePre = 1f;
    public float ShowNewDogWaitTimeMid = 1f;
    public float ShowNewDogWaitTimeAft = 1f;
    public float UITutorialWaitTimePre = 0.2f;
    public float UITutorialWaitTimeAf = 2.8f;
    public bool IsScrollLevel;
    public float FreezeWaitTimePre = 2.5f;
    public float FreezeWaitTimeAf = 0.5f;
    public bool IsFirstRound = true;

    private readonly List<DogBase> _dogFuncsAll = [];

    /// <summary>The level object has gone: the values of a level go back, with their listeners.</summary>
    public void ResetLevelValues()
    {
        Heart.Reset(0);
        RoundCounter.Reset(0);
        GoNextRoundDogNum.Reset(0);
        CurrentRoundCorrectDogNum.Reset(0);
        IsScrollLevel = false;
        IsFirstRound = true;
    }

    public void AddDogFuncToParams(DogBase dog) => _dogFuncsAll.Add(dog);

    /// <summary>No dog of the field can be tapped any more; the dogs stay on screen.</summary>
    public void ClearDogFunc()
    {
        foreach (var dog in _dogFuncsAll)
            if (dog != null)
                dog.DestroyScriptSelf();
        _dogFuncsAll.Clear();
    }
}
