namespace BallCourse;

/// <summary>
/// The ball course as the host sees it: a root template, then the level's course piece. While the game is open the
/// course's layers pass through one another, balls excepted; the entry declares this for the host, which lays it over
/// its own settings at each opening and takes it off at the close.
/// </summary>
public sealed class BallCourseEnter : MiniGameEntry<BallCourseEnter, CourseOpening>, IFGame, IFTinyNet
{
    public const string RootPath = "dezeverera/ballcourse/prefab/levelcomponents/minigame.prefab";
    private const int WinScore = 100;

    public LevelEnter? curLevelEnter
    {
        get => Now.Course;
        set => Now.Course = value;
    }

    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.AfterTeardown };

    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        LayerDefine.IgnoredPairs().Aggregate(host, (settings, pair) => settings.Ignoring3D(pair.Item1, pair.Item2));

    protected override void OnOpen()
    {
        Load<Template>(
            RootPath,
            template =>
            {
                var root = SpawnRoot(template);
                root.KeepAcrossScenes();
                curLevelEnter = BallCourseRoot.Of(root, Context).Level;
                curLevelEnter.StartLoad(LevelId);
            }
        );
    }

    /// <summary>The host's order to lose, which a level that has its result already ignores.</summary>
    public new void Fail()
    {
        if (state != GAME_STATE.FINISH)
            base.Fail();
    }

    /// <summary>Called once the course stands.</summary>
    public void SetStatePlaying() => BeginPlay();

    public void Success() => Finish();

    protected override object[] VerdictValues(bool won) => won ? [true, WinScore] : [false, UsualScore];

    protected override void OnReset() => curLevelEnter?.GameReSet();

    protected override void OnVerdict(bool won)
    {
        if (!won)
            curLevelEnter?.GameFail();
    }
}
