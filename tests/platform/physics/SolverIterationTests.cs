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
    private const float StandingSlack = 0.05f;

    /// <summary>
    /// Light and heavy boxes in turn, the light one at the bottom, dropped a little apart onto a floor: at a few
    /// iterations the heavy ones squash the light ones and the stack topples.
    /// </summary>
    private static Body[] Stack(float x)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(x, -0.5f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector3(4, 1, 4) });
        var boxes = new Body[Storeys];
        for (var i = 0; i < Storeys; i++)
        {
            var box = new SceneObject("Box");
            box.Transform.Position = new Vector3(x, 0.5f + i * (1 + Gap), 0);
            box.AddComponent(new BoxCollider { Size = Vector3.One });
            boxes[i] = box.AddComponent(new Body { Mass = i % 2 == 0 ? LightMass : HeavyMass });
        }
        return boxes;
    }

    private static float TopStandsAt => 0.5f + Storeys - 1;

    /// <summary>Every pose of the stacks' boxes through the run, exactly as the solver left them.</summary>
    private static void Record(Body[] stack, StringBuilder trace)
    {
        foreach (var box in stack)
            trace.Append(
                $"{box.Position.X:R},{box.Position.Y:R},{box.Position.Z:R},{box.Rotation.W:R},{box.Rotation.Z:R};"
            );
    }

    /// <summary>Runs a stack at a world's count, its bottom box asking for a count of its own or not.</summary>
    private string Run(int world, int? bottom, out Body[] stack)
    {
        Restart();
        World3D.Settings = World3D.Settings with { SolverIterations = world };
        stack = Stack(0);
        stack[0].SolverIterations = bottom;
        var trace = new StringBuilder();
        for (var frame = 0; frame < Frames; frame++)
        {
            Step();
            Record(stack, trace);
        }
        return trace.ToString();
    }

    [Fact]
    public void A_bodys_count_solves_its_island_exactly_as_a_world_of_that_count_and_holds_a_stack_that_falls_without()
    {
        var few = Run(FewIterations, null, out var fallen);
        Assert.True(
            fallen[^1].Position.Y < TopStandsAt - 1,
            $"The stack stood at few iterations: {fallen[^1].Position}."
        );

        var many = Run(ManyIterations, null, out _);
        var boosted = Run(FewIterations, ManyIterations, out var held);
        Assert.Equal(many, boosted);
        Assert.NotEqual(few, boosted);
        Assert.InRange(held[^1].Position.Y, TopStandsAt - StandingSlack, TopStandsAt + StandingSlack);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(ManyIterations)]
    public void Bodies_without_a_count_solve_as_before_beside_an_island_with_one(int? count)
    {
        string RunBeside(int? nearCount, out string near)
        {
            Restart();
            World3D.Settings = World3D.Settings with { SolverIterations = FewIterations };
            var (boosted, plain) = (Stack(-5), Stack(5));
            boosted[0].SolverIterations = nearCount;
            plain[0].SolverIterations = null;
            var (nearTrace, farTrace) = (new StringBuilder(), new StringBuilder());
            for (var frame = 0; frame < Frames; frame++)
            {
                Step();
                Record(boosted, nearTrace);
                Record(plain, farTrace);
            }
            near = nearTrace.ToString();
            return farTrace.ToString();
        }

        var before = RunBeside(null, out var nearBefore);
        var beside = RunBeside(count, out var near);
        Assert.Equal(before, beside);
        Assert.Equal(count is null, nearBefore == near);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(256)]
    public void A_count_that_is_no_count_is_refused(int refused)
    {
        var body = Stack(0)[0];
        body.SolverIterations = 8;
        body.SolverIterations = refused;
        Assert.Equal(8, body.SolverIterations);
        Assert.Single(Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("SolverIterations"));
    }

    [Fact]
    public void A_body_may_drop_its_count_or_go_while_the_world_runs()
    {
        var stack = Stack(0);
        stack[0].SolverIterations = ManyIterations;
        stack[2].SolverIterations = ManyIterations;
        Step(60);
        stack[2].SolverIterations = null;
        Step();
        stack[0].Owner.DestroyNow();
        Step(60);
        Assert.True(stack[1].Position.Y < 1, $"The heavy box did not come down: {stack[1].Position}.");
    }
}
