using Krin.Engine.UI;
using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

/// <summary>
/// A line with no body whose points are rewritten every step, as a stretching arm's, against crates that stand
/// still: the crate hears the line begin, stay and end, with the point where they meet, whether the line grows in
/// place or is carried and turned by its rectangle.
/// </summary>
public sealed class RewrittenEdgeTests : EngineTest
{
    /// <summary>Enough frames for a physics step, whatever its length.</summary>
    private const int Frames = 2;

    /// <summary>A crate from y 8 to 12, x -4 to 4.</summary>
    private static Ear Crate(Transform? parent = null) =>
        Ear.On(At(0, 10, parent: parent).AddComponent(new BoxCollider2D { Size = new(8, 4) }));

    private static EdgeCollider2D Line(SceneObject on, float length) =>
        on.AddComponent(new EdgeCollider2D { IsRewrittenEachStep = true, Points = [Vector2.Zero, new(0, length)] });

    [Fact]
    public void A_line_that_only_grows_touches_a_still_crate_from_its_first_reach_until_it_draws_back()
    {
        var crate = Crate();
        var arm = Line(At(1, 0), 1);
        for (var length = 2; length <= 9; length++)
        {
            arm.Points = [Vector2.Zero, new(0, length)];
            Step(Frames);
        }
        Assert.Equal("hit", crate.Heard);
        Near(new(1, 8, 0), crate.Hit.Point, 0.05f);

        for (var length = 10; length <= 11; length++)
        {
            arm.Points = [Vector2.Zero, new(0, length)];
            Step(Frames);
        }
        Assert.Equal(("hit", true), (crate.Heard, crate.Stays > 0));

        arm.Points = [Vector2.Zero, new(0, 5)];
        Step(Frames);
        Assert.Equal("hit part", crate.Heard);
    }

    [Fact]
    public void A_line_is_carried_and_turned_by_its_rectangle_and_meets_a_corner_where_it_lies()
    {
        var board = new SceneObject("Board").AddComponent<LayoutRect>();
        board.SizeDelta = new(720, 1280);
        var crate = Crate(board.Transform);
        var piece = new SceneObject("Arm", board.Transform).AddComponent<LayoutRect>();
        piece.Pivot = new(0.5f, 0);
        var arm = Line(piece.Owner, 4);
        piece.AnchoredPosition = new(-1, 3.3f);
        Step(Frames);
        Assert.Equal("", crate.Heard);

        // Turned and stretched to pass a little inside the crate's lower right corner, the line cuts that corner.
        piece.LocalEulerAngles = new(0, 0, -45);
        arm.Points = [Vector2.Zero, new(0, 15)];
        Step(Frames);
        Assert.Equal("hit", crate.Heard);
        Near(new(4, 8, 0), crate.Hit.Point, 0.05f);

        piece.AnchoredPosition = new(60, 6);
        Step(Frames);
        Assert.Equal("hit part", crate.Heard);
    }

    /// <summary>A scribble of crossing pieces costs the square of its points; far beyond a drawn line it is cut short.</summary>
    [Fact]
    public void A_line_of_far_too_many_crossing_points_keeps_the_first_ones_and_says_so_once()
    {
        Crate();
        var random = new Random(1);
        var arm = Line(At(0, 0), 1);
        for (var step = 0; step < 3; step++)
        {
            arm.Points =
            [
                .. Enumerable.Range(0, 5000).Select(_ => new Vector2(random.Next(-20, 20), random.Next(0, 20))),
            ];
            Step(Frames);
        }
        Assert.Equal(EdgeCollider2D.MostPoints, arm.Points.Length);
        Assert.Single(Logged, entry => entry.Message.Contains("beyond the first"));
    }
}
