namespace Krin.Sdk;

/// <summary>The crash reporter's accounts, one for each distribution channel.</summary>
[Saveable]
public sealed class BuglyCfg
{
    public List<BuglyChannelCfg> channelCfgLst = [];

    public BuglyChannelCfg? GetBuglyChannelCfg(string channelTag)
    {
        BuglyChannelCfg? found = channelCfgLst.Find(entry => entry.channelTag == channelTag);
        if (found is null)
            Log.Error(
                channelCfgLst.Count == 0 ? "未配置 Bugly 渠道数据" : "BuglyCfg channelTag 配置错误:" + channelTag
            );
        return found;
    }

    /// <summary>One channel's account.</summary>
    [Saveable]
    public sealed class BuglyChannelCfg
    {
        public string channelTag = "";
        public string appID = "";
        public string appKey = "";
        public string debugAppID = "";
        public string debugAppKey = "";
        public MachineKind platform;
    }
}

/// <summary>A <see cref="BuglyCfg"/> as it is stored with the build.</summary>
public sealed class BuglyChannelAsset : Asset
{
    public BuglyCfg buglyCfg = new();

    public BuglyCfg.BuglyChannelCfg? GetBuglyChannelCfg(string channelTag) => buglyCfg.GetBuglyChannelCfg(channelTag);
}
