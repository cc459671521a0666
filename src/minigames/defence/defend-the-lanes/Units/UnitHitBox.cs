namespace ZovoDeruzir;

/// <summary>
/// The box through which every attack reaches a unit or a road block. It lies on its side's hit-box layer, where the
/// searches and the hit volumes of the other side find it.
/// </summary>
public sealed class UnitHitBox : Component
{
    public List<Vector3> centerList = [],
        sizeList = [];

    [NotSaved]
    public BaseUnit? unit;

    [NotSaved]
    public BaseRoadBlock? block;

    /// <summary>The layer of the side whose boxes a unit of the given side looks for.</summary>
    public static int LayerOpposing(UnitType side) =>
        side == UnitType.Enemy ? LayerUtils.GetForceHitBoxLayer() : LayerUtils.GetEnemyHitBoxLayer();

    /// <summary>The mask of that layer, for the searches of a unit of the given side.</summary>
    public static int MaskOpposing(UnitType side) =>
        side == UnitType.Enemy ? LayerUtils.GetForceLayerMask() : LayerUtils.GetEnemyLayerMask();

    public IHittable? Owned => (IHittable?)unit ?? block;

    public void SyncLayer(BaseUnit owner)
    {
        (unit, block) = (owner, null);
        Owner.Layer =
            owner.type == UnitType.Enemy ? LayerUtils.GetEnemyHitBoxLayer() : LayerUtils.GetForceHitBoxLayer();
    }

    public void SyncLayer(BaseRoadBlock owner)
    {
        (unit, block) = (null, owner);
        Owner.Layer = LayerUtils.GetForceHitBoxLayer();
    }

    public Vector3 GetCenterPos() => Transform.Position;

    public void GetDamage(float atk) => unit?.TakeDamage(atk);

    /// <summary>A unit's hit reaches a road block too.</summary>
    public void GetDamage(BaseUnit hitUnit, float atk) => Owned?.TakeDamage(atk);

    public bool CheckAlive() => Owned is { Alive: true };

    /// <summary>What stands within the radius on the layer of the side opposing <paramref name="side"/>, alive.</summary>
    public static IEnumerable<IHittable> Around(Vector3 centre, float radius, UnitType side) =>
        World3D
            .OverlapSphere(centre, radius, MaskOpposing(side), triggers: true)
            .Select(collider => collider.Owner.GetComponent<UnitHitBox>())
            .Where(box => box is not null && box.CheckAlive())
            .Select(box => box!.Owned!)
            .Distinct();
}
