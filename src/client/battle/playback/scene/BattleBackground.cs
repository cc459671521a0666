/*
 * Picks, loads and tints the picture behind a battle. Load settles the path and asks the pool for
 * an instance; OnArrived later hangs it under the hub's root and gathers the renderers that
 * SetColor tints. The loadingState field gates both ends: a request starts from Unloaded, and an
 * arrival is kept while Loading. The parent is read from the player's hub on arrival, so the hub
 * has to be set by then.
 */
using Krin.Base;
using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>The backgrounds to pick from when a report names none.</summary>
public sealed class BattleBackgroundDirectory : Asset
{
    public List<string> names = [];

    public string SelectBackround() => names[Rng.Range(0, names.Count)];
}

/// <summary>Loads the battle background under the hub's background root; it can be tinted while a skill is highlighted.</summary>
public sealed class BattleBackgroundLoader : LoadingTask
{
    public BattlePlayer? player;
    public SceneObject? background;
    public LoadingState loadingState;
    public string? path;
    public float Yoffset;
    public SpriteRenderer? renderer;
    private Renderer[] tinted = [];

    public float offsetY
    {
        get => Yoffset;
        set => Yoffset = value;
    }

    public void CollectLoadingTask(List<LoadingTask> taskList)
    {
        if (player?.backgroundDirectory is not null)
            taskList.Add(this);
    }

    public void Load()
    {
        // A path set beforehand wins over the random pick, and a picked one stays in the field, so
        // a Load after Unload shows the same background.
        path ??= player?.backgroundDirectory?.SelectBackround();
        if (string.IsNullOrEmpty(path) || loadingState != LoadingState.Unloaded)
            return;
        loadingState = LoadingState.Loading;
        if (!BattleAssets.Exists(path))
        {
            Log.Error($"Battle background missing: {path}");
            loadingState = LoadingState.Loaded;
            return;
        }
        GameObjectPool.GetAsync(path, null, OnArrived);
    }

    public bool IsLoaded() => loadingState == LoadingState.Loaded;

    public void Unload()
    {
        if (background is not null)
        {
            // White goes on before the release, or the pooled object could reach its next user
            // still tinted.
            SetColor(Color.White);
            GameObjectPool.Release(background);
            background = null;
        }
        loadingState = LoadingState.Unloaded;
    }

    public string? GetResourceName() => path;

    public void SetColor(Color _color)
    {
        if (renderer is null && tinted.Length == 0)
        {
            if (background is not null)
                Log.Warning("没有找到SpriteRenderer组件");
            return;
        }
        renderer?.Color = _color;
        var block = new PropertyBlock().SetColor(Material.ColorProperty, _color);
        // White passes null in place of a block, so these renderers are left without a colour
        // override.
        foreach (var each in tinted)
            if (each.IsAlive)
                each.SetPropertyBlock(_color == Color.White ? null : block);
    }

    public void SetGray(bool _flag) => SetColor(_flag ? new Color(0.5f, 0.5f, 0.5f, 1) : Color.White);

    private void OnArrived(EngineObject? instance, bool wasIdle)
    {
        // Unload may have run while the request was under way; the late instance then goes
        // straight back to the pool.
        if (loadingState != LoadingState.Loading)
        {
            GameObjectPool.Release(instance);
            return;
        }
        loadingState = LoadingState.Loaded;
        if (instance is not SceneObject shown)
            return;
        background = shown;
        shown.SetActive(true);
        shown.Transform.SetParent(player?.hub?.BackGroundRoot, keepWorldPose: false);
        // The offset is read once, here, after parenting; changing offsetY later does not move a
        // background already shown.
        shown.Transform.Position += new Vector3(0, Yoffset, 0);
        renderer = shown.GetComponent<SpriteRenderer>();
        tinted = [.. shown.GetComponentsInChildren<Renderer>().Where(each => each is not SpriteRenderer)];
    }
}
