using Krin.Engine.Motion;
using Krin.Engine.Physics;

namespace Krin.Testing.Games;

/// <summary>
/// Where the pieces of a level's play stand at a moment: every object with a collider or a body, shown or not, whether
/// code moves it or an animator poses it. Bursts of particles come and go, and the interface and the cameras take no
/// part in play; they are left out.
/// </summary>
public static class PiecesInPlay
{
    public static Dictionary<SceneObject, Vector3> Read(IEnumerable<SceneObject> roots)
    {
        var places = new Dictionary<SceneObject, Vector3>();
        foreach (var root in roots)
            Add(root.Transform, places);
        return places;
    }

    private static void Add(Transform transform, Dictionary<SceneObject, Vector3> places)
    {
        if (transform is LayoutRect || IsLeftOut(transform.Owner))
            return;
        if (TakesPart(transform.Owner))
            places[transform.Owner] = transform.Position;
        for (int i = 0; i < transform.ChildCount; i++)
            Add(transform.GetChild(i), places);
    }

    private static bool TakesPart(SceneObject owner) =>
        owner.GetComponent<ColliderBase>() is not null || owner.GetComponent<BodyBase>() is not null;

    private static bool IsLeftOut(SceneObject owner) =>
        owner.GetComponent<ParticleEmitter>() is not null
        || owner.GetComponent<Canvas>() is not null
        || owner.GetComponent<Camera>() is not null;
}
