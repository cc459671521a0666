namespace KobJuJiJuRen;

/// <summary>The city's blue haze.</summary>
public static class Fog
{
    public static readonly Color Haze = new(0.3019608f, 0.6156863f, 0.90588236f, 1);

    /// <summary>The density of the haze; the engine's fog is linear, so it ends where this much haze would be thick.</summary>
    public const float Density = 0.003f;

    public static void Thicken(LightingSettings lighting)
    {
        lighting.Fog = true;
        lighting.FogColor = Haze;
        lighting.FogStart = 0;
        lighting.FogEnd = 2 / Density;
    }
}
