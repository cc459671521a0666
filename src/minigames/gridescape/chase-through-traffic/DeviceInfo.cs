namespace ZaVuvediRidaviz;

/// <summary>The shape of the screen, by its height over its width.</summary>
public static class DeviceInfo
{
    public enum DeviceType
    {
        iPad,
        Normal,
        AndroidNarrow,
        iPhoneX,
        SuperNarrow,
    }

    public static DeviceType CurrentDevice => Of((float)Screen.Height / Screen.Width);

    /// <summary>Every bound is open: a ratio on a bound reads as <see cref="DeviceType.Normal"/>.</summary>
    public static DeviceType Of(float ratio) =>
        ratio switch
        {
            > 1.3f and < 1.4f => DeviceType.iPad,
            > 1.7f and < 1.8f => DeviceType.Normal,
            > 1.8f and < 2.1f => DeviceType.AndroidNarrow,
            > 2.1f and < 2.2f => DeviceType.iPhoneX,
            > 2.2f => DeviceType.SuperNarrow,
            _ => DeviceType.Normal,
        };
}
