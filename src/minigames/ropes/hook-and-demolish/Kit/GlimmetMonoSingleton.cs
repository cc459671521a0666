namespace RedeDudIrorevev;

/// <summary>
/// A component of which the level has one. The newest one made takes the place and keeps its object across scene
/// loads; the place empties when it goes. Asking never makes one.
/// </summary>
public abstract class GlimmetMonoSingleton<T> : Component
    where T : GlimmetMonoSingleton<T>
{
    public static T? Instance
    {
        get => SoleInstance<T>.Current;
        set
        {
            if (value is null)
                SoleInstance<T>.Forget();
            else
                SoleInstance<T>.Claim(value, SingletonOptions.Latest);
        }
    }

    protected override void OnCreate()
    {
        Instance = (T)this;
        // Only a root can outlive its scene; one under the level goes with the level.
        if (Transform.Parent == null)
            Owner.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }
}
