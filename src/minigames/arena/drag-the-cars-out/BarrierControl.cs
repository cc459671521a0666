/*
 * Turns the "railing" child up when the child trigger fires, and lets a countdown in OnFrame turn
 * it back to its unrotated pose. A further trigger restarts both the lift and the countdown, so
 * closely following cars keep the arm up.
 */
namespace DorArIra;

/// <summary>The exit barrier: its arm lifts when something passes and goes down a while after the last.</summary>
public sealed class BarrierControl : Component
{
    public Vector3 vtRotation = new(0, 0, 60);
    public float fTime = 0.5f;
    /// <summary>
    /// Counted from the start of the lift, not its end: with 2 here and 0.5 for the lift, the arm
    /// stands fully raised for about 1.5 seconds.
    /// </summary>
    public float fStayTime = 2;

    [NotSaved]
    public Transform? _tfRailing;

    [NotSaved]
    public TriggerBarrier? _triggerBarrier;

    [NotSaved]
    public float _fCurTime;

    private Tween? _twHanldUp;
    private Tween? _twHanldDown;

    public void HanldUp()
    {
        _twHanldUp?.Kill();
        _twHanldDown?.Kill();
        _fCurTime = fStayTime;
        _twHanldUp = _tfRailing?.RotateLocalTo(Quaternion.Euler(vtRotation), fTime).WithEase(Ease.Linear);
    }

    public void HanldDown()
    {
        _twHanldDown?.Kill();
        _twHanldDown = _tfRailing?.RotateLocalTo(Quaternion.Identity, fTime);
    }

    protected override void OnCreate()
    {
        _tfRailing = Transform.Find("railing");
        _triggerBarrier = GetComponentInChildren<TriggerBarrier>(includeInactive: true);
        _triggerBarrier?.onTrigger += HanldUp;
    }

    protected override void OnFrame()
    {
        if (_fCurTime <= 0)
            return;
        _fCurTime -= Time.Delta;
        if (_fCurTime < 0)
            HanldDown();
    }
}
