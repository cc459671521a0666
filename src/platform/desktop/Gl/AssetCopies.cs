using Krin.Engine;

namespace Krin.Desktop;

/// <summary>The GL objects that stand for assets of one kind. Each is freed once its asset is destroyed or collected.</summary>
internal sealed class AssetCopies<TAsset, TCopy>(Func<TCopy> create) : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{
    private readonly Dictionary<long, (WeakReference<TAsset> Asset, TCopy Copy)> copies = [];

    public int Count => copies.Count;

    public TCopy For(TAsset asset)
    {
        if (!copies.TryGetValue(asset.Id, out var entry))
            copies[asset.Id] = entry = (new WeakReference<TAsset>(asset), create());
        return entry.Copy;
    }

    public void FreeUnused()
    {
        foreach (var (id, entry) in copies)
        {
            if (entry.Asset.TryGetTarget(out var asset) && asset.IsAlive)
                continue;
            entry.Copy.Dispose();
            copies.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var entry in copies.Values)
            entry.Copy.Dispose();
        copies.Clear();
    }
}
