namespace DeriRovoz;

public enum BoxingState
{
    Idle = 0,
    Waring = 1,
    Attack = 2,
}

/// <summary>
/// A boxing-glove trap: a man who stays in front of it makes it wind up, and a second later the glove punches
/// whoever is in its box hard enough to throw him off the platforms.
/// </summary>
public sealed class PropBoxing : Component, ITriggerStay, IPropReset
{
    public const string IdleState = "Boxing_Idle";
    public const string WindUpState = "Boxing_jindu";
    public const string HitState = "Hit";
    private const float WindUpSeconds = 1;
    private const float PunchForce = 4000;

    public Animator? mAni;

    [NotSaved]
    public BoxingState mState;

    [NotSaved]
    public float warningTime;

    /// <summary>The glove is out; its contacts knock men down only then.</summary>
    [NotSaved]
    public bool isHitOut;

    [NotSaved]
    public Vector3 vp;

    [NotSaved]
    public Vector3 vs = new(8, 1, 2);

    public void OnTriggerStay(Collider other)
    {
        if (mState != BoxingState.Idle || !other.Owner.Name.Contains("Player", StringComparison.Ordinal))
            return;
        (mState, warningTime) = (BoxingState.Waring, Time.Elapsed);
        mAni?.Play(WindUpState, 0);
    }

    public void Attack()
    {
        isHitOut = true;
        mState = BoxingState.Attack;
        mAni?.Play(HitState, 0);
        if (Transform.Find("OverlapBox")?.Owner is not { } box || box.GetComponent<BoxCollider>() is not { } size)
            return;
        vp = box.Transform.Position;
        var found = World3D.OverlapBox(vp, size.Size / 2, Transform.Rotation, LayerDefine.Mask(Layers.Number("L13")));
        Log.Info($"{found.Length}");
        foreach (var collider in found)
        {
            if (!collider.Owner.Name.Contains("Player", StringComparison.Ordinal))
                continue;
            Log.Info("击飞！！");
            collider.Owner.GetComponentInParent<Player>()?.BeHit(Transform.Position, PunchForce);
        }
    }

    /// <summary>The end of the punch, called by its animation.</summary>
    public void AttackOver() => (mState, isHitOut) = (BoxingState.Idle, false);

    /// <summary>The glove is back, called by the animation.</summary>
    public void ReadyBack() => isHitOut = false;

    public void onReSet()
    {
        (mState, isHitOut) = (BoxingState.Idle, false);
        mAni?.Play(IdleState, 0);
    }

    protected override void OnPhysicsStep()
    {
        if (mState != BoxingState.Waring || Time.Elapsed - warningTime <= WindUpSeconds)
            return;
        warningTime = 0;
        Attack();
    }
}
