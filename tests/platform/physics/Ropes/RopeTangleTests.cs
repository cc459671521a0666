namespace Krin.Engine.Physics.Tests;

/// <summary>A rope draped over a taut one and pulled down on both sides hooks over it, and must stay hooked.</summary>
public sealed class RopeTangleTests : EngineTest
{
    private static readonly Vector3[] Low = [new(0, -1, -0.6f), new(0, -1, 0.6f)];

    private readonly Transform[] bar;
    private readonly Transform[] handles;

    public RopeTangleTests()
    {
        bar = [Stage.At(-1, 0).Transform, Stage.At(1, 0).Transform];
        handles = [Stage.At(0, 0.5f, -1.5f).Transform, Stage.At(0, 0.5f, 1.5f).Transform];
    }

    private (Rope Bar, Rope Hanging) Ropes(float hangingHeight)
    {
        var taut = new SceneObject("Bar").AddComponent<Rope>();
        taut.Build(bar[0].Position, bar[1].Position);
        taut.Attach(0, bar[0]);
        taut.Attach(taut.ParticleCount - 1, bar[1]);
        var hanging = new SceneObject("Hanging").AddComponent<Rope>();
        hanging.Build(new Vector3(0, hangingHeight, -1.5f), new Vector3(0, hangingHeight, 1.5f));
        hanging.Attach(0, handles[0]);
        hanging.Attach(hanging.ParticleCount - 1, handles[1]);
        return (taut, hanging);
    }

    private static float Top(Rope rope) => Enumerable.Range(0, rope.ParticleCount).Max(i => rope.GetPosition(i).Y);

    /// <summary>Brings the handles down below the bar in half a second, quickly enough to test the crossing.</summary>
    private void PullDown()
    {
        var starts = handles.Select(handle => handle.Position).ToArray();
        for (var frame = 1; frame <= 30; frame++)
        {
            for (var i = 0; i < 2; i++)
                handles[i].Position = Vector3.Lerp(starts[i], Low[i], frame / 30f);
            Step();
        }
        Step(60);
    }

    [Fact]
    public void A_hooked_rope_stays_hooked_when_pulled_down_fast()
    {
        var (_, hanging) = Ropes(hangingHeight: 0.5f);
        Step(60);
        PullDown();
        Assert.True(Top(hanging) > -0.2f, $"The rope slipped through the bar: its top is at {Top(hanging)}.");
    }

    [Fact]
    public void A_saved_tangle_restored_into_fresh_ropes_stays_crossed()
    {
        var (taut, hanging) = Ropes(hangingHeight: 0.5f);
        Step(60);
        PullDown();
        var saved = (taut.SaveState(), hanging.SaveState());
        taut.Owner.DestroyNow();
        hanging.Owner.DestroyNow();

        var (freshBar, fresh) = Ropes(hangingHeight: -1);
        freshBar.RestoreState(saved.Item1);
        fresh.RestoreState(saved.Item2);
        Step(120);
        Assert.True(Top(fresh) > -0.2f, $"The restored rope came off the bar: its top is at {Top(fresh)}.");

        fresh.Owner.DestroyNow();
        freshBar.Owner.DestroyNow();
        var (_, unrestored) = Ropes(hangingHeight: -1);
        Step(120);
        Assert.True(Top(unrestored) < -0.9f, "Without the saved state the rope should hang free below the bar.");
    }

    /// <summary>
    /// A rope end held softly on a heavy body is pulled well below its hold point; a rope swept through the gap between
    /// that end and the body, its ends closing in so that it has the length to wrap, catches on the held end as it would
    /// on a rope that went on into the hand holding it.
    /// </summary>
    [Fact]
    public void A_rope_swept_between_a_held_end_and_its_body_catches_on_it()
    {
        var solver = new SceneObject("Solver").AddComponent<RopeSolver>();
        solver.Settings = new RopeSettings { Gravity = Vector3.Zero, Damping = 0.9f };
        var body = Stage.At(0, 0).AddComponent(new SphereCollider { Radius = 0.05f }).Owner.AddComponent<Body>();
        (body.Mass, body.UseGravity) = (1000, false);
        var foot = Stage.At(0, -1).Transform;
        var held = new SceneObject("Held", solver.Transform).AddComponent<Rope>();
        held.Build(Vector3.Zero, foot.Position);
        held.Attach(0, body.Transform, kind: AttachmentKind.Dynamic, compliance: 0.01f);
        held.Attach(held.ParticleCount - 1, foot);
        for (var frame = 1; frame <= 30; frame++)
        {
            foot.Position = new Vector3(0, -1 - 0.4f * frame / 30, 0);
            Step();
        }
        Step(60);
        var end = held.GetPosition(0);
        Assert.True(end.Y < -0.3f, $"The held end should hang well below its body, not at {end}.");

        Transform[] handles = [Stage.At(-1, end.Y / 2, 0.4f).Transform, Stage.At(1, end.Y / 2, 0.4f).Transform];
        var swept = new SceneObject("Swept", solver.Transform).AddComponent<Rope>();
        swept.Build(handles[0].Position, handles[1].Position);
        swept.Attach(0, handles[0]);
        swept.Attach(swept.ParticleCount - 1, handles[1]);
        Step(10);
        for (var frame = 1; frame <= 40; frame++)
        {
            foreach (var handle in handles)
            {
                var x = MathF.Sign(handle.Position.X) * (1 - 0.5f * frame / 40);
                handle.Position = handle.Position with { X = x, Z = 0.4f - 1.2f * frame / 40 };
            }
            Step();
        }
        Step(30);
        // The held end may be dragged along, so the side is told against the line from the hold point to the end.
        var (hold, tip, middle) = (
            body.Transform.Position,
            held.GetPosition(0),
            swept.GetPosition(swept.ParticleCount / 2)
        );
        var lineZ = hold.Z + (tip.Z - hold.Z) * (middle.Y - hold.Y) / (tip.Y - hold.Y);
        Assert.True(
            middle.Z > lineZ,
            $"The swept rope passed between the held end at {tip} and its hold point at {hold}, to {middle}."
        );
    }
}
