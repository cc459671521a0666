using Krin.Engine.Motion;

namespace Krin.Testing.Games;

/// <summary>
/// What a level shows at a moment, by the paths of its objects from their roots: each model, sprite or mesh that a
/// running camera has in view, and each piece of the interface that is drawn. Particles, trails and lines come and go
/// with the moment and are left out; where things stand is left out too, so that motion does not count.
/// </summary>
public static class ShownObjects
{
    public static SortedSet<string> Read(IEnumerable<SceneObject> roots)
    {
        var shown = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var root in roots.Where(root => root.IsActive))
        {
            foreach (var renderer in root.GetComponentsInChildren<Renderer>())
                if (renderer.IsVisible && IsLasting(renderer))
                    shown.Add(PathOf(renderer.Owner));
            foreach (var graphic in root.GetComponentsInChildren<Graphic>())
                if (graphic.IsRunning && graphic.Depth >= 0 && !graphic.IsCulled)
                    shown.Add(PathOf(graphic.Owner));
        }
        return shown;
    }

    /// <summary>Whether what it draws stays from one moment to the next, unlike a burst of particles or a trail.</summary>
    private static bool IsLasting(Renderer renderer) =>
        renderer is not (ParticleRenderer or TrailRenderer or LineRenderer or StripRenderer)
        && renderer.GetComponentInParent<ParticleEmitter>() is null;

    public static string PathOf(SceneObject shown)
    {
        var names = new List<string>();
        for (var transform = shown.Transform; transform is not null; transform = transform.Parent)
            names.Add(transform.Owner.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
