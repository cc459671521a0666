/*
 * Launches one player arrow by physics force and settles what it hits. Work stores the two
 * callbacks, prepares body and rotation in InitArrow, applies the force and then adds the arrow to
 * the manager. The first contact that is neither passed through nor merely sounding ends the
 * flight: it reports a hit or a miss, freezes the body, resets the arrow and removes it by
 * InstanceID.
 */
namespace xqarrowfly;

/// <summary>A player arrow: sticks in a target and reports the hit, or sticks where it missed and wobbles.</summary>
public sealed class PlayerArrowNew : ArrowBase, ITriggerEnter
{
    public static readonly Vector3 DeadPos = new(0, 0.2f, 0);
    private const float LaunchYaw = -180f;
    private const float AngularDrag = 0.05f;

    public int level;
    public ParticleEmitter? underAttackEff;
    public SceneObject? underAttackEffObj;
    public TrailRenderer? trail;
    public SceneObject? trailObj;

    private readonly Wait waitTime = Wait.Seconds(0.02f);
    private Func<bool, int, string?>? callback;
    private Action<string>? deadForceDirAction;
    private bool isPlayingHitAudio;
    private Routine? wobble;
    private string? result = "";

    public string? Result => result;

    public void Work(Func<bool, int, string?> demageFun, Action<string> deadFun)
    {
        (callback, deadForceDirAction) = (demageFun, deadFun);
        InitArrow();
        InitCommonSet();
        AddForce();
        Manager?.AddTask(this);
    }

    public void InitArrow()
    {
        if (underAttackEffObj is { IsActive: true })
            underAttackEffObj.SetActive(false);
        if (rigidbody is not null)
        {
            rigidbody.Freeze = Freeze.Rotation;
            rigidbody.IsKinematic = false;
            rigidbody.Mass = 1;
            rigidbody.AngularDrag = AngularDrag;
        }
        // The launch angle is negated into pitch, so an angle of 30 gives a pitch of -30 with the
        // yaw turned half round.
        Transform.Rotation = Quaternion.Euler(-flight.angle, LaunchYaw, 0);
        trail?.Clear();
        if (collider is not null)
            collider.Enabled = false;
        isMoving = true;
        isPlayingHitAudio = false;
    }

    public override void Reset()
    {
        base.Reset();
        trailObj?.SetActive(false);
    }

    public void OnTriggerEnter(Collider other)
    {
        var touched = other.Owner;
        if (ArrowTags.IsAny(touched, ArrowTags.PassedByPlayer))
            return;
        if (!isPlayingHitAudio)
        {
            Manager?.Sounds?.PlayShortSound((int)SoundEnum.hitOther);
            isPlayingHitAudio = true;
        }
        // The flight goes on after this contact, but the sound flag is already set, so the hit
        // that follows makes no second sound.
        if (touched.Tag == ArrowTags.Sounding)
            return;
        if (touched.Tag == ArrowTags.EnemySide)
            StickInTarget(other);
        else
            StickWhereMissed();
        if (rigidbody is not null)
            rigidbody.Freeze = Freeze.All;
        callback = null;
        Reset();
        Manager?.RemoveTask(InstanceID);
    }

    private void StickInTarget(Collider target)
    {
        result = ArrowTags.Strike(Transform, target, callback, deadForceDirAction, DeadPos);
        // The effect plays for a target that survives; another answer, null included, skips it.
        if (result == Alive)
            PlayHitEffect();
    }

    private void StickWhereMissed()
    {
        callback?.Invoke(false, 0);
        callback = null;
        // A swing left from an earlier miss is stopped first, or two routines would turn the same
        // transform.
        StopRoutine(wobble);
        wobble = StartRoutine(ArrowWobble.Swing(Transform, waitTime));
    }

    private void PlayHitEffect()
    {
        if (underAttackEffObj is { IsActive: false })
            underAttackEffObj.SetActive(true);
        underAttackEff?.Play();
    }
}
