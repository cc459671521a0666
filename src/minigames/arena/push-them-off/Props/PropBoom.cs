namespace DeriRovoz;

public enum BoomState
{
    Wait = 0,
    Warning = 1,
    BoomOver = 2,
}

/// <summary>
/// A bomb that arms when the player's man comes near and bursts a few seconds later, knocking down every man around
/// it. Shoved off the platforms, it falls and still bursts.
/// </summary>
public sealed class PropBoom : Component, IPropReset, IBrawlPart
{
    private const float RayLift = 0.2f;
    private const float RayLength = 2;
    public const string WarnState = "Warn";
    public const string IdleState = "Idle";

    private const string Rearmed = nameof(Rearmed);
    private const string Armed = nameof(Armed);
    private const string Burst = nameof(Burst);

    public float WarnRange = 3;
    public float BoomRange = 5;
    public float WarnTime = 5;
    public float HitForce = 25;
    public Template? FxBoom;
    public Animator? mAni;
    public Body? mRig;

    [NotSaved]
    public float curWarnTime;

    /// <summary>Where the fuse stands: waiting for the man, burning, or burst.</summary>
    [NotSaved]
    public BoomState mBoomState
    {
        get => fuse.CurrentKey;
        set => fuse.ChangeTo(value);
    }

    [NotSaved]
    public bool isOnPlane;

    [NotSaved]
    public Vector3 initPos;

    [NotSaved]
    public Vector3 initAngle;

    [NotSaved]
    public Freeze initCon;

    [NotSaved]
    public float initDrag;

    private readonly StateSwitch<BoomState, string> fuse = Fuse();

    private Brawl? brawl;

    public void Join(Brawl brawl) => this.brawl = brawl;

    public void SetInfo(Vector3 pos, Vector3 angle)
    {
        (initPos, initAngle) = (pos, angle);
        (initCon, initDrag) = (mRig?.Freeze ?? Freeze.None, mRig?.Drag ?? 0);
    }

    public void onReSet()
    {
        Owner.SetActive(true);
        fuse.Fire(Rearmed);
        mAni?.Play(IdleState);
        Transform.LocalPosition = initPos;
        Transform.EulerAngles = initAngle;
        if (mRig is null)
            return;
        (mRig.Freeze, mRig.Drag, mRig.Velocity) = (initCon, initDrag, Vector3.Zero);
    }

    public bool CheckisOnPlane() =>
        World3D.Raycast(
            new Ray(Transform.Position + Vector3.Up * RayLift, Vector3.Down),
            out _,
            RayLength,
            LayerDefine.Mask(LayerDefine.LAYER_Plane),
            triggers: false
        );

    /// <summary>Whether the player's man is within reach, on the ground plane.</summary>
    public bool CheckPlayer() =>
        brawl?.Man is { } man
        && (man.Transform.Position - Transform.Position).XZ.LengthSquared() < WarnRange * WarnRange;

    /// <summary>Knocks down every man in reach, away from the bomb, and leaves a burst behind.</summary>
    public void Boom()
    {
        var centre = Transform.Position;
        var mask = LayerDefine.Mask(LayerDefine.LAYER_PLAYER, LayerDefine.LAYER_AI);
        foreach (var collider in World3D.OverlapSphere(centre, BoomRange, mask))
        {
            string name = collider.Owner.Name;
            if (name.Contains(LevelEnter.AIName, StringComparison.Ordinal))
                collider.Owner.GetComponentInParent<AIMan>()?.BeHit(centre, HitForce);
            else if (name.Contains("Player", StringComparison.Ordinal))
                collider.Owner.GetComponentInParent<Player>()?.BeHit(centre, HitForce);
        }
        Owner.SetActive(false);
        if (FxBoom is null || brawl?.Level is not { } level)
            return;
        var burst = FxBoom.Instantiate(level.Transform);
        burst.SetActive(true);
        burst.Transform.Position = centre;
        burst.GetComponentInChildren<ParticleEmitter>()?.Play();
    }

    protected override void OnFrame()
    {
        if (mBoomState == BoomState.BoomOver)
            return;
        isOnPlane = CheckisOnPlane();
        if (!isOnPlane && mRig is not null)
            (mRig.Freeze, mRig.Drag) = (Freeze.Rotation, 0);
        if (mBoomState == BoomState.Wait && CheckPlayer())
        {
            curWarnTime = WarnTime;
            fuse.Fire(Armed);
            mAni?.Play(WarnState);
        }
        else if (mBoomState == BoomState.Warning)
        {
            curWarnTime -= Time.Delta;
            if (curWarnTime > 0)
                return;
            Boom();
            fuse.Fire(Burst);
        }
    }

    /// <summary>The fuse waits for the man, burns once he comes near, and bursts; a level reset lays it again.</summary>
    private static StateSwitch<BoomState, string> Fuse() =>
        NamedStates
            .Of(BoomState.Wait)
            .AddTriggerFromAny(Rearmed, BoomState.Wait)
            .AddTrigger(Armed, BoomState.Wait, BoomState.Warning)
            .AddTrigger(Burst, BoomState.Warning, BoomState.BoomOver);
}
