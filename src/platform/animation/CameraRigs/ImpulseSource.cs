namespace Krin.Engine.Motion;

/// <summary>Shakes every camera that has a <see cref="RigBrain"/>. A shake outlives its source.</summary>
public sealed class ImpulseSource : Component
{
    // Rates in no simple ratio, so that the camera does not trace a visible figure.
    private static readonly Vector3 AxisRates = new(1, 1.37f, 0.71f);

    /// <summary>The greatest displacement along each of the camera's axes.</summary>
    public Vector3 Amplitude { get; set; } = new(0.2f, 0.2f, 0);

    /// <summary>Swings a second.</summary>
    public float Frequency { get; set; } = 12;
    public float Duration { get; set; } = 0.4f;

    public void Emit(float force = 1) => RigModule.Instance.AddImpulse(this, force);

    internal Vector3 DisplacementAt(float age) =>
        Vector3.Sin(AxisRates * (MathF.Tau * Frequency * age))
        * Amplitude
        * (1 - Ease.OutQuad.Evaluate(age / Duration));
}
