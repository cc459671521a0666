namespace Krin.Engine;

/// <summary>A loaded scene: root objects that are unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int index) => (Name, Index) = (name, index);

    public string Name { get; }

    /// <summary>Its number among the built-in scenes, or -1.</summary>
    public int Index { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Moves a root object into this scene.</summary>
    public void Adopt(SceneObject root)
    {
        if (root is Template || root.Transform.Parent is not null)
            throw new ArgumentException($"'{root.Name}' is not a live root object.");
        root.RootScene?.Release(root);
        root.RootScene = this;
        roots.Add(root);
    }

    internal void Release(SceneObject root)
    {
        roots.RemoveAt(roots.LastIndexOf(root));
        root.RootScene = null;
    }

    internal int IndexOf(SceneObject root) => roots.IndexOf(root);

    internal void Reorder(SceneObject root, int index)
    {
        roots.Remove(root);
        roots.Insert(Math.Clamp(index, 0, roots.Count), root);
    }

    internal void DestroyObjects()
    {
        // A last step may make further objects, but must not be able to keep us here for ever.
        const int MaxRounds = 4;
        for (int round = 0; round < MaxRounds; round++)
            foreach (var root in roots.ToArray())
                root.DestroyNow();
    }
}
