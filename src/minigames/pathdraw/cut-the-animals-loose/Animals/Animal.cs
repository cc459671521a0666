namespace ZevaVirizAdIvevuv;

/// <summary>
/// What cats, dogs and mice share: once landed they run to the right; they die for good, and they hear their
/// contacts through the tags of the other party.
/// </summary>
[Requires(typeof(Body2D), typeof(BoxCollider2D), typeof(SoundSource))]
public abstract class Animal : Component
{
    public Body2D? rigidbody2D;
    public Vector3 speed;
    public bool canMove;
    public bool die;
    public SoundClip? DeadClip;
    public SoundSource? audioSource;
    public float soundVol = 1;
    public bool audioPlay;

    protected Animator? animator;
    protected BoxCollider2D? box;

    /// <summary>The switch that is on while the animal runs.</summary>
    protected abstract string RunSwitch { get; }

    /// <summary>The death trigger of an animal that stood, and that of one that ran.</summary>
    protected abstract (string Standing, string Running) DeathTriggers { get; }

    protected override void OnCreate()
    {
        animator = GetComponentInChildren<Animator>();
        rigidbody2D = GetComponent<Body2D>();
        box = GetComponent<BoxCollider2D>();
        audioSource = GetComponent<SoundSource>();
        audioSource?.Volume = ZevaVirizAdIvevuvEnter.effectVolume;
    }

    /// <summary>One physics step of running.</summary>
    public void run()
    {
        if (canMove && !die && rigidbody2D is { } body)
            body.MoveTo(body.Position + Time.FixedStep * speed.XY);
    }

    protected override void OnPhysicsStep() => run();

    protected override void OnFrame()
    {
        if (die && !audioPlay)
        {
            PlayDeathSound();
            audioPlay = true;
        }
    }

    protected virtual void PlayDeathSound() => audioSource?.PlayOneShot(DeadClip);

    /// <summary>Plays the death that fits: the second trigger when the animal was running.</summary>
    protected void Dies() => animator?.SetTrigger(canMove ? DeathTriggers.Running : DeathTriggers.Standing);

    /// <summary>A long stroke's follower kills a solid animal: it stops, dies and lies as a trigger.</summary>
    protected void IsCut()
    {
        Dies();
        canMove = false;
        die = true;
        BecomesTrigger();
    }

    /// <summary>Touching the ground: a dead animal lies still as a trigger, a living one starts to run.</summary>
    protected void Lands()
    {
        if (die)
        {
            BecomesTrigger();
            return;
        }
        animator?.SetBool(RunSwitch, true);
        canMove = true;
    }

    protected void BecomesTrigger() => box?.IsTrigger = true;

    /// <summary>A dead animal overlapping the ground lies there.</summary>
    protected void LiesStill() => rigidbody2D?.Kind = BodyKind.Static;

    protected static bool IsCutter(Collider2D other) => Tags.Of(other) == Tags.Cutter && PathBrush.IsLong;
}
