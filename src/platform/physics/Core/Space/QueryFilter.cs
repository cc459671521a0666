namespace Krin.Engine.Physics;

/// <summary>Which colliders a query may report.</summary>
internal readonly record struct QueryFilter(int Mask, bool Triggers)
{
    /// <summary>Every layer but the one kept for things that queries pass through.</summary>
    public const int DefaultMask = ~(1 << Layers.IgnoreRaycast);

    public bool Admits(ColliderBase collider) => Admits(collider.Owner.Layer, collider.IsTrigger);

    public bool Admits(int layer, bool isTrigger) => (Mask & (1 << layer)) != 0 && (Triggers || !isTrigger);
}
