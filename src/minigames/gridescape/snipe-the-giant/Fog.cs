/*
 * Gives the lighting settings it is handed an exponential fog of one fixed colour and density,
 * overwriting whatever fog they had.
 */
namespace KobJuJiJuRen;

/// <summary>The city's blue haze, thickening with the distance.</summary>
public static class Fog
{
    public static readonly Color Haze = new(0.3019608f, 0.6156863f, 0.90588236f, 1);
    public const float Density = 0.003f;

    public static void Thicken(LightingSettings lighting)
    {
        lighting.Fog = true;
        lighting.FogMode = FogMode.Exponential;
        lighting.FogDensity = Density;
        lighting.FogColor = Haze;
    }
}
