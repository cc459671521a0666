/*
 * Moves the post with a routine, Cycle, between local height 0 and _fEndY, resting at each end.
 * Two sources set _bWait, which holds the post down: the zone's enter and exit events, and the box
 * query that OnFrame repeats while _bNeedCheck is on. Restart stops the running routine and begins
 * a new one from the top.
 */
namespace DorArIra;

/// <summary>
/// A post that sinks and rises again and again; cars pass over it only while it is down, and while a car is over
/// it, it stays down.
/// </summary>
[Requires(typeof(ObstacleBase))]
public sealed class ObstacleBollard : Component
{
    public float fTime = 1;
    public float fInterval = 2;
    public float fTimeWait = 0.5f;

    [NotSaved]
    public Transform? _tfMovingPart;

    [NotSaved]
    public float _fEndY = -1.3f;

    /// <summary>The post's speed, in height a second, so that it travels in its time at any frame rate.</summary>
    [NotSaved]
    public float _fMoveYDis;

    [NotSaved]
    public bool _bTween;

    [NotSaved]
    public bool _bDown;

    [NotSaved]
    public bool _bWait;

    /// <summary>
    /// While this is on, OnFrame overwrites _bWait with the box query each frame, so a second car
    /// still in the box keeps the post down after CarLeft.
    /// </summary>
    [NotSaved]
    public bool _bNeedCheck;

    [NotSaved]
    public BoxCollider? _boxCollider;

    /// <summary>
    /// One slot is enough, since only whether there is a hit matters.
    /// </summary>
    private readonly Collider[] overlapping = new Collider[1];
    private ObstacleBase? obstacle;
    private TriggerWait? zone;
    private Routine? cycle;
    /// <summary>
    /// Set by StartCycle, so that a Restart before the first frame does not leave two routines
    /// moving the same post.
    /// </summary>
    private bool hasStarted;

    public void Restart()
    {
        StopRoutine(cycle);
        obstacle?.ResetStart();
        _fMoveYDis = _fEndY / fTime;
        _tfMovingPart?.LocalPosition = Vector3.Zero;
        (_bWait, _bNeedCheck) = (false, false);
        StartCycle();
    }

    /// <summary>Whether a car stands within the bollard's box.</summary>
    public bool CheckOtherCollider()
    {
        if (_boxCollider is null)
            return false;
        var center = Transform.Position + Transform.Rotation * _boxCollider.Center;
        return World3D.OverlapBox(
                center,
                _boxCollider.Size / 2,
                Transform.Rotation,
                overlapping,
                1 << GameDefine.CarLayer
            ) > 0;
    }

    protected override void OnCreate()
    {
        _tfMovingPart = Transform.Find("MovingPart");
        _boxCollider = GetComponent<BoxCollider>();
        obstacle = GetComponent<ObstacleBase>();
        zone = GetComponent<TriggerWait>();
        // The zone is for what comes over the post, not for the post itself.
        if (_tfMovingPart?.GetComponent<BoxCollider>() is { } post)
            _boxCollider?.Ignore(post);
        zone?.onTriggerWaitEnter += CarOver;
        zone?.onTriggerWaitExit += CarLeft;
    }

    protected override void OnFirstFrame()
    {
        if (hasStarted)
            return;
        _fMoveYDis = _fEndY / fTime;
        StartCycle();
    }

    protected override void OnFrame()
    {
        if (_bNeedCheck)
            _bWait = CheckOtherCollider();
    }

    private void StartCycle()
    {
        hasStarted = true;
        (_bTween, _bDown) = (true, true);
        cycle = StartRoutine(Cycle());
    }

    private void CarOver() => (_bNeedCheck, _bWait) = (true, true);

    private void CarLeft() => _bWait = false;

    private IEnumerator Cycle()
    {
        while (_bTween && _tfMovingPart is { } post)
        {
            // A waiting post is dropped to the bottom in one step, and the flag is looked at again
            // every fTimeWait seconds.
            if (_bWait)
            {
                if (post.LocalPosition.Y > _fEndY)
                    post.LocalPosition = post.LocalPosition with { Y = _fEndY };
                yield return Wait.Seconds(fTimeWait);
                continue;
            }
            // With the defaults the speed is -1.3, so a frame of 0.02 s moves the post by 0.026;
            // the direction comes from _bDown alone.
            float step = MathF.Abs(_fMoveYDis) * Time.Delta;
            post.LocalPosition += Vector3.UnitY * (_bDown ? -step : step);
            _bNeedCheck = false;
            if (_bDown && post.LocalPosition.Y < _fEndY)
            {
                // Clamps the overshoot, then turns the box query on for the rest at the bottom, so
                // that a car arriving during it delays the rise.
                post.LocalPosition = post.LocalPosition with { Y = _fEndY };
                (_bDown, _bNeedCheck) = (false, true);
                yield return Wait.Seconds(fInterval);
            }
            else if (!_bDown && post.LocalPosition.Y >= 0)
            {
                (_bDown, _bNeedCheck) = (true, false);
                yield return Wait.Seconds(fInterval);
            }
            yield return Wait.EndOfFrame;
        }
    }
}
