namespace Krin.Engine.Motion;

/// <summary>Shakes every camera that has a <see cref="RigBrain"/>. A shake outlives its source.</summary>
public sealed class ImpulseSource : Component
{
    // Each swing may stray this far from going straight back, so that the camera does not trace a visible figure.
    private const float Randomness = 90;

    /// <summary>The greatest displacement along each of the camera's axes.</summary>
    public Vector3 Amplitude { get; set; } = new(0.2f, 0.2f, 0);

    /// <summary>Swings a second.</summary>
    public float Frequency { get; set; } = 12;
    public float Duration { get; set; } = 0.4f;

    public void Emit(float force = 1) =>
        RigModule.Instance.AddImpulse(
            new Shake(
                Amplitude * force,
                Duration,
                (int)MathF.Round(Frequency),
                Randomness,
                Ease.OutQuad,
                RigModule.Instance.Swings
            )
        );
}
