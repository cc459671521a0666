namespace RadiVoduz;

/// <summary>A part of a cart that knows the body that carries it.</summary>
public sealed class ItemChild : Component
{
    [NotSaved]
    public Body? rig;

    protected override void OnCreate() => rig = Owner.GetComponentInParent<Body>();
}
