namespace ZovoDeruzir;

/// <summary>
/// The hit volume of a close fighter's weapon. A swing draws it back out of reach and thrusts it forward; an opposing
/// hit box takes the swing's damage when the volume enters it, once a swing, and only while the volume is open. The
/// thrust goes forward in physics steps, so that the contacts see the same path at every frame rate: moved by frames,
/// a slow frame would carry the volume from behind the fighter into a foe close in front without the physics seeing
/// it leave, and neither side would land a blow again.
/// </summary>
public sealed class Melee : Component, ITriggerEnter
{
    /// <summary>How far in front of the fighter the volume reaches at the end of its thrust.</summary>
    public float reach = 1.2f;

    /// <summary>Where the volume waits between swings: behind the fighter, touching nothing in front of it.</summary>
    public float drawnBack = -1.2f;

    public float thrustSeconds = 0.15f;
    public BoxCollider? hitbox;

    [NotSaved]
    public bool isOpenCheck;

    [NotSaved]
    public UnitType SelfUnitType;

    [NotSaved]
    public float currentDamage;

    [NotSaved]
    public BaseUnit? unit;

    [NotSaved]
    public List<UnitHitBox> currentCache = [];

    [NotSaved]
    private bool thrusting;

    public void Init(UnitType type)
    {
        SelfUnitType = type;
        CloseCheck();
        DrawBack();
    }

    public void SyncLayer(BaseUnit owner)
    {
        unit = owner;
        Owner.Layer =
            owner.type == UnitType.Enemy ? LayerUtils.GetEnemyHitBoxLayer() : LayerUtils.GetForceHitBoxLayer();
    }

    public void OpenCheck(float damage) => (currentDamage, isOpenCheck) = (damage, true);

    public void CloseCheck()
    {
        isOpenCheck = false;
        currentCache.Clear();
    }

    /// <summary>One swing: the last one ends, the volume goes back out of reach, opens and thrusts forward.</summary>
    public void Swing(float damage)
    {
        CloseCheck();
        DrawBack();
        OpenCheck(damage);
        thrusting = true;
    }

    protected override void OnPhysicsStep()
    {
        if (!thrusting)
            return;
        float step = (reach - drawnBack) * Time.FixedStep / thrustSeconds;
        float z = MathF.Min(reach, Transform.LocalPosition.Z + step);
        Transform.LocalPosition = Transform.LocalPosition with { Z = z };
        thrusting = z < reach;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!isOpenCheck || other.Owner.GetComponent<UnitHitBox>() is not { } box)
            return;
        if (other.Owner.Layer != UnitHitBox.LayerOpposing(SelfUnitType) || currentCache.Contains(box))
            return;
        currentCache.Add(box);
        Sfx.Play(this, Sfx.MeleeAttack, SelfUnitType == UnitType.Enemy ? Sfx.EnemyBlowVolume : 1);
        if (unit is { enemyType: EnemyType.Advance })
            Fx.Play(this, Fx.GroundCrack, Transform.Position, Fx.GroundCrackSeconds);
        else
            Fx.Play(this, Fx.MeleeHit, other.Transform.Position, Fx.MeleeHitSeconds);
        if (box.block is not null && unit is not null)
            box.GetDamage(unit, currentDamage);
        else
            box.GetDamage(currentDamage);
    }

    private void DrawBack()
    {
        thrusting = false;
        Transform.LocalPosition = Transform.LocalPosition with { Z = drawnBack };
    }
}
