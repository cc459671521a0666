namespace Krin.Engine;

/// <summary>Data that lives outside the scene and is shared by reference: a mesh, a sound, a table of settings.</summary>
public abstract class Asset : EngineObject
{
    protected Asset() => LoadedAssets.Add(this);

    public override string Name { get; set; } = "";

    /// <summary>A rough count of the bytes that it holds, for developer read-outs.</summary>
    public virtual long MemorySize => 0;

    public sealed override void DestroyNow()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        OnDestroy();
    }

    /// <summary>The place to give back whatever the asset holds outside the managed heap.</summary>
    protected virtual void OnDestroy() { }
}

/// <summary>Every asset still alive, held weakly, so that developer tools can list what is loaded.</summary>
public static class LoadedAssets
{
    private const int FirstPrune = 1024;

    private static readonly List<WeakReference<Asset>> all = [];
    private static int pruneAt = FirstPrune;

    internal static void Add(Asset asset)
    {
        lock (all)
        {
            all.Add(new WeakReference<Asset>(asset));
            if (all.Count < pruneAt)
                return;
            Prune();
            pruneAt = Math.Max(FirstPrune, all.Count * 2);
        }
    }

    /// <summary>The live assets, oldest first.</summary>
    public static List<Asset> Snapshot()
    {
        lock (all)
        {
            Prune();
            var alive = new List<Asset>(all.Count);
            foreach (var entry in all)
            {
                if (entry.TryGetTarget(out var asset))
                    alive.Add(asset);
            }
            return alive;
        }
    }

    private static void Prune() => all.RemoveAll(entry => !entry.TryGetTarget(out var asset) || !asset.IsAlive);
}
