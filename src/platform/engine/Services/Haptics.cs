namespace Krin.Engine;

/// <summary>One of the device's numbered patterns, or a vibration of so many seconds; of none, a single pulse.</summary>
public readonly record struct Vibration(float Amplitude, float Frequency, float Seconds = 0f, int? Preset = null);

/// <summary>Passes vibrations on to a device that has a motor. A desktop has none, so there nothing listens.</summary>
public sealed class Haptics : EngineModule<Haptics>
{
    public event Action<Vibration>? Requested;

    public static void Play(Vibration vibration) => Existing?.Requested?.Invoke(vibration);
}
