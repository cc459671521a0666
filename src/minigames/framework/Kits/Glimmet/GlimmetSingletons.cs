namespace IxShadowTrick;

/// <summary>A plain class of which the process has one, made on first use.</summary>
public abstract class GlimmetSingleton<T>
    where T : class, new()
{
    public static T Instance => xq.SoleObject<T>.Instance;
}

/// <summary>What a game's component singletons of the kit do differently from the kit's own.</summary>
public sealed record GlimmetSingletonOptions
{
    /// <summary>The first one made keeps the place; asking with none makes one; any one that goes empties the place.</summary>
    public static GlimmetSingletonOptions Kit { get; } = new();

    /// <summary>Which one of the class takes the place when it is made.</summary>
    public xq.SingletonOptions Claim { get; init; } = xq.SingletonOptions.First;

    /// <summary>Whether asking with the place empty makes one under the current level, rather than giving none.</summary>
    public bool MadeOnAsk { get; init; } = true;

    /// <summary>Whether any one of the class that goes empties the place, rather than only the one in it.</summary>
    public bool AnyEmptiesPlace { get; init; } = true;
}

/// <summary>A game's habits for the kit's component singletons; a game that differs from the kit names its own.</summary>
public interface IGlimmetHabits
{
    static abstract GlimmetSingletonOptions Singletons { get; }

    /// <summary>The entry of the game under whose level a singleton asked for is made; the kit's own habits name none.</summary>
    static virtual xq.MiniGameEntry? Entry => null;
}

/// <summary>The kit's own habits.</summary>
public sealed class GlimmetKitHabits : IGlimmetHabits
{
    public static GlimmetSingletonOptions Singletons => GlimmetSingletonOptions.Kit;
}

/// <summary>A component of which there is one, with the kit's habits: made under the current level on first use.</summary>
public abstract class GlimmetMonoSingleton<T> : GlimmetMonoSingleton<T, GlimmetKitHabits>
    where T : GlimmetMonoSingleton<T>;

/// <summary>
/// A component of which there is one, which a root object keeps across scene loads; one under a level goes with the
/// level. The game's habits say which one takes the place and whether asking makes one.
/// </summary>
public abstract class GlimmetMonoSingleton<T, THabits> : Component
    where T : GlimmetMonoSingleton<T, THabits>
    where THabits : IGlimmetHabits
{
    private static GlimmetSingletonOptions Options => THabits.Singletons;

    public static T? Instance
    {
        get
        {
            if (xq.SoleInstance<T>.Current is { } instance)
                return instance;
            return Options.MadeOnAsk ? MakeUnderLevel() : null;
        }
    }

    protected override void OnCreate()
    {
        xq.SoleInstance<T>.Claim((T)this, Options.Claim);
        if (Transform.Parent == null)
            Owner.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        if (Options.AnyEmptiesPlace)
            xq.SoleInstance<T>.Forget();
        else
            xq.SoleInstance<T>.Release((T)this, Options.Claim);
    }

    private static T? MakeUnderLevel()
    {
        if (new GlimmetToolKit { Entry = THabits.Entry }.GetCurrentLevel<Transform>() is not { } level)
        {
            Log.Error("必须在关卡预制体创建以后，才可以调用Mono单例");
            return null;
        }
        return (T)new SceneObject(typeof(T).FullName!, level).AddComponent(typeof(T));
    }
}
