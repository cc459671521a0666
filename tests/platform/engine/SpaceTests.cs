/*
 * Pins down the conventions of the engine's maths: axes and angles, parent and child poses,
 * curves, random numbers and rays against boxes. Each test works out a few cases by hand and
 * compares them with the engine's result. Near allows a small error where rounding is expected.
 */
namespace Krin.Engine.Tests;

public sealed class SpaceTests : EngineTest
{
    [Fact]
    public void Space_is_left_handed_and_euler_angles_apply_z_then_x_then_y()
    {
        Near(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        Near(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        Near(Vector3.Up, Quaternion.Euler(0, 0, 90) * Vector3.Right);
        // The rightmost rotation applies first, so this is z, then x, then y, and reading the
        // angles back must give the same three.
        var stepwise = Quaternion.Euler(0, 50, 0) * Quaternion.Euler(20, 0, 0) * Quaternion.Euler(0, 0, 70);
        Near(new Vector3(20, 50, 70), stepwise.EulerAngles);
    }

    [Fact]
    public void Rotations_survive_their_conversions()
    {
        var rotations = Enumerable
            .Range(0, 200)
            .Select(_ => Rng.Rotation)
            .Append(Quaternion.Euler(90, 30, 10))
            .Append(Quaternion.Euler(-90, 30, 10));
        Assert.All(
            rotations,
            rotation =>
            {
                Assert.InRange(Quaternion.Angle(rotation, Quaternion.Euler(rotation.EulerAngles)), 0, 0.1f);
                Assert.InRange(
                    Quaternion.Angle(
                        rotation,
                        Quaternion.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up)
                    ),
                    0,
                    0.1f
                );
            }
        );
        // Opposite directions leave the axis open, as their cross product is zero, yet the result
        // must still be a half turn.
        Near(Vector3.Back, Quaternion.FromTo(Vector3.Forward, Vector3.Back) * Vector3.Forward);
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_pose_when_moved_to_another()
    {
        var parent = new SceneObject().Transform;
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = Vector3.Forward;
        int version = child.Version;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (Vector3.Up, new Vector3(0, 90, 0), new Vector3(2));
        // The local point (0, 0, 1) is doubled, turned to the right to (2, 0, 0), then raised by
        // 1.
        Near(new Vector3(2, 1, 0), child.Position);
        // Only the parent was changed, yet the child's version must differ, since its world pose
        // has.
        Assert.NotEqual(version, child.Version);

        var other = new SceneObject().Transform;
        (other.EulerAngles, other.LocalScale) = (new Vector3(10, 20, 30), new Vector3(4));
        child.Parent = other;
        Near(new Vector3(2, 1, 0), child.Position);
        Near(Vector3.Right, child.Forward);
        // World scale 2 under a parent of scale 4 leaves a local 0.5.
        Near(new Vector3(0.5f), child.LocalScale);
        // The child is below other by now, so this would close a circle.
        Assert.Throws<InvalidOperationException>(() => other.Parent = child);
    }

    [Fact]
    public void Curves_pass_through_their_keys_and_wrap()
    {
        // Times outside the keys give the end values: -1 gives 0 and 9 gives 0. At 2, halfway from
        // 10 to 0, the value is 5.
        var curve = Curve.Linear((0, 0), (1, 10), (3, 0));
        Assert.Equal(
            [0, 2.5f, 10, 5, 0],
            new[] { -1, 0.25f, 1, 2, 9 }.Select(time => MathF.Round(curve.Evaluate(time), 3))
        );
        curve.Wrap = CurveWrap.Loop;
        // The keys span 3, so 3.5 wraps to 0.5, halfway up to 10.
        Assert.Equal(5, curve.Evaluate(3.5f), 3);
    }

    [Fact]
    public void The_random_source_repeats_from_a_saved_state()
    {
        ulong state = Rng.State;
        int[] first = Draw();
        Rng.State = state;
        Assert.Equal(first, Draw());
        // The upper limit is exclusive: 5 never comes, and 100 draws are plenty to see the other
        // three.
        Assert.Equal([2, 3, 4], first.Distinct().Order());

        static int[] Draw() => [.. Enumerable.Range(0, 100).Select(_ => Rng.Range(2, 5))];
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(expected.IsNear(actual, 1e-3f), $"{actual} is not {expected}");

    /// <summary>
    /// The last number says how many times the given direction fits before the box is met, and NaN
    /// stands for a miss. In the last case (-1, 2) plus (1, -1) is (0, 1), right on the edge, which
    /// counts as a hit.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0.5f, 0.5f, 1f, 0f, 0f, 5f)] // from the side, straight at a face
    [InlineData(0.5f, 5f, 0.5f, 0f, -1f, 0f, 4f)] // from above, onto the top
    [InlineData(0.5f, 0.5f, 0.5f, 1f, 0f, 0f, 0f)] // from inside
    [InlineData(-5f, 2f, 0.5f, 1f, 0f, 0f, float.NaN)] // past it, level above its top
    [InlineData(5f, 0.5f, 0.5f, 1f, 0f, 0f, float.NaN)] // away from it
    [InlineData(-1f, 2f, 0.5f, 1f, -1f, 0f, 1f)] // aslant onto a corner's top edge
    public void A_ray_enters_a_box_where_it_first_meets_a_face_or_not_at_all(
        float x,
        float y,
        float z,
        float dx,
        float dy,
        float dz,
        float expected
    )
    {
        var box = Bounds.FromMinMax(Vector3.Zero, Vector3.One);
        var along = box.Entered(new Ray(new Vector3(x, y, z), Vector3.Normalize(new Vector3(dx, dy, dz))));
        if (float.IsNaN(expected))
            Assert.Null(along);
        else
            Assert.Equal(expected * new Vector3(dx, dy, dz).Length(), along!.Value, 3);
    }
}
