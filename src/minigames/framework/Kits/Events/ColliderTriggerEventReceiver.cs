namespace DezeveRera.Kits;

/// <summary>Tells its listeners of the colliders on its layers that enter or leave its trigger.</summary>
public sealed class ColliderTriggerEventReceiver : Component, ITriggerEnter, ITriggerExit
{
    public LayerMask layerMask = LayerMask.All;
    public EventList<Collider> onTriggerEnter = new();
    public EventList<Collider> onTriggerExit = new();

    public void OnTriggerEnter(Collider other)
    {
        if (LayerMaskUtils.Includes(layerMask, other.Owner.Layer))
            onTriggerEnter.Invoke(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (LayerMaskUtils.Includes(layerMask, other.Owner.Layer))
            onTriggerExit.Invoke(other);
    }
}
