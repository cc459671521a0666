namespace DezeveRera.RuvG;

/// <summary>
/// The look that a game runs under in place of the host's: flat ambient light of one colour, no fog, softened
/// reflections, hard shadows of high resolution out to a distance, and, where the game has one, a sky of its own that
/// turns a degree a second. The caller keeps what it needs of the host's settings to put them back.
/// </summary>
public static class GameLook
{
    private const float ReflectionIntensity = 0.55f;
    private const float FullTurnDegrees = 360;
    private const string SkyRotation = "_Rotation";

    /// <summary>Sets the look. A sky is copied first, so that turning it leaves the asset alone.</summary>
    /// <returns>The copy of the sky now in use, or none when the game has no sky and the host's stays.</returns>
    public static Material? Apply(Color ambient, float shadowDistance, Material? sky)
    {
        var skyCopy = sky is null ? null : new Material(sky);
        var lighting = Graphics.Lighting;
        Graphics.Lighting = lighting with
        {
            AmbientColor = ambient,
            Fog = false,
            ReflectionIntensity = ReflectionIntensity,
            AmbientMode = AmbientMode.Flat,
            Sky = skyCopy ?? lighting.Sky,
        };
        Graphics.Quality = Graphics.Quality with
        {
            ShadowDistance = shadowDistance,
            Shadows = ShadowQuality.Hard,
            ShadowResolution = ShadowResolution.High,
        };
        return skyCopy;
    }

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
