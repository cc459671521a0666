namespace RudEroRevAr;

/// <summary>
/// The arena as the physics world holds it: rays across the ground plane at one height, meeting the objects that own
/// the colliders. Things in <see cref="Ignored"/> are passed through, as a plan that looks ahead needs.
/// </summary>
public sealed class WorldShotSpace(float height) : IShotSpace<SceneObject>
{
    private const int MostHits = 64;
    private readonly RayHit[] hits = new RayHit[MostHits];

    public ISet<SceneObject>? Ignored { get; init; }

    public bool Cast(Vector2 from, Vector2 direction, out ShotHit<SceneObject> hit)
    {
        var ray = new Ray(new Vector3(from.X, height, from.Y), new Vector3(direction.X, 0, direction.Y));
        hit = default;
        if (Ignored is null)
            return World3D.Raycast(ray, out var nearest, triggers: false) && Take(nearest, out hit);
        int count = World3D.RaycastAll(ray, hits, triggers: false);
        for (int i = 0; i < count; i++)
            if (!Ignored.Contains(hits[i].Collider.Owner))
                return Take(hits[i], out hit);
        return false;
    }

    private static bool Take(RayHit found, out ShotHit<SceneObject> hit)
    {
        var normal = new Vector2(found.Normal.X, found.Normal.Z);
        normal = normal == Vector2.Zero ? normal : Vector2.Normalize(normal);
        hit = new ShotHit<SceneObject>(new Vector2(found.Point.X, found.Point.Z), normal, found.Collider.Owner);
        return true;
    }

    /// <summary>A point of the ground plane at this space's height.</summary>
    public Vector3 At(Vector2 point) => new(point.X, height, point.Y);

    public static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
