/*
 * Flies a rocket whose blast gathers victims before it reports them. Each accepted contact goes
 * into eventQueue and starts an Explode routine, while FakeUpdate runs down a fuse shared by all
 * contacts. Explode widens the sphere collider, so further objects can join the queue before the
 * fuse ends and FireHitEvents empties it. The visible blast outlives the report: a two-second
 * tween ends in EndBlast, which hides the rocket and clears isPlaying.
 */
namespace xqarrowfly;

/// <summary>
/// The player's rocket: stops at its first contact, and after a short fuse reports every object that its
/// blast has touched meanwhile, in contact order.
/// </summary>
public sealed class PlayerRpg : ArrowBase, ITriggerEnter
{
    private const float Fuse = 0.2f;
    private const float RocketMass = 2000f;
    private const float FlightRadius = 0.3f;
    private const float BlastRadius = 2.5f;
    private const float DriftSpeed = 1.5f;
    private const float BlastShake = 9.5f;
    private const float BlastSeconds = 2f;
    /// <summary>
    /// This is a starting capacity, not a limit; the queue grows beyond four contacts.
    /// </summary>
    private const int QueueRoom = 4;

    public Vector3 boomVelocity;
    public MeshRenderer? boomMeshRendener;
    public ParticleEmitter? boomTuoWeiEff;
    public ParticleEmitter? boomEff;

    private readonly Wait waitSeconds = Wait.Seconds(0.01f);
    private readonly Wait driftTime = Wait.Seconds(0.15f);
    private readonly Queue<Collider> eventQueue = new(QueueRoom);
    private Action<bool, int, int, string?>? callback;
    private Action<string>? deadForceDirAction;
    private SphereCollider? sphereCollider;
    private float waitTime = Fuse;
    private bool isBoomHit;
    private bool isPlaying;
    private bool isReadyFireEvent;

    public bool IsExploding => isPlaying;

    public void Work(Action<bool, int, int, string?> demageFun, Action<string> deadFun)
    {
        (callback, deadForceDirAction) = (demageFun, deadFun);
        InitArrow();
        InitCommonSet();
        AddForce();
        Manager?.AddTask(this);
    }

    public void InitArrow()
    {
        if (rigidbody is not null)
        {
            rigidbody.IsKinematic = false;
            rigidbody.Mass = RocketMass;
            rigidbody.UseGravity = true;
        }
        boomTuoWeiEff?.Play();
        if (boomMeshRendener is not null)
            boomMeshRendener.Enabled = true;
        if (collider is not null)
            collider.Enabled = false;
        if (boomEff is { Owner.IsActive: true })
            boomEff.Owner.SetActive(false);
        isMoving = true;
        (isReadyFireEvent, isBoomHit, isPlaying, waitTime) = (false, false, false, Fuse);
        // A collider of another shape gives null here, and both radius changes are then skipped.
        sphereCollider = collider as SphereCollider;
        if (sphereCollider is not null)
            sphereCollider.Radius = FlightRadius;
    }

    public override void FakeUpdate()
    {
        base.FakeUpdate();
        if (!isReadyFireEvent)
            return;
        // The fuse starts at the first contact and later ones do not refill it, so victims have
        // 0.2 seconds in total to join.
        waitTime -= Time.Delta;
        if (waitTime > 0)
            return;
        isReadyFireEvent = false;
        FireHitEvents();
    }

    public void OnTriggerEnter(Collider other)
    {
        var touched = other.Owner;
        if (ArrowTags.IsAny(touched, ArrowTags.PassedByPlayer) || touched.Tag == ArrowTags.Sounding)
            return;
        eventQueue.Enqueue(other);
        isMoving = false;
        isReadyFireEvent = true;
        StartRoutine(Explode(touched.Tag));
    }

    protected override void OnDestroy() => eventQueue.Clear();

    private void FireHitEvents()
    {
        while (eventQueue.TryDequeue(out var victim))
        {
            // The flag tells the receiver that the report is complete: three queued contacts give
            // false, false, true.
            bool isLast = eventQueue.Count == 0;
            Report(victim, isLast);
            Manager?.ArrowShakePhone();
            // Leaving here keeps a contact queued during the callback from being reported after
            // the one marked last.
            if (isLast)
                break;
        }
        Manager?.RemoveTask(InstanceID);
        Reset();
    }

    private void Report(Collider victim, bool isLast)
    {
        if (victim.Owner.Tag != ArrowTags.EnemySide)
        {
            callback?.Invoke(isLast, 0, 0, null);
            return;
        }
        // An enemy without a FindRootNode is reported with id 0, unlike an arrow hit, which falls
        // back on the object's own id.
        int id = ArrowTags.TargetId(victim.Owner, 0);
        deadForceDirAction?.Invoke(ArrowTags.Direction(Transform.Position, victim.Transform.Position));
        callback?.Invoke(isLast, 1, id, null);
    }

    private IEnumerator Explode(string tag)
    {
        // A contact made while the blast is showing waits one frame and then gives up, unless the
        // blast has ended meanwhile.
        if (isPlaying)
        {
            yield return null;
            if (isPlaying)
                yield break;
        }
        boomVelocity = rigidbody?.Velocity ?? Vector3.Zero;
        if (tag == ArrowTags.EnemySide)
        {
            isBoomHit = true;
            boomVelocity = DriftSpeed * Transform.Forward;
            StartRoutine(Drift());
            // A direct enemy hit drifts on for 0.15 seconds before the blast, which leaves about
            // 0.05 seconds of the fuse for the widened sphere to find more victims.
            yield return driftTime;
        }
        boomVelocity = Vector3.Zero;
        // Another contact's routine may have set off the blast during the wait, so sound and
        // shakes are guarded against repeating.
        if (!isPlaying)
        {
            Manager?.Sounds?.PlayShortSound((int)SoundEnum.boom);
            Manager?.ArrowShakeCameraByRotation(BlastShake);
            Manager?.ArrowShakePhone();
        }
        isPlaying = true;
        ShowBlast();
    }

    private void ShowBlast()
    {
        if (boomEff is not null)
        {
            boomEff.Owner.SetActive(true);
            boomEff.Play();
        }
        if (boomMeshRendener is not null)
            boomMeshRendener.Enabled = false;
        if (sphereCollider is not null)
            sphereCollider.Radius = BlastRadius;
        Manager?.AddTween(Transform.ScaleTo(Vector3.One, BlastSeconds).OnComplete(EndBlast));
    }

    private void EndBlast()
    {
        if (collider is not null)
            collider.Enabled = false;
        boomEff?.Owner.SetActive(false);
        Owner.SetActive(false);
        isPlaying = false;
        base.Reset();
    }

    private IEnumerator Drift()
    {
        // Explode stops the drift by zeroing boomVelocity, not by ending this loop; isBoomHit is
        // cleared in InitArrow at the next launch.
        while (isBoomHit)
        {
            Transform.LocalPosition += boomVelocity * Time.Delta;
            yield return waitSeconds;
        }
    }
}
