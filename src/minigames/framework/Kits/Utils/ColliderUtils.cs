/*
 * Picks a random point by drawing each axis separately between the minimum and maximum of a
 * collider's bounds.
 */
namespace DezeveRera.Kits;

public static class ColliderUtils
{
    public static Vector3 RandomPoint(BoxCollider boxCollider)
    {
        var bounds = boxCollider.Bounds;
        return new Vector3(
            Rng.Range(bounds.Min.X, bounds.Max.X),
            Rng.Range(bounds.Min.Y, bounds.Max.Y),
            Rng.Range(bounds.Min.Z, bounds.Max.Z)
        );
    }
}
