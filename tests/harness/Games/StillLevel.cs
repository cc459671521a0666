using Krin.Engine.Motion;
using Krin.Engine.Physics;

namespace Krin.Testing.Games;

/// <summary>
/// Where the pieces of a level's play stand at a moment: every object with a collider or a body, shown or not, with
/// its place to the centimetre. Hints, hands, scenery and the interface take no part in play and are left out, as is
/// whatever an animator poses, since a waiting level blinks its hints, points with its hand and poses its figures; so
/// two readings alike mean that nothing in play has gone on of itself in between.
/// </summary>
public static class StillLevel
{
    private const float Centimetre = 0.01f;

    public static SortedSet<string> Read(IEnumerable<SceneObject> roots)
    {
        var places = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var root in roots)
            Add(root.Transform, places);
        return places;
    }

    private static void Add(Transform transform, SortedSet<string> places)
    {
        if (transform is LayoutRect || MovesOnItsOwn(transform.Owner))
            return;
        if (TakesPart(transform.Owner))
            places.Add(PlaceOf(transform));
        for (int i = 0; i < transform.ChildCount; i++)
            Add(transform.GetChild(i), places);
    }

    private static bool TakesPart(SceneObject owner) =>
        owner.GetComponent<ColliderBase>() is not null || owner.GetComponent<BodyBase>() is not null;

    private static string PlaceOf(Transform transform)
    {
        var at = transform.Position / Centimetre;
        return FormattableString.Invariant(
            $"{ShownObjects.PathOf(transform.Owner)} {MathF.Round(at.X)} {MathF.Round(at.Y)} {MathF.Round(at.Z)}"
        );
    }

    private static bool MovesOnItsOwn(SceneObject owner) =>
        owner.GetComponent<Animator>() is not null
        || owner.GetComponent<ParticleEmitter>() is not null
        || owner.GetComponent<Canvas>() is not null
        || owner.GetComponent<Camera>() is not null;
}
