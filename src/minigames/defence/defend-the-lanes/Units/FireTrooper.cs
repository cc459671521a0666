using Krin.Engine.Audio;
using Krin.Engine.Physics;

namespace ZovoDeruzir;

/// <summary>
/// The flame of a fire trooper: while open, a counter falls by a tenth every physics step, and whenever it is no
/// longer above 0 every enemy hit box in a box twice the collider's size burns and the counter starts again. The
/// time between burns therefore follows the physics step, as the kind's flame always has.
/// </summary>
public sealed class FireTrooper : Component
{
    /// <summary>How much the tick counter falls at each physics step.</summary>
    public const float TickFall = 0.1f;

    /// <summary>The box collider whose world bounds give the flame's box.</summary>
    public BoxCollider? hitbox;

    /// <summary>Shown while the flame is open.</summary>
    public SceneObject? fireEffect;

    [NotSaved]
    public float currentDamage,
        currentDamageTime,
        defaultTime;

    [NotSaved]
    public BaseUnit? unit;

    [NotSaved]
    public bool isOpenCheck;

    [NotSaved]
    public UnitType SelfUnitType;

    [NotSaved]
    public SoundSource? sfx;

    public void Init(UnitType type)
    {
        SelfUnitType = type;
        CloseCheck();
    }

    public void SyncLayer(BaseUnit owner)
    {
        unit = owner;
        Owner.Layer =
            owner.type == UnitType.Enemy ? LayerUtils.GetEnemyHitBoxLayer() : LayerUtils.GetForceHitBoxLayer();
    }

    /// <summary>Opens the flame with the loop of its sound; the first burn comes one tick length later.</summary>
    public void OpenCheck(float damage, float time)
    {
        sfx = this.Mgr<RuvSfxMgr>()?.PlayStaticSfx(Sfx.Fire, true);
        (currentDamage, currentDamageTime, defaultTime) = (damage, time, time);
        fireEffect?.SetActive(true);
        isOpenCheck = true;
    }

    public void CloseCheck()
    {
        if (sfx is not null)
        {
            sfx.Stop();
            this.Mgr<RuvSfxMgr>()?.BackSfx(sfx);
            sfx = null;
        }
        isOpenCheck = false;
        fireEffect?.SetActive(false);
        (currentDamageTime, defaultTime) = (0, 0);
    }

    /// <summary>Burns every enemy hit box in the flame's box once.</summary>
    public void SingleHit()
    {
        if (hitbox is null)
            return;
        var bounds = hitbox.Bounds;
        // The box turns by the forward direction's components read as degrees: at most a degree's tilt.
        var tilt = Quaternion.Euler(Transform.Forward);
        foreach (
            var collider in World3D.OverlapBox(bounds.Center, bounds.Size, tilt, LayerUtils.GetEnemyLayerMask(), true)
        )
            collider.Owner.GetComponent<UnitHitBox>()?.GetDamage(currentDamage);
        currentDamageTime = defaultTime;
    }

    protected override void OnPhysicsStep()
    {
        if (!isOpenCheck)
            return;
        if (currentDamageTime > 0)
            currentDamageTime -= TickFall;
        else
            SingleHit();
    }

    protected override void OnDisable() => CloseCheck();
}
