namespace DorArIra;

/// <summary>
/// The contact sensor of a car, an obstacle or a pedestrian: turns the colliders that enter it into one event with
/// the hit point, the axis to shake about, the kind of the other party and its object.
/// </summary>
public sealed class Trigger : Component, ITriggerEnter, ITriggerExit
{
    private const float ParallelTolerance = 0.01f;
    private const float HalfTurn = 180;

    [NotSaved]
    public bool bStay;

    [NotSaved]
    public bool _bTriggerEnable = true;

    [NotSaved]
    public SceneObject? _objCur;

    public event Action<Vector3, Vector3, ItemType, SceneObject>? onTrigger;

    public void SetTriggerEnable(bool enable) => _bTriggerEnable = enable;

    public static ItemType GetItemType(int layer) =>
        layer == Layers.Number(GameDefine.LAYER_CAR) ? ItemType.Car
        : layer == Layers.Number(GameDefine.LAYER_NPC) ? ItemType.Npc
        : layer == Layers.Number(GameDefine.LAYER_BARRIER) ? ItemType.Barrier
        : ItemType.Obstacle;

    /// <summary>A car turning onto the road is passed over, except by a car that is on the road itself.</summary>
    public bool CheckOtherCarIsTurnning(Collider other)
    {
        if (other.GetComponent<Car>() is not { _bTurnning: true })
            return false;
        return GetComponent<Car>() is not { state: State.OnRoad };
    }

    public void OnTriggerEnter(Collider other)
    {
        var otherObject = other.Owner;
        if (otherObject != _objCur)
            (_objCur, bStay) = (otherObject, false);
        if (CheckOtherCarIsTurnning(other) || bStay || !_bTriggerEnable)
            return;
        if (otherObject.Name.Contains(GameDefine.NAME_BOLLARD, StringComparison.Ordinal))
            return;
        bStay = true;
        var hitPoint = other.Bounds.ClosestPoint(Transform.Position);
        onTrigger?.Invoke(hitPoint, ShakeAxis(otherObject), GetItemType(otherObject.Layer), otherObject);
    }

    public void OnTriggerExit(Collider other) => bStay = false;

    /// <summary>About x for objects facing the same or the opposite way, else about z.</summary>
    private Vector3 ShakeAxis(SceneObject other)
    {
        float angle = Vector3.Angle(Transform.Forward, other.Transform.Forward) % HalfTurn;
        return angle < ParallelTolerance || HalfTurn - angle < ParallelTolerance ? Vector3.UnitX : Vector3.UnitZ;
    }
}
