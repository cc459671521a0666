namespace Krin.Engine.UI;

/// <summary>Tells the event system what lies under a pointer, for as long as it runs.</summary>
public abstract class Raycaster : Component
{
    /// <summary>The camera through which its objects are seen; none for an overlay.</summary>
    public abstract Camera? EventCamera { get; }

    /// <summary>Among raycasters of one camera depth, the hits of the greater priority come first.</summary>
    public virtual int SortPriority => int.MinValue;

    /// <summary>Settles equal sort priorities.</summary>
    public virtual int RenderPriority => int.MinValue;

    /// <summary>Appends its hits.</summary>
    public abstract void Raycast(PointerEvent pointer, List<PointerHit> hits);

    protected override void OnEnable() => PointerModule.Instance.Raycasters.Add(this);

    protected override void OnDisable() => PointerModule.Instance.Raycasters.Remove(this);
}
