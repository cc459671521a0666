namespace Krin.Base;

/// <summary>A reusable hold on one bundle's asset. However often it is loaded, one <see cref="Dispose"/> lets go.</summary>
[Patchable]
public sealed class AssetLoader_Loader(string abName, string tag) : IDisposable
{
    /// <summary>The bundle that the next <see cref="Load"/> asks for.</summary>
    public string assetPath = abName;
    public string tag = tag;
    public object? asset;

    private Action<AssetLoader_Loader>? callback;

    /// <summary>The load that the handle holds; null while it is disposed.</summary>
    private (string Bundle, string Tag)? held;

    /// <summary>Calls back at once when the asset is there. Only the latest callback is kept.</summary>
    public void Load(Action<AssetLoader_Loader>? cb)
    {
        if (held is { Bundle: var previous } && previous != assetPath)
        {
            Log.Warning($"AssetLoader_Loader UnloadAssetBundle pre {assetPath}   {previous}");
            Dispose();
        }

        callback = cb;
        if (held is null)
            Request(assetPath);
        else if (asset is not null)
            cb?.Invoke(this);
    }

    public void Dispose()
    {
        if (held is not var (bundle, heldTag))
            return;

        (held, asset, callback) = (null, null, null);
        IOSystem_Loader.Instance.UnloadAssetBundle(bundle, heldTag, unloadAll: true);
    }

    public bool HasReady() => held is not null && asset is not null;

    /// <summary>True before the first <see cref="Load"/> and after <see cref="Dispose"/>.</summary>
    public bool LoaderDisposeState() => held is null;

    private void Request(string bundle)
    {
        held = (bundle, tag);
        IOSystem_Loader.Instance.LoadAssetAsync(bundle, null, Accept, tag);

        void Accept(object result)
        {
            if (held?.Bundle != bundle || asset is not null)
                return;
            asset = result;
            callback?.Invoke(this);
        }
    }
}
