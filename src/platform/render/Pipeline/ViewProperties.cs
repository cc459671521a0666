/*
 * Fills a view's property block with matrices, screen size, time, camera, light and fog values for
 * its shaders. SetOverlay and SetCamera each choose a projection and pass it to SetShared, and
 * SetCamera then adds what only a camera can supply. SetLighting writes other uniforms, so it can
 * run before or after them.
 */
namespace Krin.Engine.Rendering;

/// <summary>Writes the uniforms that Shaders/common.glsl declares for all draws of a view.</summary>
internal static class ViewProperties
{
    private const float OverlayDepth = 10_000;

    /// <summary>
    /// Worked out at each read, so it follows the current screen size. One unit is one screen unit,
    /// and depths from -10,000 to 10,000 fit.
    /// </summary>
    public static Matrix4x4 OverlayProjection =>
        Projection.Orthographic(
            new Vector3(0, 0, -OverlayDepth),
            new Vector3(Screen.Width, Screen.Height, OverlayDepth)
        );

    public static void SetOverlay(PropertyBlock view, Vector2 pixels) => SetShared(view, OverlayProjection, pixels);

    public static void SetCamera(PropertyBlock view, Camera camera, Vector2 pixels)
    {
        // Vectors are rows here, so the view comes first and the projection second. Swapping them
        // would spoil the inverse too.
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        Matrix4x4.Invert(viewProjection, out var inverse);
        SetShared(view, viewProjection, pixels)
            .SetMatrix("uView", camera.ViewMatrix)
            .SetMatrix("uInverseViewProjection", inverse)
            .SetVector("uCameraPosition", new Vector4(camera.Transform.Position, 1))
            .SetVector("uCameraForward", new Vector4(camera.Transform.Forward, 0))
            .SetVector("uCameraRange", new Vector4(camera.NearClip, camera.FarClip, camera.Orthographic ? 1 : 0, 0));
    }

    /// <summary>
    /// Fog length is stored as a reciprocal with a floor of 0.001 under the length: start 10 and
    /// end 60 give 0.02, while an end at or before the start gives 1000 instead of dividing by
    /// zero.
    /// </summary>
    public static void SetLighting(PropertyBlock view, Camera camera, SceneLights lights, LightingSettings lighting)
    {
        // Flat mode gives sky and ground the same colour, so ambient light does not vary with
        // direction.
        var ground = lighting.AmbientMode == AmbientMode.Flat ? lighting.AmbientColor : lighting.AmbientGroundColor;
        var (toSun, fill) = (lights.SunRotation * -Vector3.UnitZ, lights.Fill);
        // The halfway vector uses the camera's forward for the whole view, not a direction per
        // pixel. Without a fill light the direction falls back to up and the colour to black, so
        // it adds no light.
        view.SetVector("uToSun", new Vector4(toSun, 0))
            .SetVector("uSunHalfway", new Vector4((toSun - camera.Transform.Forward).Normalized, 0))
            .SetColor("uSunColor", lights.SunColor)
            .SetVector("uToFill", new Vector4(-fill?.Transform.Forward ?? Vector3.UnitY, 0))
            .SetColor("uFillColor", fill is null ? Color.Black : fill.Color * fill.Intensity)
            .SetColor("uAmbientSky", lighting.AmbientColor * lighting.AmbientIntensity)
            .SetColor("uAmbientGround", ground * lighting.AmbientIntensity)
            .SetFloat("uReflection", lighting.ReflectionIntensity)
            .SetColor("uFogColor", lighting.FogColor)
            .SetVector(
                "uFogRange",
                new Vector4(
                    lighting.FogStart,
                    1 / Math.Max(lighting.FogEnd - lighting.FogStart, 1e-3f),
                    (float)lighting.FogMode,
                    lighting.FogDensity
                )
            );
    }

    public static PropertyBlock SetShared(PropertyBlock view, Matrix4x4 viewProjection, Vector2 pixels) =>
        view.SetMatrix("uViewProjection", viewProjection)
            .SetVector("uViewSize", new Vector4(pixels, Screen.PixelScale, 0))
            .SetFloat("uTime", (float)Time.Elapsed);
}
