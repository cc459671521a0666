namespace DezeveRera.Kits;

/// <summary>What the component singletons share: the instance of their class, taken by the first that wakes.</summary>
public abstract class SingletonComponentBase<T> : Component
    where T : SingletonComponentBase<T>
{
    /// <summary>The instance, which the one place of the games' singletons keeps.</summary>
    protected static T? s_instance => xq.SoleInstance<T>.Current;

    protected static bool IsSet => s_instance is not null;

    protected virtual void Init() { }

    /// <summary>Takes the place of the instance, or gives the component up when there is one.</summary>
    protected bool Claim()
    {
        if (IsSet)
        {
            DestroyNow();
            return false;
        }
        xq.SoleInstance<T>.Claim((T)this, xq.SingletonOptions.First);
        Init();
        return true;
    }

    /// <summary>Makes the instance on the holder, unless components of T already wait to be destroyed.</summary>
    protected static void CreateOn(SceneObject holder)
    {
        var live = Scenes.FindAll<T>().Where(component => component.IsAlive && component.Owner.IsActiveInTree).ToList();
        if (live.Count == 0)
            holder.AddComponent(typeof(T));
        else if (live.Count > 1)
            live.ForEach(component => component.DestroyNow());
    }

    protected static void Release()
    {
        s_instance?.Destroy();
        xq.SoleInstance<T>.Forget();
    }
}

/// <summary>Made on the holder when first asked for, and kept across scene loads.</summary>
public abstract class SingletonComponentAutoCreateNoDestroy<T> : SingletonComponentBase<T>
    where T : SingletonComponentAutoCreateNoDestroy<T>
{
    public static T Instance
    {
        get
        {
            if (!IsSet)
                CreateInstance();
            return s_instance!;
        }
    }

    public static void CreateInstance()
    {
        if (IsSet)
            return;
        var holder = SingletonHolder.GetObject;
        holder.KeepAcrossScenes();
        CreateOn(holder);
    }

    public static void ReleaseInstance() => Release();

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        Claim();
    }
}

/// <summary>Made on the holder when first asked for.</summary>
public abstract class SingletonComponentAutoCreate<T> : SingletonComponentBase<T>
    where T : SingletonComponentAutoCreate<T>
{
    public static T Instance
    {
        get
        {
            if (!IsSet)
                CreateInstance();
            return s_instance!;
        }
    }

    public static void CreateInstance()
    {
        if (!IsSet)
            CreateOn(SingletonHolder.GetObject);
    }

    public static void ReleaseInstance() => Release();

    protected override void OnCreate() => Claim();
}

/// <summary>The first that wakes, kept across scene loads; none until one wakes.</summary>
public abstract class SingletonComponentNoDestroy<T> : SingletonComponentBase<T>
    where T : SingletonComponentNoDestroy<T>
{
    public static T? Instance => IsSet ? s_instance : null;

    public static void ReleaseInstance() => Release();

    protected override void OnCreate()
    {
        if (IsSet)
        {
            DestroyNow();
            return;
        }
        Owner.KeepAcrossScenes();
        Claim();
    }
}

/// <summary>The first that wakes, until every component of the class has gone.</summary>
public abstract class SingletonComponent<T> : SingletonComponentBase<T>
    where T : SingletonComponent<T>
{
    /// <summary>The count of the class's live components in the opening in play, which its store keeps.</summary>
    protected static int instance_count => xq.SoleInstance<T>.Counted();

    public static T? Instance => IsSet ? s_instance : null;

    protected override void OnCreate()
    {
        xq.SoleInstance<T>.Count((T)this, +1);
        Claim();
    }

    protected override void OnDestroy()
    {
        if (xq.SoleInstance<T>.Count((T)this, -1) == 0)
            xq.SoleInstance<T>.ForgetIn((T)this);
    }
}
