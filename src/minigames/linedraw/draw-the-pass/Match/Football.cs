/*
 * Tracks whether the ball is held, flying or loose through owner, _isFly and _guardTime. A drawn
 * pass clears the owner, records the landing point and starts a short guard time in which nobody
 * may pick the ball up. When the guard runs out, GameStart is broadcast, which arms the net. Each
 * frame also drops an owner who is too far away, looks for a footballer near the ball, and loses
 * the match once the ball is below the fall limit. This class only clears owner; whoever takes the
 * ball sets it.
 */
namespace RuviRuvezidu;

/// <summary>
/// The ball: flies the drawn passes and the automatic kicks, knows who holds it, hands itself to a field player that
/// it leaves during a drawn pass, and ends the match when it falls off the world.
/// </summary>
public sealed class Football : Component, IContactEnter, IContactExit, IPassPart
{
    private const float Radius = 0.2f;
    /// <summary>
    /// Factor on the holder's pickRadius: with a radius of 0.5 he loses the ball beyond 0.6.
    /// </summary>
    private const float OwnerReach = 1.2f;
    private const float GroundSpeed = 12;
    private const float LiftPerLength = 0.98f / 3;
    private const float MaxRise = 12;
    private const float GuardSeconds = 0.1f;
    private const float FallLimit = -2;
    private const float HoldSeconds = 0.3f;

    public Player? owner;
    public TrailRenderer? trailRenderer;
    public bool IsOver;
    public float _perceivedRange = 2.5f;
    public float _guardTime;
    public Vector3 _fallPosition;
    public bool _isFly;
    public Transform? _tempParent;

    /// <summary>
    /// Reused each frame to spare an allocation; only the entries below the returned count are
    /// current.
    /// </summary>
    private readonly Collider[] nearby = new Collider[16];

    private PassMatch? match;

    /// <summary>Whether the ball has struck a moving wall since it was last kicked.</summary>
    public bool HitWall { get; private set; }

    public Body? Rigidbody { get; private set; }
    public SphereCollider? SphereCollider { get; private set; }

    public void Join(PassMatch match) => this.match = match;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector3 NormalizedPosition
    {
        get => UtilTools.Ground(Position);
        set => Position = UtilTools.Ground(value);
    }

    /// <summary>
    /// Reading has a side effect: unless a drawn pass is flying, it first stores the ball's present
    /// ground position. In flight it gives the pass's target.
    /// </summary>
    public Vector3 FallPosition => _isFly ? _fallPosition : _fallPosition = NormalizedPosition;

    public bool IsCanPick => owner is null && UIManager.IsGamePlay && _guardTime <= 0;

    /// <summary>
    /// Velocities are written only to a dynamic body, but the flight ends and the trail is cleared
    /// in any case. The owner is left as it is.
    /// </summary>
    public void Trap()
    {
        if (Rigidbody is { Kind: BodyKind.Dynamic } body)
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        _isFly = false;
        trailRenderer?.Clear();
    }

    public void EnablePhysic()
    {
        if (Rigidbody is not { } body)
            return;
        (body.IsKinematic, body.UseGravity, body.Freeze) = (false, true, Freeze.None);
    }

    public void DisablePhysic()
    {
        if (Rigidbody is not { } body)
            return;
        (body.IsKinematic, body.UseGravity, body.Freeze) = (true, false, Freeze.All);
    }

    public void SetCollider(bool on) => SphereCollider?.Enabled = on;

    /// <summary>An automatic kick along <paramref name="dir"/>: a change of velocity whatever the mass.</summary>
    public void ShootBall(Vector3 dir)
    {
        // Added to the present velocity, not put in its place: dir (3, 0, 4) has length 5 and adds
        // (6, 4, 8). Owner, flight flag and guard time stay untouched, unlike in a drawn pass.
        if (Rigidbody is { } body)
            body.Velocity += new Vector3(2 * dir.X, 0.8f * dir.Length() + 2 * dir.Y, 2 * dir.Z);
        HitWall = false;
        EventCenter.Broadcast(EventType.Event1, 0);
    }

    /// <summary>A drawn pass to <paramref name="targetPos"/>: always as fast across the ground, higher the longer it is.</summary>
    public void ShootBallPoint(Vector3 targetPos)
    {
        owner = null;
        // Height is dropped first, so that speed and lift depend on the ground distance alone.
        var h = (targetPos - Position) with { Y = 0 };
        var n = h.Normalized;
        // A target 6 away along X gives (12, 1.96, 0), since 6 * 0.98 / 3 is 1.96.
        Rigidbody?.Velocity = new Vector3(n.X * GroundSpeed, h.Length() * LiftPerLength, n.Z * GroundSpeed);
        _fallPosition = targetPos;
        _isFly = true;
        // Keeps the kicker from regaining the ball at once; CountGuard turns its end into
        // GameStart.
        _guardTime = GuardSeconds;
        HitWall = false;
        EventCenter.Broadcast(EventType.Event1, 0);
    }

    /// <summary>
    /// Hangs the ball on the hand for 0.3 seconds, then gives it back its former parent, collider
    /// and physics. It does not switch the collider or physics off itself.
    /// </summary>
    public void GoalKeeperInterception(Transform handPoint)
    {
        _tempParent = Transform.Parent;
        Position = handPoint.Position;
        Transform.SetParent(handPoint, keepWorldPose: true);
        WaitTimeCallBack(
            HoldSeconds,
            () =>
            {
                Transform.SetParent(_tempParent, keepWorldPose: true);
                SetCollider(true);
                EnablePhysic();
            }
        );
    }

    /// <summary>
    /// Ends the guard without broadcasting GameStart, because CountGuard returns early at zero.
    /// </summary>
    public void RestGuardTime() => _guardTime = 0;

    public Vector3 MoveDir() => (Rigidbody?.Velocity ?? Vector3.Zero) with { Y = 0 };

    /// <summary>
    /// Where the ball will be after one more frame, rise and fall left out: at 12 along X and a
    /// frame of 0.02 seconds, 0.24 further on.
    /// </summary>
    public Vector3 NextPoint() => Position + MoveDir() * Time.Delta;

    public void WaitTimeCallBack(float duration, Action? callBack) =>
        StartRoutine(Routine.After(duration, () => callBack?.Invoke()));

    public void OnContactEnter(Contact contact)
    {
        if (owner is null && IsWall(contact.OtherObject))
            HitWall = true;
    }

    private static bool IsWall(SceneObject other) =>
        other.GetComponentInParent<AutoMoveDoor>() is not null
        || other.GetComponentInParent<RotateObstacle>() is not null;

    /// <summary>
    /// A drawn pass is handed over as the ball parts from a footballer. The guard time inside
    /// IsCanPick keeps the kicker, whom the ball leaves first, from receiving his own pass.
    /// Goalkeepers are passed over, as their machine is of another class.
    /// </summary>
    public void OnContactExit(Contact contact)
    {
        if (!_isFly || !IsCanPick || owner is not null)
            return;
        if (contact.OtherObject.Tag != CommTag.TAG_PLAY)
            return;
        if (contact.OtherObject.GetComponent<Player>()?.FSM is InFieldPlayerFSM machine)
            machine.ChangeState<ControlBallState>();
    }

    protected override void OnCreate()
    {
        Rigidbody = GetComponent<Body>();
        SphereCollider = GetComponent<SphereCollider>();
        // The net, the ring and the goal trigger recognise the ball by this tag.
        Owner.Tag = CommTag.TAG_BALL;
        SphereCollider?.Radius = Radius;
    }

    protected override void OnFrame()
    {
        // Runs before the search for a chaser, so a ball lost in this frame can be called for in
        // the same frame.
        LoseFarOwner();
        CallChaser();
        CountGuard();
        if (Position.Y < FallLimit)
            FallOff();
    }

    protected override void OnPhysicsStep()
    {
        // Caps only the upward speed; falling and ground speed are left alone.
        if (Rigidbody is { Kind: BodyKind.Dynamic } body && body.Velocity.Y > MaxRise)
            body.Velocity = body.Velocity with { Y = MaxRise };
    }

    private void LoseFarOwner()
    {
        if (owner is { } holder && Vector3.Distance(Position, holder.Position) > holder.pickRadius * OwnerReach)
            owner = null;
    }

    private void CallChaser()
    {
        int count = World3D.OverlapSphere(Position, _perceivedRange, nearby);
        for (int i = 0; i < count; i++)
        {
            // A collider may sit on a child object, so the object that carries the body is asked
            // first.
            var other = nearby[i].Body?.Owner ?? nearby[i].Owner;
            if (other.Tag != CommTag.TAG_PLAY || other.GetComponent<Player>() is not { } player)
                continue;
            if (player.IsPlayerTeam && IsCanPick)
                EventCenter.Broadcast(EventType.ChaseBall);
            return;
        }
    }

    private void CountGuard()
    {
        // Returning at zero makes the broadcast below happen once for each guard time.
        if (_guardTime <= 0)
            return;
        _guardTime -= Time.Delta;
        if (_guardTime <= 0)
            EventCenter.Broadcast(EventType.GameStart);
    }

    // A ball that has fallen off the world is out: the match is lost rather than left without an end.
    private void FallOff()
    {
        // Comes before the play check, so the ball is switched off even when the match is already
        // decided.
        Owner.SetActive(false);
        if (!UIManager.IsGamePlay)
            return;
        // Noted before the broadcast, because MatchManager's listener brings up the result.
        match?.Ui.NoteLoss(PassLoss.OutOfPlay);
        EventCenter.Broadcast(EventType.GameOver, false);
    }
}
