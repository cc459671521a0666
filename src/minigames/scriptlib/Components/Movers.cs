namespace DezeveRera.lib_Veldrin.Movers;

/// <summary>
/// A body that moves forward until a trigger of its layer catches it, is steered at that trigger while the trigger's
/// object is active, and then moves forward again. Objects that ignore triggers never catch one.
/// </summary>
public abstract class TriggerSteered : Component
{
    public const string DefaultTriggerLayer = "L15";

    public bool isMove = true;
    public float speed = 1;
    public int s_triggerLayer;
    public bool ignoreTrigger;

    protected abstract SceneObject? Caught { get; set; }

    protected bool MayCatch(SceneObject other) => Caught == null && !ignoreTrigger && other.Layer == s_triggerLayer;

    protected override void OnEnable() => Forget();

    protected override void OnDisable() => Forget();

    private void Forget()
    {
        if (!ignoreTrigger)
            Caught = null;
    }
}
