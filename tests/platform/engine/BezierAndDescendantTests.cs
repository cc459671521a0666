/*
 * Checks points on Bezier curves against values worked out by hand, and the order in which a
 * search by name goes through a tree of transforms.
 */
namespace Krin.Engine.Tests;

public sealed class BezierAndDescendantTests : EngineTest
{
    [Fact]
    public void Curves_run_from_their_start_to_their_end_drawn_towards_their_controls()
    {
        var (start, control, end) = (Vector3.Zero, new Vector3(1, 2, 0), new Vector3(2, 0, 0));
        Assert.Equal(start, Bezier.Quadratic(0, start, control, end));
        Assert.Equal(end, Bezier.Quadratic(1, start, control, end));
        // Halfway the weights are 1/4, 1/2, 1/4, so x = 0.5 + 0.5 and y = 1. The cubic's are 1/8,
        // 3/8, 3/8, 1/8, which gives 1.5 twice.
        Assert.Equal(new Vector3(1, 1, 0), Bezier.Quadratic(0.5f, start, control, end));
        Assert.Equal(new Vector3(1.5f, 1.5f, 0), Bezier.Cubic(0.5f, start, new(1, 2, 0), new(2, 2, 0), new(3, 0, 0)));
    }

    [Fact]
    public void A_descendant_is_found_among_the_children_before_deeper_down_and_inactive_ones_count()
    {
        var root = new SceneObject("Root").Transform;
        var first = new SceneObject("First", root).Transform;
        var deep = new SceneObject("Target", first).Transform;
        var near = new SceneObject("Target", root).Transform;
        near.Owner.SetActive(false);
        // First was made earlier, so a depth-first search would return the deep one.
        Assert.Same(near, root.FindDescendant("Target"));
        Assert.Same(deep, first.FindDescendant("Target"));
        Assert.Null(root.FindDescendant("Missing"));
    }
}
