namespace Krin.Engine;

/// <summary>The random source that everything shares, seeded for the run.</summary>
public static class Rng
{
    public static RandomStream Shared => EngineRuntime.Current.Random;

    public static ulong State
    {
        get => Shared.State;
        set => Shared.State = value;
    }

    public static float Value => Shared.Value;
    public static Vector2 InsideUnitCircle => Shared.InsideUnitCircle;
    public static Vector3 InsideUnitSphere => Shared.InsideUnitSphere;
    public static Vector3 OnUnitSphere => Shared.OnUnitSphere;
    public static Quaternion Rotation => Shared.Rotation;

    public static void Seed(int seed) => State = (ulong)seed;

    public static float Range(float min, float max) => Shared.Range(min, max);

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => Shared.Range(min, max);

    /// <summary>A stream of its own that still follows from the run's seed, and leaves the shared one as it is.</summary>
    public static RandomStream NewStream() => new((long)EngineRuntime.Current.StreamSeeds.NextBits());
}
