namespace Krin.Battle;

/// <summary>The layers of a hierarchy before a snapshot moved it onto its own, to put back afterwards.</summary>
public sealed class SnapshotState
{
    public readonly Dictionary<SceneObject, int> layerSet = [];

    /// <summary>Records every active object of the hierarchy, the object itself included.</summary>
    public void AddGamgeObject(SceneObject gameObject)
    {
        foreach (var node in gameObject.GetComponentsInChildren<Transform>())
            layerSet[node.Owner] = node.Owner.Layer;
    }

    public void SetLayers(int layer)
    {
        foreach (var recorded in layerSet.Keys)
            recorded.Layer = layer;
    }

    public void Reset()
    {
        foreach (var (recorded, layer) in layerSet)
            recorded.Layer = layer;
    }
}
