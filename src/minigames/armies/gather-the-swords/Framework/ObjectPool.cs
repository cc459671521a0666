using DezeveRera.Kits;

namespace WeaponStormEnter;

/// <summary>
/// Instances of the store's templates, kept idle by instance name and handed out again first in, first out; the
/// pool root holds every live and idle instance, so clearing it clears them all.
/// </summary>
public sealed class ObjectPool : GameManager<ObjectPool>
{
    public const string Clone = "(Clone)";

    public Transform? poolTrans;
    public readonly Dictionary<string, SceneObject> GODic = [];

    /// <summary>The idle instances by instance name, first in, first out, and the instances handed out.</summary>
    private readonly TemplatePools<string> poolDic = new(static _ => new Pool<SceneObject>());

    /// <summary>The same for the components that <see cref="GetObj{T}"/> hands out.</summary>
    public readonly Dictionary<string, Pool<Component>> allPoolDic = [];

    public void Init() => poolTrans = new SceneObject("Pool").Transform;

    public SceneObject Get(string name, bool reset = true) => GetGO(name, reset, poolTrans, null);

    public SceneObject Get(string name, bool reset, Transform parent) => GetGO(name, reset, parent, null);

    public SceneObject Get(string name, bool reset, Transform? parent, string path) => GetGO(name, reset, parent, path);

    /// <summary>
    /// Hides the instance and lets it wait under its name; one that waits already is not kept twice, and one that the
    /// pool did not hand out is kept under its name all the same.
    /// </summary>
    public void Recycle(SceneObject go, bool reparent = true)
    {
        if (!poolDic.IsOut(go) && !poolDic.IsWaiting(go))
            poolDic.Adopt(go.Name, go);
        poolDic.GiveBack(go);
        Hide(go, reparent);
    }

    /// <summary>The same pooling for a component of the instance.</summary>
    public T GetObj<T>(string name, bool reset = true)
        where T : Component
    {
        string key = name + Clone;
        if (allPoolDic.TryGetValue(key, out var idle) && idle.TryTakeWaiting(out var waiting))
        {
            var component = (T)waiting;
            Ready(component.Owner, key, reset, poolTrans);
            return component;
        }
        return GetGO(name, reset, poolTrans, null).RequireComponent<T>();
    }

    public void RecycleObj<T>(T component, bool reparent = true)
        where T : Component
    {
        IdleOf(allPoolDic, component.Owner.Name).GiveBack(component);
        Hide(component.Owner, reparent);
    }

    public void Clear()
    {
        poolTrans?.Owner.DestroyNow();
        poolTrans = null;
        GODic.Clear();
        poolDic.Clear(static _ => { });
        allPoolDic.Clear();
    }

    private static Pool<TItem> IdleOf<TItem>(Dictionary<string, Pool<TItem>> pools, string name)
        where TItem : class
    {
        if (!pools.TryGetValue(name, out var idle))
            pools[name] = idle = new Pool<TItem>();
        return idle;
    }

    private void Hide(SceneObject go, bool reparent)
    {
        if (reparent)
            go.Transform.SetParent(poolTrans, keepWorldPose: false);
        go.SetActive(false);
    }

    private SceneObject GetGO(string name, bool reset, Transform? parent, string? path)
    {
        string key = name + Clone;
        SceneObject made;
        if (poolDic.TryTakeWaiting(key, out var waiting))
            made = waiting;
        else if (GODic.TryGetValue(name, out var template))
            made = poolDic.Adopt(key, template.Instantiate(parent));
        else
        {
            var loaded = Game.LocalAssetMgr.Load_Prefab(path is null ? name : path + "/" + name)!;
            GODic[name] = loaded;
            made = poolDic.Adopt(key, loaded.Instantiate(parent));
        }
        Ready(made, key, reset, parent);
        return made;
    }

    private static void Ready(SceneObject made, string key, bool reset, Transform? parent)
    {
        made.Transform.SetParent(parent, keepWorldPose: false);
        made.Name = key;
        if (reset)
        {
            made.Transform.LocalPosition = Vector3.Zero;
            made.Transform.LocalEulerAngles = Vector3.Zero;
        }
        made.SetActive(true);
    }
}

/// <summary>Takes an instance of a template from the pool and puts it in place.</summary>
public sealed class CreateProxy : GameManager<CreateProxy>
{
    public void Init() { }

    public void Clear() { }

    public SceneObject CreateObject(string name, Vector3 position, Quaternion rotation)
    {
        var made = Game.ObjectPool.Get(name, reset: false);
        made.Transform.SetPositionAndRotation(position, rotation);
        return made;
    }
}

/// <summary>Plays a pooled effect at a point for a while, then hands it back to the pool where it stands.</summary>
public sealed class PlayFxProxy : GameManager<PlayFxProxy>
{
    public SceneObject PlayFx(string name, Vector3 position, float duration)
    {
        var effect = Game.ObjectPool.Get(name, reset: false);
        effect.Transform.Position = position;
        Game.Later(() => Recycle(effect), duration);
        return effect;
    }

    private void Recycle(SceneObject effect)
    {
        if (effect.IsAlive)
            Game.ObjectPool.Recycle(effect, reparent: false);
    }
}

/// <summary>Waits so many seconds of game time, then acts once.</summary>
public sealed class DelayProxy : Singleton<DelayProxy>
{
    public IEnumerator CoDelay(Action action, float time)
    {
        yield return Wait.Seconds(time);
        action();
    }
}
