namespace xq;

/// <summary>
/// Everything engine-wide that a game may change, as it stood at one moment; a game describes the settings it plays
/// under as the host's with some of them changed.
/// </summary>
public sealed record EngineSettings
{
    public float TimeScale { get; init; } = Time.Scale;
    public float FixedStep { get; init; } = Time.FixedStep;
    public float MaxDelta { get; init; } = Time.MaxDelta;
    public float MaxParticleDelta { get; init; } = Time.MaxParticleDelta;
    public int FrameRate { get; init; } = Application.TargetFrameRate;
    public bool MultiTouch { get; init; } = Input.MultiTouch;
    public bool PointerEvents { get; init; } = EventSystem.Enabled;
    public PhysicsSettings Physics3D { get; init; } = World3D.Settings;
    public PhysicsSettings Physics2D { get; init; } = World2D.Settings;
    public LightingSettings Lighting { get; init; } = Graphics.Lighting with { };
    public QualitySettings Quality { get; init; } = Graphics.Quality with { };

    /// <summary>These settings, with the 3D world ignoring contacts between the two layers, or meeting them.</summary>
    public EngineSettings Ignoring3D(int layer, int other, bool ignore = true) =>
        this with
        {
            Physics3D = Physics3D with { Layers = Physics3D.Layers.Ignoring(layer, other, ignore) },
        };

    /// <summary>These settings, with the 2D world ignoring contacts between the two layers, or meeting them.</summary>
    public EngineSettings Ignoring2D(int layer, int other, bool ignore = true) =>
        this with
        {
            Physics2D = Physics2D with { Layers = Physics2D.Layers.Ignoring(layer, other, ignore) },
        };

    /// <summary>Makes these the engine's settings.</summary>
    public void Apply()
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
        // Copies, so that a change made to the engine's own later leaves this record as it is.
        (Graphics.Lighting, Graphics.Quality) = (Lighting with { }, Quality with { });
    }
}
