namespace Krin.Engine;

/// <summary>How fast the device turns. A host without the sensor leaves the rate at zero.</summary>
public sealed class Gyroscope : EngineModule<Gyroscope>
{
    private bool enabled;
    private Vector3 rate;

    public static bool Enabled
    {
        get => Instance.enabled;
        set => Instance.enabled = value;
    }

    /// <summary>Radians a second about each axis, as the host last set them; zero while it is switched off.</summary>
    public static Vector3 RotationRate
    {
        get => Enabled ? Instance.rate : default;
        set => Instance.rate = value;
    }
}
