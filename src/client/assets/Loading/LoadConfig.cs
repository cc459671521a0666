namespace Krin.Base;

/// <summary>A callback that waits for a bundle, and what it asked for.</summary>
public struct LoadConfig(Action<object>? callback, int loadType)
{
    /// <summary>All assets, as an array.</summary>
    public const int ALL = 0;

    /// <summary>The main asset.</summary>
    public const int SINGLE = 1;

    /// <summary>A scene, for which <see cref="LEVEL_OBJ"/> stands in.</summary>
    public const int LEVEL = 2;

    public static readonly object LEVEL_OBJ = new();

    public Action<object>? callback = callback;
    public int loadType = loadType;

    public readonly Operation? Load(Bundle bundle, string assetName) =>
        loadType switch
        {
            SINGLE => bundle.LoadAsync(assetName),
            ALL => bundle.LoadAllAsync(),
            _ => null,
        };

    /// <summary>Null until the request has finished.</summary>
    public readonly object? GetAsset(Operation? request) =>
        (loadType, request) switch
        {
            (LEVEL, _) => LEVEL_OBJ,
            (SINGLE, Operation<EngineObject?> one) => one.Result,
            (SINGLE, Operation<EngineObject[]> all) => all.Result?.FirstOrDefault(),
            (_, Operation<EngineObject?> { Result: { } only }) => new[] { only },
            _ => (request as Operation<EngineObject[]>)?.Result,
        };

    public readonly void Call(object asset) => callback?.Invoke(asset);
}

/// <summary>A call that is ready to be made.</summary>
public readonly record struct CallBackConfig(Action<object>? callback, object obj);
