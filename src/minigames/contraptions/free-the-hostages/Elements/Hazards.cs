namespace DuZuziraDoveviz;

/// <summary>Fire that kills a character walking into it, until water puts it out.</summary>
public sealed class Ele_Fire : EleMono, ITriggerEnter
{
    public const string WaterTarget = "Rainbow";

    public bool isBurning = true;
    public ParticleEmitter? particle;

    public void SetAsNotBurning()
    {
        GetComponent<Collider>()?.Enabled = false;
        particle?.Stop();
        isBurning = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!isBurning || other is CapsuleCollider || other.Body is not { Tag: "Player" or "Enemy" } body)
            return;
        if (body.GetComponent<Ele_Hostage>() is { } hostage)
            hostage.Die(LossReasons.Burnt);
        else
            body.GetComponent<Ele_Spy>()?.Die();
    }

    /// <summary>Puts out the fire that an object is, when it is one that water reaches.</summary>
    public static void Douse(SceneObject? target)
    {
        if (target is { Tag: WaterTarget } && target.GetComponent<Ele_Fire>() is { } fire)
            fire.SetAsNotBurning();
    }
}

/// <summary>Fire on a body that kills what falls into it and then goes out; water does not reach it.</summary>
public sealed class Ele_Fire2 : EleMono, IContactEnter
{
    public ParticleEmitter? particle;

    public void Hide()
    {
        GetComponentInChildren<Collider>()?.Enabled = false;
        GetComponentInChildren<Renderer>()?.Enabled = false;
        particle?.Stop();
    }

    public void OnContactEnter(Contact contact)
    {
        if (contact.OtherBody is not { Tag: "Enemy" or "Player" or "Obstacle2" } body)
            return;
        if (body.GetComponent<Ele_Hostage>() is { } hostage)
        {
            hostage.Die(LossReasons.Burnt);
            Hide();
            Feel.Haptic(this, HapticType.HeavyImpact);
        }
        if (body.GetComponent<Ele_Spy>() is { } spy)
        {
            spy.Die();
            Hide();
            Feel.Haptic(this, HapticType.HeavyImpact);
        }
    }
}

/// <summary>Water that puts out the fires it reaches or touches.</summary>
public sealed class Ele_Water : EleMono, ITriggerEnter, IContactEnter
{
    public ParticleEmitter? particle;

    public void OnTriggerEnter(Collider other) => Ele_Fire.Douse(other.Body?.Owner);

    public void OnContactEnter(Contact contact) => Ele_Fire.Douse(contact.OtherBody?.Owner);
}

/// <summary>Water drops of a spray, which put out the fires they hit.</summary>
public sealed class Ele_Water2 : EleMono, IParticleCollisionHandler
{
    public void OnParticleCollision(SceneObject other) => Ele_Fire.Douse(other);
}

/// <summary>Floor spikes: a character that falls on them dies, a balloon pops.</summary>
public sealed class Ele_Dici : EleMono, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Body is not { Tag: "Player" or "Enemy" or "Head" } body)
            return;
        if (body.GetComponent<Ele_Hostage>() is { } hostage)
        {
            hostage.Die(LossReasons.Spiked);
            Feel.Sound(this, "die_stick");
        }
        if (body.GetComponent<Ele_Spy>() is { } spy)
        {
            spy.Die();
            Feel.Sound(this, "die_stick");
            return;
        }
        body.GetComponent<Ele_Balloon>()?.Die();
    }
}

/// <summary>A balloon that holds up what hangs on its magnet until spikes pop it.</summary>
public sealed class Ele_Balloon : EleMono
{
    public Transform? otherDie;
    public Ele2_Magnet? mag;

    public void Die()
    {
        Feel.Sound(this, "ballon_explode");
        Feel.Haptic(this, HapticType.MediumImpact);
        Owner.SetActive(false);
        otherDie?.Owner.SetActive(false);
        if (mag is { otherMagAbsorbed: { } partner })
            mag.Split(partner);
    }
}

/// <summary>A character's hat: whatever its magnet joins lifts the wearer into the air, until they split.</summary>
public sealed class Ele_Hat : EleMono
{
    public Ele_Hostage? hostage;
    public Ele_Spy? spy;

    public void OnDie()
    {
        Owner.SetActive(false);
        if (magnet is { otherMagAbsorbed: { } partner })
            partner.Split(magnet);
    }

    protected override void OnCreate()
    {
        if (magnet == null)
            return;
        if (hostage != null)
        {
            hostage.hat = this;
            magnet.onAbsorbTo += (_, _) => hostage.SetAir(true);
            magnet.onSplit += (_, _) => hostage.SetAir(false);
        }
        if (spy != null)
        {
            spy.hat = this;
            magnet.onAbsorbTo += (_, _) => spy.SetAir(true);
            magnet.onSplit += (_, _) => spy.SetAir(false);
        }
    }
}

/// <summary>A block of the scenery, painted with the level's colours.</summary>
public sealed class Ele_Cube : RuvMono
{
    public MeshRenderer? meshRenderer;
    public MeshRenderer? meshRendererFront;

    protected override void OnCreate() => meshRenderer ??= GetComponent<MeshRenderer>();
}

/// <summary>A hook part; its body, joints and magnet come from the level.</summary>
public sealed class Ele_Hook : EleMono;

/// <summary>A small rock body.</summary>
public sealed class Ele_LittleRock : EleMono;

/// <summary>A saw-tooth part.</summary>
public sealed class Ele_SawTooth : EleMono;

/// <summary>A seesaw part.</summary>
public sealed class Ele_Seesaw : EleMono;

/// <summary>Draws a spring between two points: its parts stretch along the line as the ends move apart.</summary>
public sealed class RuvSpring : RuvMono
{
    public List<RuvSpringPart> partList = [];
    public Transform? from;
    public Transform? to;
    public Vector2 initOffset;
    public bool updateInEditor;

    public void Remember()
    {
        if (from == null || to == null)
            return;
        initOffset = Flat(to.Position - from.Position);
        foreach (var part in partList)
        {
            part.initScale = part.Transform.LocalScale;
            part.initPercent = Flat(part.Transform.Position - from.Position).Length() / initOffset.Length();
        }
    }

    public void SetAsOne() { }

    protected override void OnPhysicsStep()
    {
        if (from == null || to == null || initOffset == Vector2.Zero)
            return;
        var d = Flat(to.Position - from.Position);
        var turn = Quaternion.FromTo(new Vector3(initOffset, 0), new Vector3(d, 0));
        foreach (var part in partList)
        {
            part.Transform.LocalScale = part.initScale with { Y = part.initScale.Y * d.Length() / initOffset.Length() };
            part.Transform.Rotation = turn;
            part.Transform.Position = from.Position + new Vector3(d * part.initPercent, 0);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}

/// <summary>A part of a drawn spring, with its place and scale at rest.</summary>
public sealed class RuvSpringPart : RuvMono
{
    public float initPercent;
    public Vector3 initScale = Vector3.One;
}

/// <summary>Spins its body about z at a set rate.</summary>
public sealed class RescueTest : RuvMono
{
    public float angularV;

    [NotSaved]
    public Body? rb;

    protected override void OnFirstFrame() => rb = GetComponent<Body>();

    protected override void OnPhysicsStep() => rb?.AngularVelocity = new Vector3(0, 0, angularV);
}
