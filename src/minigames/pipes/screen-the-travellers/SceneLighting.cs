namespace AirportSecurity;

/// <summary>The scene's ambient light and reflections, kept so that the level can put back what it found.</summary>
public sealed record SceneLighting(AmbientMode AmbientMode, Color AmbientColor, float ReflectionIntensity)
{
    /// <summary>The checkpoint's flat, cool light.</summary>
    public static SceneLighting Checkpoint { get; } =
        new(AmbientMode.Flat, new Color(0.30980393f, 0.49019608f, 0.59607846f, 1), 1);

    public static SceneLighting Take()
    {
        var lighting = Graphics.Lighting;
        return new(lighting.AmbientMode, lighting.AmbientColor, lighting.ReflectionIntensity);
    }

    public void Apply()
    {
        var lighting = Graphics.Lighting;
        (lighting.AmbientMode, lighting.AmbientColor, lighting.ReflectionIntensity) = (
            AmbientMode,
            AmbientColor,
            ReflectionIntensity
        );
    }
}
