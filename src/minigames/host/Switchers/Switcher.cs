namespace xq.MiniGameBase;

/// <summary>Puts one asset of a list on its targets, chosen by position or by name.</summary>
public abstract class Switcher<TAsset> : Component
    where TAsset : EngineObject
{
    /// <summary>The list as it stood at the first lookup. Of two assets with one name the first counts.</summary>
    private Dictionary<string, TAsset>? byName;

    protected abstract List<TAsset> Assets { get; }

    /// <summary>What the error for an unknown name calls an asset.</summary>
    protected abstract string AssetKind { get; }

    public void SwitchByIndex(int index) => Switch(() => At(index));

    public void SwitchByName(string name) => Switch(() => Named(name));

    /// <summary>Puts what the lookup gives on the targets.</summary>
    protected abstract void Switch(Func<TAsset?> lookUp);

    protected TAsset? At(int index)
    {
        byName ??= Catalogue();
        if (index >= 0 && index < Assets.Count)
            return Assets[index];
        Log.Error($"索引值不正确: {index}");
        return null;
    }

    protected TAsset? Named(string name)
    {
        if (!(byName ??= Catalogue()).TryGetValue(name, out var asset))
            Log.Error($"找不到对应名字的{AssetKind}: {name}");
        return asset;
    }

    private Dictionary<string, TAsset> Catalogue() =>
        Assets.Where(asset => asset != null).DistinctBy(asset => asset.Name).ToDictionary(asset => asset.Name);
}
