/*
 * Builds the material for a car's body from a GLSL fragment shader and the default values of its
 * properties. The defaults give plain paint, with no grey and no added light; MovableController
 * names the two properties that change this.
 */
using QdCarPark;

namespace Krin.Content.SwipeTheCarsOut;

/// <summary>
/// The paint of a car's body: lit, in the level's colour "_Color" brightened to a toy's paint, greyed by
/// "_GrayscaleIntensity" and lit up by "_Albedo", the shine of a swipe.
/// </summary>
internal static class CarPaint
{
    /// <summary>
    /// Compiles nothing into a shared field: each call makes a new shader along with its material.
    /// </summary>
    public static Material NewMaterial() => new(Shader()) { Name = "CarPaint" };

    /// <summary>
    /// The boost is capped per channel: 0.3 becomes 0.72, while 0.5 would reach 1.2 and stops at 1.
    /// Greying comes before the lighting, and _Albedo is added after both, so the shine keeps its
    /// strength on a grey or shaded car.
    /// </summary>
    private static Shader Shader() =>
        new(
            "SwipeTheCarsOut/CarPaint",
            new ShaderPass(
                """
                uniform float _GrayscaleIntensity;
                uniform vec4 _Albedo;
                uniform float _Gloss;
                uniform float _Rim;

                // The level's colours are dark on purpose; this lifts them to bright paint.
                const float PaintBoost = 2.4;

                void main()
                {
                    vec4 color = vColor;
                    color.rgb *= min(_Color.rgb * PaintBoost, vec3(1.0));
                    color.rgb = mix(color.rgb, vec3(luminance(color.rgb)), clamp(_GrayscaleIntensity, 0.0, 1.0));
                    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
                    color.rgb = shade(color.rgb, normal, _Gloss, _Rim) + _Albedo.rgb;
                    fragColor = withFog(color);
                }
                """
            )
        )
        {
            Defaults = new PropertyBlock()
                .SetColor(Material.ColorProperty, Palette.White)
                .SetTexture(Material.TextureProperty, null)
                .SetFloat(MovableController.GrayscaleProperty, 0)
                .SetVector(MovableController.AlbedoProperty, Vector4.Zero)
                .SetFloat("_Gloss", 0.35f)
                .SetFloat("_Rim", 0.2f),
        };
}
