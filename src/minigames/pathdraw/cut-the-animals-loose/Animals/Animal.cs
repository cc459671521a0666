namespace ZevaVirizAdIvevuv;

/// <summary>
/// What cats, dogs and mice share: once landed they run to the right; they die for good, and they hear their
/// contacts through the tags of the other party.
/// </summary>
[Requires(typeof(Body2D), typeof(BoxCollider2D), typeof(SoundSource))]
public abstract class Animal : Component, IContactEnter2D, IContactStay2D, ITriggerEnter2D, ITriggerStay2D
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
        audioSource = this.InScope<GameContext>().JoinEffects(GetComponent<SoundSource>());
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

    protected virtual void PlayDeathSound() => new OneShotPlayer(audioSource).Play(DeadClip);

    /// <summary>Plays the death that fits: the second trigger when the animal was running.</summary>
    protected void Dies() => animator?.SetTrigger(canMove ? DeathTriggers.Running : DeathTriggers.Standing);

    /// <summary>A long stroke's follower kills a solid animal: it stops, dies and lies as a trigger.</summary>
    protected virtual void IsCut()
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

    protected bool IsCutter(Collider2D other) => Tags.Of(other) == Tags.Cutter && this.StrokeIsLong();

    /// <summary>What every animal does on a solid contact: the cutter, the ground and a removal zone; then its own rules.</summary>
    public void OnContactEnter(Contact2D contact)
    {
        switch (Tags.Of(contact.Other))
        {
            case Tags.Cutter when this.StrokeIsLong():
                IsCut();
                break;
            case Tags.Ground:
                Lands();
                break;
            case Tags.Removal:
                Owner.Destroy();
                break;
            case var tag:
                OnMeeting(contact, tag);
                break;
        }
    }

    public abstract void OnContactStay(Contact2D contact);

    /// <summary>A long stroke's follower kills through a trigger too; then the animal's own rules.</summary>
    public void OnTriggerEnter(Collider2D other)
    {
        if (IsCutter(other))
        {
            Dies();
            die = true;
        }
        else
            OnOverlapping(other);
    }

    public virtual void OnTriggerStay(Collider2D other)
    {
        if (Tags.Of(other) == Tags.Ground)
            LiesStill();
    }

    /// <summary>A solid contact with another animal.</summary>
    protected abstract void OnMeeting(Contact2D contact, string tag);

    /// <summary>A trigger overlap with anything but the cutter.</summary>
    protected virtual void OnOverlapping(Collider2D other) { }

    /// <summary>The object that a collider belongs to: that of its body.</summary>
    protected static SceneObject BodyOwner(Collider2D collider) => collider.Body?.Owner ?? collider.Owner;
}
