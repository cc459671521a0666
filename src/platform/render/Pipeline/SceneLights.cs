/*
 * Chooses a camera's two leading lights in one pass over the scene, and supplies a default sun
 * direction and colour when none matches its culling mask.
 */
namespace Krin.Engine.Rendering;

/// <summary>The sun and the fill light that one camera draws by.</summary>
internal readonly record struct SceneLights(Light? Sun, Light? Fill)
{
    private static readonly Quaternion DefaultSunRotation = Quaternion.Euler(52, -35, 0);
    private static readonly Color DefaultSunColor = new(1, 0.97f, 0.9f, 1);

    public Quaternion SunRotation => Sun?.Transform.Rotation ?? DefaultSunRotation;

    public Color SunColor => Sun is null ? DefaultSunColor : Sun.Color * Sun.Intensity;

    public ShadowQuality Shadows =>
        (ShadowQuality)Math.Min((int)(Sun?.Shadows ?? ShadowQuality.Soft), (int)Graphics.Quality.Shadows);

    public static SceneLights For(Camera camera)
    {
        Light? sun = null,
            fill = null;
        foreach (var light in RenderScene.Instance.Lights)
        {
            if ((light.CullingMask & camera.CullingMask) == 0)
                continue;
            // The displaced sun becomes the fill: intensities 1, 3, 2 with equal shadows give sun
            // 3 and fill 1, then fill 2.
            if (Outshines(light, sun))
                (sun, fill) = (light, sun);
            else if (Outshines(light, fill))
                fill = light;
        }
        return new SceneLights(sun, fill);
    }

    /// <summary>
    /// Shadows count before intensity, so a shadowed light of 0.5 beats an unshadowed one of 2; on
    /// a tie the earlier light stays.
    /// </summary>
    private static bool Outshines(Light light, Light? other) =>
        other is null
        || (light.Shadows != ShadowQuality.None, light.Intensity).CompareTo(
            (other.Shadows != ShadowQuality.None, other.Intensity)
        ) > 0;
}
