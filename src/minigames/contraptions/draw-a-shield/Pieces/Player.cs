using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>The character that the line must shield: it fears while the level runs, cheers at a win and dies by its hazard's kind.</summary>
public sealed class Player : RuvMono
{
    private const float BlinkSeconds = 0.3f;
    private const string DeathParameter = "deathType";

    public Material?[] boomMats = [null, null];
    public Material? fearMat;
    public Material? successMat;
    public Material? failMat;

    [NotSaved]
    public bool isDead;

    [NotSaved]
    public DeathType deathType;

    [NotSaved]
    public Renderer? meshRender;

    [NotSaved]
    public Animator? animator;

    [NotSaved]
    public BoxCollider2D? collider;

    [NotSaved]
    public Vector3 originPos;

    [NotSaved]
    public Vector2 originEuler;

    [NotSaved]
    public int curBoomIndex;

    public bool IsDead => isDead;

    /// <summary>
    /// Kills the character; the hazards call it only while it lives, each with what the loss panel says of it. After a
    /// win it is too late to die.
    /// </summary>
    public void Death(DeathType type, string reason)
    {
        if (Game?.Mgr<SaveAllMgr>() is not { } level || level.IsSuccess)
            return;
        Game?.NoteLoss(reason);
        deathType = type;
        if (collider != null)
            collider.IsTrigger = type == DeathType.Fall;
        StartRoutine(level.FailGame());
    }

    public void FailGame()
    {
        isDead = true;
        if (deathType == DeathType.Bomb)
            StartRoutine(BoomEffect());
        else
            Wear(failMat);
        FailAni();
    }

    public void SuccessGame()
    {
        Wear(successMat);
        SuccessAni();
    }

    public void ResetGame()
    {
        isDead = false;
        if (collider != null)
            collider.IsTrigger = false;
        IdleAni();
        Transform.Position = originPos;
        Transform.EulerAngles = new Vector3(originEuler, 0);
    }

    public void StartShow() { }

    public void IdleAni()
    {
        animator?.SetInt(DeathParameter, -1);
        animator?.SetTrigger("idle");
    }

    public void FailAni() => animator?.SetInt(DeathParameter, (int)deathType);

    public void SuccessAni() => animator?.SetTrigger("success");

    /// <summary>The burning after a bomb: the two materials in turn, every 0.3 s, for as long as the character exists.</summary>
    public IEnumerator BoomEffect()
    {
        while (true)
        {
            curBoomIndex = (curBoomIndex + 1) % 2;
            Wear(boomMats[curBoomIndex]);
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    protected override void OnCreate()
    {
        Owner.Layer = LayerUtily.PlayerLayer;
        animator = Owner.GetComponentInChildren<Animator>();
        collider = Owner.GetComponent<BoxCollider2D>();
        meshRender = Owner.GetComponentInChildren<SkinnedMeshRenderer>();
        var euler = Transform.EulerAngles;
        (originEuler, originPos) = (new Vector2(euler.X, euler.Y), Transform.Position);
        Wear(fearMat);
        if (collider != null)
            collider.IsTrigger = false;
    }

    private void Wear(Material? material)
    {
        if (meshRender != null && material is not null)
            meshRender.SharedMaterial = material;
    }
}
