namespace Krin.World;

/// <summary>The native store of the world map's render entities, in dense chunks by kind.</summary>
public sealed class EntityManager : IDisposable
{
    public void Dispose() { }
}
