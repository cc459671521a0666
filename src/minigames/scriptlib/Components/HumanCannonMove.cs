/*
 * Pushes a 3D body forward with a force at each physics step until OnTriggerStay catches a
 * trigger, then sets its velocity towards that trigger instead. There is no exit handler: the
 * catch ends when the trigger's object goes inactive, or when this component is enabled or
 * disabled while it heeds triggers.
 */
using DezeveRera.lib_Veldrin.Movers;

namespace DezeveRera.HumanCannonHQ;

/// <summary>A 3D body pushed forward, that a trigger of its layer stops and pulls in until the trigger goes.</summary>
public sealed class SingleMove : TriggerSteered, ITriggerStay
{
    private const float ForceScale = 10;
    private const string IgnoringTag = "Enemy";

    public Body? rigidbody;
    public Collider? door;

    protected override SceneObject? Caught
    {
        get => door?.Owner;
        set => door = value?.GetComponent<Collider>();
    }

    public void OnTriggerStay(Collider other)
    {
        if (MayCatch(other.Owner))
            door = other;
        if (door != other || rigidbody == null)
            return;
        // Stops the forward push, which would otherwise add to the pull at every step.
        isMove = false;
        // The pull weakens with distance, as the offset itself is the velocity.
        rigidbody.Velocity = door.Transform.Position - Transform.Position;
    }

    protected override void OnCreate()
    {
        rigidbody ??= GetComponent<Body>();
        s_triggerLayer = Layers.Number(DefaultTriggerLayer);
        ignoreTrigger = Owner.Tag == IgnoringTag;
    }

    protected override void OnPhysicsStep()
    {
        if (door != null && !door.Owner.IsActiveInTree)
            (door, isMove) = (null, true);
        // With speed 1 the force is 10 along the forward direction.
        if (isMove && rigidbody != null)
            rigidbody.AddForce(Transform.Forward * speed * ForceScale);
    }
}
