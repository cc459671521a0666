namespace Krin.Base;

/// <summary>The inactive objects under which idle instances wait, and the moves to and from them.</summary>
internal static class PoolRoot
{
    public static Transform Create(string name)
    {
        var root = new SceneObject(name);
        root.KeepAcrossScenes();
        root.SetActive(false);
        return root.Transform;
    }

    /// <summary>Keeps the local pose. An instance that is no scene object has no place and stays as it is.</summary>
    public static void Move(EngineObject instance, Transform? parent) =>
        (instance as SceneObject)?.Transform.SetParent(parent, keepWorldPose: false);

    public static EngineObject Copy(EngineObject template) =>
        template switch
        {
            SceneObject tree => tree.Instantiate(),
            Component part => part.Instantiate(),
            _ => ((Asset)template).Duplicate(),
        };
}
