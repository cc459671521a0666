namespace DezeveRera.RuvG.Tests;

/// <summary>A flow that puts on a look and stands in "running" from its first frame.</summary>
public sealed class RunningFlow : RuvProgressMgr<RunningFlow>
{
    public static readonly Color Ambient = new(0.1f, 0.2f, 0.3f, 1);

    public bool keepsQueue;
    public Material? skyBox;

    protected override RuvFlowOptions FlowOptions => new() { KeepsQueuedActions = keepsQueue };

    protected override void OnFirstFrame()
    {
        PutOnLook(Ambient, shadowDistance: 12, skyBox);
        // A game changes a setting of the look in force in place; the host's must not change with it.
        Graphics.Quality.ShadowDistance = 7;
        fsm = new NFsm<string, FsmTrigger>(Running, FiringMode.Queued);
    }
}

public sealed class FlowFrameTests : EngineTest
{
    private RunningFlow Launch(bool keepsQueue = false, Material? sky = null)
    {
        GameTree.Launch(GameTree.Template("Game", new RunningFlow { keepsQueue = keepsQueue, skyBox = sky }));
        Step();
        return RuvGame.GetMgr<RunningFlow>()!;
    }

    [Fact]
    public void The_game_wears_its_look_while_it_lives_and_the_host_gets_its_own_back()
    {
        var sky = new Material();
        Graphics.Lighting = Graphics.Lighting with { Sky = sky, Fog = true };
        var (lighting, quality) = (Graphics.Lighting with { }, Graphics.Quality with { });
        var flow = Launch(sky: new Material());
        Assert.Equal(RunningFlow.Ambient, Graphics.Lighting.AmbientColor);
        Assert.Same(flow.skyBox2, Graphics.Lighting.Sky);

        StepSeconds(2);
        Assert.InRange(flow.skyRotation, 1.9f, 2.1f);
        Assert.InRange(flow.inGameTiemr, 1.9f, 2.1f);

        RuvGame.Instance!.Owner.DestroyNow();
        Assert.Equal(lighting, Graphics.Lighting);
        Assert.Equal(quality, Graphics.Quality);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 3, 1)]
    public void Queued_actions_run_once_or_every_frame_as_the_options_say(bool keeps, int runs, int left)
    {
        var flow = Launch(keeps);
        int ran = 0;
        flow.qWhenRunning.Enqueue(() => ran++);
        Step(3);
        Assert.Equal((runs, left), (ran, flow.qWhenRunning.Count));
    }
}
