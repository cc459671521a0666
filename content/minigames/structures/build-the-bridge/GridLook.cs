/*
 * Makes the material that draws the building grid, with a shader whose extra look is switched by a
 * property. While the toggle is off the surface colour passes through; once it is on, distance
 * from a world point decides between dimmed grid, brightened grid and ring. ReachColor is both the
 * ring's default here and the normal reach colour handed to the bar creator.
 */
using static Krin.Content.Palette;

namespace Krin.Content.BuildTheBridge;

/// <summary>
/// The grid's look: faint lines, and while a piece is drawn a ring around its start as far as the piece reaches, the
/// grid within it a little brighter. The builder sets "_ClampToggle", "_PointWorldPos" and "_ClampDistance".
/// </summary>
internal static class GridLook
{
    private const string RingColor = "_RingColor";

    public static readonly Color ReachColor = Yellow.WithAlpha(0.9f);

    public static Material NewMaterial() => new(Shader()) { Name = "Grid" };

    private static Shader Shader()
    {
        // With a reach of 2, the disc fades out between 1.97 and 2.03 units from the start, and
        // the ring is full within 0.04 of the reach and gone at 0.08. A line of alpha 0.3 becomes
        // 0.68 inside and 0.18 outside.
        var pass = new ShaderPass(
            """
            uniform float _ClampToggle;
            uniform vec4 _PointWorldPos;
            uniform float _ClampDistance;
            uniform vec4 _RingColor;

            // In world units: the ring's half width, and the soft edge of the lit disc.
            const float RingHalfWidth = 0.08;
            const float DiscEdge = 0.03;

            void main()
            {
                vec4 color = surfaceColor();
                if (_ClampToggle > 0.5)
                {
                    float from = length(vPosition.xy - _PointWorldPos.xy);
                    float inside = 1.0 - smoothstep(_ClampDistance - DiscEdge, _ClampDistance + DiscEdge, from);
                    float ring = 1.0 - smoothstep(RingHalfWidth * 0.5, RingHalfWidth, abs(from - _ClampDistance));
                    color.a = mix(color.a * 0.6, min(1.0, color.a * 2.0 + 0.08), inside);
                    color = mix(color, _RingColor, ring * _RingColor.a);
                }
                fragColor = withEffects(color);
            }
            """
        )
        {
            State = RenderState.Flat,
        };
        // The toggle starts at 0, so the plain grid shows until a caller sets it above 0.5.
        return new Shader("BuildTheBridge/Grid", pass)
        {
            Defaults = new PropertyBlock()
                .SetColor(Material.ColorProperty, White)
                .SetTexture(Material.TextureProperty, null)
                .SetFloat("_ClampToggle", 0)
                .SetVector("_PointWorldPos", Vector4.Zero)
                .SetFloat("_ClampDistance", 0)
                .SetColor(RingColor, ReachColor),
            RenderQueue = RenderQueue.Transparent,
        };
    }
}
