using Krin.Testing;

namespace Krin.Engine.Physics.Tests;

/// <summary>Dynamic bodies that are children of an object which the game turns by its transform, as balls in a maze.</summary>
public sealed class CarriedBodyTests : EngineTest
{
    private const float InnerHalf = 5;
    private const float WallThickness = 0.4f;
    private const float BallRadius = 0.1f;
    private const int BallsPerRow = 45;
    private const float RowGap = 0.22f;

    [Fact]
    public void A_thousand_balls_in_a_turning_maze_stay_inside_its_walls()
    {
        var maze = BuildMaze();
        var balls = FillWithBalls(maze, 1000);
        StepSeconds(0.5f);

        // Back and forth, and at times fast, as a drag on a dial would turn it.
        var degrees = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            degrees += frame < 120 ? 3 : -6 + 4 * MathF.Sin(frame * 0.1f);
            maze.Transform.LocalRotation = Quaternion.Euler(0, 0, degrees);
            Step();
        }

        var escaped = balls.Count(ball => !IsInside(maze, ball));
        Assert.Equal(0, escaped);
        Assert.All(balls, ball => Assert.Equal(0, ball.Transform.Position.Z, 3));
    }

    /// <summary>Frames longer than the fixed step hold two or three steps, of which only the first sees the turn.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_carried_ball_resting_in_a_corner_turns_with_the_maze_and_is_not_flung(bool unevenFrames)
    {
        if (unevenFrames)
            FrameLengths = FrameTimes.Uneven(seed: 1);
        var maze = BuildMaze();
        var ball = FillWithBalls(maze, 1).Single();
        StepSeconds(2);
        var before = ball.Transform.LocalPosition;

        for (var frame = 0; frame < 10; frame++)
        {
            maze.Transform.LocalRotation = Quaternion.Euler(0, 0, frame * 0.5f);
            Step();
        }

        Assert.True(
            Vector3.Distance(before, ball.Transform.LocalPosition) < 0.1f,
            $"{before} became {ball.Transform.LocalPosition}"
        );
        Assert.True(ball.Velocity.Length() < 1, $"The ball was flung at {ball.Velocity}.");
    }

    /// <summary>A closed box of walls with baffles inside, all colliders of one object that has no body.</summary>
    private static SceneObject BuildMaze()
    {
        var maze = new SceneObject("Maze");
        var span = 2 * (InnerHalf + WallThickness);
        Wall(maze, 0, InnerHalf + WallThickness / 2, span, WallThickness);
        Wall(maze, 0, -InnerHalf - WallThickness / 2, span, WallThickness);
        Wall(maze, InnerHalf + WallThickness / 2, 0, WallThickness, span);
        Wall(maze, -InnerHalf - WallThickness / 2, 0, WallThickness, span);
        Wall(maze, -2.5f, -2, 5, WallThickness);
        Wall(maze, 2.5f, -3.5f, 5, WallThickness);
        return maze;
    }

    private static void Wall(SceneObject maze, float x, float y, float width, float height)
    {
        var wall = new SceneObject("Wall", maze.Transform);
        wall.Transform.LocalPosition = new Vector3(x, y, 0);
        wall.AddComponent(new BoxCollider { Size = new Vector3(width, height, 1) });
    }

    private static List<Body> FillWithBalls(SceneObject maze, int count)
    {
        var balls = new List<Body>(count);
        var gap = 2 * InnerHalf / BallsPerRow;
        for (var i = 0; i < count; i++)
        {
            var item = new SceneObject("Ball", maze.Transform);
            var (column, row) = (i % BallsPerRow, i / BallsPerRow);
            item.Transform.LocalPosition = new Vector3(
                -InnerHalf + gap * (column + 0.5f),
                InnerHalf - 0.2f - RowGap * row,
                0
            );
            item.AddComponent(new SphereCollider { Radius = BallRadius });
            balls.Add(item.AddComponent(new Body { Freeze = Freeze.PositionZ | Freeze.Rotation, RidesParent = true }));
        }
        return balls;
    }

    private static bool IsInside(SceneObject maze, Body ball)
    {
        var local = maze.Transform.InverseTransformPoint(ball.Transform.Position);
        // A ball pressed into a wall by the crowd behind it is still inside until its centre passes the wall's face.
        var limit = InnerHalf;
        return MathF.Abs(local.X) <= limit && MathF.Abs(local.Y) <= limit;
    }
}
