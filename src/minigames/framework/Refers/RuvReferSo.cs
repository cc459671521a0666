namespace DezeveRera.RuvG;

/// <summary>A list of assets, such as the templates that the pool manager pools.</summary>
public sealed class RuvReferSo : Asset
{
    public List<EngineObject?> list = [];

    /// <summary>Drops repeated entries, keeping the first of each, as editing the list does.</summary>
    public void OnValidate() => list = [.. list.Distinct()];

    public void Add(SceneObject sceneObject) { }
}
