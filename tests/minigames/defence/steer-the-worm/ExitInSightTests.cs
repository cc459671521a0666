using Krin.Testing.Games;
using VoRevaRodi;
using RuvLevelMgr = VoRevaRodi.RuvLevelMgr;

namespace Krin.MiniGames.Defence.Tests.SteerTheWorm;

/// <summary>
/// At the start of every level the exit shows whole, or it stands beyond the edge of the screen, no more than a sliver
/// of it in sight, and an arrow at the edge points the way to it.
/// </summary>
public sealed class ExitInSightTests : PlayTest
{
    private const string Game = "steer-the-worm";
    private const string ArrowName = "Exit Arrow";

    private static ProgressMgr Flow => RuvGame.GetMgr<ProgressMgr>()!;
    private static Camera View => RuvGame.GetMgr<CameraMgr>()!.mainCam!;

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, WormLevels.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_exit_shows_or_an_arrow_on_screen_points_to_it(int level)
    {
        StartPlaying(Game, level);
        StepUntil(() => Flow.state == ProgressMgr.Running);
        StepSeconds(1);
        var exit = RuvGame.GetMgr<RuvLevelMgr>()!.curLevel!.Owner.GetComponentInChildren<WinPort>()!.Transform.Position;
        var arrow = Scenes.FindAll<Transform>().FirstOrDefault(found => found.Owner.Name == ArrowName);
        bool shown = InView(exit, inset: 0.5f);
        bool pointed = arrow is { Owner.IsActiveInTree: true };
        Assert.True(shown || pointed, $"level {level}: the exit at {exit} is off the screen and nothing points to it");
        if (!pointed)
            return;
        Assert.False(shown, $"level {level}: an arrow points to an exit already in sight");
        Assert.False(InView(exit, inset: -0.3f), $"level {level}: the exit at {exit} stands half off the screen");
        Assert.True(InView(arrow!.Position, inset: 0.3f), "the arrow stands off the screen");
        var way = Vector2.Normalize(new Vector2(exit.X - arrow.Position.X, exit.Y - arrow.Position.Y));
        var facing = Vector3.Transform(Vector3.UnitY, arrow.Rotation);
        Assert.True(
            Vector2.Dot(way, new Vector2(facing.X, facing.Y)) > 0.95f,
            $"the arrow faces {facing}, the exit lies {way}"
        );
    }

    /// <summary>Food and boxes behind the worm are never followed by the view, so they must show from the start.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void What_lies_behind_the_worm_shows_when_the_level_begins(int level)
    {
        StartPlaying(Game, level);
        StepUntil(() => Flow.state == ProgressMgr.Running);
        StepSeconds(1);
        var built = RuvGame.GetMgr<RuvLevelMgr>()!.curLevel!.Owner;
        float head = built.GetComponentInChildren<Worm>()!.partList[0].Transform.Position.X;
        var behind = built
            .GetComponentsInChildren<Food>()
            .Select(food => food.Transform.Position)
            .Concat(built.GetComponentsInChildren<Box>().Select(box => box.Transform.Position))
            .Where(piece => piece.X < head);
        Assert.All(
            behind,
            piece => Assert.True(InView(piece, inset: 0.5f), $"level {level}: {piece} is off the screen")
        );
    }

    /// <summary>The arrow goes once the worm has crawled far enough that the exit comes into sight.</summary>
    [Fact]
    public void The_arrow_goes_when_the_exit_comes_into_sight()
    {
        StartPlaying(Game, WormLevels.Count);
        StepUntil(() => Flow.state == ProgressMgr.Running);
        StepSeconds(1);
        var arrow = Scenes.FindAll<Transform>().First(found => found.Owner.Name == ArrowName);
        Assert.True(arrow.Owner.IsActiveInTree);
        new WormPlayer(Pointer).Press([.. WormSolver.Solve(WormLevels.Level(WormLevels.Count)!)![..18]]);
        StepSeconds(1.5f);
        Assert.False(arrow.Owner.IsActiveInTree);
    }

    private static bool InView(Vector3 point, float inset)
    {
        var camera = View;
        var centre = camera.Transform.Position;
        float halfHeight = camera.OrthographicSize;
        float halfWidth = halfHeight * camera.Aspect;
        return MathF.Abs(point.X - centre.X) <= halfWidth - inset
            && MathF.Abs(point.Y - centre.Y) <= halfHeight - inset;
    }
}
