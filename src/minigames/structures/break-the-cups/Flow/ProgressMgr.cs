using System.Collections.Immutable;

namespace VoVididOv;

/// <summary>
/// The flow of the ball drop: loading, the level's preparation, play, and a win or a fail reported to the host.
/// Every transition is announced on the bus as "source->destination t:trigger". While the game runs it has a look of
/// its own and ignores some pairs of 2D layers, over the host's settings: the host's come back when the game closes.
/// </summary>
public sealed partial class ProgressMgr : RuvProgressMgr<ProgressMgr>, IRuvProgress
{
    private static readonly Color AmbientLight = new(0.75f, 0.82f, 0.86f, 1);

    public bool isTesting;
    public float shadowDistance = 30;
    public Material? skyBox;

    // What the host had when the game began.
    [NotSaved]
    public bool simulationMode2D;

    [NotSaved]
    public bool collider11To14,
        collider12To4,
        collider12To14,
        collider13To4,
        collider13To14,
        collider14To14,
        collider14To4;

    public void FireConfigSet() => Fire(FlowTrigger.ConfigSet);

    public void FireEndRun() => Fire(FlowTrigger.EndRun);

    public void FireWinRun()
    {
        this.Haptic(HapticType.Success);
        Fire(isTesting ? FlowTrigger.EndRun : FlowTrigger.WinRun);
    }

    public void FireFailRun()
    {
        this.Haptic(HapticType.Failure);
        Fire(isTesting ? FlowTrigger.EndRun : FlowTrigger.FailRun);
    }

    public void FireForceFailRun()
    {
        Fire(isTesting ? FlowTrigger.EndRun : FlowTrigger.ForceFail);
        this.Haptic(HapticType.Failure);
    }

    public void ResetLua()
    {
        Fire(FlowTrigger.Reset);
        Game?.Fire("ResetLua", this);
    }

    public void NWin()
    {
        Log.Info("win");
        Game?.onWin?.Invoke();
        Game?.Fire("NWin", this);
    }

    public void NFail()
    {
        Log.Info("fail");
        Game?.onFail?.Invoke();
        Game?.Fire("NFail", this);
    }

    /// <summary>Makes the seven pairs of 2D layers ignore each other, remembering what the host had.</summary>
    public void SePhy2DCollisionMask()
    {
        (collider11To14, collider12To4, collider12To14, collider13To4, collider13To14, collider14To14, collider14To4) =
            (
                Ignores(11, 14),
                Ignores(12, 4),
                Ignores(12, 14),
                Ignores(13, 4),
                Ignores(13, 14),
                Ignores(14, 14),
                Ignores(14, 4)
            );
        UseSettings(now => LayerPairs.Aggregate(now, (settings, pair) => settings.Ignoring2D(pair.Item1, pair.Item2)));
        Game?.Fire("SePhy2DCollisionMask", this);
    }

    private static readonly ImmutableArray<(int, int)> LayerPairs =
    [
        (11, 14),
        (12, 4),
        (12, 14),
        (13, 4),
        (13, 14),
        (14, 14),
        (14, 4),
    ];

    private static bool Ignores(int layer, int other) => World2D.IgnoresLayers(layer, other);

    protected override void OnFirstFrame()
    {
        SaveHost();
        SePhy2DCollisionMask();
        StartFlow(PlayingMachine(), FollowTransition);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Game?.Fire("OnDestroy", this);
    }

    private void SaveHost()
    {
        simulationMode2D = World2D.Settings.StepsAutomatically;
        PutOnLook(AmbientLight, shadowDistance, skyBox);
    }

    /// <summary>
    /// Whether the 2D world steps with every physics step, or stands until the script steps it; laid over the
    /// opening's settings, so the host's own comes back when the game closes.
    /// </summary>
    private void SetStepping(bool automatic) =>
        UseSettings(now => now with { Physics2D = now.Physics2D with { StepsAutomatically = automatic } });
}
