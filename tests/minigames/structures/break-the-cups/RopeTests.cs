/*
 * Lays a rope from templates, without a level, and checks its points, joints, line and log. Lay
 * only wires the rope up and activates it; each test then steps the engine once before it reads
 * what was built.
 */
using Krin.Testing;
using VoVididOv;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>A rope lays its segments evenly between its ends, jointed in a chain, and a knife cuts it where it touches.</summary>
public sealed class RopeTests : EngineTest
{
    private static VididOvRope Lay(float length)
    {
        var segment = new Template("HPoint").With(
            new Body2D(),
            new CircleCollider2D { Radius = 0.05f },
            new HingeJoint2D(),
            new VididOvHPoint()
        );
        // The rope starts inactive because its ends and its segment can be assigned only once the
        // instance exists, and it must not wake without them.
        var rope = new Template("Rope").With(new LineRenderer(), new VididOvRope()).Inactive();
        var hook = new Template("A").With(new Body2D { Kind = BodyKind.Static });
        // The hook stands at the origin, so the end's x is the rope's whole span.
        var end = new Template("B").At(length, 0, 0).With(new Body2D(), new HingeJoint2D(), new VididOvHPoint());
        rope.WithChildren(hook, end, segment.Inactive());
        var made = rope.Instantiate();
        var component = made.GetComponent<VididOvRope>()!;
        (component.A, component.B, component.HPoint) = (
            made.Transform.Find("A")!.Owner,
            made.Transform.Find("B")!.Owner,
            made.Transform.Find("HPoint")!.Owner
        );
        made.SetActive(true);
        return component;
    }

    [Fact]
    public void A_rope_of_one_unit_at_a_fifth_has_four_segments_a_fifth_apart_and_a_line_of_seven_points()
    {
        var rope = Lay(1);
        Step();
        // The five points are the four segments, at 0.2 to 0.8, and a last one at 1, where B
        // stands.
        Assert.Equal(5, rope.pointNum);
        Assert.Equal(
            [0.2f, 0.4f, 0.6f, 0.8f, 1],
            rope.points.Select(point => MathF.Round(point.Transform.Position.X, 3))
        );
        // Each joint checked here holds on to the body before it: the first segment to the hook,
        // and B to the fourth segment.
        Assert.Same(rope.A!.GetComponent<Body2D>(), rope.points[0].GetComponent<HingeJoint2D>()!.ConnectedBody);
        Assert.Same(rope.points[3].GetComponent<Body2D>(), rope.B!.GetComponent<HingeJoint2D>()!.ConnectedBody);
        Assert.Equal(7, rope.Owner.GetComponent<LineRenderer>()!.PositionCount);
    }

    [Fact]
    public void A_rope_too_short_for_two_points_is_left_unbuilt_and_says_so()
    {
        // At a spacing of 0.2, a span of 0.25 has room for one whole share only.
        var rope = Lay(0.25f);
        Step();
        Assert.Empty(rope.points);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("too short"));
    }

    [Fact]
    public void Cutting_a_segment_lets_its_joint_go_and_hides_it()
    {
        var rope = Lay(1);
        Step();
        var first = rope.points[0];
        // The cut is called directly, so the result does not depend on a knife's touch.
        rope.RopeBreak(first);
        Assert.True(rope.isBreak);
        Assert.False(first.GetComponent<HingeJoint2D>()!.Enabled);
        Assert.False(first.IsActive);
    }
}
