namespace ZiDerOdeDare;

/// <summary>
/// The scene settings that the game changes while it is open: the fog and the clock's speed, as the host had them.
/// The game lays its own over the host's for the opening, and the host puts its own back when the game closes. The
/// engine takes the strongest light as its sun, and the game's light goes with its objects.
/// </summary>
public sealed record PublicSettings(
    bool fog,
    Color fogColor,
    FogMode fogMode,
    float fogStartDistance,
    float fogEndDistance,
    float fogDensity,
    float timeScale
)
{
    public static PublicSettings Of(EngineSettings settings)
    {
        var lighting = settings.Lighting;
        return new(
            lighting.Fog,
            lighting.FogColor,
            lighting.FogMode,
            lighting.FogStart,
            lighting.FogEnd,
            lighting.FogDensity,
            settings.TimeScale
        );
    }
}
