namespace Krin.Engine;

/// <summary>A scene as content stores it.</summary>
public sealed class SceneAsset : Asset
{
    public SceneAsset() { }

    public SceneAsset(string name, params IEnumerable<Template> roots) =>
        (Name, Contents) = (name, new Template(name).WithChildren(roots));

    /// <summary>Its children become the scene's roots; being one tree, they may refer to each other.</summary>
    public Template Contents { get; init; } = new("Scene");
}
