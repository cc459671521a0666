namespace Krin.Base;

/// <summary>The build configuration "game_config", with a split package's overrides once those have been read.</summary>
[Patchable]
public sealed class GameConfig
{
    internal const string ResourceName = "game_config";
    internal const string SplitPackageKey = "ENABLE_SUB_PACKAGE";

    private static GameConfig? instance;

    /// <summary>Null when the resource is not a JSON object.</summary>
    public readonly Dictionary<string, object?>? gameConfig;

    /// <summary>True until this instance has been rebuilt from the replaced configuration.</summary>
    public bool NotRepaceGameConfig = true;

    private GameConfig()
    {
        gameConfig = PlainJson.TryParseObject(BuiltInText.Require(ResourceName));
        if (TryGetBool(SplitPackageKey))
            gameConfig = PlainJson.TryParseObject(SubPackageCfg.GetReplaceGameconfig());
    }

    public static GameConfig Instance
    {
        get
        {
            instance ??= new GameConfig();
            if (instance.NotRepaceGameConfig && SubPackageCfg.isFinishReplace && instance.TryGetBool(SplitPackageKey))
                instance = new GameConfig { NotRepaceGameConfig = false };
            return instance;
        }
    }

    /// <exception cref="FormatException">The value is a text other than "true" and "false".</exception>
    public bool TryGetBool(string key, bool defaultValue = false) =>
        gameConfig is not null && gameConfig.TryGetValue(key, out var value) ? Convert.ToBoolean(value) : defaultValue;

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(defaultValue))]
    public string? TryGetString(string key, string? defaultValue = null) =>
        gameConfig is not null && gameConfig.TryGetValue(key, out var value) ? $"{value}" : defaultValue;
}
