using Krin.Base;

namespace Krin.Client.Tests;

/// <summary>Packs templates into real bundles, and starts the real asset loader and the shared pool on them.</summary>
public abstract class BundleTest(Func<EngineOptions, EngineOptions>? configure = null) : EngineTest(configure)
{
    /// <summary>What <see cref="StartLoader"/> finds in the package. Add to it before that.</summary>
    protected TestBundles Bundles { get; } = new();

    /// <summary>Writes <see cref="Bundles"/> as a package without a server, and waits until the loader is ready.</summary>
    protected void StartLoader()
    {
        Bundles.WriteTo(BaseLoader.GetStreamingAssetsPath());
        StartLoaderOnPackage();
    }

    /// <summary>Starts on whatever the package folder holds, as the second scene does.</summary>
    protected void StartLoaderOnPackage()
    {
        EncryptResourceWorker.Decryptor = BundleCipher.Decrypt;
        GameObjectPool.Initialize();
        var host = new SceneObject(nameof(AssetLoader));
        host.AddComponent<AssetLoader>();
        host.AddComponent<TaggedLoadPump>();
        WaitUntil(() => AssetLoader.IsReady);
    }

    /// <summary>Requests a bundle's first asset and steps until it has come.</summary>
    protected T Load<T>(string bundle)
    {
        object? asset = null;
        AssetLoader.LoadAssetAsync(bundle, null, loaded => asset = loaded);
        WaitUntil(() => asset is not null);
        return Assert.IsAssignableFrom<T>(asset);
    }

    /// <summary>The main loop's share in loading, for tests that run without the scripts.</summary>
    private sealed class TaggedLoadPump : Component
    {
        protected override void OnPhysicsStep() => IOSystem_Loader.Instance.InitCheckLoader();
    }
}
