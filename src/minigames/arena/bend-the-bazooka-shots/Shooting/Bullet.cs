namespace ArcShooter;

/// <summary>
/// A bullet: it points along its flight, and acts on what it touches by that object's name. Its lifetime runs from
/// its launch; a blast or a hit ends it sooner.
/// </summary>
public sealed partial class Bullet : ArcShooterPart, IContactEnter2D, ITriggerEnter2D, ITriggerExit2D
{
    public const int LaunchEffectChild = 1;
    private const float BlastScale = 2;

    /// <summary>[0] the usual blast, [2] the plank blast.</summary>
    public Template?[] explosion = new Template?[3];

    /// <summary>[0] the launch, [2] a plank, [3] a stone, [4] a "pill".</summary>
    public SoundClip?[] audioClips = new SoundClip?[5];

    public Transform? explosionRoot;
    public float existTime = 4;
    public bool isHit;
    public int tid;
    public Body2D? rb2d;
    public Collider2D[] colliders = new Collider2D[20];
    public float radius = 0.5f;

    private bool launched;
    private bool ended;

    /// <summary>The signed angle from the world's up to a direction, in degrees: how a shot along it is turned.</summary>
    public static float AngleFromUp(Vector2 direction) =>
        direction == Vector2.Zero ? 0 : MathF.Atan2(-direction.X, direction.Y) * Maths.RadiansToDegrees;

    protected override void OnEnable()
    {
        explosionRoot = Transform.Parent;
        if (Transform.ChildCount > LaunchEffectChild)
            Transform.GetChild(LaunchEffectChild).Owner.SetActive(false);
        rb2d = GetComponent<Body2D>();
    }

    /// <summary>A bullet that goes with its level, at a reset or a close, leaves the count unjudged.</summary>
    protected override void OnDestroy() => End(judgeAfter: null);

    protected override void OnFrame()
    {
        if (launched && rb2d is { IsAlive: true } body && body.Velocity != Vector2.Zero)
            body.Angle = AngleFromUp(body.Velocity);
    }

    /// <summary>
    /// Leaves the muzzle, once, at the character's release: the launch's flash and sound while shots count, and its
    /// one lifetime from now. A tap that never drags fires the same way.
    /// </summary>
    public void Launch()
    {
        if (launched)
            return;
        launched = true;
        if (Level is { CanCon: true } level)
        {
            if (Transform.ChildCount > LaunchEffectChild)
                Transform.GetChild(LaunchEffectChild).Owner.SetActive(true);
            level.PlayAudio(audioClips[0]);
        }
        Level?.Launched(this);
        tid = Level?.tiemSvc?.AddTimerTask(_ => Expire(), existTime * 1000) ?? 0;
    }

    private void Expire()
    {
        if (!isHit)
            Level?.NoteMiss();
        End(0);
        if (Owner.IsAlive)
            Owner.Destroy();
    }

    /// <summary>The bullet's flight is over: the level judges once the last has ended, unless told not to.</summary>
    private void End(int? judgeAfter)
    {
        if (ended || !launched)
            return;
        ended = true;
        Level?.tiemSvc?.DelTimerTask(tid);
        Level?.Ended(this, judgeAfter);
    }

    private void Blast(Template? template)
    {
        if (template is null)
            return;
        var blast = template.Instantiate(Transform.Position, Quaternion.Identity, explosionRoot);
        blast.Transform.LocalScale = new Vector3(BlastScale);
    }
}
