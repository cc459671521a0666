namespace IxShadowTrick;

/// <summary>A plain class of which the process has one, made on first use.</summary>
public abstract class GlimmetSingleton<T>
    where T : class, new()
{
    public static T Instance => xq.SoleObject<T>.Instance;
}

/// <summary>
/// A component of which there is one, made under the current level on first use, so that it goes with the level.
/// </summary>
public abstract class GlimmetMonoSingleton<T> : Component
    where T : GlimmetMonoSingleton<T>
{
    public static T? Instance
    {
        get
        {
            if (xq.SoleInstance<T>.Current is { } instance)
                return instance;
            if (GlimmetToolKit.Instance.GetCurrentLevel<Transform>() is not { } level)
            {
                Log.Error("必须在关卡预制体创建以后，才可以调用Mono单例");
                return null;
            }
            return (T)new SceneObject(typeof(T).FullName!, level).AddComponent(typeof(T));
        }
    }

    protected override void OnCreate()
    {
        xq.SoleInstance<T>.Claim((T)this, xq.SingletonOptions.First);
        // Only a root can outlive its scene; one under a level goes with the level.
        if (Transform.Parent == null)
            Owner.KeepAcrossScenes();
    }

    // Any one of the class that goes empties the place, not only the one in it.
    protected override void OnDestroy() => xq.SoleInstance<T>.Forget();
}
