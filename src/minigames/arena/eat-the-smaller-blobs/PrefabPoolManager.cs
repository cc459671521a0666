#pragma warning disable CA1711 // The pool keeps the kit's name.

using VirOzurur;

namespace Dadoveridoz;

/// <summary>The game's pool of blobs, cells, drops, effects and maps, by asset path; spares wait under its root.</summary>
public sealed class PrefabPoolManager : PrefabPoolManager<PrefabPoolManager>
{
    private static readonly PrefabPoolOptions Own = new() { UsesOwnRoot = true };

    protected override PrefabPoolOptions Options => Own;
}
