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
