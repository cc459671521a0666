namespace Krin.Base;

/// <summary>Keeps one component of a class alive across scenes, on an object named after the class.</summary>
internal static class SharedComponent
{
    public static T Get<T>(ref T? instance)
        where T : Component, new()
    {
        if (instance == null)
            instance = new SceneObject(typeof(T).Name).AddComponent<T>();
        return instance!;
    }

    /// <summary>Call on creation: the first component becomes the instance, a later one destroys its object.</summary>
    public static bool Adopt<T>(ref T? instance, T created)
        where T : Component
    {
        if (instance != null && instance != created)
        {
            created.Owner.Destroy();
            return false;
        }
        instance = created;
        created.Owner.KeepAcrossScenes();
        return true;
    }
}
