/*
 * Clones engine objects in two passes that share the Twin mark on each source. The first pass
 * makes an empty twin for each source and lists the source; the second copies fields, and codecs
 * follow Twin to turn inner references towards the copy. Fill runs both, clears the marks and then
 * calls the collected hooks.
 */
namespace Krin.Engine;

/// <summary>Copies a tree or an asset: first empty twins of everything in it, then their saved fields.</summary>
internal sealed class Cloner
{
    private static readonly SavedLayout NodeLayout = SavedLayout.Of(typeof(SceneObject));

    public List<IAfterLoad> Hooks { get; } = [];

    /// <summary>The copy is in no scene, and none of its steps have run.</summary>
    public static SceneObject CopyTree(SceneObject root, bool dormant)
    {
        using var sources = Scratch<EngineObject>.Take();
        return (SceneObject)Fill(sources.Items, () => MakeTwins(root, dormant, sources.Items));
    }

    /// <summary>
    /// The asset is the sole source, so references to other assets find no Twin and stay shared
    /// with the original.
    /// </summary>
    public static Asset CopyAsset(Asset source) =>
        (Asset)Fill([source], () => source.Twin = (Asset)SavedLayout.Of(source.GetType()).Create());

    public static SavedLayout LayoutOf(EngineObject target) =>
        target switch
        {
            Component component => component.Class.Layout,
            SceneObject => NodeLayout,
            _ => SavedLayout.Of(target.GetType()),
        };

    private static EngineObject Fill(List<EngineObject> sources, Func<EngineObject> makeTwins)
    {
        var cloner = new Cloner();
        EngineObject copy;
        try
        {
            copy = makeTwins();
            // Starts only when all twins exist, because a field may refer to an object that comes
            // later in the list.
            foreach (var source in sources)
                LayoutOf(source).Copy(source, source.Twin!, cloner);
        }
        finally
        {
            // Also done after a failure: a Twin left behind would draw references in a later clone
            // into this copy.
            foreach (var source in sources)
                source.Twin = null;
        }
        // Comes after the marks are cleared, so a hook that clones something itself does not meet
        // the twins of this run.
        cloner.Hooks.ForEach(hook => Log.Guard(hook.AfterLoad));
        return copy;
    }

    private static SceneObject MakeTwins(SceneObject source, bool dormant, List<EngineObject> sources)
    {
        // The first component must be the Transform: it goes to the constructor, and only those
        // from index 1 are attached.
        var components = source.ComponentSpan;
        var transform = (Transform)MakeTwin(components[0], sources);
        var twin = dormant
            ? new Template(source.Name, transform, components.Length)
            : new SceneObject(source.Name, transform, components.Length);
        source.Twin = twin;
        sources.Add(source);
        foreach (var component in components[1..])
            twin.Attach(MakeTwin(component, sources));
        foreach (var child in source.Transform.ChildSpan)
            MakeTwins(child.Owner, dormant, sources).Transform.Link(transform);
        return twin;
    }

    private static Component MakeTwin(Component source, List<EngineObject> sources)
    {
        var twin = (Component)source.Class.Layout.Create();
        twin.Class = source.Class;
        source.Twin = twin;
        sources.Add(source);
        return twin;
    }
}
