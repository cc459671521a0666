/*
 * Drives a body forward and lets pressing ropes wear down its hit points, and its speed with them.
 * The level's start event sets it moving after a delay; from then on each physics step first takes
 * damage, then drives. RopeCollisionDetectController sets isColliding and fills the rope list that
 * the damage depends on. At zero points the vehicle leaves the level's traffic, rebounds, releases
 * its ropes and may have the level judged. Hitting a pedestrian brakes it by a tween on moveSpeed,
 * the same field that damage and recovery write.
 */
namespace DariVavidu3V;

/// <summary>
/// A car, cart or running person driven forward by physics. Ropes pressing it take its hit points and its speed until
/// it stops; a vehicle that stops so wins the level, one that reaches people or a dead area loses it.
/// </summary>
public sealed class Vehicle : Component
{
    private const int MostDamageMultiple = 4;
    private const float FineTick = 0.01f;
    private const float HeldAgainSpeedRate = 0.7f;
    private const float RecoverSeconds = 0.5f;
    private const float BrakeSeconds = 0.3f;
    private const float SignSeconds = 0.5f;
    private const float SignOutSeconds = 0.25f;
    private const float DeathDelay = 1;

    public bool isHuman;
    public bool canMove = true;
    public float moveSpeed = 50;
    public bool isForceMode;
    public bool isOpenGravity;
    public float groundHeight;
    public float gravityRate = 1;
    public int maxHp = 15;
    public float deduceHpInterval = 0.2f;
    public float deduceSpeedRate = 0.8f;
    public float delayMoveTime = 1;
    public bool isReboundUp;
    public bool isReboundBack = true;
    public float reboundRate = 0.3f;
    public bool isDynamicMode;
    public bool isStopPhysic;
    public float deadDrag;
    public float deadAngularDrag = 0.05f;
    public SoundClip? impactClip;
    public SoundClip? reboundClip;
    public SceneObject? emojiHappy;
    public SceneObject? emojiScary;

    /// <summary>Whether ropes push the driven body back. Off holds a fast, heavy vehicle steady against a stiff rope.</summary>
    public bool isPushedByRopes = true;

    private readonly List<Rope> collidingRopeList = [];
    private Body? rigid;
    private Animator? animator;

    public int currentHp { get; private set; }
    /// <summary>
    /// The speed before any rope or brake touched it. Damage, recovery and rebound are all reckoned
    /// from this, so repeated hits don't compound.
    /// </summary>
    public float originSpeed { get; private set; }
    public bool isMove { get; private set; }
    public bool isDead { get; private set; }

    /// <summary>A person who froze in fright: he never moves again, so the level no longer waits for him.</summary>
    public bool isFrightened { get; private set; }
    public bool isColliding { get; private set; }
    public bool isRecoverSpeed { get; private set; }
    public int collideRopeCount { get; private set; }
    public IReadOnlyList<Rope> CollidingRopes => collidingRopeList;

    /// <summary>The hit points that one tick takes: one a presser, more when ticks are finer than the physics step.</summary>
    public static int DamageOf(int pressers, float interval, float timer)
    {
        // A tick takes at least one point, even with no presser counted. With an interval of 0.004
        // and a timer of 0.02, about five ticks fit but four is the cap, so two ropes take 8
        // points. At the default interval of 0.2 they take 2.
        int damage = Math.Max(1, pressers);
        return interval < FineTick ? damage * Math.Min((int)(timer / interval), MostDamageMultiple) : damage;
    }

    /// <summary>
    /// The share of the original speed still left, such as 0.8 for 40 out of 50. Zero stands in
    /// when there was no speed to divide by.
    /// </summary>
    public float GetDeduceSpeedRate() => originSpeed > 0 ? moveSpeed / originSpeed : 0;

    /// <summary>
    /// Runs delayMoveTime after the level starts. The body turns dynamic and all its colliders
    /// solid, and the ropes' view of it is the reverse of isPushedByRopes: kinematic for them when
    /// they may not push it.
    /// </summary>
    public void StartMove()
    {
        if (rigid is not null)
            (rigid.IsKinematic, rigid.Continuous) = (false, isDynamicMode);
        (isMove, isFrightened) = (true, false);
        foreach (var collider in Owner.GetComponentsInChildren<Collider>())
            collider.IsTrigger = false;
        Owner.GetComponent<RopeCollider>()?.IsKinematicForRopes = !isPushedByRopes;
    }

    /// <summary>
    /// Ends the drive at once and gives the body its resting drag. A person also falls limp through
    /// CollidePedestrian, whose brake tween then merely runs from zero to zero.
    /// </summary>
    public void StopMove()
    {
        (isMove, moveSpeed) = (false, 0);
        if (rigid is not null)
            (rigid.Drag, rigid.AngularDrag, rigid.Continuous) = (deadDrag, deadAngularDrag, false);
        if (isHuman)
            CollidePedestrian();
    }

    /// <summary>
    /// Called by the Pedestrian that was hit, and by StopMove for a person. isMove stays true
    /// during the brake, so Drive follows the falling speed until Halt clears it.
    /// </summary>
    public void CollidePedestrian()
    {
        Tweens.To(() => moveSpeed, speed => moveSpeed = speed, 0, BrakeSeconds).OnComplete(Halt);
        if (!isHuman)
            return;
        // Read before the body turns kinematic, so that the rag doll is carried on at the speed
        // the person was running.
        var shove = rigid?.Velocity ?? default;
        rigid?.IsKinematic = true;
        Owner.GetComponent<Collider>()?.Enabled = false;
        animator?.SetBool(Pedestrian.Scary, false);
        Pedestrian.GoLimp(animator, shove);
        StartRoutine(Routine.After(DeathDelay, HumanDead));
    }

    /// <summary>
    /// Recovery starts only when the last rope lets go of a living vehicle that has lost speed.
    /// isRecoverSpeed keeps a second tween from starting while one runs.
    /// </summary>
    public void SetCollideRopeCount(int count)
    {
        collideRopeCount = count;
        if (count != 0 || isRecoverSpeed || isDead || moveSpeed >= originSpeed)
            return;
        isRecoverSpeed = true;
        Tweens.To(() => moveSpeed, RecoverTo, originSpeed, RecoverSeconds).OnComplete(() => isRecoverSpeed = false);
    }

    public void AddCollideRope(Rope rope)
    {
        // A rope can touch at many points in one report, but it counts as one presser.
        if (!collidingRopeList.Contains(rope))
            collidingRopeList.Add(rope);
        collideRopeCount = collidingRopeList.Count;
    }

    /// <summary>Forgets the ropes of the last contact report; the count stays until it is set.</summary>
    public void ClearCollidingRopes() => collidingRopeList.Clear();

    public void StartCollision() => isColliding = true;

    public void StopCollision() => isColliding = false;

    public void PlayCollideAudio() => PlayOnce(impactClip);

    public void HumanScary()
    {
        if (!isHuman)
            return;
        // With isMove cleared Drive no longer sets a velocity, so the person stays where this zero
        // leaves him.
        rigid?.Velocity = Vector3.Zero;
        (isMove, isFrightened) = (false, true);
        animator?.SetBool(Pedestrian.Scary, true);
        Pedestrian.Grow(emojiScary, SignSeconds);
    }

    public void HumanLive()
    {
        animator?.SetBool(Pedestrian.Saved, true);
        emojiScary?.SetActive(false);
        Pedestrian.Grow(emojiHappy, SignSeconds);
        PlayOnce(reboundClip);
    }

    public void HumanDead() => Pedestrian.Shrink(emojiScary, SignOutSeconds);

    protected override void OnCreate()
    {
        rigid = Owner.GetComponent<Body>();
        animator = Transform.Find(Pedestrian.FigureName)?.Owner.GetComponent<Animator>();
        currentHp = maxHp;
        // Taken here, before anything can slow the vehicle.
        originSpeed = moveSpeed;
        // The timer starts full, so the first step under a rope takes points at once instead of
        // after an interval.
        deduceHpTimer = deduceHpInterval;
    }

    protected override void OnFirstFrame()
    {
        if (this.InScope<LevelGameController>() is not { } level)
            return;
        level.startGameEvent.Add(() => StartRoutine(Routine.After(delayMoveTime, StartMove)));
        if (isHuman)
            level.gameWinEvent.Add(HumanLive);
        // The "or" only ever turns kinematic on: a body that was kinematic already stays so when
        // isStopPhysic is false.
        level.gameWinEvent.Add(() => rigid?.IsKinematic |= isStopPhysic);
    }

    /// <summary>
    /// Damage comes first, so a vehicle whose points run out in this step is no longer driven in
    /// it.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (this.InScope<LevelGameController>() is { isGameOver: false } level && !isDead && isColliding)
            TakeDamage(level);
        if (isMove && canMove && moveSpeed > 0)
            Drive();
    }

    private float deduceHpTimer;

    private void TakeDamage(LevelGameController level)
    {
        // The timer runs only during contact and keeps its value across a gap. At a 0.02 s step,
        // an interval of 0.2 takes about ten steps to fill, and the step after that takes the
        // points.
        if (deduceHpTimer < deduceHpInterval)
        {
            deduceHpTimer += Time.FixedStep;
            return;
        }
        currentHp -= DamageOf(collideRopeCount, deduceHpInterval, deduceHpTimer);
        deduceHpTimer = 0;
        // Speed falls with the points, but not below deduceSpeedRate. With 50 as the original
        // speed and 15 points, 13 left give about 43; 9 left would give 30, but the floor of 0.8
        // holds it at 40.
        moveSpeed = originSpeed * MathF.Max(deduceSpeedRate, (float)currentHp / maxHp);
        if (currentHp < 1)
            StoppedByRopes(level);
    }

    /// <summary>
    /// The vehicle is marked dead and removed before the level is asked whether traffic remains, so
    /// that the answer takes this one into account. Without isDelayJudgeResult, the result is
    /// judged only when no vehicle is left.
    /// </summary>
    private void StoppedByRopes(LevelGameController level)
    {
        (isDead, moveSpeed, isMove) = (true, 0, false);
        level.RemoveVehicle(this);
        if (!isHuman)
            PlayOnce(reboundClip);
        rigid?.Continuous = false;
        Rebound();
        foreach (var rope in collidingRopeList)
            rope.StopCollision();
        isColliding = false;
        if (level.isDelayJudgeResult || level.VehiclesIsDead())
            level.JudgeStoppedTraffic();
    }

    /// <summary>
    /// Uses originSpeed because moveSpeed is already zero here. A speed of 50, a rate of 0.3 and
    /// two ropes give an impulse of 30; up wins when both directions are set. Tipping is frozen
    /// even if the rate is zero.
    /// </summary>
    private void Rebound()
    {
        if (rigid is null || !(isReboundUp || isReboundBack))
            return;
        float strength = originSpeed * reboundRate * Math.Max(collideRopeCount, 1);
        if (reboundRate > 0)
            rigid.AddForce((isReboundUp ? Transform.Up : -Transform.Forward) * strength, ForceKind.Impulse);
        rigid.Freeze |= Freeze.RotationX | Freeze.RotationZ;
    }

    /// <summary>
    /// Force mode adds to the motion; otherwise the velocity is rebuilt each step, so 50 at a 0.02
    /// s step is one unit a second. The vertical part is kept from the physics, unless
    /// isOpenGravity is set and the body is above groundHeight: then it comes from the gravity
    /// term.
    /// </summary>
    private void Drive()
    {
        if (rigid is null)
            return;
        var forward = Vector3.Normalize(Transform.Forward);
        if (isForceMode)
        {
            rigid.AddForce(forward * moveSpeed);
            return;
        }
        var velocity = forward * moveSpeed * Time.FixedStep;
        if (isOpenGravity && rigid.Position.Y > groundHeight)
            velocity += World3D.Settings.Gravity * rigid.Mass * gravityRate * Time.FixedStep;
        else
            velocity.Y = rigid.Velocity.Y;
        rigid.Velocity = velocity;
    }

    /// <summary>
    /// If a rope presses again during the recovery, the tween's value is passed over. The speed is
    /// then held at the share of points left or at 0.7, whichever is more: 6 of 15 points and an
    /// original 50 give 35.
    /// </summary>
    private void RecoverTo(float speed) =>
        moveSpeed =
            collideRopeCount > 0 ? originSpeed * MathF.Max(HeldAgainSpeedRate, (float)currentHp / maxHp) : speed;

    private void Halt()
    {
        isMove = false;
        // The brake tween can finish after the body is gone, hence the check that it is alive.
        if (rigid is { IsAlive: true })
            rigid.Velocity = Vector3.Zero;
    }

    /// <summary>The sound at full level, through the opening's effects group.</summary>
    private void PlayOnce(SoundClip? clip) =>
        OneShotPlayer.Alone(1, this.InScope<GameContext>()?.Sound.Effects).Play(clip);
}
