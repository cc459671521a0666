namespace Krin.Engine.Rendering;

/// <summary>The renderer's own assets, each made on first use and again if someone has destroyed it.</summary>
internal sealed class BuiltIns : EngineModule<BuiltIns>
{
    private readonly Dictionary<(Type, string), Asset> assets = [];

    public static T Get<T>(string name, Func<string, T> create)
        where T : Asset
    {
        var assets = Instance.assets;
        if (assets.TryGetValue((typeof(T), name), out var known) && known.IsAlive)
            return (T)known;
        var asset = create(name);
        asset.Name = name;
        assets[(typeof(T), name)] = asset;
        return asset;
    }
}
