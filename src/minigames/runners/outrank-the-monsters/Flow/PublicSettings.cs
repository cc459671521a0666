namespace ZiDerOdeDare;

/// <summary>
/// The scene settings that the game changes while it is open: the fog and the clock's speed. The engine takes the
/// strongest light as its sun, and the game's light goes with its objects.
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
    public static PublicSettings Record()
    {
        var lighting = Graphics.Lighting;
        return new(
            lighting.Fog,
            lighting.FogColor,
            lighting.FogMode,
            lighting.FogStart,
            lighting.FogEnd,
            lighting.FogDensity,
            Time.Scale
        );
    }

    public void Restore()
    {
        Graphics.Lighting = Graphics.Lighting with
        {
            Fog = fog,
            FogColor = fogColor,
            FogMode = fogMode,
            FogStart = fogStartDistance,
            FogEnd = fogEndDistance,
            FogDensity = fogDensity,
        };
        Time.Scale = timeScale;
    }
}
