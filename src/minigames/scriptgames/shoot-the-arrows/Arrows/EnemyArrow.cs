/*
 * Steers one hostile arrow from launch to its final contact. The Init setters fill an ArrowFlight
 * with launch data and have to run before Work, which builds the curve from that data and hands
 * the arrow to the manager. FakeUpdate then serves two modes: isMoving follows the computed curve,
 * while isReflectMoving leaves the motion to the physics body after a bounce. OnTriggerEnter sorts
 * contacts by tag: some are ignored, a shield switches the mode, and the rest report the result,
 * reset the arrow and remove it from the manager by InstanceID.
 */
namespace xqarrowfly;

/// <summary>
/// An enemy arrow: the same flight as a player arrow, without the landing cap. It bounces off shields and then
/// falls under physics until it touches something else.
/// </summary>
public sealed class EnemyArrow : Component, ITriggerEnter
{
    public const string defaultTag = ArrowTags.EnemySide;
    public const string defaultTag2 = ArrowTags.Spent;
    public const string Alive = ArrowTags.Alive;
    public static readonly Vector3 DeadPos = new(0, 0.2f, 0);
    private const string SpentLayer = "L14";
    private const float ReArming = 0.3f;
    private const float BounceSpeed = 8f;
    private const float BounceShake = 0.5f;
    private const float ShakeSeconds = 1f;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90f;

    private int tempLayerIndex = -1;

    public int InstanceID;
    public int level;
    public Body? rigidbody;
    public BoxCollider? arrowRootBox;
    public ParticleEmitter? underAttackEff;
    public TrailRenderer? trail;
    public SceneObject? trailObj;

    private readonly ArrowFlight flight = new();
    private Func<bool, int, string?>? callback;
    private Action<string>? deadForceDirAction;
    private bool isPlayingHitAudio;
    private bool isMoving = true;
    private bool isReflectMoving;
    private float reflectMoveTime = ReArming;
    private string? result = "";

    public bool IsMoving => isMoving;
    public bool IsReflectMoving => isReflectMoving;
    /// <summary>
    /// This is the picked landing while the curve lasts; a straight leg then overwrites it with a
    /// point 20 units ahead.
    /// </summary>
    public Vector3 LandingPoint => flight.lastTargetPos;
    public string? Result => result;

    /// <summary>
    /// The layer number is looked up on first use and cached; a negative answer is not kept, so the
    /// next read asks again.
    /// </summary>
    private int LayerIndex => tempLayerIndex >= 0 ? tempLayerIndex : tempLayerIndex = Layers.Number(SpentLayer);

    public void InitPosition(float x, float y, float z) => flight.arrowPos = new(x, y, z);

    public void InitForce(float x, float y, float z, float angle) =>
        (flight.force, flight.angle) = (new(x, y, z), angle);

    public void InitTargetRange(float x, float y, float z, float w) => flight.targetRange = new(x, y, z, w);

    public void InitPredictedPlacement(float x, float y, float z) => flight.predictedPlacement = new(x, y, z);

    public void InitCommonData(int level, float randomTime, float beizierDuration) =>
        (this.level, flight.randomTime, flight.beizierDuration) = (level, randomTime, beizierDuration);

    public void Work(Func<bool, int, string?> demageFun, Action<string> deadFun)
    {
        (callback, deadForceDirAction) = (demageFun, deadFun);
        if (rigidbody is not null)
            rigidbody.IsKinematic = false;
        // With an all-zero target range the arrow starts from where it stands, and lastTargetPos
        // and both mode flags keep their earlier values.
        if (flight.HasTarget)
        {
            // Placing comes before BuildCurve, which reads the arrow's position as the curve's
            // start and lastTargetPos as its end.
            flight.Place(Transform, flight.PickLanding());
            (isMoving, isReflectMoving) = (true, false);
        }
        isPlayingHitAudio = false;
        flight.BuildCurve(Transform);
        if (!Owner.IsActive)
            Owner.SetActive(true);
        // The box stays off until the flight has counted more than 0.3 seconds, a clock that Arm
        // restarts below.
        if (arrowRootBox is not null)
            arrowRootBox.Enabled = false;
        flight.Arm();
        Manager?.AddTask(this);
    }

    public void FakeUpdate()
    {
        if (isMoving)
            Move();
        if (isReflectMoving)
            FollowFall();
    }

    public void Move() => flight.Move(Transform, arrowRootBox);

    /// <summary>
    /// Stops the body and disarms the box, but leaves isMoving true for the next launch, so a
    /// FakeUpdate after this call would move the arrow along its curve again.
    /// </summary>
    public void Reset()
    {
        (isMoving, isReflectMoving) = (true, false);
        trailObj?.SetActive(false);
        if (rigidbody is not null)
        {
            rigidbody.UseGravity = false;
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.IsKinematic = true;
        }
        if (arrowRootBox is not null)
            arrowRootBox.Enabled = false;
        if (Owner.Tag != defaultTag2)
            Owner.Tag = defaultTag2;
        if (LayerIndex >= 0 && Owner.Layer != LayerIndex)
            Owner.Layer = LayerIndex;
    }

    public void Dispose() => Reset();

    public void OnTriggerEnter(Collider other)
    {
        var touched = other.Owner;
        if (ArrowTags.IsAny(touched, ArrowTags.PassedByEnemy))
            return;
        // One sound per launch: an arrow that has sounded on a shield is silent at its next
        // contact.
        if (!isPlayingHitAudio)
        {
            Manager?.Sounds?.PlayShortSound((int)SoundEnum.hitOther);
            isPlayingHitAudio = true;
        }
        if (touched.Tag == ArrowTags.Bouncing)
        {
            BounceOff(other);
            return;
        }
        if (touched.Tag == ArrowTags.PlayerSide)
            StickInTarget(other);
        else
            StickWhereMissed();
        // The arrow has been parented or left in place by now, so stopping the body here keeps
        // physics from carrying it on.
        Reset();
        Manager?.RemoveEnemyTask(InstanceID);
    }

    private ArrowMgr? Manager => ArrowMgr.Of(this);

    protected override void OnCreate() => InstanceID = Manager?.Ids.NextEnemy() ?? 0;

    private void BounceOff(Collider shield)
    {
        if (rigidbody is not null)
        {
            rigidbody.UseGravity = false;
            rigidbody.Velocity = Vector3.Zero;
        }
        ShakeCamera();
        var normal = Vector3.Normalize(Transform.Position - shield.ClosestPoint(Transform.Position));
        var back = Vector3.Reflect(-Transform.Forward, normal);
        if (rigidbody is not null)
        {
            // The signs are forced so that the arrow leaves upwards and towards negative Z
            // whatever the reflection gave: a back of (0, -0.6, 0.8) becomes a velocity of (0,
            // 4.8, -6.4).
            rigidbody.Velocity =
                BounceSpeed * Vector3.Normalize(new Vector3(back.X, MathF.Abs(back.Y), -MathF.Abs(back.Z)));
            rigidbody.UseGravity = true;
        }
        // With the box off for 0.3 seconds, the arrow can get clear of the shield before it can
        // touch anything again.
        if (arrowRootBox is not null)
            arrowRootBox.Enabled = false;
        (isMoving, isReflectMoving, reflectMoveTime) = (false, true, ReArming);
    }

    private void ShakeCamera()
    {
        if (Manager is not { MainCamera: { } camera } manager)
            return;
        manager.AddTween(
            camera.Transform.ShakePosition(ShakeSeconds, new Vector3(BounceShake), ShakeVibrato, ShakeRandomness)
        );
    }

    private void FollowFall()
    {
        // Turns the arrow along its fall on even frames; a zero velocity gives no direction to
        // look in.
        if (Time.Frame % 2 == 0 && rigidbody is { Velocity: var velocity } && velocity != Vector3.Zero)
            Transform.LookAt(Transform.Position + velocity);
        if (reflectMoveTime <= 0)
            return;
        // The box comes back once, on the frame that crosses zero: steps of 0.125 take 0.3 to
        // 0.175, 0.05 and -0.075, so the third one arms it.
        reflectMoveTime -= Time.Delta;
        if (reflectMoveTime <= 0 && arrowRootBox is not null)
            arrowRootBox.Enabled = true;
    }

    private void StickInTarget(Collider target)
    {
        result = ArrowTags.Strike(Transform, target, callback, deadForceDirAction, DeadPos);
        callback = null;
        Manager?.ArrowShakePhone();
    }

    private void StickWhereMissed()
    {
        // A miss reports no target and leaves Result unchanged; clearing the callback stops a
        // second report.
        callback?.Invoke(false, 0);
        callback = null;
        StartRoutine(ArrowWobble.Swing(Transform, step: null));
    }
}
