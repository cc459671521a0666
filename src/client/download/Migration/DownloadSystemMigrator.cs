namespace Krin.Base.EngineWebDownload;

/// <summary>Decides, bundle by bundle, whether the socket downloader or the newer one serves. Main thread only.</summary>
[Patchable]
public static partial class DownloadSystemMigrator
{
    private const string ModeKey = "DownloadMigrationMode";
    private const string RatioKey = "DownloadNewSystemRatio";
    private const string DrawKey = "DownloadSystem_UseNew";

    private static readonly Dictionary<string, bool> _abTestResults = [];
    private static MigrationConfig? _config;

    public enum MigrationMode
    {
        Legacy,

        /// <summary>One draw for the installation, which is kept.</summary>
        Progressive,
        Modern,

        /// <summary>By the hash of the bundle's name.</summary>
        ABTest,

        /// <summary>A fresh draw at every call, weighted by network and memory.</summary>
        Auto,
    }

    /// <summary>Without a configuration, takes the one stored in the preferences.</summary>
    public static void Initialize(MigrationConfig? config = null)
    {
        _config = config ?? LoadDefaultConfig();
        LogMigrationEvent(
            "MigrationSystemInitialized",
            new() { ["Mode"] = $"{_config.Mode}", ["NewSystemRatio"] = _config.NewSystemRatio }
        );
    }

    public static MigrationConfig LoadDefaultConfig()
    {
        var config = new MigrationConfig();
        if (Enum.TryParse<MigrationMode>(Preferences.GetString(ModeKey, "Legacy"), out var mode))
            config.Mode = mode;
        config.NewSystemRatio = Preferences.GetFloat(RatioKey, config.NewSystemRatio);
        return config;
    }

    /// <summary>The empty name asks for the global choice.</summary>
    public static bool ShouldUseNewSystem(string assetBundleName = "")
    {
        var config = EnsureInitialized();
        if (config.BlacklistAssetBundles.Contains(assetBundleName))
            return false;
        return config.WhitelistAssetBundles.Contains(assetBundleName)
            || config.Mode switch
            {
                MigrationMode.Progressive => DetermineProgressive(config.NewSystemRatio),
                MigrationMode.Modern => true,
                MigrationMode.ABTest => DetermineABTest(assetBundleName, config.NewSystemRatio),
                MigrationMode.Auto => Rng.Value < CalculateAutoRatio(),
                _ => false,
            };
    }

    public static void SwitchDownloadSystem(MigrationMode targetMode, Action<bool, string>? onComplete = null)
    {
        var oldMode = _config?.Mode ?? MigrationMode.Legacy;
        try
        {
            EnsureInitialized().Mode = targetMode;
            Preferences.SetString(ModeKey, $"{targetMode}");
            Preferences.Save();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            var text = "切换下载系统失败: " + failure.Message;
            DownloadDebug.LogError(text);
            onComplete?.Invoke(false, text);
            return;
        }
        LogMigrationEvent("SystemSwitched", new() { ["OldMode"] = $"{oldMode}", ["NewMode"] = $"{targetMode}" });
        onComplete?.Invoke(true, $"成功切换到 {targetMode} 模式");
    }

    /// <summary>Kept for the scripts that call it: it validates nothing and never calls back.</summary>
    public static void ValidateNewDownloadSystem(Action<bool, string>? onComplete) { }

    public static object CreateAdaptedDownloadManager() =>
        _config?.Mode == MigrationMode.Legacy ? BgDownloadMgr.Instance : EngineWebBgDownloadMgr.Instance;

    public static BgDownloadMgr CreateCompatibleBgDownloadMgr() =>
        _config?.Mode == MigrationMode.Modern ? new ModernBgDownloadMgrWrapper() : BgDownloadMgr.Instance;

    public static IEngineWebDownloadManager GetDownloadManager() =>
        ShouldUseNewSystem() ? EngineWebDownloadManager.Instance : new LegacyDownloadManagerWrapper();

    /// <summary>From 0 to 99, and the same for a name on every device and in every run.</summary>
    internal static int BucketOf(string name)
    {
        const uint Seed = 5381;
        const uint SecondLaneWeight = 0x5D588B65;
        Span<uint> lanes = [Seed, Seed];
        for (var index = 0; index < name.Length && name[index] != 0; index++)
            lanes[index % 2] = (lanes[index % 2] * 33) ^ name[index];
        var hash = (int)(lanes[0] + lanes[1] * SecondLaneWeight);
        return (int)(Math.Abs((long)hash) % 100);
    }

    private static MigrationConfig EnsureInitialized()
    {
        if (_config is null)
            Initialize();
        return _config!;
    }

    private static bool DetermineABTest(string name, float ratio)
    {
        _abTestResults.TryAdd(name, ratio * 100 > BucketOf(name));
        return _abTestResults[name];
    }

    private static bool DetermineProgressive(float ratio)
    {
        if (!Preferences.HasKey(DrawKey))
        {
            var useNew = Rng.Value < ratio;
            Preferences.SetInt(DrawKey, useNew ? 1 : 0);
            Preferences.Save();
            DownloadDebug.Log($"渐进式迁移：玩家被分配到{(useNew ? "新" : "旧")}系统");
        }
        return Preferences.GetInt(DrawKey) == 1;
    }

    private static float CalculateAutoRatio()
    {
        var byNetwork = Machine.Reachability switch
        {
            Reachability.Carrier => 0.4f,
            Reachability.LocalNetwork => 0.6f,
            _ => 0.5f,
        };
        return byNetwork
            * Machine.MemoryMegabytes switch
            {
                >= 4096 => 1.1f,
                < 2048 => 0.9f,
                _ => 1,
            };
    }

    /// <summary>How bundles are shared out between the two downloaders.</summary>
    [Patchable]
    public class MigrationConfig
    {
        public MigrationMode Mode;
        public float NewSystemRatio = 0.1f;
        public bool LogMigrationEvents = true;

        /// <summary>Always served by the newer downloader, unless they are on the black list too.</summary>
        public List<string> WhitelistAssetBundles = [];
        public List<string> BlacklistAssetBundles = [];
    }
}
