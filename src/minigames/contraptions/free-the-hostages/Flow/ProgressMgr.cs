using System.Collections.Immutable;

namespace DuZuziraDoveviz;

/// <summary>
/// The flow of a level attempt: the level is chosen and built, the run begins, and a win or a failure is reported to
/// the host 2.5 s later, once. While the game exists it replaces the look and the physics settings, and it puts them
/// back when it goes.
/// </summary>
public sealed partial class ProgressMgr : RuvProgressMgr<ProgressMgr>, IRuvProgress
{
    public const float ShortStep = 0.005f;
    public const float LongStep = 0.01f;
    private const float ReportDelay = 2.5f;
    private const float ResetGap = 0.6f;
    private static readonly Color AmbientLight = new(0.45f, 0.54f, 0.61f, 1);
    private static readonly Vector3 WinEffectAt = new(0, 7, 0);

    /// <summary>The layer pairs whose contacts the game turns off.</summary>
    public static readonly ImmutableArray<(int, int)> SeparatedLayers =
    [
        (12, 16),
        (13, 12),
        (13, 13),
        (13, 15),
        (13, 16),
        (17, 12),
        (17, 13),
        (17, 14),
        (17, 15),
        (17, 16),
        (17, 17),
        (18, 12),
        (18, 13),
        (18, 14),
        (18, 15),
        (18, 16),
        (18, 17),
        (19, 12),
        (19, 14),
        (19, 15),
        (19, 16),
        (19, 17),
        (19, 18),
    ];

    public bool isTesting;
    public List<int> tempList = [];
    public float shadowDistance = 30;
    public Material? skyBox;

    [NotSaved]
    public Routine? endCore;

    [NotSaved]
    public SoundSource? winAS,
        loseAs;

    [NotSaved]
    public float lastResetTimer;

    /// <summary>Whether this attempt's result has gone to the host; an attempt reports one result.</summary>
    [NotSaved]
    public bool reported;

    public void FireConfigSet() => Fire(FlowTrigger.ConfigSet);

    public void FireEndRun() => Fire(FlowTrigger.EndRun);

    public void FireWinRun()
    {
        Game?.Mgr<FennicVfxMgr>()?.PlayVfxForAWhile("edit_caidai", 5, WinEffectAt, Quaternion.Identity);
        Game?.Mgr<VibrationMgr>()?.PlayPreset(HapticType.Success);
        if (isTesting)
            FireEndRun();
        else
            Fire(FlowTrigger.WinRun);
        winAS = Game?.Mgr<RuvSfxMgr>()?.PlaySfxForAWhile("win_cheer", 3, true, 1);
    }

    public void FireFailRun()
    {
        Game?.Mgr<VibrationMgr>()?.PlayPreset(HapticType.Failure);
        if (isTesting)
            FireEndRun();
        else
            Fire(FlowTrigger.FailRun);
        loseAs = Game?.Mgr<RuvSfxMgr>()?.PlaySfxForAWhile("Bump", 3, true, 1);
    }

    public void FireForceFailRun()
    {
        if (isTesting)
            FireEndRun();
        else
            Fire(FlowTrigger.ForceFail);
        Game?.Mgr<VibrationMgr>()?.PlayPreset(HapticType.Failure);
        loseAs = Game?.Mgr<RuvSfxMgr>()?.PlaySfxForAWhile("Bump", 3, true, 1);
    }

    /// <summary>A restart request; one within <see cref="ResetGap"/> seconds of the last is ignored.</summary>
    public void ResetLua()
    {
        if (Time.Elapsed - lastResetTimer < ResetGap)
            return;
        Fire(FlowTrigger.Reset);
        Game?.Fire("ResetLua", this);
        lastResetTimer = Time.Elapsed;
    }

    public void NWin()
    {
        if (!Report())
            return;
        Log.Info("win");
        Game?.onWin?.Invoke();
        Game?.Fire("NWin", this);
    }

    public void NFail()
    {
        if (!Report())
            return;
        Log.Info("fail");
        Game?.onFail?.Invoke();
        Game?.Fire("NFail", this);
    }

    public void KillEndCo()
    {
        if (endCore is not null)
        {
            Log.Info("kill end core");
            StopRoutine(endCore);
            endCore = null;
        }
        var sounds = Game?.Mgr<RuvSfxMgr>();
        if (winAS != null)
            sounds?.BackSfx(winAS);
        if (loseAs != null)
            sounds?.BackSfx(loseAs);
        (winAS, loseAs) = (null, null);
    }

    /// <summary>Turns off the contacts between the game's separated layer pairs, over the host's for the opening.</summary>
    public void SePhy2DCollisionMask()
    {
        SeparateLayers();
        Game?.Fire("SePhy2DCollisionMask", this);
    }

    // The bus exists only once the game has started, and is looked for once; the event waits for it.
    protected override void OnCreate()
    {
        SeparateLayers();
        this.WhenGameStarted(() => Game?.Fire("SePhy2DCollisionMask", this));
    }

    protected override void OnFirstFrame()
    {
        PutOnLook(AmbientLight, shadowDistance, skyBox);
        var machine = PlayingMachine();
        StartFlow(machine, FollowTransition);
        Log.Info(machine.GetGraphString());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Game?.Fire("OnDestroy", this);
    }

    private void SeparateLayers() =>
        UseSettings(now =>
            SeparatedLayers.Aggregate(now, (settings, pair) => settings.Ignoring3D(pair.Item1, pair.Item2))
        );

    // The result goes to the host once an attempt, whatever fires after it.
    private bool Report()
    {
        if (reported)
            return false;
        reported = true;
        return true;
    }
}
