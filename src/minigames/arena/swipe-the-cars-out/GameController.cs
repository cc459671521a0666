/*
 * Drives play from level to level. On the first frame it has the level controller build scenery
 * and pools, then starts a level: StartLevel lays it out and hands over to StartGame, which brings
 * the pieces in and turns the camera. A level ends by a win, which the level controller passes on,
 * or by SkipLevel; both reach FinishLevel, which sends the result to messager. Join has to run
 * before the first frame, and the level indexes are static, so they outlive one controller.
 */
namespace QdCarPark;

/// <summary>
/// Chooses, starts, finishes, skips and replays levels, and reports a finish as [win flag, reward] to the entry.
/// </summary>
public sealed class GameController : SoleComponent<GameController>, ICarParkPart
{
    public const string SkippedReason = "You gave up this level.";
    public const string CoinsCountID = "coins";
    private const int FewestCars = 13;
    private const int OddCars = 14;
    private const int MostCars = 25;
    private const int MostReward = 100;
    private const int CoinsACar = 3;

    public GameConfigurations? gameConfigurations;

    /// <summary>
    /// StartLevel reads this on the first frame, so it has to be set by then.
    /// </summary>
    [NotSaved]
    public LevelDatabase? levelDatabase;

    [NotSaved]
    public Action<object[]>? messager;

    [NotSaved]
    public int coins;

    private RandomStream? random;

    private CarPark? park;

    private CarPark Park => park ?? throw new InvalidOperationException("The car park has not been handed over.");

    public void Join(CarPark park) => this.park = park;

    public static int CurrentLevelId { get; set; }
    public static int ActualLevelId { get; set; }
    public static bool StartStage { get; set; }
    public static bool WinStage { get; set; }

    public LevelDatabase? LevelDatabase => levelDatabase;

    /// <summary>Puts the class-wide state back as it was before the first opening.</summary>
    public static void ResetStatics()
    {
        (CurrentLevelId, ActualLevelId, StartStage, WinStage) = (0, 0, false, false);
        // This is static too, so a level left here would still count as the current one at the
        // next opening.
        LevelController.CurrentLevel = null;
        (UITouchHandler.Enabled, UITouchHandler.CanReplay) = (false, false);
    }

    public void SetMessageAction(Action<object[]> action) => messager = action;

    public void CollectCoins(int amount) => coins += amount;

    /// <summary>Twice the cars, moved into the band the rewards are paid in, three coins each, at most 100.</summary>
    public static int Reward(int cars, int levelId)
    {
        // Doubling gives even numbers, so 16 to 24 pass unchanged. Ten cars give 20, so 60 coins.
        // Five give 10, which becomes 14 on an even level and 15 on an odd one, so 42 or 45.
        // Thirteen give 26, which becomes 24 or 25, so 72 or 75.
        int c = 2 * cars;
        if (c < FewestCars || c == OddCars)
            c = OddCars + levelId % 2;
        else if (c > MostCars)
            c = MostCars - 1 + levelId % 2;
        return Math.Min(CoinsACar * c, MostReward);
    }

    protected override void OnFirstFrame()
    {
        Park.Level.Init();
        // StartGame, reached from here, clears StartStage, so the flag is raised only after this
        // call; the next start without a transition then shows the logo panel.
        StartLevel(ActualLevelId, true);
        (StartStage, WinStage) = (true, false);
    }

    public void StartLevel(int levelId, bool withLogo)
    {
        var level = levelDatabase!.GetLevel(levelId);
        // An index outside the database leaves the lot as it is.
        if (level is null)
            return;
        var controller = Park.Level;
        if (withLogo)
            controller.InitLevelWithLogo(level);
        else
            controller.InitLevel(level);
        Park.Camera.Init(level);
        CurrentLevelId = levelId;
        Park.Ui.SetLevel(levelId);
        StartGame();
    }

    /// <summary>
    /// Works on LevelController.CurrentLevel, so InitLevel or InitLevelWithLogo must have set it.
    /// </summary>
    public void StartGame()
    {
        StartStage = false;
        Park.Level.LoadObstaclesAndCars();
        Park.Ui.SetSkipButtonVisibility(true);
        Park.Camera.ChangeAngleToGamePosition(LevelController.CurrentLevel!);
    }

    public void FinishLevel(bool bSkip)
    {
        // Stays up only while messager runs, for a skip as well as a win.
        WinStage = true;
        int reward = 0;
        if (!bSkip)
        {
            // Counts the cars that the level lists, since those on the lot have left by now.
            reward = Reward(LevelController.CurrentLevel!.movableObjects.Length, CurrentLevelId);
            CollectCoins(reward);
        }
        messager?.Invoke([!bSkip, reward]);
        WinStage = false;
    }

    public void SkipLevel()
    {
        var controller = Park.Level;
        // The level controller's FinishLevel hides only the obstacles, so the cars still on the
        // lot are hidden here.
        controller.StartRoutine(Park.Spawner.HideBounceCars());
        controller.FinishLevel();
        FinishLevel(true);
    }

    public void ReplayLevel()
    {
        // Reads the field, so a call before Join does nothing; a replay under way is not
        // restarted.
        if (park?.Level is { isReplaying: false } controller)
            controller.ReplayLevel();
    }

    public void NextLevel(bool withTransition) => CalculateNextLevel(withTransition);

    /// <summary>The next level; past the last, another level drawn at random, never the one just played.</summary>
    public void CalculateNextLevel(bool withTransition)
    {
        // With 10 levels, moving on from index 9 gives 10, so an index is drawn, say 4. StartLevel
        // then sets CurrentLevelId to 4 as well, and the next call goes on to 5.
        CurrentLevelId++;
        int count = levelDatabase!.LevelsCount;
        if (CurrentLevelId < count)
            ActualLevelId = CurrentLevelId;
        else
            ActualLevelId = DrawOther(ActualLevelId, count);
        UITouchHandler.CanReplay = false;
        StartLevel(ActualLevelId, withTransition ? false : StartStage);
    }

    /// <summary>A level index other than the last one played; with one level there is no other, so it is that one.</summary>
    public int DrawOther(int previous, int count)
    {
        if (count < 2)
            return 0;
        random ??= Rng.NewStream();
        // Values from the previous index upward move up by one: with previous 2, a draw of 1 stays
        // 1 and a draw of 2 becomes 3, so 2 cannot come out.
        int drawn = random.Range(0, count - 1);
        return drawn >= previous ? drawn + 1 : drawn;
    }

    public void PreviousLevel()
    {
        // At index 0 there is nothing to step back to, so that level starts again.
        if (ActualLevelId > 0)
            CurrentLevelId = ActualLevelId = ActualLevelId - 1;
        StartLevel(ActualLevelId, StartStage);
    }

    public void FirstLevel()
    {
        CurrentLevelId = ActualLevelId = 0;
        StartLevel(ActualLevelId, StartStage);
    }

    public void PrevLevelDev()
    {
        Park.Level.DestroyLevel();
        PreviousLevel();
    }

    public void FirstLevelDev()
    {
        Park.Level.DestroyLevel();
        FirstLevel();
    }
}
