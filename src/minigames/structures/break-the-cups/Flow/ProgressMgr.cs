namespace VoVididOv;

/// <summary>
/// The flow of the ball drop: loading, the level's preparation, play, and a win or a fail reported to the host.
/// Every transition is announced on the bus as "source->destination t:trigger". While the game runs it has a look of
/// its own and ignores some pairs of 2D layers; it puts the host's back when it goes.
/// </summary>
public sealed partial class ProgressMgr : RuvProgressMgr<ProgressMgr>, IRuvProgress
{
    private static readonly Color AmbientLight = new(0.75f, 0.82f, 0.86f, 1);

    public bool isTesting;
    public float shadowDistance = 30;
    public Material? skyBox;

    // What the host had, put back when the game goes.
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

    [NotSaved]
    private bool hostSaved;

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
        RuvGame.FireAction("ResetLua", this);
    }

    public void NWin()
    {
        Log.Info("win");
        Game?.onWin?.Invoke();
        RuvGame.FireAction("NWin", this);
    }

    public void NFail()
    {
        Log.Info("fail");
        Game?.onFail?.Invoke();
        RuvGame.FireAction("NFail", this);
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
        foreach (var (layer, other) in LayerPairs)
            World2D.IgnoreLayers(layer, other);
        RuvGame.FireAction("SePhy2DCollisionMask", this);
    }

    private static readonly (int, int)[] LayerPairs =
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
        hostSaved = true;
        StartFlow(PlayingMachine(), FollowTransition);
    }

    protected override void OnDestroy()
    {
        // A game closed before it started changed nothing, and puts nothing back.
        if (hostSaved)
            RestoreHost();
        hostSaved = false;
        base.OnDestroy();
        RuvGame.FireAction("OnDestroy", this);
    }

    private void SaveHost()
    {
        simulationMode2D = World2D.Settings.StepsAutomatically;
        PutOnLook(AmbientLight, shadowDistance, skyBox);
    }

    private void RestoreHost()
    {
        SetStepping(simulationMode2D);
        bool[] ignored =
        [
            collider11To14,
            collider12To4,
            collider12To14,
            collider13To4,
            collider13To14,
            collider14To14,
            collider14To4,
        ];
        for (int i = 0; i < LayerPairs.Length; i++)
            World2D.IgnoreLayers(LayerPairs[i].Item1, LayerPairs[i].Item2, ignored[i]);
    }

    /// <summary>Whether the 2D world steps with every physics step, or stands until the script steps it.</summary>
    private static void SetStepping(bool automatic) =>
        World2D.Settings = World2D.Settings with { StepsAutomatically = automatic };
}
