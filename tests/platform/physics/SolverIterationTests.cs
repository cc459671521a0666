/*
 * Replays small scenes of boxes and beads and compares where the bodies went, to pin down how
 * SolverIterations on a body relates to the same setting on the world. Traces does the main work:
 * it restarts, sets the world's count, calls the given builder, steps for a fixed number of frames
 * and returns one string of poses per body. Scenes are handed over as delegates because they must
 * be created after that restart. The last two tests skip Traces and change the count on bodies
 * directly.
 */
using System.Text;

namespace Krin.Engine.Physics.Tests;

/// <summary>A body's own count of velocity iterations: its island solves at that count, every other island as before.</summary>
public sealed class SolverIterationTests : EngineTest
{
    private const int FewIterations = 6;
    private const int ManyIterations = 30;
    private const float HeavyMass = 60;
    private const float LightMass = 1;
    private const int Storeys = 4;
    private const float Gap = 0.02f;
    private const int Frames = 180;
    private const int Beads = 8;
    private const float StandingSlack = 0.05f;

    /// <summary>
    /// The floor's top is at zero, so unit boxes at rest have centres at 0.5, 1.5, 2.5 and 3.5, the
    /// last being this value.
    /// </summary>
    private static float TopStandsAt => 0.5f + Storeys - 1;

    /// <summary>
    /// Light and heavy boxes in turn, the light one at the bottom, dropped a little apart onto a floor: at a few
    /// iterations the heavy ones squash the light ones and the stack topples.
    /// </summary>
    private static Body[] Stack(float x, int? bottomCount = null)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(x, -0.5f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(4, 1, 4) });
        var boxes = new Body[Storeys];
        for (var i = 0; i < Storeys; i++)
        {
            var box = new SceneObject("Box");
            // The gap puts the centres at 0.5, 1.52, 2.54 and 3.56, so the boxes start apart and
            // land on one another.
            box.Transform.Position = new Vector3(x, 0.5f + i * (1 + Gap), 0);
            box.AddComponent(new BoxCollider { Size = Vector3.One });
            // Even places are light: from the bottom the masses run 1, 60, 1, 60.
            boxes[i] = box.AddComponent(new Body { Mass = i % 2 == 0 ? LightMass : HeavyMass });
        }
        // Only the bottom box gets the count, so a stack that holds shows that one body is enough
        // for its whole island.
        boxes[0].SolverIterations = bottomCount;
        return boxes;
    }

    /// <summary>A chain of beads on hinges hanging from the world, a heavy bead at its foot, which it returns.</summary>
    private static Body Chain(int? footCount = null)
    {
        Body? above = null;
        for (var i = 1; i <= Beads; i++)
        {
            var bead = new SceneObject("Bead");
            bead.Transform.Position = new Vector3(0, -i, 0);
            bead.AddComponent(new SphereCollider { Radius = 0.1f });
            var body = bead.AddComponent(new Body { Mass = i == Beads ? HeavyMass : LightMass });
            // The first bead has no body above it, so its hinge holds to the world. The anchor
            // lies one unit up, which is the centre of the bead above, or the origin for the
            // first.
            bead.AddComponent(
                new HingeJoint
                {
                    ConnectedBody = above,
                    Anchor = Vector3.Up,
                    Axis = Vector3.UnitZ,
                }
            );
            above = body;
        }
        above!.SolverIterations = footCount;
        return above;
    }

    /// <summary>
    /// Starts afresh in a world of so many iterations, builds a scene and plays it, keeping every pose of each body
    /// that the scene names, exactly as the solver left them.
    /// </summary>
    private string[] Traces(int world, Func<Body[]> build, out Body[] bodies)
    {
        Restart();
        World3D.Settings = World3D.Settings with { SolverIterations = world };
        bodies = build();
        var traces = bodies.Select(_ => new StringBuilder()).ToArray();
        for (var frame = 0; frame < Frames; frame++)
        {
            Step();
            for (var i = 0; i < bodies.Length; i++)
            {
                var (position, rotation) = (bodies[i].Position, bodies[i].Rotation);
                // The R format writes floats so that they can be read back exactly, which makes
                // equal strings mean equal values and not merely close ones. Of the rotation only
                // W and Z are written.
                traces[i].Append($"{position.X:R},{position.Y:R},{position.Z:R},{rotation.W:R},{rotation.Z:R};");
            }
        }
        return [.. traces.Select(trace => trace.ToString())];
    }

    [Fact]
    public void A_bodys_count_solves_its_island_exactly_as_a_world_of_that_count_and_holds_a_stack_that_falls_without()
    {
        var few = Traces(FewIterations, () => Stack(0), out var fallen);
        // A top box below 2.5 has lost at least a whole storey. Without this check the scene might
        // be one that stands at six iterations anyway, and the rest would prove nothing.
        Assert.True(
            fallen[^1].Position.Y < TopStandsAt - 1,
            $"The stack stood at few iterations: {fallen[^1].Position}."
        );

        var many = Traces(ManyIterations, () => Stack(0), out _);
        var boosted = Traces(FewIterations, () => Stack(0, ManyIterations), out var held);
        // Compares the traces of the four boxes over the whole run, not just where they end.
        Assert.Equal(many, boosted);
        Assert.NotEqual(few, boosted);
        Assert.InRange(held[^1].Position.Y, TopStandsAt - StandingSlack, TopStandsAt + StandingSlack);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(ManyIterations)]
    public void Bodies_without_a_count_solve_as_before_beside_an_island_with_one(int? count)
    {
        // The floors are 4 wide and centred 10 apart, so the stacks share no contact and form
        // separate islands.
        var before = Traces(FewIterations, () => [.. Stack(-5), .. Stack(5)], out _);
        var beside = Traces(FewIterations, () => [.. Stack(-5, count), .. Stack(5)], out _);

        Assert.Equal(before[Storeys..], beside[Storeys..]);
        // The control: the first stack must repeat itself when the count is null and must differ
        // when it is 30, which shows that the count took effect next to the unchanged stack.
        Assert.Equal(count is null, before[..Storeys].SequenceEqual(beside[..Storeys]));
    }

    [Fact]
    public void The_joints_of_the_island_get_the_count_too()
    {
        var held = Traces(ManyIterations, () => [Chain()], out var hanging);
        Traces(1, () => [Chain()], out var loose);
        // At one iteration the joints stretch, and the foot has to end more than a unit from where
        // 30 iterations hold it.
        Assert.True(
            Vector3.Distance(hanging[0].Position, loose[0].Position) > 1,
            $"The chain held at a single iteration: {loose[0].Position}."
        );

        Assert.Equal(held, Traces(1, () => [Chain(ManyIterations)], out _));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(256)]
    public void A_count_that_is_no_count_is_refused(int refused)
    {
        // Starts from an accepted count of 8, so that a refused value can be seen to leave the old
        // one in place, with a warning and no exception.
        var body = Stack(0, 8)[0];
        body.SolverIterations = refused;
        Assert.Equal(8, body.SolverIterations);
        Assert.Single(Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("SolverIterations"));
    }

    [Fact]
    public void A_body_may_drop_its_count_or_go_while_the_world_runs()
    {
        var stack = Stack(0, ManyIterations);
        // Two boxes of one island now carry a count. One then drops it, and the other is destroyed
        // with its box, so the island loses both while running.
        stack[2].SolverIterations = ManyIterations;
        Step(60);
        stack[2].SolverIterations = null;
        Step();
        stack[0].Owner.DestroyNow();
        Step(60);
        // The heavy box rested at about 1.5 on the light one. With that gone it comes to rest near
        // 0.5.
        Assert.True(stack[1].Position.Y < 1, $"The heavy box did not come down: {stack[1].Position}.");
    }
}
