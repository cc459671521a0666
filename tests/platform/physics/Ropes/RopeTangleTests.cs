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
}
