using Krin.Engine.Navigation;

namespace ZazeZizOzido;

/// <summary>
/// The match of one level: it counts the sheep, wolves and rafts as the level starts, gives each wolf its sheep,
/// starts the run and decides the result.
/// </summary>
[Requires(typeof(SoundSource))]
public sealed class TempGameManager : Component
{
    /// <summary>Why a level is lost, as the result panel says it.</summary>
    public const string StuckText = "A sheep could not get to its haystack.";

    private const int WinChecks = 8;
    private const float StillWolves = 0.3f;

    private readonly List<NavAgent> wolfAgents = [];
    private SheepMatch? match;

    private GameContext? Context => match?.Context;

    /// <summary>The live one of the opening in play: the first made in it.</summary>
    public static TempGameManager? Instance =>
        ZazeZizOzidoEnter.Instance.CurrentOpening.Singletons.Current<TempGameManager>();

    /// <summary>
    /// Hands the pieces of the level the match that this manager leads, and takes from the entry where its verdict,
    /// its restart and its music volume come from.
    /// </summary>
    public void Begin(SceneObject level, GameContext context, MatchState state)
    {
        match = SheepMatch.Of(level, this, context, state);
        if (this.Placed() == this)
            StartMatch();
    }

    private MatchState State => match?.State ?? new();

    public void GameRun()
    {
        if (State.GameRun)
            return;
        ClickBtnTeachEvent.Trigger();
        Log.Info("Game Run");
        State.GameRun = true;
        CharacterBeginRunEvent.Trigger();
        if (SceneLookup.FindChild(Transform, NameModel.GroundCollider) is { } ground)
            ground.Position = ground.Position with { Y = PreDataModel.NavMeshDownPos };
    }

    public void GameReadyToWin()
    {
        State.IsReadyToWin = true;
        StartRoutine(WinCountDown());
    }

    public void GameReadyToFail()
    {
        State.IsReadyToFail = true;
        StartRoutine(FailCountDown());
    }

    public void GameWin()
    {
        State.GameFinished = true;
        Log.Info("Win");
        SheepWinEvent.Trigger();
        GameWinAnimeEvent.Trigger();
        CharacterStopRunEvent.Trigger();
        Context?.Win();
    }

    /// <param name="why">What the player is told of the loss.</param>
    public void GameFail(string why)
    {
        // A second catch, or a loss after the win, changes nothing.
        if (State.GameFinished)
            return;
        State.GameFinished = true;
        Log.Info("Fail");
        GameFailAnimeEvent.Trigger();
        CharacterStopRunEvent.Trigger();
        Context?.Lose(why);
    }

    public void GameReturn() => Context?.Leave();

    public void GameRestart() => Context?.Reset();

    public void SetStakeCount(int count) => State.StakeCount = count;

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.First);
        if (this.Placed() is { } standing && standing != this)
            Owner.Destroy();
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.First);

    protected override void OnFirstFrame()
    {
        var music = GetComponent<SoundSource>();
        if (Context is { } context)
            new OneChannelPlayer(context.JoinMusic(music)).Play();
    }

    private void StartMatch()
    {
        State.Clear();
        State.StakeCount = MatchState.StakesALevel;
        var sheep = SceneLookup.FindChild(Transform, NameModel.SheepParent);
        var wolves = SceneLookup.FindChild(Transform, NameModel.EnemyParent);
        State.SheepCount = sheep?.ChildCount ?? 0;
        State.WolfCount = wolves?.ChildCount ?? 0;
        State.HaystackCount = SceneLookup.FindChild(Transform, NameModel.HaystackParent)?.ChildCount ?? 0;
        if (SceneLookup.FindChild(Transform, NameModel.RaftParent) is { } rafts)
            State.RaftCount = rafts.ChildCount;
        for (int i = 0; i < State.WolfCount; i++)
        {
            if (
                SceneLookup
                    .FindChild(wolves!.GetChild(i), NameModel.CharacterNavAgent)
                    ?.Owner.GetComponent<NavAgent>() is
                { } agent
            )
                wolfAgents.Add(agent);
        }
        if (sheep is not null && wolves is not null)
            AssignTarget(sheep, wolves);
    }

    /// <summary>
    /// Wolf i chases sheep i; with one sheep all chase it, and the wolves beyond the sheep chase them again in order,
    /// round after round however many there are.
    /// </summary>
    private static void AssignTarget(Transform sheepParent, Transform enemyParent)
    {
        var enemies = enemyParent.Owner.GetComponentsInChildren<Enemy>(includeInactive: true);
        int sheep = sheepParent.ChildCount;
        Log.Info(
            (sheep, enemies.Length) switch
            {
                var (s, w) when s == w => "enemies == sheep",
                var (s, w) when w < s => "more sheep, less enemies",
                (1, _) => "enemies with 1 sheep",
                _ => "more enemy, less sheep",
            }
        );
        if (sheep == 0)
            return;
        for (int i = 0; i < enemies.Length; i++)
            enemies[i]
                .SetEnemyTarget(SceneLookup.FindChild(sheepParent.GetChild(i % sheep), NameModel.CharacterNavAgent));
    }

    private IEnumerator WinCountDown()
    {
        float step = PreDataModel.CountDownTime / WinChecks;
        yield return Wait.Seconds(step);
        for (int check = 0; check < WinChecks; check++)
        {
            if (wolfAgents.Sum(agent => agent.Velocity.Length()) < StillWolves)
            {
                Log.Info("All enemy cant reach sheep, game win");
                break;
            }
            yield return Wait.Seconds(step);
        }
        if (!State.SheepDead && !State.GameFinished)
            GameWin();
    }

    private IEnumerator FailCountDown()
    {
        yield return Wait.Seconds(PreDataModel.CountDownTime);
        if (!State.SheepDead && !State.GameFinished)
            GameFail(StuckText);
    }
}
