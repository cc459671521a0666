using xq.MiniGameBase;

namespace VoVudeRozire;

/// <summary>
/// The level flow: loading, the configuration, then drawing and runs in turn until a run is won. It keeps the engine's
/// settings that it changes, and puts them back as it found them when the game ends.
/// </summary>
public sealed partial class ProgressMgr : RuvProgressMgr<ProgressMgr>, IRuvProgress
{
    /// <summary>The state in which the player draws the bridge, which stands where the shared flow sets the level up.</summary>
    public const string Drawing = "drawing";

    /// <summary>The way from a run's end back to the drawing.</summary>
    public static readonly FsmTrigger DrawTranEnd = new("tDrawTranEnd");

    /// <summary>The shared machine with drawing for the set-up, and no forced failure.</summary>
    private static readonly RuvFlowOptions Flow = new()
    {
        SetUpState = Drawing,
        BackTrigger = DrawTranEnd,
        ForceFails = false,
    };

    public float shadowDistance = 40;

    public void Loaded() => FireLoaded();

    public void ConfigSet() => Fire(FlowTrigger.ConfigSet);

    public void BeginRun() => Fire(FlowTrigger.BeginRun);

    public void EndRun() => Fire(FlowTrigger.EndRun);

    /// <summary>The host's restart of a run that failed, or of one under way.</summary>
    public void ResetLua()
    {
        if (state == Drawing)
            ResetDrawing();
        else
            Fire(FlowTrigger.Reset);
    }

    public void FailRun()
    {
        MiniVibration.PlayPreset(MiniVibration.PresetType.Failure);
        Fire(FlowTrigger.FailRun);
    }

    public void WinRun()
    {
        MiniVibration.PlayPreset(MiniVibration.PresetType.Success);
        Fire(FlowTrigger.WinRun);
    }

    /// <summary>The host has decided the level is lost: the game stops where it is.</summary>
    public void FireForceFailRun()
    {
        if (Game is { } game)
            game.running = false;
    }

    protected override void OnEnable()
    {
        if (fsm != null)
            return;
        StepByHand();
        UseSettings(now => now with { Quality = now.Quality with { ShadowDistance = shadowDistance } });
        StartFlow(PlayingMachine(Flow), OnTransition, LoadingStep);
    }

    private void OnTransition(NFsm<string, FsmTrigger>.Transition transition)
    {
        Log.Info($"{transition.Source}->{transition.Destination} {transition.Trigger}");
        switch (transition.Destination)
        {
            case Win:
                NWin();
                break;
            case Fail:
                NFail();
                break;
            case SetConfig:
                SetCollisions();
                Game?.Mgr<ConfigMgr>()?.SetConfig();
                break;
            case Running:
                EnterRunning();
                break;
            case Transition:
                StartRoutine(
                    transition.Source switch
                    {
                        Drawing => RunTransitionStep(),
                        Running => ReturnStep(transition.Trigger == FlowTrigger.Reset),
                        _ => AfterFailureStep(),
                    }
                );
                break;
            case Drawing:
                EnterDrawing(transition.Source == SetConfig);
                break;
        }
    }

    private void NWin()
    {
        Log.Info("win");
        if (Game is { } game)
        {
            game.running = false;
            game.onWin?.Invoke();
        }
    }

    private void NFail()
    {
        if (Game is { } game)
        {
            game.running = false;
            game.Context?.Lose(this.Mgr<ZuriLevelMgr>()?.curLevel?.lossReason);
            game.onFail?.Invoke();
        }
    }

    private void SetCollisions()
    {
        var layers = World2D.Settings.Layers;
        foreach (var (a, b) in ZuriLayers.Apart)
            layers = layers.Ignoring(a, b);
        World2D.Settings = World2D.Settings with { Layers = layers };
        if (this.Mgr<ConfigMgr>() is { } config)
            Graphics.Quality.ShadowDistance = config.gameConfig.shadowDistance;
    }

    private static void StepByHand() => World2D.Settings = World2D.Settings with { StepsAutomatically = false };

    private static void StepEveryStep() => World2D.Settings = World2D.Settings with { StepsAutomatically = true };
}
