/*
 * Load walks the bundle names and sends one request for each, pairing a name with the loader at
 * the same index. Every result comes back through Deliver, which checks that it is still wanted
 * before the callback gets it. Unload disposes the loaders and empties their list, and Deliver
 * uses that list to recognise a late result.
 */
using Krin.Base;

namespace Krin.UI;

/// <summary>Loads the main objects of some bundles, usually effects, as its children. Whoever loads must unload.</summary>
[Patchable]
public class DynamicGameObjectLoader : Component
{
    public List<string> abnames = [];
    public float delayLoadTime;
    public float delayTickerId = -1;

    /// <summary>The objects are loaded or on their way.</summary>
    [NotSaved]
    public bool isInit;

    /// <summary>Gives the loaded objects its own layer.</summary>
    public bool flowParentLayer;

    private readonly List<BaseLoadGameObject_Loader> LoadGameObject_Loaders = [];

    public void Load()
    {
        // Names added after a first call are not requested by a second one until Unload has reset
        // the flag.
        if (isInit)
            return;
        isInit = true;
        LoadAssets();
    }

    public void LoadAssets()
    {
        for (int i = 0; i < abnames.Count; i++)
        {
            // Loaders are reused by index, so a repeated call adds none.
            if (i >= LoadGameObject_Loaders.Count)
                LoadGameObject_Loaders.Add(new BaseLoadGameObject_Loader());
            LoadAbAsset(i, OnAbGoLoaded);
        }
    }

    public void LoadAbAsset(int index, Action<string, SceneObject>? callback)
    {
        if (index >= abnames.Count || index >= LoadGameObject_Loaders.Count)
        {
            Log.Error("加载特效 index 与实际数量不对应");
            return;
        }
        var (bundle, loader) = (abnames[index], LoadGameObject_Loaders[index]);
        loader.LoadResource(
            bundle,
            null,
            loaded => Deliver(loader, bundle, loaded as SceneObject, callback),
            Transform,
            nameof(DynamicGameObjectLoader),
            true
        );
    }

    public void OnAbGoLoaded(string abName, SceneObject targetObject)
    {
        // The object may arrive after this component has died, when its owner's layer should no
        // longer be read.
        if (IsAlive && flowParentLayer)
            SetLayer(targetObject, Owner.Layer);
    }

    public void Unload()
    {
        isInit = false;
        UnloadAbAndClearGos();
    }

    public void UnloadAbAndClearGos()
    {
        LoadGameObject_Loaders.ForEach(loader => loader.Dispose());
        LoadGameObject_Loaders.Clear();
    }

    internal static void SetLayer(SceneObject go, int layer)
    {
        foreach (var node in go.GetComponentsInChildren<Transform>(includeInactive: true))
            node.Owner.Layer = layer;
    }

    private void Deliver(
        BaseLoadGameObject_Loader loader,
        string bundle,
        SceneObject? loaded,
        Action<string, SceneObject>? callback
    )
    {
        // Unload has dropped this loader. Checking isInit alone would not do, since a new Load may
        // have set it again with other loaders.
        if (!LoadGameObject_Loaders.Contains(loader))
            return;
        // Results count only while isInit is set, so requests made without Load end here.
        if (loaded == null || !isInit)
        {
            loader.Dispose();
            Log.Error("异步ab资源卸载！res=" + bundle);
        }
        else if (callback != null && IsAlive)
            callback(bundle, loaded);
        else
            loader.Dispose();
    }
}
