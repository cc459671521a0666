namespace Krin.Base;

/// <summary>A reusable hold on one scene object made from a bundle's template. The latest request wins.</summary>
[Patchable]
public sealed class BaseLoadGameObject_Loader : IDisposable
{
    /// <summary>The bundle of which an object is being fetched from the pool.</summary>
    private string? loadingAssetBundleName;
    private bool hasDispose;

    /// <summary>The object is this handle's own copy rather than the pool's.</summary>
    private bool useIO;
    private Action<SceneObject>? callback;
    private Transform? parent;
    private SceneObject? gameObject;
    private string? goAssetBundleName;
    private AssetLoader_Loader? io_loader;

    /// <summary>Makes the handle's object one of this bundle, under the parent, and calls back with it.</summary>
    /// <param name="uIO">Copy the template afresh, under <paramref name="tag"/>, instead of asking the pool.</param>
    public void LoadResource(
        string? assetBundleName,
        string? assetName,
        Action<SceneObject>? cb,
        Transform? parentTrans = null,
        string tag = "",
        bool uIO = false
    )
    {
        if (string.IsNullOrEmpty(assetBundleName))
        {
            Log.Error("BaseLoadGameObject assetBundleName is nil");
            return;
        }

        if (uIO != useIO)
            GiveBack();
        (hasDispose, useIO, callback, parent) = (false, uIO, cb, parentTrans);
        if (uIO)
            LoadOwnCopy(assetBundleName, tag);
        else
            FetchFromPool(assetBundleName, assetName);
    }

    /// <summary>Takes an object from the pool, or gives it straight back when it is no longer the one wanted.</summary>
    public void LoadIngCallback(string assetBundleName, Transform? parentTrans, EngineObject? go, bool bCached)
    {
        var isAwaited = loadingAssetBundleName == assetBundleName;
        if (isAwaited)
            loadingAssetBundleName = null;
        if (go == null)
            return;

        if (go != gameObject)
        {
            if (!isAwaited || go is not SceneObject delivered)
            {
                GameObjectPool.Release(go);
                return;
            }
            Replace(delivered, assetBundleName);
        }
        Place(gameObject!, parentTrans);
        OnLoadComplete(callback);
    }

    public void OnLoadComplete(Action<SceneObject>? cb)
    {
        if (gameObject != null)
            cb?.Invoke(gameObject);
    }

    public void Dispose()
    {
        GiveBack();
        (hasDispose, useIO, callback, parent) = (true, false, null, null);
    }

    public bool HasDispose() => hasDispose;

    private void FetchFromPool(string bundle, string? assetName)
    {
        if (loadingAssetBundleName == bundle)
        {
            Log.Error("BaseLoadGameObject loading_assetBundleName exist: wait to callback  " + bundle);
            return;
        }

        loadingAssetBundleName = bundle;
        if (gameObject != null && goAssetBundleName == bundle)
            LoadIngCallback(bundle, parent, gameObject, bCached: true);
        else
            GameObjectPool.GetAsync(bundle, assetName, (go, wasIdle) => LoadIngCallback(bundle, parent, go, wasIdle));
    }

    private void Replace(SceneObject delivered, string bundle)
    {
        if (gameObject != null)
        {
            GameObjectPool.Release(gameObject);
            Log.Error($"BaseLoadGameObject gameObject reset   {goAssetBundleName}   {bundle}");
        }
        (gameObject, goAssetBundleName) = (delivered, bundle);
    }

    private static void Place(SceneObject instance, Transform? under)
    {
        if (under == null)
        {
            instance.KeepAcrossScenes();
            return;
        }
        instance.Transform.SetParent(under, false);
        instance.SetActive(true);
    }

    private void LoadOwnCopy(string bundle, string tag)
    {
        io_loader ??= new AssetLoader_Loader(bundle, tag);
        io_loader.assetPath = bundle;
        io_loader.Load(handle =>
        {
            if (handle.asset is not SceneObject template)
                return;

            gameObject?.DestroyNow();
            gameObject = template.Instantiate(parent);
            if (parent == null)
                gameObject.KeepAcrossScenes();
            OnLoadComplete(callback);
        });
    }

    private void GiveBack()
    {
        if (useIO)
            gameObject?.DestroyNow();
        else if (gameObject != null)
            GameObjectPool.Release(gameObject);
        io_loader?.Dispose();
        (gameObject, goAssetBundleName, loadingAssetBundleName, io_loader) = (null, null, null, null);
    }
}
