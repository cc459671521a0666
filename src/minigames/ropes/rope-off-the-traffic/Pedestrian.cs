/*
 * Drives a figure along its own forward direction and decides what becomes of it when the level
 * starts, is won or lost, or a vehicle touches it. OnCreate finds the body and animator, then
 * OnFirstFrame hooks the move, live and fail handlers to the level's events and registers the
 * figure. From then on isMove gates the physics step, and isDead keeps a person who was hit out of
 * the later fright, win and fail reactions. A vehicle's contact makes a person go limp or throws a
 * thing, then reports to both the vehicle and the level.
 */
namespace DariVavidu3V;

/// <summary>A person or a thing that walks, pushes or swims in a vehicle's way, and dies when one hits it.</summary>
public sealed class Pedestrian : Component, IContactEnter
{
    public const string FigureName = "Pedestrian";
    public const string Walk = "IsWalk";
    public const string Scary = "IsScary";
    public const string Saved = "IsSaved";
    public const string Failed = "IsFailed";
    public const string Push = "IsPush";
    public const string Swim = "IsSwim";
    private const float ThrowStrength = 15;
    private const float SignSeconds = 0.5f;
    private const float SignOutSeconds = 0.25f;
    private const float DeathDelay = 1;

    public float moveSpeed = 5;
    public bool isHuman = true;
    public bool isPush;
    public bool isSwim;
    public bool isPhysic;
    public SceneObject? emojiHappy;
    public SceneObject? emojiScary;
    public SoundClip? humanDeadClip;

    private Body? rigid;
    private Animator? animator;

    public bool isMove { get; private set; }
    public bool isDead { get; private set; }

    /// <summary>Shows a sign growing from nothing.</summary>
    public static void Grow(SceneObject? sign, float seconds)
    {
        if (sign is null)
            return;
        sign.SetActive(true);
        // The scale is zeroed before the tween is made, so the sign grows from nothing even if an
        // earlier run left it at full size. It ends at scale one, whatever size it had before.
        sign.Transform.LocalScale = Vector3.Zero;
        Tweens.To(() => sign.Transform.LocalScale, scale => sign.Transform.LocalScale = scale, Vector3.One, seconds);
    }

    /// <summary>Shrinks a sign to nothing and hides it.</summary>
    public static void Shrink(SceneObject? sign, float seconds)
    {
        if (sign is null)
            return;
        Tweens
            .To(() => sign.Transform.LocalScale, scale => sign.Transform.LocalScale = scale, Vector3.Zero, seconds)
            .OnComplete(() => sign.SetActive(false));
    }

    /// <summary>
    /// Runs on the level's start event. A person's body turns dynamic in either case; only a figure
    /// with isPhysic also gets a solid collider and lets ropes push it.
    /// </summary>
    public void PedestrianMove()
    {
        isMove = true;
        if (isHuman)
        {
            rigid?.IsKinematic = false;
            animator?.SetBool(Walk, moveSpeed > 0);
        }
        if (!isPhysic)
            return;
        Owner.GetComponent<Collider>()?.IsTrigger = false;
        rigid?.IsKinematic = false;
        Owner.GetComponent<RopeCollider>()?.IsKinematicForRopes = false;
    }

    public void PedestrianScary()
    {
        // Only a living person who is already walking takes fright. Clearing isMove below also
        // makes a second call return here, so the sign grows once.
        if (!isHuman || !isMove || isDead)
            return;
        rigid?.Velocity = Vector3.Zero;
        isMove = false;
        animator?.SetBool(Scary, true);
        Grow(emojiScary, SignSeconds);
    }

    public void PedestrianDead() => Shrink(emojiScary, SignOutSeconds);

    /// <summary>
    /// Runs on the win event. A person who was hit skips the cheering, but the stop at the end
    /// applies to things and the dead too.
    /// </summary>
    public void PedestrianLive()
    {
        if (isHuman && !isDead)
        {
            Transform.Find(FigureName)?.Rotation = Quaternion.Euler(0, 180, 0);
            animator?.SetBool(Saved, true);
            emojiScary?.SetActive(false);
            Grow(emojiHappy, SignSeconds);
        }
        StopIfPhysical();
    }

    public void PedestrianFail()
    {
        if (isHuman && !isDead)
            animator?.SetBool(Failed, true);
        StopIfPhysical();
    }

    /// <summary>
    /// Reacts only to objects with the level's vehicle tag. The flags change before the body does,
    /// so the next physics step no longer sets a walking velocity over the fall or the throw.
    /// </summary>
    public void OnContactEnter(Contact contact)
    {
        if (this.InScope<LevelGameController>() is not { } level || contact.OtherObject.Tag != level.vehicleTag)
            return;
        isMove = false;
        isDead = true;
        if (isHuman)
            Die(contact.OtherBody is Body hitter ? hitter.Velocity : default);
        else
            Throw(contact.Point);
        // The collider that hit may sit on a child of the vehicle, hence the search up through its
        // parents. Without a Vehicle there, the figure still dies but the level hears nothing.
        var vehicle = contact.OtherObject.GetComponentInParent<Vehicle>();
        vehicle?.CollidePedestrian();
        if (vehicle is not null)
            level.VehicleCollide(vehicle, isHuman ? LevelGameController.PersonHit : LevelGameController.DogHit);
    }

    protected override void OnCreate()
    {
        rigid = Owner.GetComponent<Body>();
        animator = Transform.Find(FigureName)?.Owner.GetComponent<Animator>();
    }

    protected override void OnFirstFrame()
    {
        if (this.InScope<LevelGameController>() is not { } level)
            return;
        level.startGameEvent.Add(PedestrianMove);
        level.gameWinEvent.Add(PedestrianLive);
        level.gameFailEvent.Add(PedestrianFail);
        level.AddPedestrian(this);
        if (isPush)
            animator?.SetBool(Push, true);
        else if (isSwim)
            animator?.SetBool(Swim, true);
    }

    /// <summary>
    /// The velocity is the speed times the step: a moveSpeed of 5 with a 0.02 s step gives 0.1
    /// units a second. It replaces the whole velocity, the vertical part included, on each step of
    /// the walk.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (isMove && moveSpeed > 0 && rigid is not null)
            rigid.Velocity = Vector3.Normalize(Transform.Forward) * moveSpeed * Time.FixedStep;
    }

    /// <summary>
    /// The figure's own body turns kinematic and its collider goes off, so that they don't hold up
    /// or collide with the rag doll that takes over. The fright sign shrinks a second later.
    /// </summary>
    private void Die(Vector3 shove)
    {
        rigid?.IsKinematic = true;
        Owner.GetComponent<Collider>()?.Enabled = false;
        animator?.SetBool(Walk, false);
        animator?.SetBool(Scary, true);
        GoLimp(animator, shove);
        StartRoutine(Routine.After(DeathDelay, PedestrianDead));
        OneShotPlayer.Alone(1, this.InScope<GameContext>()?.Sound.Effects).Play(humanDeadClip);
    }

    /// <summary>The person's figure drops its animation and falls as a rag doll, carried on by what struck it.</summary>
    public static void GoLimp(Animator? figure, Vector3 shove)
    {
        if (figure?.Owner.GetComponent<Ragdoll>() is not { } ragdoll)
            return;
        figure.Enabled = false;
        ragdoll.GoLimp(shove);
    }

    /// <summary>
    /// The body must be dynamic and unfrozen before the impulse, since a kinematic body doesn't
    /// answer to forces. Two unit vectors are added, so the impulse is at most 30.
    /// </summary>
    private void Throw(Vector3 point)
    {
        if (rigid is null)
            return;
        (rigid.IsKinematic, rigid.Freeze) = (false, Freeze.None);
        var away = Vector3.Normalize(point - Transform.Position);
        rigid.AddForce((away + Vector3.Normalize(Transform.Up)) * ThrowStrength, ForceKind.Impulse);
    }

    /// <summary>
    /// Zeroing moveSpeed as well as isMove means that even another PedestrianMove would not set the
    /// figure walking again.
    /// </summary>
    private void StopIfPhysical()
    {
        if (isPhysic && moveSpeed > 0)
            (isMove, moveSpeed) = (false, 0);
    }
}
