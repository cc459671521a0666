using BallCourse;
using Krin.Content.TurnTheBallCourse;
using Krin.Testing.Games;
using LevelEnter = BallCourse.LevelEnter;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The ball course opened through its contract on its own templates, loaded at once.</summary>
public abstract class BallCourseGame : HostedGameTest<BallCourseEnter>
{
    private static readonly Lazy<Dictionary<string, EngineObject>> Made = new(() =>
        BallCourseContent.Assets().ToDictionary()
    );

    private const int LevelCount = 10;

    /// <summary>Every level of the course, for a rule that each of them keeps.</summary>
    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(1, LevelCount)];

    protected static LevelEnter Course => Entry.curLevelEnter!;

    protected static BallCtrl Stack => Course.mBallCtrl!;

    /// <summary>How many assets the game has asked for.</summary>
    protected int Asked { get; private set; }

    protected override EngineObject? Asset(string path) => Made.Value.GetValueOrDefault(path);

    protected override void Load(string path, Action<EngineObject?> loaded)
    {
        Asked++;
        base.Load(path, loaded);
    }
}
