namespace Krin.Engine.Motion;

/// <summary>Lets the standard tracks be bound to a scene object or to any component of it.</summary>
internal static class Bound
{
    public static T? As<T>(EngineObject? bound)
        where T : Component =>
        bound switch
        {
            not { IsAlive: true } => null,
            T component => component,
            Component other => other.GetComponent<T>(),
            SceneObject owner => owner.GetComponent<T>(),
            _ => null,
        };
}
