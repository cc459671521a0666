namespace xq;

/// <summary>Everything engine-wide that a game may change, as it stood at one moment.</summary>
public sealed record EngineSettings
{
    public float TimeScale { get; } = Time.Scale;
    public float FixedStep { get; } = Time.FixedStep;
    public float MaxDelta { get; } = Time.MaxDelta;
    public float MaxParticleDelta { get; } = Time.MaxParticleDelta;
    public int FrameRate { get; } = Application.TargetFrameRate;
    public bool MultiTouch { get; } = Input.MultiTouch;
    public bool PointerEvents { get; } = EventSystem.Enabled;
    public PhysicsSettings Physics3D { get; } = World3D.Settings;
    public PhysicsSettings Physics2D { get; } = World2D.Settings;
    public LightingSettings Lighting { get; } = Graphics.Lighting with { };
    public QualitySettings Quality { get; } = Graphics.Quality with { };

    public void Restore()
    {
        (Time.Scale, Time.FixedStep, Time.MaxDelta, Time.MaxParticleDelta) = (
            TimeScale,
            FixedStep,
            MaxDelta,
            MaxParticleDelta
        );
        Application.TargetFrameRate = FrameRate;
        (Input.MultiTouch, EventSystem.Enabled) = (MultiTouch, PointerEvents);
        (World3D.Settings, World2D.Settings) = (Physics3D, Physics2D);
        (Graphics.Lighting, Graphics.Quality) = (Lighting with { }, Quality with { });
    }
}
