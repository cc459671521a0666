namespace Krin.Engine.Physics.Tests;

public sealed class RopeLoadTests : EngineTest
{
    /// <summary>A rope hanging from a fixed point with a ball of some mass on its lower end.</summary>
    private static (Rope Rope, Body Ball) Hang(float mass, bool tearable)
    {
        var hook = new SceneObject("Hook") { Transform = { Position = new Vector3(0, 3, 0) } };
        var rope = new SceneObject("Rope").AddComponent<Rope>();
        rope.Build(new Vector3(0, 3, 0), new Vector3(0, 1, 0));
        (rope.Tearable, rope.TearResistance) = (tearable, 150);
        rope.Attach(0, hook.Transform);
        var ball = Stage.At(0, 1).AddComponent(new SphereCollider { Radius = 0.2f }).Owner.AddComponent<Body>();
        ball.Mass = mass;
        rope.Attach(rope.ParticleCount - 1, ball.Transform, kind: AttachmentKind.Dynamic);
        return (rope, ball);
    }

    /// <summary>
    /// A point moved once a frame holds its rope's end as a short frame's steps would: a long frame's move is spread
    /// over that frame's physics steps, and a frame of one step holds the end on the point itself.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0.1f, 0.2f, 0.3f })]
    [InlineData(1, new[] { 0.3f })]
    public void A_held_end_follows_a_point_moved_once_a_frame_step_by_step(int steps, float[] heldAt)
    {
        var hook = new SceneObject("Hook") { Transform = { Position = new Vector3(0, 3, 0) } };
        var rope = new SceneObject("Rope").AddComponent<Rope>();
        rope.Build(new Vector3(0, 3, 0), new Vector3(0, 1, 0));
        rope.Attach(0, hook.Transform);
        Step(30);
        var ends = new List<float>();
        rope.Stepped += actor => ends.Add(actor.GetPosition(0).X);
        hook.Transform.Position = new Vector3(0.3f, 3, 0);
        Runtime.Step(Time.FixedStep * steps);
        Assert.Equal(heldAt, ends.Select(x => MathF.Round(x, 3)));
    }

    /// <summary>
    /// A point that moves in every physics step along a path of its own holds its rope's end where it stands in each
    /// step of a long frame, not where a move made once a frame would be spread to.
    /// </summary>
    [Fact]
    public void A_held_end_stands_on_a_point_that_moves_in_every_step()
    {
        var hook = new SceneObject("Hook") { Transform = { Position = new Vector3(0, 3, 0) } };
        var rope = new SceneObject("Rope").AddComponent<Rope>();
        rope.Build(new Vector3(0, 3, 0), new Vector3(0, 1, 0));
        rope.Attach(0, hook.Transform).MovesInSteps = true;
        Step(30);
        var ends = new List<float>();
        rope.Stepped += actor => ends.Add(actor.GetPosition(0).X);
        hook.AddComponent<StepMover>();
        Runtime.Step(Time.FixedStep * 3);
        Assert.Equal([0.1f, 0.2f, 0.3f], ends.Select(x => MathF.Round(x, 3)));
    }

    /// <summary>Moves its object 0.1 along x in every physics step.</summary>
    private sealed class StepMover : Component
    {
        protected override void OnPhysicsStep() => Transform.Position += new Vector3(0.1f, 0, 0);
    }

    [Fact]
    public void A_body_hangs_on_a_rope_that_bears_it()
    {
        var (rope, ball) = Hang(mass: 2, tearable: true);
        Step(180);
        Assert.DoesNotContain(Enumerable.Range(0, rope.ElementCount), rope.IsTorn);
        Assert.InRange(ball.Position.Y, 0.85f, 1.05f);
        Assert.InRange(rope.CurrentLength / rope.RestLength, 0.98f, 1.05f);
        var pulls = new List<float>();
        for (var i = 0; i < 60; i++, Step())
            pulls.Add(rope.Attachments[0].Force);
        Assert.InRange(pulls.Average(), (2 + 2.1f) * 9.81f * 0.8f, (2 + 2.1f) * 9.81f * 1.2f);
    }

    [Fact]
    public void A_rope_tears_under_a_load_beyond_its_resistance_and_the_body_falls()
    {
        var (rope, ball) = Hang(mass: 30, tearable: true);
        var torn = new List<int>();
        rope.Torn += (_, element) => torn.Add(element);
        Step(120);
        Assert.NotEmpty(torn);
        Assert.All(torn, element => Assert.True(rope.IsTorn(element)));
        Assert.True(ball.Position.Y < 0, $"The ball should have fallen, but is at {ball.Position.Y}.");
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(10, true)]
    public void A_pin_lets_go_once_it_bears_more_than_its_break_force(float mass, bool letsGo)
    {
        var (rope, ball) = Hang(mass, tearable: false);
        var pin = rope.Attachments[0];
        pin.BreakForce = 80;
        Step(60);
        Assert.Equal(letsGo, pin.IsGone);
        Assert.Equal(letsGo, !rope.Attachments.Contains(pin));
        Assert.Equal(letsGo, ball.Position.Y < 0);
    }

    [Fact]
    public void Tearing_at_an_element_opens_a_loop_there()
    {
        var rope = new SceneObject("Loop").AddComponent<Rope>();
        rope.Build([new(-1, 0, 0), new(1, 0, 0), new(1, 2, 0), new(-1, 2, 0)], closed: true);
        Assert.True(rope.IsClosed);
        var (count, length) = (rope.ParticleCount, rope.RestLength);
        var after = rope.GetPosition(rope.ElementCount / 2 + 1);

        rope.TearAt(rope.ElementCount / 2);
        Assert.False(rope.IsClosed);
        Assert.Equal(count, rope.ParticleCount);
        Assert.Equal(after, rope.GetPosition(0));
        Assert.Equal(length - 0.1f, rope.RestLength, 0.01f);
    }
}
