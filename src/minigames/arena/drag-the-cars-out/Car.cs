/*
 * Moves one car from launch to exit with a single routine that steps along a list of points.
 * SetPath stores the points and must come before StartMove, which starts Drive; a pass of Drive
 * steps towards the point at _iPathIndex, and ReachPoint moves the index on. Index 0 is the leg
 * out of the bay and higher ones are on the road, and turning, speed and right of way depend on
 * that split. Cars read each other's ready flag and distances to settle who joins first. Reset
 * brings the car back to its parked pose.
 */
namespace DorArIra;

/// <summary>
/// A parked car. Launched, it drives along its own axis out of its bay to its join point on the road, waits for
/// road traffic, turns onto the road and follows it to the exit, where it is hidden.
/// </summary>
public sealed partial class Car : Component, ICarLotPart
{
    private const float ArrivalDistance = 0.1f;

    /// <summary>A sound's own level at each play, under the effects group; a fade at the barrier takes it down.</summary>
    private const float FullLevel = 1;
    private const float ReadyToTurnMargin = 5;
    private const float TurnRateShare = 0.8f;
    private const float WaitAfterHitSeconds = 0.5f;
    private const float QueueLookSeconds = 0.1f;
    private const float QueueMargin = 1;
    private const float SlowDeviceSpeed = 0.7f;
    private const long SlowDeviceMegabytes = 4096;

    /// <summary>Angles read back from a rotation carry noise in their last digits, which must not tip a half quarter.</summary>
    private const int AngleDigits = 2;

    public float fSpeed = 1;
    public float fAngleSpeed = 0.1f;
    public Curve Curve = Curve.Linear((0, 0), (0.25f, 1), (0.75f, -1), (1, 0));
    public float fShakeTime = 1;
    public float fAngle = 15;
    public float fTimeVol = 2;
    public float fTurnSpeed = 1.5f;
    public float fPaidui = 3;
    public List<SceneObject> lstModels = [];

    [NotSaved]
    public Vector3 _vtRoadStartPoint;

    [NotSaved]
    public List<Vector3> _vtPaths = [];

    /// <summary>
    /// The leg being driven: 0 heads for the join point, 1 and up for the road points. Once it
    /// equals _vtPaths.Count the path is used up and Drive hides the car.
    /// </summary>
    [NotSaved]
    public int _iPathIndex;

    [NotSaved]
    public int _startPathIndex;

    [NotSaved]
    public ParticleEmitter? _psSmoke;

    [NotSaved]
    public ParticleEmitter? _psHit;

    [NotSaved]
    public Quaternion _sQ = Quaternion.Identity;

    [NotSaved]
    public Quaternion _tQ = Quaternion.Identity;

    /// <summary>
    /// Share of the turn from _sQ to _tQ, set to 0 for each new leg. At the default fAngleSpeed it
    /// grows by 0.1 * 0.8 = 0.08 a second, so a full turn takes 12.5 seconds.
    /// </summary>
    [NotSaved]
    public float _theta;

    [NotSaved]
    public bool _bTurnning;

    /// <summary>
    /// True once the car on its way out is within Length + 5 of its join point, until it drives on
    /// the road or is stopped. Other cars read it to settle who goes first.
    /// </summary>
    [NotSaved]
    public bool _bReadyTurnning;

    [NotSaved]
    public Vector3 _vtStart;

    [NotSaved]
    public Vector3 _vtEuglerStart;

    [NotSaved]
    public Vector3 _vtMoveStart;

    [NotSaved]
    public Vector3 _vtBack;

    [NotSaved]
    public BoxCollider? _colliderHit;

    [NotSaved]
    public BoxCollider? _boxCollider;

    [NotSaved]
    public Body? _rigidbody;

    [NotSaved]
    public Trigger? _trigger;

    [NotSaved]
    public EmojControl? _emojControl;

    [NotSaved]
    public SceneObject? _curModel;

    [NotSaved]
    public SceneObject? _objAudioSource;

    [NotSaved]
    public List<SoundSource> _lstAudioSource = [];

    /// <summary>The car's states by name: standing, driving, waiting, on the road, backing, shaking, gone, held.</summary>
    private readonly StateSwitch<State, string> moves = NamedStates.Of(State.Stop);

    /// <summary>What the car is doing now; standing until it is launched.</summary>
    [NotSaved]
    public State state
    {
        get => moves.CurrentKey;
        set => moves.ChangeTo(value);
    }

    private Routine? _coMoving;
    private Tween? _twBack;
    private readonly List<Tween> _lstTween = [];

    /// <summary>One source a sound key: the table's clips are named for what they sound like, not for the key.</summary>
    [NotSaved]
    private readonly Dictionary<string, SoundSource> soundsByKey = [];
    private bool hasStarted;
    private CarLot? lot;

    /// <summary>Raised when the car has passed the exit barrier.</summary>
    public event Action? _onTrigerEnd;

    /// <summary>Raised when the car has joined the road.</summary>
    public event Action? onRoad;

    public void Join(CarLot lot) => this.lot = lot;

    /// <summary>The car's length: its box's depth.</summary>
    public float Length => _boxCollider?.Size.Z ?? 1;

    /// <summary>The way a transform faces, by its turn about the vertical in quarters, halves to the even quarter.</summary>
    public static DIRECTION GetDirection(Transform transform) =>
        (int)MathF.Round(MathF.Round(transform.LocalEulerAngles.Y, AngleDigits) / 90, MidpointRounding.ToEven) switch
        {
            1 => DIRECTION.RIGHT,
            2 => DIRECTION.DOWN,
            3 => DIRECTION.LEFT,
            _ => DIRECTION.UP,
        };

    /// <summary>
    /// A launch to the RIGHT starts at 3, so this gives 3 on the way out and 4 once the join point
    /// is reached.
    /// </summary>
    public int GetPathIndex() => _startPathIndex + _iPathIndex;

    public int GetPathCount() => _vtPaths.Count;

    public float GetDistanceRoadStart() => Vector3.Distance(Transform.Position, _vtRoadStartPoint);

    /// <summary>
    /// Taken from the path while there is one, because a car backing out of its bay moves against
    /// its own Forward.
    /// </summary>
    public Vector3 GetMoveDirection() =>
        _iPathIndex < _vtPaths.Count ? (_vtPaths[_iPathIndex] - Transform.Position).Normalized : Transform.Forward;

    /// <summary>Takes the road points from the start index, with the join point in front of them.</summary>
    public void SetPath(List<Vector3> roadPoints, int startIndex)
    {
        _startPathIndex = startIndex;
        // The list is kept, not copied, and the join point is inserted into it below, so the
        // caller sees that change in its own list.
        _vtPaths = roadPoints;
        // With no points the old join point stays as it was, and a StartMove would hide the car on
        // the first pass of Drive.
        if (roadPoints.Count == 0)
            return;
        var first = roadPoints[0];
        var at = Transform.LocalPosition;
        // The car can only leave along its own axis, so one coordinate comes from the road and the
        // rest from the car. Facing UP at (4, 0, 2) with a first road point of (-10, 0, 20), it
        // joins at (4, 0, 20).
        _vtRoadStartPoint = GetDirection(Transform) is DIRECTION.UP or DIRECTION.DOWN
            ? new Vector3(at.X, at.Y, first.Z)
            : new Vector3(first.X, at.Y, at.Z);
        _vtPaths.Insert(0, _vtRoadStartPoint);
    }

    public void StartMove()
    {
        state = State.Moving;
        _vtMoveStart = Transform.Position;
        // Must be 0 before Drive begins, since InitRotation aims at the point this index names.
        _iPathIndex = 0;
        _psSmoke?.Play();
        // A drive still running would move the car a second time in each frame.
        StopRoutine(_coMoving);
        _coMoving = StartRoutine(Drive());
        // Solid while parked, a trigger while driving. Reset makes the box solid again; StopMove
        // does not.
        _boxCollider?.IsTrigger = true;
    }

    public void StopMove()
    {
        StopRoutine(_coMoving);
        _coMoving = null;
        _psSmoke?.Stop();
        // A car that has reached OnEnd keeps that state, so stopping it does not make it count as
        // standing again.
        if (state != State.OnEnd)
            state = State.Stop;
        _bReadyTurnning = false;
        StopSound(GameDefine.CLIP_CAR);
    }

    public void Restart() => Reset();

    public void Reset()
    {
        KillTweens();
        // Drive hides the car at the end of its path, so it has to be active again; that also runs
        // OnEnable, which listens for contacts once more.
        Owner.SetActive(true);
        _trigger?.SetTriggerEnable(true);
        Transform.Position = _vtStart;
        Transform.LocalEulerAngles = _vtEuglerStart;
        // Set here as well as in StopMove, which would leave a car in OnEnd as it is.
        state = State.Stop;
        (_bTurnning, _bReadyTurnning) = (false, false);
        _boxCollider?.IsTrigger = false;
        HoldStill();
        _emojControl?.ResetDefault();
        StopMove();
    }

    /// <summary>Whether road traffic near the join point makes the car wait before it turns onto the road.</summary>
    public bool CheckNeedWaitingForOther()
    {
        // A car that has joined the road, or is turning onto it, no longer gives way.
        if (state == State.OnRoad || _bTurnning)
            return false;
        var others = lot?.Level.GetOnRoadCar(GetPathIndex(), this, _vtRoadStartPoint) ?? [];
        foreach (var other in others)
        {
            if (other == this)
                continue;
            // When both are about to join, the one farther from its own join point waits. At equal
            // distances neither does, so two cars cannot hold each other up here.
            bool bothReady = _bReadyTurnning && other._bReadyTurnning;
            if (bothReady && GetDistanceRoadStart() > other.GetDistanceRoadStart())
                return true;
            // A car that is not about to join, such as one already on the road, blocks by
            // closeness to this car's join point. With fPaidui 3 and a length of 4 that means
            // nearer than 3 + 2 = 5.
            if (
                !other._bReadyTurnning
                && Vector3.Distance(other.Transform.Position, _vtRoadStartPoint) < fPaidui + Length / 2
            )
                return true;
        }
        return false;
    }

    public void PlaySound(string key)
    {
        if (_objAudioSource is null)
        {
            _objAudioSource = new SceneObject("AudioSources", Transform);
            _objAudioSource.Transform.LocalPosition = Vector3.Zero;
        }
        if (!soundsByKey.TryGetValue(key, out var source))
        {
            // Made at the first play of a key and reused afterwards. The clip is looked up only
            // now, so the lot must have been joined by then.
            source = _objAudioSource.AddComponent<SoundSource>();
            source.PlayOnEnable = false;
            source.Clip = lot?.Level.GetAudioClip(key);
            soundsByKey[key] = source;
            _lstAudioSource.Add(source);
        }
        new OneChannelPlayer(lot?.JoinEffects(source), FullLevel).PlayUnlessPlaying();
    }

    public void StopSound(string key)
    {
        if (soundsByKey.TryGetValue(key, out var source))
            source.Stop();
    }

    public void HideEmoj() => _emojControl?.ResetDefault();

    public void SetCurColliderHit(BoxCollider? collider) => _colliderHit = collider;

    protected override void OnCreate()
    {
        _trigger = GetComponent<Trigger>();
        _emojControl = GetComponentInChildren<EmojControl>(includeInactive: true);
        _psSmoke = Transform.Find("DustRun")?.GetComponent<ParticleEmitter>();
        _psHit = Transform.Find("Hit")?.GetComponent<ParticleEmitter>();
        _boxCollider = GetComponent<BoxCollider>();
        _rigidbody = GetComponent<Body>();
        // The turn is recorded here and the position at the first enable; Reset needs both.
        _vtEuglerStart = Transform.LocalEulerAngles;
        PickModel();
    }

    protected override void OnEnable()
    {
        _trigger?.onTrigger += OnContact;
        // Only the first enable records the position. Later ones, as in Reset, may find the car at
        // the end of its path.
        if (!hasStarted)
            (_vtStart, hasStarted) = (Transform.Position, true);
    }

    protected override void OnDisable()
    {
        _trigger?.onTrigger -= OnContact;
        StopRoutine(_coMoving);
        _coMoving = null;
        KillTweens();
    }

    private void PickModel()
    {
        // Without a list the models keep whatever visibility they have.
        if (lstModels.Count == 0)
            return;
        _curModel = lstModels[Rng.Range(0, lstModels.Count)];
        foreach (var model in lstModels)
            model.SetActive(model == _curModel);
    }

    private void HoldStill()
    {
        if (_rigidbody is null)
            return;
        _rigidbody.Freeze = Freeze.All;
        _rigidbody.UseGravity = false;
    }

    private void KillTweens()
    {
        _twBack?.Kill();
        _twBack = null;
        foreach (var tween in _lstTween)
            tween.Kill();
        _lstTween.Clear();
    }

    /// <summary>
    /// Exactly 4096 megabytes still counts as slow. Drive reads this once at its start and applies
    /// it only to the leg out of the bay.
    /// </summary>
    private float SpeedFactor => DeviceMemory.TotalMegabytes <= SlowDeviceMegabytes ? SlowDeviceSpeed : 1;

    private IEnumerator Drive()
    {
        InitRotation();
        float factor = SpeedFactor;
        bool resumeAfterWait = false;
        while (true)
        {
            if (!resumeAfterWait)
            {
                if (_iPathIndex >= _vtPaths.Count)
                {
                    Owner.SetActive(false);
                    yield break;
                }
                // Drive looks for Waiting on each normal pass, holds still for half a second, then
                // restores the state that fits the leg. The pass after the wait goes straight on
                // to the movement step.
                if (state == State.Waiting)
                {
                    _boxCollider?.IsTrigger = true;
                    yield return Wait.Seconds(WaitAfterHitSeconds);
                    state = _iPathIndex > 0 ? State.OnRoad : State.Moving;
                    resumeAfterWait = true;
                    continue;
                }
            }
            resumeAfterWait = false;
            if (_iPathIndex >= _vtPaths.Count)
                continue;
            _theta += Time.Delta * fAngleSpeed * TurnRateShare;
            var target = _vtPaths[_iPathIndex];
            float d = Vector3.Distance(Transform.Position, target);
            // The car turns only on road legs. On the way out it keeps its facing, which lets it
            // leave its bay backwards.
            if (_iPathIndex > 0)
            {
                _bReadyTurnning = false;
                Transform.Rotation = Quaternion.SlerpClamped(_sQ, _tQ, _theta);
                _bTurnning = _iPathIndex == 1 && _theta is >= 0 and <= 1;
            }
            else if (d < Length + ReadyToTurnMargin)
                _bReadyTurnning = true;
            float speed = _iPathIndex > 0 ? fSpeed : factor * fSpeed * (_bTurnning ? fTurnSpeed : 1);
            if (d > ArrivalDistance)
            {
                // While queueing the car takes no step and asks again after a tenth of a second
                // and the end of that frame.
                if (IsQueueing(d))
                {
                    _emojControl?.Show(Emotion.Queue);
                    yield return Wait.Seconds(QueueLookSeconds);
                    yield return Wait.EndOfFrame;
                    continue;
                }
                // MoveTowards stops at the target, so a long frame cannot carry the car past it.
                // Within 0.1 of the target the pass goes to ReachPoint instead.
                Transform.LocalPosition = Vector3.MoveTowards(Transform.LocalPosition, target, speed * Time.Delta);
            }
            else
                ReachPoint();
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// The car gives way only in a band before the join point: at length 4, from 4 down to 3 away.
    /// Closer than that it is committed and drives on. Below a length of 2 the band is empty, so
    /// such a car never queues.
    /// </summary>
    private bool IsQueueing(float d) =>
        d <= Length && _iPathIndex < _vtPaths.Count - 1 && d >= Length / 2 + QueueMargin && CheckNeedWaitingForOther();

    private void ReachPoint()
    {
        _iPathIndex++;
        // Has to follow the index change, so that the turn starts from the present rotation
        // towards the new point.
        InitRotation();
        // Only the step from 0 to 1 is joining the road. The state is already OnRoad when onRoad
        // is raised, so listeners see the car as on the road.
        if (_iPathIndex != 1)
            return;
        HideEmoj();
        state = State.OnRoad;
        PlaySound(GameDefine.CLIP_CAR);
        onRoad?.Invoke();
    }

    private void InitRotation()
    {
        if (_iPathIndex >= _vtPaths.Count)
            return;
        var toward = _vtPaths[_iPathIndex] - Transform.Position;
        // A point at the car's own position gives no direction to look in, so the present rotation
        // is kept.
        _tQ = toward.LengthSquared() > 0 ? Quaternion.LookRotation(toward) : Transform.Rotation;
        _sQ = Transform.Rotation;
        _theta = 0;
    }
}
