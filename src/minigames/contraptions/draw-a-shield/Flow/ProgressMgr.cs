using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>
/// The game's flow: its look and collision rules while it lives, the state machine through the start-up to the
/// level's set-up, the result reports to the host, and resets. Every transition is announced on the bus as
/// "source->destination t:trigger". The machine rests in gamePre while the player draws, wins, loses and resets.
/// </summary>
public sealed partial class ProgressMgr : RuvTestedProgressMgr<ProgressMgr>, IRuvProgress
{
    private static readonly Color Ambient = new(0.75f, 0.82f, 0.86f, 1);

    /// <summary>The host's forced failure does not end a run, and transitions are announced on the bus alone.</summary>
    private static readonly RuvFlowOptions Flow = new()
    {
        ForceFails = false,
        LogsTransitions = false,
        KeepsQueuedActions = true,
    };

    /// <summary>The seconds that a run lasts at the least before the game goes back to the drawing.</summary>
    private const float ShortestRun = 1;

    public float shadowDistance = 40;

    /// <summary>The game's sky, which turns a degree a second; none keeps the host's.</summary>
    public Material? skyBox;

    [NotSaved]
    private readonly CollisionRules collisions = new();

    /// <summary>The collision-ignore flags of the game's layer pairs, as found when the manager was made.</summary>
    public List<bool> layersState => collisions.layersState;

    protected override RuvFlowOptions FlowOptions => Flow;

    public void FireConfigSet() => Fire(FlowTrigger.ConfigSet);

    /// <summary>The host's order to lose: the attempt in play stops without a report of its own.</summary>
    public void FireForceFailRun() => Game?.Mgr<SaveAllMgr>()?.Abandon();

    public void NWin()
    {
        Log.Info("win");
        Game?.onWin?.Invoke();
    }

    public void NFail()
    {
        Log.Info("fail");
        Game?.onFail?.Invoke();
    }

    public void ResetLua()
    {
        if (Game?.Mgr<SaveAllMgr>() is not { } level || level.IsSuccess)
            return;
        Fire(FlowTrigger.Reset);
        level.ResetGame();
    }

    public static void SePhy2DCollisionMask() => CollisionRules.Apply();

    protected override void OnCreate() => collisions.Save();

    protected override void OnFirstFrame()
    {
        PutOnLook(Ambient, shadowDistance, skyBox);
        UseSettings(CollisionRules.Over);
        StartFlow(PlayingMachine(Flow), FollowTransition);
    }

    protected override void OnFlowRunning()
    {
        inGameTiemr = 0;
        RunQueued();
    }

    protected override void OnFlowWin() => NWin();

    protected override void OnFlowFail() => NFail();

    protected override IEnumerator PrepareLevel()
    {
        yield return null;
        if (Game?.Mgr<SaveAllMgr>() is { } level && Game is { } game)
            level.StartGame(game.levelIndex);
    }

    protected override IEnumerator BeforeBackToSetUp(NFsm<string, FsmTrigger>.Transition transition)
    {
        if (Game?.Mgr<UIMgr>() is { } screens)
            yield return screens.OnGameRun();
        else
            yield return null;
        while (inGameTiemr < ShortestRun)
        {
            inGameTiemr += Time.Delta;
            yield return null;
        }
    }
}
