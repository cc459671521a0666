using BallCourse;
using Krin.Content.TurnTheBallCourse;
using LevelEnter = BallCourse.LevelEnter;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The ball course opened through its contract on its own templates, loaded at once.</summary>
public abstract class BallCourseGame : EngineTest
{
    private static readonly Lazy<Dictionary<string, EngineObject>> Made = new(() =>
        BallCourseContent.Assets().ToDictionary()
    );

    protected List<(string Message, object[]? Values)> Reports { get; } = [];

    protected static BallCourseEnter Entry => BallCourseEnter.Instance;

    protected static LevelEnter Course => Entry.curLevelEnter!;

    protected static BallCtrl Stack => Course.mBallCtrl!;

    protected bool? Verdict => FinishValues?[0] as bool?;

    protected object[]? FinishValues => Reports.LastOrDefault(report => report.Message == "Finish").Values;

    protected int Asked { get; private set; }

    protected void Load(string path, Action<EngineObject?> loaded)
    {
        Asked++;
        loaded(Made.Value.GetValueOrDefault(path));
    }

    protected void Open(int level)
    {
        Entry.Open(level, Load, (message, values) => Reports.Add((message, values)));
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING);
    }

    public override void Dispose()
    {
        Entry.Close();
        base.Dispose();
    }
}
