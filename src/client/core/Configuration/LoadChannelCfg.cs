namespace Krin.Base;

/// <summary>The way to the channel configuration, and to integer keys that it or the resource keys hold.</summary>
[Patchable]
public static class LoadChannelCfg
{
    /// <summary>Null until <see cref="LoadConfig"/> first runs.</summary>
    public static ChannelCfg? channelCfg;

    public static void LoadConfig(Action<ChannelCfg>? action = null)
    {
        if (channelCfg == null)
            channelCfg = new SceneObject("LoadChannelGo").AddComponent<ChannelCfg>();
        channelCfg.LoadChannelCfg(action);
    }

    /// <summary>The channel configuration's value, else that of the resource keys, else 0.</summary>
    public static int TryGetResKeyInt(string key)
    {
        // The description's values stay good after a scene change has destroyed the component.
        var value =
            channelCfg is not null && channelCfg.TryGetValue(key, out long own)
                ? (int)own
                : ResKey.Instance?.GetInt(key) ?? 0;
        if (key != "worker" || value == 0)
            return value;

        Log.Error("worker 的值不是0强制设置为0,请排查bconfig.asset的worker值");
        return 0;
    }
}
