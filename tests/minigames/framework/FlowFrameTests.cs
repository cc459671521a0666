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

/// <summary>A host's entry for a game whose flow puts on a look.</summary>
public sealed class LookEnter : RuvGameEnter<LookEnter>
{
    public const string Path = "look/prefab/game";

    protected override string TemplatePath => Path;
}

public sealed class FlowFrameTests : EngineTest
{
    private RunningFlow Launch(bool keepsQueue)
    {
        GameTree.Launch(GameTree.Template("Game", new RunningFlow { keepsQueue = keepsQueue }));
        Step();
        return RuvGame.GetMgr<RunningFlow>()!;
    }

    [Fact]
    public void The_game_wears_its_look_while_it_is_open_and_the_host_gets_its_own_back()
    {
        var sky = new Material();
        Graphics.Lighting = Graphics.Lighting with { Sky = sky, Fog = true };
        var (lighting, quality) = (Graphics.Lighting with { }, Graphics.Quality with { });
        var template = GameTree.Template("Game", new RunningFlow { skyBox = new Material() });
        var entry = LookEnter.Instance;
        foreach (int level in new[] { 1, 2 })
        {
            // The second opening comes without a close: it too starts from the host's look, not the game's.
            entry.Open(level, TallyGame.Loader((LookEnter.Path, template)), (_, _) => { });
            Step();
            var flow = RuvGame.GetMgr<RunningFlow>()!;
            Assert.Equal(RunningFlow.Ambient, Graphics.Lighting.AmbientColor);
            Assert.Same(flow.skyBox2, Graphics.Lighting.Sky);
            Assert.False(Graphics.Lighting.Fog);

            StepSeconds(2);
            Assert.InRange(flow.skyRotation, 1.9f, 2.1f);
            Assert.InRange(flow.inGameTiemr, 1.9f, 2.1f);
        }

        entry.Close();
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
