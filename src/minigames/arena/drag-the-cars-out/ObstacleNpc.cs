/*
 * Walks the pedestrian with a routine, Walk, that takes its orders from flags. OnTrigger decides
 * what a contact with a car means: _bWait makes Walk turn round, while StopCar sets _bPause to
 * hold it. A second later AfterHit sends the car back and raises onHitByCar, and the walk goes on
 * only when the car's MoveBack calls back. ResetStart kills pending tweens and starts again from
 * the first point.
 */
namespace DorArIra;

/// <summary>
/// A pedestrian who walks a path to its end and back, without end. A car that runs into one stops, and a second
/// later bounces back, and the level deducts the pedestrian's time or moves.
/// </summary>
public sealed class ObstacleNpc : Component, ICarLotPart
{
    private const float ArrivalDistance = 0.1f;
    private const float PausedLookSeconds = 0.5f;
    private const float BesideCarDistance = 1.7f;
    private const float DeafSeconds = 0.15f;
    private const float HitSeconds = 1;
    public const string WalkState = "walk";
    public const string HitFlag = "hit";

    public Transform? tfPaths;
    public float fSpeed = 1;
    public float fAngleSpeed = 10;
    public float fPTime;
    public int iPStep;

    [NotSaved]
    public List<Vector3> _vtPaths = [];

    [NotSaved]
    public int _iPathIndex;

    [NotSaved]
    public bool bMoveBack;

    [NotSaved]
    public Quaternion _sQ = Quaternion.Identity;

    [NotSaved]
    public Quaternion _tQ = Quaternion.Identity;

    /// <summary>
    /// How far the turn from _sQ to _tQ has come; at fAngleSpeed 10 it reaches 1 after 0.1 s, and
    /// the clamped blend holds from there.
    /// </summary>
    [NotSaved]
    public float _theta;

    [NotSaved]
    public Animator? _animator;

    [NotSaved]
    public Trigger? _trigger;

    [NotSaved]
    public BoxCollider? _boxCollider;

    [NotSaved]
    public Transform? _tfModel;

    [NotSaved]
    public Vector3 _vtStart;

    [NotSaved]
    public SoundSource? _audioSource;

    /// <summary>
    /// A single request to turn round, set by OnTrigger and cleared by Walk once it has done so.
    /// </summary>
    [NotSaved]
    public bool _bWait;

    [NotSaved]
    public bool _bPause;

    [NotSaved]
    public bool _bTriggerDisable;

    private readonly List<Tween> _lstTweens = [];
    private Routine? walk;
    private CarLot? lot;
    private bool hasStarted;

    /// <summary>Raised with the seconds and the moves to deduct.</summary>
    public event Action<float, int>? onHitByCar;

    public bool bMoving { get; private set; }

    public void InitPaths()
    {
        if (tfPaths is null)
            return;
        _vtPaths = [.. Enumerable.Range(0, tfPaths.ChildCount).Select(i => tfPaths.GetChild(i).Position)];
        // Walking needs two points, so with fewer the pedestrian stays where he is.
        if (_vtPaths.Count < 2)
            return;
        Transform.Position = _vtPaths[0];
        _tfModel?.LookAt(_vtPaths[1]);
        (_iPathIndex, bMoveBack) = (0, false);
        StartMove();
    }

    public void StartMove()
    {
        // An earlier walk is stopped first, or two routines would move the pedestrian.
        StopMove();
        bMoving = true;
        walk = StartRoutine(Walk());
        _animator?.Play(WalkState);
    }

    public void StopMove()
    {
        StopRoutine(walk);
        walk = null;
        bMoving = false;
    }

    public void ResetStart()
    {
        // Killed first, so that a pending AfterHit cannot send a car back and deduct time after
        // the restart.
        KillTween();
        _animator?.SetBool(HitFlag, false);
        (_bWait, _bPause) = (false, false);
        _tfModel?.LocalPosition = _vtStart;
        _animator?.Speed = 1;
        _bTriggerDisable = false;
        InitPaths();
    }

    public void Join(CarLot lot) => this.lot = lot;

    public void PlayNpcSound() => new OneChannelPlayer(lot?.JoinEffects(_audioSource)).Play();

    public void KillTween()
    {
        foreach (var tween in _lstTweens)
            tween.Kill();
        _lstTweens.Clear();
    }

    protected override void OnCreate()
    {
        _animator = GetComponentInChildren<Animator>(includeInactive: true);
        _trigger = GetComponentInChildren<Trigger>(includeInactive: true);
        _boxCollider = Transform.Find("collider")?.GetComponent<BoxCollider>();
        _tfModel = Transform.Find("Npc");
        _vtStart = _tfModel?.LocalPosition ?? Vector3.Zero;
        _audioSource = GetComponent<SoundSource>();
    }

    protected override void OnEnable() => _trigger?.onTrigger += OnTrigger;

    protected override void OnDisable()
    {
        _trigger?.onTrigger -= OnTrigger;
        KillTween();
    }

    protected override void OnFirstFrame()
    {
        if (hasStarted)
            return;
        hasStarted = true;
        InitPaths();
    }

    private IEnumerator Walk()
    {
        TurnToward();
        while (true)
        {
            if (_bPause)
            {
                yield return Wait.Seconds(PausedLookSeconds);
                continue;
            }
            if (_bWait)
            {
                // Picks the point he came from by stepping against the present direction. On the
                // way forward to point 2 the index becomes 1 and bMoveBack true; when heading
                // forward for point 0, the step to -1 is clamped to 0.
                _iPathIndex += bMoveBack ? 1 : -1;
                _iPathIndex = Math.Clamp(_iPathIndex, 0, _vtPaths.Count - 1);
                bMoveBack = !bMoveBack;
                TurnToward();
                _bWait = false;
            }
            _theta += Time.Delta * fAngleSpeed;
            _tfModel?.Rotation = Quaternion.SlerpClamped(_sQ, _tQ, _theta);
            var point = _vtPaths[_iPathIndex];
            if (Vector3.Distance(Transform.Position, point) > ArrivalDistance)
                Transform.Position = Vector3.MoveTowards(Transform.Position, point, fSpeed * Time.Delta);
            else
                NextPoint();
            yield return Wait.EndOfFrame;
        }
    }

    private void NextPoint()
    {
        // The direction is changed at the ends before the step, which keeps the index in range:
        // three points are visited as 0, 1, 2, 1, 0, 1.
        if (_iPathIndex == _vtPaths.Count - 1)
            bMoveBack = true;
        else if (_iPathIndex == 0)
            bMoveBack = false;
        _iPathIndex += bMoveBack ? -1 : 1;
        TurnToward();
    }

    private void TurnToward()
    {
        var toward = _vtPaths[_iPathIndex] - Transform.Position;
        // Standing exactly on the point gives no direction to look in, so the present rotation is
        // kept.
        _tQ = toward.LengthSquared() > 0 ? Quaternion.LookRotation(toward) : _tfModel?.Rotation ?? Quaternion.Identity;
        _sQ = _tfModel?.Rotation ?? Quaternion.Identity;
        _theta = 0;
    }

    private void OnTrigger(Vector3 hitPoint, Vector3 shakeAxis, ItemType kind, SceneObject other)
    {
        if (kind != ItemType.Car || other.GetComponent<Car>() is not { } car || _bTriggerDisable)
            return;
        // In the car's own space X is the sideways distance. From 1.7 up the pedestrian is beside
        // the car, not in its way, and he turns round, as he does for a stopped car.
        var local = car.Transform.InverseTransformPoint(Transform.Position);
        if (MathF.Abs(local.X) >= BesideCarDistance || car.state == State.Stop)
        {
            _bWait = true;
            // Further contacts are ignored for 0.15 s, so that the same touch does not turn him
            // twice.
            _bTriggerDisable = true;
            _lstTweens.Add(Tweens.After(DeafSeconds, () => _bTriggerDisable = false, unscaled: false).WithTarget(this));
            return;
        }
        // On the road, or past the barrier, a car goes on its way.
        if (car.state is State.OnRoad or State.OnEnd)
            return;
        StopCar(car);
    }

    private void StopCar(Car car)
    {
        car.StopMove();
        car.state = State.Npc;
        _bPause = true;
        // The target takes the model's own height, so that the pedestrian turns to the car without
        // tilting.
        _tfModel?.LookAt(car.Transform.Position with { Y = _tfModel.Position.Y });
        _animator?.SetBool(HitFlag, true);
        _lstTweens.Add(Tweens.After(HitSeconds, () => AfterHit(car), unscaled: false).WithTarget(this));
    }

    private void AfterHit(Car car)
    {
        PlayNpcSound();
        car.SetCurColliderHit(_boxCollider);
        car.MoveBack(() =>
        {
            _animator?.SetBool(HitFlag, false);
            _bPause = false;
        });
        // Raised right after MoveBack is called, without waiting for its callback.
        onHitByCar?.Invoke(fPTime, iPStep);
    }
}
