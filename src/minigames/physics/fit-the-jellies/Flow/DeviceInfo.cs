namespace RarovAror;

/// <summary>The screen classes by shape, height over width.</summary>
public enum DeviceType
{
    iPad = 0,
    Normal = 1,
    AndroidNarrow = 2,
    iPhoneX = 3,
    SuperNarrow = 4,
}

/// <summary>Classifies the screen by its height over its width; every bound is exclusive.</summary>
public static class DeviceInfo
{
    public static DeviceType CurrentDevice => Classify((float)Screen.Height / Screen.Width);

    public static DeviceType Classify(float ratio)
    {
        var (type, name) = ratio switch
        {
            > 1.3f and < 1.4f => (DeviceType.iPad, "iPad"),
            > 1.7f and < 1.8f => (DeviceType.Normal, "iPhone6/7/8"),
            > 1.8f and < 2.1f => (DeviceType.AndroidNarrow, "AndroidNarrow"),
            > 2.1f and < 2.2f => (DeviceType.iPhoneX, "iPhoneX"),
            > 2.2f => (DeviceType.SuperNarrow, "SuperNarrow"),
            _ => (DeviceType.Normal, null),
        };
        if (name is not null)
            Log.Info(name);
        return type;
    }

    /// <summary>The orthographic size that both cameras of a level take on a screen of this class.</summary>
    public static float CameraSize(DeviceType type) => type is DeviceType.iPad or DeviceType.Normal ? 7.5f : 9f;
}
