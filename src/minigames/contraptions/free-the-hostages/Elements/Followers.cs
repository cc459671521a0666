namespace DuZuziraDoveviz;

/// <summary>A piece that takes its spin from another body of the contraption.</summary>
public interface IRotateIf
{
    Body? OtherFollowed { get; set; }
    float OtherRotateThreshold { get; set; }
    float FollowMult { get; set; }
    void RotateByOthers(float speed);
}

/// <summary>
/// What the spin followers share: while the followed body spins faster than the threshold the piece spins up towards
/// its speed, else down to rest, and its effect plays while its own spin is fast enough.
/// </summary>
public abstract class SpinFollower : EleMono
{
    private const float Snap = 0.1f;

    public Body? otherFollowed;
    public float otherRotateThreshold = 1;
    public float lerpMult = 3;
    public List<ParticleEmitter> parList = [];

    [NotSaved]
    public bool isOn;

    [NotSaved]
    public float tarSpeed;

    [NotSaved]
    public bool isParPlaying;

    public Body? OtherFollowed
    {
        get => otherFollowed;
        set => otherFollowed = value;
    }

    public float OtherRotateThreshold
    {
        get => otherRotateThreshold;
        set => otherRotateThreshold = value;
    }

    /// <summary>The speed to spin up to while the followed body turns fast enough.</summary>
    protected abstract float Target { get; }

    /// <summary>How fast the piece itself spins, which starts and stops its effect.</summary>
    protected virtual float OwnSpeed => rb?.AngularVelocity.Length() ?? 0;

    protected virtual float EffectThreshold => otherRotateThreshold * 0.5f;

    /// <summary>Moves the target speed for one step; true when it has just come to rest.</summary>
    protected bool Follow()
    {
        isOn = otherFollowed != null && otherFollowed.AngularVelocity.Length() > otherRotateThreshold;
        float share = Math.Clamp(Time.FixedStep * lerpMult, 0, 1);
        float goal = isOn ? Target : 0;
        tarSpeed += (goal - tarSpeed) * share;
        bool stopped = false;
        if (Math.Abs(tarSpeed - goal) < Snap)
        {
            stopped = !isOn && tarSpeed != 0;
            tarSpeed = goal;
        }
        return stopped;
    }

    protected void UpdateEffects()
    {
        if (!isParPlaying && OwnSpeed > EffectThreshold)
        {
            foreach (var particles in parList)
                particles?.Play();
            isParPlaying = true;
            OnEffect(true);
        }
        else if (isParPlaying && OwnSpeed < EffectThreshold)
        {
            foreach (var particles in parList)
                particles?.Stop();
            isParPlaying = false;
            OnEffect(false);
        }
    }

    protected virtual void OnEffect(bool on) { }

    protected void StopEffects()
    {
        foreach (var particles in parList)
            particles?.Stop();
        isParPlaying = false;
    }

    protected void Spin(Vector3 localAxis, float speed) =>
        rb?.AngularVelocity = Transform.Rotation * (localAxis * speed);
}

/// <summary>A fan that blows characters away along its downward axis while it spins.</summary>
public sealed class Ele_Fan : SpinFollower, IRotateIf, ITriggerStay
{
    public float followMult = 1;
    public SoundSource? audioSource;
    public float windForce = 100;
    public float mult = 8;

    public float FollowMult
    {
        get => followMult;
        set => followMult = value;
    }

    protected override float Target => followMult * (otherFollowed?.AngularVelocity.Z ?? 0);

    public void RotateByOthers(float speed) => Spin(Vector3.UnitY, speed);

    public void OnTriggerStay(Collider other)
    {
        if (other.Body is not { Tag: "Enemy" or "Player" or "Head" } body)
            return;
        var r = other.Transform.Position - Transform.Position;
        r.Z = 0;
        var up = Transform.Rotation * Vector3.UnitY;
        float a = Math.Abs(Vector3.Dot(Vector3.Normalize(r), up)) * 0.8f + 0.2f;
        float f = 1 - Math.Min(1, r.LengthSquared() / mult);
        body.AddForce(-windForce * a * Math.Abs(tarSpeed) * f * up);
    }

    protected override IEnumerator Setup()
    {
        StopEffects();
        audioSource?.Stop();
        yield break;
    }

    protected override void OnPhysicsStep()
    {
        Follow();
        if (OwnSpeed != 0 || tarSpeed != 0)
            RotateByOthers(tarSpeed);
        UpdateEffects();
    }

    protected override void OnEffect(bool on)
    {
        if (on)
            new OneChannelPlayer(audioSource).Play();
        else
            audioSource?.Pause();
    }
}

/// <summary>A shower head that sprays water while the body it follows turns.</summary>
public sealed class Ele_Showerhead : SpinFollower, IRotateIf
{
    public float followMult = 1;

    public float FollowMult
    {
        get => followMult;
        set => followMult = value;
    }

    protected override float Target => followMult * (otherFollowed?.AngularVelocity.Z ?? 0);

    public void RotateByOthers(float speed) => Spin(Vector3.UnitZ, speed);

    protected override void OnCreate()
    {
        foreach (var particles in parList)
        {
            particles?.Stop();
            particles?.Owner.SetActive(false);
        }
    }

    protected override IEnumerator Setup()
    {
        yield return Base();
        foreach (var particles in parList)
        {
            particles?.Owner.SetActive(true);
            particles?.Stop();
        }
        isParPlaying = false;
    }

    protected override void OnPhysicsStep()
    {
        Follow();
        if (OwnSpeed != 0 || tarSpeed != 0)
            RotateByOthers(tarSpeed);
        UpdateEffects();
    }
}

/// <summary>A cup that tips over and pours while the body it follows turns; it cannot tip while nothing drives it.</summary>
public sealed class Ele_UCup : SpinFollower, IRotateIf
{
    private const float PourTilt = 35;

    public float followMult = 1;

    [NotSaved]
    public Freeze defaultCons;

    [NotSaved]
    public bool playedSfx;

    public float FollowMult
    {
        get => followMult;
        set => followMult = value;
    }

    protected override float Target => followMult * (otherFollowed?.AngularVelocity.Z ?? 0);

    public void RotateByOthers(float speed) => Spin(Vector3.UnitZ, speed);

    protected override IEnumerator Setup()
    {
        StopEffects();
        if (rb != null)
        {
            defaultCons = rb.Freeze;
            rb.Freeze = defaultCons | Freeze.RotationZ;
        }
        yield break;
    }

    protected override void OnPhysicsStep()
    {
        bool stopped = Follow();
        if (isOn && rb != null)
        {
            rb.Freeze = defaultCons;
            float tilt = Transform.EulerAngles.Z;
            tilt = tilt > 180 ? tilt - 360 : tilt;
            if (!playedSfx && Math.Abs(tilt) > PourTilt)
            {
                playedSfx = true;
                Feel.Sound(this, "water_falldown", 3);
            }
        }
        if (stopped && rb != null)
            rb.Freeze = defaultCons | Freeze.RotationZ;
        if (OwnSpeed != 0 || tarSpeed != 0)
            RotateByOthers(tarSpeed);
        UpdateEffects();
    }
}

/// <summary>A shooter that winds up while the body it follows turns, and fires once for every so much turning.</summary>
public sealed class Ele_BallShooter : SpinFollower
{
    public float rotateSelfSpeed = 2;
    public float sumToShoot = 2;
    public Animator? anim;
    public ClipPlayer? shot;

    [NotSaved]
    public float sum;

    protected override float Target => rotateSelfSpeed;

    protected override float OwnSpeed => Math.Abs(tarSpeed);

    protected override float EffectThreshold => rotateSelfSpeed * 0.5f;

    public void Rotate(float speed)
    {
        sum += Math.Abs(speed) * Time.FixedStep;
        if (sum <= sumToShoot)
            return;
        sum = 0;
        if (anim != null)
        {
            anim.SetTrigger("Shoot");
            if (sumToShoot < 0.7f)
                anim.SetFloat("AnimSpeed", 0.7f / sumToShoot);
        }
        shot?.Play();
    }

    protected override IEnumerator Setup()
    {
        StopEffects();
        yield break;
    }

    protected override void OnPhysicsStep()
    {
        Follow();
        if (tarSpeed != 0)
            Rotate(tarSpeed);
        UpdateEffects();
    }
}
