namespace DezeveRera.Kits;

/// <summary>The game's places for debris and effects, kept across scenes.</summary>
public sealed class GameManager : Component
{
    private Transform? debrisArea;
    private Transform? fxArea;

    public Transform? DebrisArea => debrisArea ??= Transform.Find("Debris Area");

    public Transform? FxArea => fxArea ??= Transform.Find("FX Area");

    protected override void OnCreate() => Owner.KeepAcrossScenes();
}

/// <summary>The scene's camera, for game code to reach.</summary>
public sealed class CameraManager : Component
{
    public static CameraManager? instance;
    public Camera? main;

    protected override void OnCreate() => instance = this;
}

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
