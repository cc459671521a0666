using DezeveRera.Kits;

namespace ZaVuvediRidaviz;

/// <summary>The shape of the screen, by its height over its width.</summary>
public static class DeviceInfo
{
    /// <summary>The kit's screen shapes under this game's names, in their order.</summary>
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
    public static DeviceType Of(float ratio) => (DeviceType)ScreenShapes.Of(ratio);
}
