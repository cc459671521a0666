namespace Krin.Engine.Physics;

/// <summary>The fluid drops' common news: which drop touched what.</summary>
public sealed class Fluids : EngineModule<Fluids>
{
    /// <summary>A drop touched something: first what it touched, then the drop's object.</summary>
    public event Action<SceneObject, SceneObject>? Contact;

    internal void Report(SceneObject touched, SceneObject drop) => Contact?.Invoke(touched, drop);
}
