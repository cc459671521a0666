/*
 * Builds the material for the lot's painted strips from an inline fragment shader and a block of
 * default properties. Scenery puts one instance on three strips and hands the same instance to the
 * environment controller, so a property set on it changes all three together.
 */
using QdCarPark;

namespace Krin.Content.SwipeTheCarsOut;

/// <summary>
/// The paint of the lot's strips: slanted yellow stripes between two white lines, repeated across the strip by
/// "_Tiling" and washed back to the bare floor as "_BlendCoef" goes from 0 to 1.
/// </summary>
internal static class ParkingPattern
{
    /// <summary>
    /// Both names must match the uniforms in the shader text below, since the defaults reach them
    /// by name.
    /// </summary>
    private const string PaintProperty = "_PaintColor";
    private const string EdgeProperty = "_EdgeColor";

    /// <summary>
    /// Each call makes a separate shader and material, so strips that should change together must
    /// share one result.
    /// </summary>
    public static Material NewMaterial() => new(Shader()) { Name = "ParkingPattern" };

    /// <summary>
    /// The slant works out as fract(6 * uv.x + vUv.y), so a stripe shifts by one full period over
    /// the strip's depth. With default tiling, x 0.1 and y 0 give 0.6, full paint; y 0.5 gives 0.1,
    /// bare floor. Edges test the untiled vUv.y, so tiling never repeats them.
    /// </summary>
    private static Shader Shader() =>
        new(
            "SwipeTheCarsOut/ParkingPattern",
            new ShaderPass(
                """
                uniform float _BlendCoef;
                uniform vec4 _Tiling;
                uniform vec4 _PaintColor;
                uniform vec4 _EdgeColor;

                // Stripes to a repeat of the pattern, and the share of the strip's depth that each edge line takes.
                const float Stripes = 6.0;
                const float EdgeShare = 0.12;

                void main()
                {
                    vec4 color = surfaceColor();
                    vec2 uv = vUv * _Tiling.xy + _Tiling.zw;
                    float slant = fract((uv.x + vUv.y / Stripes) * Stripes);
                    float stripe = smoothstep(0.42, 0.5, slant) * (1.0 - smoothstep(0.92, 1.0, slant));
                    float edge = max(step(vUv.y, EdgeShare), step(1.0 - EdgeShare, vUv.y));
                    vec3 paint = mix(mix(color.rgb, _PaintColor.rgb, stripe), _EdgeColor.rgb, edge);
                    color.rgb = mix(paint, color.rgb, clamp(_BlendCoef, 0.0, 1.0));
                    color.rgb = shade(color.rgb, vec3(0.0, 1.0, 0.0), 0.1, 0.0);
                    fragColor = withFog(withEffects(color));
                }
                """
            )
        )
        {
            Defaults = new PropertyBlock()
                .SetColor(Material.ColorProperty, Palette.White)
                .SetTexture(Material.TextureProperty, null)
                .SetFloat(EnvironmentController.BlendCoefProperty, 0)
                .SetVector(EnvironmentController.TilingProperty, new Vector4(1, 1, 0, 0))
                .SetColor(PaintProperty, Palette.Yellow)
                .SetColor(EdgeProperty, Palette.White),
        };
}
