/*
 * Runs whole scenes through the physics step and checks where colliders of less simple shapes come
 * to rest: concave and convex meshes, thick edge lines, and boxes on UI rectangles, along with a
 * body moved by MoveTo. Each test builds its scene with the Stage helpers, steps for a set time or
 * until the bodies sleep, then compares positions with values that follow from the sizes of the
 * shapes. The 3D tests use Body and the 2D ones Body2D and World2D.
 */
using Krin.Engine.Rendering;
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

public sealed class ShapeTests : EngineTest
{
    [Fact]
    public void Two_hundred_spheres_stay_inside_a_concave_maze_turned_by_its_transform()
    {
        var maze = At(0, 0).AddComponent(new MeshCollider { Mesh = Maze() }).Transform;
        // Twenty columns and ten rows, 0.32 apart for balls 0.3 wide, so none overlap at the
        // start; the lowest row sits above the wall, whose top is at 0.2.
        var balls = Enumerable.Range(0, 200).Select(i => At(i % 20 * 0.32f - 3, i / 20 * 0.32f + 0.6f)).ToList();
        foreach (var ball in balls)
        {
            ball.AddComponent(new SphereCollider { Radius = 0.15f });
            ball.AddComponent<Body>();
        }
        for (var frame = 0; frame < 480; frame++)
        {
            // Each 160 frames turn the maze by 120 × 2 = 240 one way, then quickly by 40 × 5 = 200
            // back, so the balls are pressed on walls moving both ways.
            maze.Rotate(Vector3.Forward, frame % 160 < 120 ? 2 : -5);
            Step();
        }

        var inside = new Bounds(default, new Vector3(8, 8, 0.6f));
        // Positions are taken back into the maze's own space, where the box is upright again
        // however far it has turned.
        Assert.Equal(200, balls.Count(ball => inside.Contains(maze.InverseTransformPoint(ball.Transform.Position))));

        // A flat box that faces inward, around a wall that faces outward.
        static Mesh Maze()
        {
            // Reversing the whole index list flips the winding of each triangle, which turns the
            // box's faces inward. The wall's indices are shifted past the box's vertices, and its
            // depth of 1 reaches through the box's 0.6.
            var cube = Primitives.Cube;
            return new Mesh
            {
                Vertices =
                [
                    .. cube.Vertices.Select(corner => corner * new Vector3(8, 8, 0.6f)),
                    .. cube.Vertices.Select(corner => corner * new Vector3(5, 0.4f, 1)),
                ],
                Triangles =
                [
                    .. Enumerable.Reverse(cube.Triangles),
                    .. cube.Triangles.Select(index => index + cube.VertexCount),
                ],
            };
        }
    }

    [Fact]
    public void A_thick_line_falls_as_a_body_and_holds_a_ball()
    {
        At(0, 0).AddComponent(new EdgeCollider2D { Points = [new(-9, 0), new(9, 0)] });
        var cup = At(0, 2)
            .AddComponent(
                new EdgeCollider2D { Radius = 0.12f, Points = [new(-2, 2), new(-1, 0), new(1, 0), new(2, 2)] }
            );
        var body = cup.Owner.AddComponent(new Body2D { Simulated = false });
        Step(10);
        // The cup's bottom line runs through this point, so finding nothing shows that a body not
        // simulated keeps its collider out of queries.
        Assert.Empty(World2D.OverlapPoint(new(0, 2)));

        body.Simulated = true;
        var ball = At(0, 5).AddComponent(new CapsuleCollider2D { Size = new(1.2f, 1) }).Owner.AddComponent<Body2D>();
        StepUntil(() => ball.IsSleeping, 15);
        Near(new(0, 0.13f, 0), cup.Transform.Position);
        // The cup's line lies at about 0.13; its radius of 0.12 and half the capsule's height,
        // 0.5, bring the ball to about 0.75, within the tolerance.
        Assert.Equal(0.77f, ball.Position.Y, 0.04f);
    }

    [Fact]
    public void Bodies_on_UI_rectangles_work_at_pixel_scale_and_keep_their_depth_and_facing()
    {
        var stage = new Stage(Dimensions.Two);
        World2D.Gravity = new Vector2(0, -2000);
        stage.Box(360, 0, 720, 100);
        var body = stage.Body(stage.Box(360, 1100, 80, 80));
        var rect = body.Owner.AddComponent<UI.LayoutRect>();
        body.Transform.SetPositionAndRotation(new(360, 1100, 7), Quaternion.Euler(0, 180, 0));
        // Falling 1010 at 2000 per second squared takes about 1.005 seconds, so a cap on speed
        // that suits metres would miss this limit.
        StepUntil(() => body.Transform.Position.Y < 91, 1.1f);
        StepUntil(() => body.IsSleeping, 3);
        // The floor's top is at 50 and half the box is 40, hence 90. Depth 7 and the half turn
        // about y must survive the 2D simulation.
        Near(new(360, 90, 7), body.Transform.Position, 0.5f);
        Near(Vector3.Left, body.Transform.Right);

        // Moving the rectangle must move the sleeping body at once, before any step. At x = 860 it
        // is past the floor's edge at 720, so it must also wake and fall.
        rect.AnchoredPosition += Vector2.Right * 500;
        Assert.Single(World2D.OverlapPoint(new(860, 90)));
        StepUntil(() => rect.AnchoredPosition.Y < 0, 1);
    }

    [Fact]
    public void A_body_sent_somewhere_is_stopped_by_walls_and_keeps_no_momentum()
    {
        var stage = new Stage(Dimensions.Two);
        stage.Box(3, 0, height: 10);
        var shield = (Body2D)stage.Body(stage.Ball(0, 0));
        shield.GravityScale = 0;
        shield.MoveTo(new(1, 1));
        StepSeconds(0.5f);
        Near(new(1, 1, 0), shield.Transform.Position);
        shield.MoveTo(new(9, 1));
        StepSeconds(0.5f);
        // The wall stops the ball at x = 2, well short of the target at 9, while it keeps the
        // target's height.
        Near(new(2, 1, 0), shield.Transform.Position);
    }

    [Fact]
    public void Hulls_meet_things_where_their_turned_and_moved_points_are()
    {
        new Stage(Dimensions.Three).Floor();
        // Stood on its long side, the slab is a post one high from x = 1 to 3.
        At(2, 0.5f).AddComponent(new MeshCollider { Mesh = Slab(), IsConvex = true }).Transform.Rotation =
            Quaternion.Euler(90, 0, 0);
        // This ball lands on the slab's upper edge, at 1 + 0.15; were the slab's turn ignored, its
        // top would be at 0.7. The ball beside it must fall past to the floor.
        var onPost = At(2.5f, 3).AddComponent(new SphereCollider { Radius = 0.15f }).Owner.AddComponent<Body>();
        var beside = At(0, 3).AddComponent(new SphereCollider { Radius = 0.15f }).Owner.AddComponent<Body>();

        // Off the middle of its body, turned the same way, and the body turned about the vertical.
        var body = At(-3, 2).AddComponent<Body>();
        body.Transform.Rotation = Quaternion.Euler(0, 30, 0);
        var leg = At(0, 0, parent: body.Transform);
        (leg.Transform.LocalPosition, leg.Transform.LocalRotation) = (new(0.6f, 0, 0), Quaternion.Euler(90, 0, 0));
        var hull = leg.AddComponent(new MeshCollider { Mesh = Slab(), IsConvex = true });
        StepUntil(() => onPost.IsSleeping && beside.IsSleeping && body.IsSleeping, 10);

        Assert.Equal(1.15f, onPost.Position.Y, 0.03f);
        Assert.Equal(0.15f, beside.Position.Y, 0.03f);
        // The hull must still stand on the floor at its full height of 1, which shows that the
        // leg's offset and turn were both carried into the body's shape.
        Assert.Equal(0, hull.Bounds.Min.Y, 0.03f);
        Assert.Equal(1, hull.Bounds.Size.Y, 0.03f);

        // Two by 0.4 by 1, about its middle.
        static Mesh Slab()
        {
            var cube = Primitives.Cube;
            return new Mesh
            {
                Vertices = [.. cube.Vertices.Select(corner => corner * new Vector3(2, 0.4f, 1))],
                Triangles = cube.Triangles,
            };
        }
    }
}
