namespace Krin.Java;

public enum LocationStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}

/// <summary>A device's means of finding its position. Distances are in metres.</summary>
public interface ILocationService
{
    bool IsEnabledByUser { get; }

    LocationStatus Status { get; }

    /// <summary>Latitude and longitude in degrees.</summary>
    Vector2 LastFix { get; }

    void Start(float accuracy, float updateDistance);

    void Stop();
}

/// <summary>The way to the device's position.</summary>
public static class Location
{
    /// <summary>None on a desktop.</summary>
    public static ILocationService? Service => JavaRuntime.Device as ILocationService;
}
