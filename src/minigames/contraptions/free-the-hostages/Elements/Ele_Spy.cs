/*
 * Runs a guard that threatens one hostage, by countdown or by ambush. OnCreate picks the hostage
 * and marks it through SetSpy; Setup later checks whether it is trapped and, if so, swaps the
 * countdown for a listener on onCageChange that starts Ambush. Both routes lead to Shoot, which
 * only starts the clip; the hostage dies when the clip's event reaches OnShootEvent through
 * ClipEvents. SetCage, SetAir and Die change the flags behind isLive, which Shoot checks, and
 * update the hostage's guarded state.
 */
namespace DuZuziraDoveviz;

/// <summary>
/// An armed character that guards a hostage. It shoots after a time, or, when its hostage starts out trapped, once
/// the hostage is freed and stands on the ground; a stone, a cage, its hat, an explosive, fire or spikes stop it.
/// </summary>
public sealed class Ele_Spy : Character, IContactEnter
{
    public const int IdleLeft = 0,
        IdleRight = 1,
        Dying = 2,
        ShootRight = 3,
        ShootLeft = 4,
        AfterShot = 5;
    public const int InAir = 6,
        Caged = 7;
    public const string ShootEvent = "shoot";
    /// <summary>
    /// Timer units lost per second, so the default shootTimer of 10 lasts 20 seconds.
    /// </summary>
    private const float TimerRate = 0.5f;
    private const float TooSoon = 0.05f;
    private const float AmbushDelay = 0.35f;
    private const float ShotRepeats = 3;

    public bool isDragDie = true;
    public bool autoHostage2 = true;
    public Ele_Hostage? targetHostage;
    /// <summary>
    /// OnFrame counts this down only while it is above 0, so setting 0 cancels the timed shot. It
    /// stands still while the spy is caged or lifted, then goes on from where it was.
    /// </summary>
    public float shootTimer = 10;
    /// <summary>
    /// Stone hits do not count while this is above 0, which covers the start; a counted hit sets it
    /// again.
    /// </summary>
    public float ignoreTimer = 0.5f;
    public Transform? gunFirePoint;

    [NotSaved]
    public ProgressMgr? progressMgr;

    [NotSaved]
    public bool isDie,
        isAir,
        isCage;

    [NotSaved]
    private ClipState? shotState;

    [NotSaved]
    private bool shotFired,
        grunted;

    public bool isLive => !isDie && !isAir && !isCage;

    public ClipState? PlayAnim(int index)
    {
        if (isDie)
            return PlayClip(Dying);
        bool dead = index == Dying;
        Switch(col1, !dead);
        Switch(col2, dead);
        if (hat != null && index is Dying or ShootLeft or AfterShot)
            hat.OnDie();
        return PlayClip(index);
    }

    public ClipState? PlayAnim(string name) => IndexOf(name) is >= 0 and var index ? PlayAnim(index) : null;

    public void SetIdle() => PlayAnim(TargetRight ? IdleRight : IdleLeft);

    public void SetCage(bool caged)
    {
        // Set first because isLive reads it: a spy let out of its cage guards again only if it is
        // neither dead nor in the air.
        isCage = caged;
        if (caged)
        {
            PlayAnim(Caged);
            targetHostage?.SetSpy(false);
            return;
        }
        SetIdle();
        if (isLive)
            targetHostage?.SetSpy(true);
    }

    public void SetAir(bool air)
    {
        isAir = air;
        if (air)
        {
            PlayAnim(InAir);
            // With isDragDie off, lifting the spy leaves the hostage marked as guarded, which
            // still blocks its win.
            if (isDragDie)
                targetHostage?.SetSpy(false);
            return;
        }
        SetIdle();
        if (isDragDie && !isDie)
            targetHostage?.SetSpy(true);
    }

    public void Die()
    {
        // Must run before isDie is set: after that, PlayAnim returns early and would neither swap
        // the colliders nor call the hat.
        PlayAnim(Dying);
        GruntOnce(ref grunted);
        shootTimer = 0;
        isDie = true;
        targetHostage?.SetSpy(false);
    }

    public void Shoot()
    {
        if (!isLive)
            return;
        Log.Info("shoot");
        // Arms OnShootEvent for one shot; the clip may repeat, and its later events are then
        // ignored.
        shotFired = false;
        shotState = PlayAnim(TargetRight ? ShootRight : ShootLeft);
    }

    /// <summary>The moment of the shot clip at which the gun fires.</summary>
    public void OnShootEvent()
    {
        if (shotFired || isDie)
            return;
        shotFired = true;
        var muzzle = gunFirePoint ?? Transform;
        Feel.Effect(this, "edit_shoot", 2, muzzle.Position, muzzle.Rotation);
        Feel.Haptic(this, HapticType.RigidImpact);
        Feel.Sound(this, "spy_shoot");
        if (targetHostage != null && !targetHostage.isDie)
            targetHostage.Die(LossReasons.Shot);
        Feel.Haptic(this, HapticType.MediumImpact);
        Log.Info(Owner.Name + " : shoot");
        progressMgr?.FireEndRun();
    }

    public void OnContactEnter(Contact contact)
    {
        if (
            contact.OtherBody is not { Tag: "Obstacle2" } body
            || body.GetComponent<Ele_Stone>() == null
            || ignoreTimer > 0
        )
            return;
        Feel.Haptic(this, HapticType.RigidImpact);
        Log.Info($"{Owner.Name} hit by {body.Owner.Name}");
        ignoreTimer = 0.5f;
        shootTimer = 0;
        Die();
    }

    protected override void OnCreate()
    {
        PlayAnim(defaultAnimIndex);
        if (autoHostage2 && Level is { } level)
            targetHostage = level.Owner.GetComponentInChildren<Ele_Hostage>();
        if (targetHostage == null)
            return;
        // Comes after the hostage is chosen, since the idle side depends on where it stands.
        SetIdle();
        targetHostage.SetSpy(true);
        // The spy's triggers ignore the hostage's solid colliders, so a hostage close by does not
        // set them off.
        var triggers = Owner.GetComponentsInChildren<Collider>(true).Where(collider => collider.IsTrigger).ToList();
        foreach (var solid in targetHostage.Owner.GetComponentsInChildren<Collider>(true))
            if (!solid.IsTrigger)
                foreach (var trigger in triggers)
                    trigger.Ignore(solid);
    }

    protected override IEnumerator Setup()
    {
        yield return Base();
        this.WhenGameStarted(() => progressMgr = Game?.Mgr<ProgressMgr>());
        // Leaves time for cages, stones and lifts to set the hostage's flags, which are checked
        // just once below.
        yield return Wait.Seconds(0.5f);
        float t = Time.Elapsed;
        if (targetHostage is not { } hostage || !(hostage.isCage || hostage.isStone || hostage.isAir))
            yield break;
        Log.Info(hostage.Owner.Name + " has cage");
        // Cancels the countdown, so the shot is left to Ambush.
        shootTimer = 0;
        hostage.onCageChange += trapped =>
        {
            // A change 0.03 seconds after t is logged and dropped; one after 0.1 seconds starts
            // the ambush if it frees the hostage.
            if (Time.Elapsed - t < TooSoon)
            {
                Log.Error("时间太短");
                return;
            }
            if (!trapped)
                StartRoutine(Ambush());
        };
    }

    protected override void OnFrame()
    {
        if (progressMgr is { state: RuvProgressMgr<ProgressMgr>.Running } && isLive && shootTimer > 0)
        {
            shootTimer -= TimerRate * Time.Delta;
            if (shootTimer < 0)
            {
                shootTimer = 0;
                Shoot();
            }
        }
        if (ignoreTimer > 0)
            ignoreTimer -= Time.Delta;
        // The shot clip plays three times before AfterShot. If the spy has died meanwhile,
        // PlayAnim gives Dying instead.
        if (shotState is { } state && state.NormalizedTime > ShotRepeats)
        {
            shotState = null;
            PlayAnim(AfterShot);
        }
    }

    private IEnumerator Ambush()
    {
        yield return Wait.Seconds(AmbushDelay);
        // The shot waits until the freed hostage has landed. Shoot then checks isLive, so a spy
        // caged, lifted or killed by that time holds its fire.
        while (targetHostage != null && !targetHostage.isGound)
            yield return null;
        Shoot();
    }

    /// <summary>
    /// False without a hostage, which makes the left-hand clips the default.
    /// </summary>
    private bool TargetRight => targetHostage != null && targetHostage.Transform.Position.X > Transform.Position.X;
}

/// <summary>Passes the events of a character's clips, which reach the animated model, to the character above it.</summary>
public sealed class ClipEvents : Component
{
    /// <summary>
    /// With no spy above the model, the event does nothing.
    /// </summary>
    public void shoot() => GetComponentInParent<Ele_Spy>()?.OnShootEvent();
}
