/*
 * Drives a car over the bridge and notices when it crashes or stalls. SetCanUpdate starts or
 * freezes it; while canUpdate is set, OnPhysicsStep turns and pushes the wheels and OnFrame
 * measures the speed to find a stall. The ZuriLevel_Wheel relays count touches, which decide
 * whether a wheel may push, and pass on obstacle hits, which end in OnP2DDestro. The car does not
 * judge the run: it reports to the level, which calls back SetLevelCompleted or SetLevelDestroyed,
 * and those flags end the driving.
 */
using xq.MiniGameBase;

namespace VoVudeRozire;

/// <summary>
/// A car that tests the bridge: a body on two wheels that drives itself to the right while its wheels touch
/// something. It is completed in a win zone and destroyed in the water, by an obstacle, or by standing still.
/// </summary>
public sealed class ZuriLevel_Car : RuvMono
{
    public const string PlayerTag = "Player";
    public const string ObstacleTag = "tag1";

    /// <summary>Slower than this, in units a second, counts as standing still.</summary>
    private const float StallSpeed = 2;

    /// <summary>
    /// Seconds of standing still before a stall is reported: this one for a car that has reached
    /// the flag, the next for one still on its way.
    /// </summary>
    public float winWaitTime = 6;
    public float normalWaitTime = 2;
    public string beginSfx = "";
    public string endSfx = "";
    public string doingSfx = "";
    public Body2D? leftWheelRb;
    public Body2D? rightWheelRb;
    public Body2D? carRb;
    public ZuriLevel_Wheel? wheel1;
    public ZuriLevel_Wheel? wheel2;

    /// <summary>The relay on the car's body, which tells of the body's own touches.</summary>
    public ZuriLevel_Wheel? bodyRelay;
    public PhysicObject3D? p3d;

    /// <summary>Wheel torque a second of simulated time; negative rolls to the right.</summary>
    public float torque = -10;

    /// <summary>Push along the car per unit of its mass, a second.</summary>
    public float force = 10;
    /// <summary>
    /// Seconds before the car sets off. OnCreate takes it from a parent animation if there is one,
    /// and then divides it by three.
    /// </summary>
    public float waitTime;

    [NotSaved]
    public bool isLevelCompleted,
        isLevelDestroyed,
        canUpdate,
        isNotMoving;

    /// <summary>
    /// Seconds stood still so far; one frame at StallSpeed or faster sets it back to zero.
    /// </summary>
    [NotSaved]
    public float isNotMovingTimer;

    [NotSaved]
    public Vector3 prePos;

    /// <summary>
    /// Also serves as the mark that the engine sound is on: StopEngine does nothing while it is
    /// null.
    /// </summary>
    [NotSaved]
    public SoundSource? doingSfxSource;

    [NotSaved]
    public Action<ZuriLevel_Car>? onSetNotMoving;

    /// <summary>The stall has been told once; a car stands still only once.</summary>
    [NotSaved]
    public bool stallReported;

    [NotSaved]
    public PhysicObject2D? p2d;

    /// <summary>
    /// The body moves by physics apart from the car's root, so its place is used wherever there is
    /// one.
    /// </summary>
    public Vector3 Position => carRb != null ? carRb.Transform.Position : Transform.Position;

    protected override void OnCreate()
    {
        if (Owner.GetComponentInParent<ZuriLevel_Animation>() is { } animation)
            waitTime = animation.wait;
        if (carRb != null)
        {
            // An existing physics object is reused, and one is added only where the body has none.
            p2d = carRb.Owner.GetComponent<PhysicObject2D>() ?? carRb.Owner.AddComponent(new PhysicObject2D());
            p2d.onDestro += OnP2DDestro;
            if (p3d != null && Game?.Mgr<Physic3DWorldMgr>() is { } world)
                world.AddP3D(p2d, p3d);
        }
        // Relays call this for obstacles only, so OnContact can treat each call as a crash.
        foreach (var wheel in new[] { wheel1, wheel2, bodyRelay })
            wheel?.onCollisionEnter2D += OnContact;
        // Applies to the animation's wait and the car's own alike: 6 becomes 2 seconds.
        waitTime /= 3;
    }

    public void SetCanUpdate(bool update)
    {
        if (!update)
        {
            Apply(false);
            return;
        }
        // With a wait, the start sound comes before the car moves; without one, the car moves at
        // once and the engine sound follows.
        if (waitTime > 0)
            StartRoutine(DelayedStart());
        else
        {
            Apply(true);
            StartRoutine(EngineSoundSoon());
        }
    }

    public void SetLevelCompleted()
    {
        isLevelCompleted = true;
        StopEngine(endSfx);
    }

    public void SetLevelDestroyed(string crashSound)
    {
        isLevelDestroyed = true;
        StopEngine(crashSound);
    }

    /// <summary>Struck by an obstacle or in the 3D world: the car explodes and is out.</summary>
    public void OnP2DDestro()
    {
        MiniVibration.PlayPreset(MiniVibration.PresetType.Warning);
        // The level is told before the explosion, because its call to SetLevelDestroyed stops the
        // engine with the crash sound. When Explode later switches the car off, OnDisable then
        // finds no engine to end.
        Game?.Mgr<ZuriLevelMgr>()?.curLevel?.OnCarCollideEnvObj(this);
        StartRoutine(Explode());
    }

    protected override void OnFrame()
    {
        if (!canUpdate)
            return;
        var position = Position;
        // Speed is the distance since the last frame over its time: 0.03 units in a sixtieth of a
        // second is 1.8, a stall. A frame without time counts as exactly StallSpeed, which is
        // moving.
        float speed = Time.Delta > 0 ? Vector3.Distance(position, prePos) / Time.Delta : StallSpeed;
        if (speed < StallSpeed)
            WatchStall();
        else
            (isNotMoving, isNotMovingTimer) = (false, 0);
        prePos = position;
    }

    protected override void OnPhysicsStep()
    {
        if (!canUpdate || carRb == null)
            return;
        // Once its fate is set the car gets no more drive, and the drag lets it roll to a halt.
        if (isLevelCompleted || isLevelDestroyed)
        {
            foreach (var body in new[] { carRb, leftWheelRb, rightWheelRb })
                if (body != null)
                    (body.Drag, body.AngularDrag) = (1, 1);
            return;
        }
        // Points along the body, so it follows the slope of the road. Scaling by mass gives heavy
        // and light cars the same gain in speed.
        var push = carRb.Transform.Right.XY * (force * carRb.Mass * Time.FixedStep);
        foreach (var (wheel, relay) in new[] { (leftWheelRb, wheel1), (rightWheelRb, wheel2) })
        {
            if (wheel == null)
                continue;
            // The torque works in the air too, but the push below needs contact. It is given once
            // for each touching wheel, so two wheels on the road push twice as much as one.
            wheel.AddTorque(torque * Time.FixedStep);
            if (relay is { Touching: > 0 })
                wheel.AddForce(push);
        }
    }

    protected override void OnDisable()
    {
        if (doingSfxSource != null && Game != null)
            StopEngine(endSfx);
    }

    private void WatchStall()
    {
        // A new stall starts its count from zero.
        if (!isNotMoving)
            (isNotMoving, isNotMovingTimer) = (true, 0);
        if (isNotMovingTimer > (isLevelCompleted ? winWaitTime : normalWaitTime))
        {
            // The report is made once in the car's life, even if it moves and stalls again.
            if (stallReported)
                return;
            stallReported = true;
            onSetNotMoving?.Invoke(this);
        }
        else
            isNotMovingTimer += Time.Delta;
    }

    /// <summary>
    /// Switches the bodies between moving and fixed, and points the camera at this car either way;
    /// with several cars, the last one applied is followed.
    /// </summary>
    private void Apply(bool update)
    {
        Game?.Mgr<CameraMgr>()?.FollowTran(carRb != null ? carRb.Transform : Transform);
        canUpdate = update;
        foreach (var body in new[] { carRb, leftWheelRb, rightWheelRb })
            body?.Kind = update ? BodyKind.Dynamic : BodyKind.Static;
        // Without this the first speed would be measured from wherever the car was last seen.
        prePos = Position;
    }

    private IEnumerator DelayedStart()
    {
        // The start sound takes the last second of the wait: for 3 seconds, 2 are silent. A wait
        // of a second or less begins with the sound.
        if (waitTime > 1)
        {
            yield return Wait.Seconds(waitTime - 1);
            ZuriSfxMgr.Play(this, beginSfx, 1);
            yield return Wait.Seconds(1);
        }
        else
        {
            ZuriSfxMgr.Play(this, beginSfx, 1);
            yield return Wait.Seconds(waitTime);
        }
        StartEngine();
        Apply(true);
    }

    private IEnumerator EngineSoundSoon()
    {
        ZuriSfxMgr.Play(this, beginSfx, 1);
        yield return Wait.Seconds(0.3f);
        StartEngine();
    }

    private void StartEngine()
    {
        // The car may have been completed or lost during the wait, and must not start its engine
        // then.
        if (!string.IsNullOrEmpty(doingSfx) && !isLevelCompleted && !isLevelDestroyed)
            doingSfxSource = Game?.Mgr<ZuriSfxMgr>()?.PlaySfx(doingSfx);
    }

    private void StopEngine(string sound)
    {
        // The end sound belongs to a running engine: a car whose engine is off stays silent, and a
        // second call plays nothing more.
        if (doingSfxSource == null)
            return;
        Game?.Mgr<ZuriSfxMgr>()?.BackSfx(doingSfxSource);
        ZuriSfxMgr.Play(this, sound, 1);
        doingSfxSource = null;
    }

    private void OnContact(Contact2D contact) => OnP2DDestro();

    /// <summary>
    /// Either the other object or the owner of the touched collider may carry the tag.
    /// </summary>
    public static bool IsObstacle(Contact2D contact) =>
        contact.OtherObject.Tag == ObstacleTag || contact.Other.Owner.Tag == ObstacleTag;

    private IEnumerator Explode()
    {
        var frame = carRb != null ? carRb.Transform : Transform;
        var at = Position + 0.5f * frame.Forward + 0.5f * frame.Up;
        ZuriVfxMgr.Play(this, "SpikyExplosionFire", 2, at, Quaternion.Euler(-90, 0, 0));
        // The car stays in view for a moment while the fire starts.
        yield return Wait.Seconds(0.15f);
        Owner.SetActive(false);
    }
}

/// <summary>A wheel's relay: counts what it touches, and tells the car of obstacles.</summary>
public sealed class ZuriLevel_Wheel : RuvMono, IContactEnter2D, IContactExit2D
{
    [NotSaved]
    public Action<Contact2D>? onCollisionEnter2D;

    /// <summary>
    /// Number of current contacts, obstacles included; the car reads it to decide whether this
    /// wheel may push.
    /// </summary>
    [NotSaved]
    public int Touching;

    public void OnContactEnter(Contact2D contact)
    {
        Touching++;
        if (ZuriLevel_Car.IsObstacle(contact))
            onCollisionEnter2D?.Invoke(contact);
    }

    /// <summary>
    /// Kept at zero or above, so an exit without a matching enter cannot hide a later touch.
    /// </summary>
    public void OnContactExit(Contact2D contact) => Touching = Math.Max(0, Touching - 1);
}
