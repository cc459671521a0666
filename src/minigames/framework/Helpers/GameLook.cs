namespace DezeveRera.RuvG;

/// <summary>
/// The look that a game runs under in place of the host's: flat ambient light of one colour, no fog, softened
/// reflections, hard shadows of high resolution out to a distance, and, where the game has one, a sky of its own that
/// turns a degree a second. The game lays it over the host's settings for its opening, and the host's come back when
/// the game closes.
/// </summary>
public static class GameLook
{
    private const float ReflectionIntensity = 0.55f;
    private const float FullTurnDegrees = 360;
    private const string SkyRotation = "_Rotation";

    /// <summary>A copy of the game's sky, so that turning it leaves the asset alone; none when the game has none.</summary>
    public static Material? CopyOf(Material? sky) => sky is null ? null : new Material(sky);

    /// <summary>The settings with the look laid over them; without a sky of the game's, the sky in force stays.</summary>
    public static EngineSettings Over(EngineSettings now, Color ambient, float shadowDistance, Material? sky) =>
        now with
        {
            Lighting = now.Lighting with
            {
                AmbientColor = ambient,
                Fog = false,
                ReflectionIntensity = ReflectionIntensity,
                AmbientMode = AmbientMode.Flat,
                Sky = sky ?? now.Lighting.Sky,
            },
            Quality = now.Quality with
            {
                ShadowDistance = shadowDistance,
                Shadows = ShadowQuality.Hard,
                ShadowResolution = ShadowResolution.High,
            },
        };

    /// <summary>Turns the sky by the frame's time, one degree a second.</summary>
    /// <returns>The sky's new angle, below a full turn.</returns>
    public static float TurnSky(Material sky, float degrees)
    {
        degrees += Time.Delta;
        if (degrees > FullTurnDegrees)
            degrees -= FullTurnDegrees;
        sky.SetFloat(SkyRotation, degrees);
        return degrees;
    }
}
