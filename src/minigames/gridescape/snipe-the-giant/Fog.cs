namespace KobJuJiJuRen;

/// <summary>The city's haze, and the scene's own fog as it was before the level.</summary>
public static class Fog
{
    public static readonly Color Haze = new(0.3019608f, 0.6156863f, 0.90588236f, 1);

    /// <summary>The density of the haze; the engine's fog is linear, so it ends where this much haze would be thick.</summary>
    public const float Density = 0.003f;

    private static LightingSettings? saved;

    public static void Save() => saved = Graphics.Lighting with { };

    public static void Thicken()
    {
        var lighting = Graphics.Lighting;
        lighting.Fog = true;
        lighting.FogColor = Haze;
        lighting.FogStart = 0;
        lighting.FogEnd = 2 / Density;
    }

    public static void Restore()
    {
        if (saved is not { } old)
            return;
        var lighting = Graphics.Lighting;
        (lighting.Fog, lighting.FogColor, lighting.FogStart, lighting.FogEnd) = (
            old.Fog,
            old.FogColor,
            old.FogStart,
            old.FogEnd
        );
        saved = null;
    }
}
