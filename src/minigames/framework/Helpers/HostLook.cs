namespace DezeveRera.RuvG;

/// <summary>
/// The host's lighting and shadows as a game found them, taken before it sets its own look (<see cref="GameLook"/>)
/// and put back when it goes. The sky is kept only for a game that brings one of its own.
/// </summary>
public sealed record HostLook(
    AmbientMode AmbientMode,
    float ReflectionIntensity,
    Color AmbientLight,
    bool Fog,
    Material? Sky,
    bool KeepsSky,
    float ShadowDistance,
    ShadowQuality Shadows,
    ShadowResolution ShadowResolution
)
{
    public static HostLook Now(bool keepsSky)
    {
        var (lighting, quality) = (Graphics.Lighting, Graphics.Quality);
        return new(
            lighting.AmbientMode,
            lighting.ReflectionIntensity,
            lighting.AmbientColor,
            lighting.Fog,
            keepsSky ? lighting.Sky : null,
            keepsSky,
            quality.ShadowDistance,
            quality.Shadows,
            quality.ShadowResolution
        );
    }

    public void PutBack()
    {
        var lighting = Graphics.Lighting;
        if (KeepsSky)
            lighting = lighting with { Sky = Sky };
        Graphics.Lighting = lighting with
        {
            AmbientMode = AmbientMode,
            ReflectionIntensity = ReflectionIntensity,
            AmbientColor = AmbientLight,
            Fog = Fog,
        };
        Graphics.Quality = Graphics.Quality with
        {
            ShadowDistance = ShadowDistance,
            Shadows = Shadows,
            ShadowResolution = ShadowResolution,
        };
    }
}
