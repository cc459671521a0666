/*
 * Makes outlined text and the material and shader it is drawn with. Title takes a plain text from
 * Ui and adds an Effect, which holds the colours, widths and shadow offset along with a material
 * of its own. Those materials share one Shader, built on first use. In it, the vertex stage works
 * out each glyph's rectangle and how far its quad was grown, and the fragment stage turns the
 * atlas's distances into ink and a ring around it.
 */
namespace Krin.Content;

/// <summary>
/// Outlined texts, and the shader that draws <see cref="Text2DOutline"/>: each glyph from the atlas's distance field,
/// ringed by the outline within the grown quad, and the shadow's glyphs with the shadow's own outline.
/// </summary>
public static class TextOutline
{
    public const string ShaderName = "Kit/TextOutline";

    /// <summary>A material of its own for each effect, since the effect writes its settings into the material.</summary>
    public static Material NewMaterial() => new(Shader) { Name = ShaderName };

    /// <summary>Light text ringed in ink over a soft drop shadow, which reads on any background.</summary>
    public static Template Title(string name, string text, int size = 44, Color? color = null) =>
        Ui.Text(name, text, size, color ?? Palette.White)
            .With(
                Effect(
                    Palette.Ink,
                    size * OutlineShare,
                    new Vector2(0, -size * ShadowShare),
                    Palette.Ink.WithAlpha(0.45f)
                )
            );

    // The outline's width and the shadow's drop, as shares of the text's size.
    private const float OutlineShare = 0.07f;
    /// <summary>
    /// A title of size 44 gets an outline of 44 * 0.07 ≈ 3.1 and a shadow 44 * 0.08 ≈ 3.5 lower.
    /// </summary>
    private const float ShadowShare = 0.08f;

    /// <summary>An outline of a colour and width, with a shadow of one colour shifted by an offset when one is given.</summary>
    public static Text2DOutline Effect(Color color, float width, Vector2? shadowOffset = null, Color? shadow = null) =>
        new()
        {
            ots = NewMaterial(),
            OutlineColor = color,
            OutlineWidth = width,
            BUseShadow = shadowOffset != null,
            ShadowGradient = Gradient.Through(shadow ?? color),
            ShadowOutlineColor = shadow ?? color,
            ShadowOutlineOffset = shadowOffset ?? Vector2.Zero,
            ShadowOutlineWidth = width,
        };

    /// <summary>
    /// Kept after the first use, so that new materials need no new shader. The default widths of 0
    /// draw plain glyphs until an effect writes its settings.
    /// </summary>
    private static Shader Shader =>
        field ??= new Shader(ShaderName, new ShaderPass(Fragment) { Vertex = Vertex, State = RenderState.Flat })
        {
            // Soft edges and shadows let the background through, so what lies behind has to be
            // drawn first.
            RenderQueue = RenderQueue.Transparent,
            Defaults = new PropertyBlock()
                .SetColor(Material.ColorProperty, Color.White)
                .SetTexture(Material.TextureProperty, null)
                .SetColor(Text2DOutline.OutlineColorProperty, Color.White)
                .SetFloat(Text2DOutline.OutlineWidthProperty, 0)
                .SetVector(Text2DOutline.OutlineOffsetProperty, Vector4.Zero)
                .SetColor(Text2DOutline.ShadowOutlineColorProperty, Color.White)
                .SetFloat(Text2DOutline.ShadowOutlineWidthProperty, 0),
        };

    /// <summary>
    /// Pasted into both stages, so their declarations cannot drift apart. A flat value is taken
    /// from one corner without blending, so the corners of a quad must agree on it.
    /// </summary>
    private const string Varyings = """
        VARYING vec4 vGlyph;      // the glyph's rectangle in the atlas: least corner, greatest corner
        flat VARYING vec2 vReach; // how far the quad reaches past it, in texture units
        flat VARYING float vShadow;
        """;

    /// <summary>
    /// For a glyph from u = 0.2 to 0.3 in a quad grown by 0.01, the left corner gives max(0.2 -
    /// 0.19, 0.19 - 0.3) = 0.01 and the right one the same. A quad that was not grown gives 0, and
    /// so no outline. The reach is a difference, so it takes the texture's scale but not its
    /// offset. An aUv3.x below -0.5 marks the shadow's glyphs.
    /// </summary>
    private const string Vertex = $$"""
        {{Varyings}}

        void main() {
            emit(aPosition, aNormal);
            vGlyph = vec4(aUv1.xy, aUv2.xy) * _MainTex_ST.xyxy + _MainTex_ST.zwzw;
            // Every corner of the grown quad lies the outline's width outside the glyph's rectangle.
            vReach = max(max(aUv1.xy - aUv0.xy, aUv0.xy - aUv2.xy), 0.0) * _MainTex_ST.xy;
            vShadow = aUv3.x < -0.5 ? 1.0 : 0.0;
        }
        """;

    /// <summary>
    /// An alpha of 128/255 is the ink's edge, distance 0; 1/255 is about 5 texels out. The ring's
    /// width comes from the quad's growth, while the width uniforms merely switch it on, so raising
    /// one alone widens nothing. A reach of 10 needs ceil(10 / 3.5) - 1 = 2 rings, at 3.3 and 6.7
    /// texels; past 31.5 the limit of 8 rings spaces them wider than RING_SPACING. Odd rings are
    /// turned half a step to fill the gaps between directions. The line is laid under the ink, and
    /// the discard also prevents a division by zero.
    /// </summary>
    private const string Fragment = $$"""
        {{Varyings}}

        uniform vec4 _OutlineColor;
        uniform float _OutlineWidth;
        uniform vec4 _ShadowOutlineColor;
        uniform float _ShadowOutlineWidth;

        // The atlas's field runs this many texels either side of the ink's edge.
        const float SPREAD = 5.0;
        const int DIRECTIONS = 16;
        const float RING_SPACING = 0.7 * SPREAD;
        const int MOST_RINGS = 8;

        const float FAR = 1e4;

        // How far outside the ink a place lies, in texels: below 0 inside, and FAR where the field cannot tell, at its
        // end and beyond the glyph's rectangle.
        float outside(vec2 uv) {
            bool inGlyph = all(greaterThanEqual(uv, vGlyph.xy)) && all(lessThanEqual(uv, vGlyph.zw));
            float field = inGlyph ? texture(_MainTex, uv).a : 0.0;
            return field > 0.5 / 255.0 ? (128.0 - 255.0 * field) / 128.0 * SPREAD : FAR;
        }

        // How far outside the ink a place lies, where that is within the reach. The field tells only up to SPREAD, so
        // further out the distance is found through rings of samples, close enough to each other that some sample
        // toward the nearest ink lies within the field.
        float distanceToInk(float edge, float reach) {
            float nearest = max(edge, 0.0);
            int rings = min(int(ceil(reach / RING_SPACING)) - 1, MOST_RINGS);
            for (int ring = 1; ring <= rings && nearest >= FAR; ring++) {
                float radius = reach * float(ring) / float(rings + 1);
                for (int i = 0; i < DIRECTIONS; i++) {
                    float angle = 6.2831853 * (float(i) + 0.5 * float(ring % 2)) / float(DIRECTIONS);
                    vec2 away = vec2(cos(angle), sin(angle)) * radius * _MainTex_TexelSize.xy;
                    nearest = min(nearest, radius + max(outside(vUv + away), 0.0));
                }
            }
            return nearest;
        }

        void main() {
            bool shadow = vShadow > 0.5;
            float width = shadow ? _ShadowOutlineWidth : _OutlineWidth;
            vec4 lineColor = shadow ? _ShadowOutlineColor : _OutlineColor;
            vec2 reachTexels = vReach * _MainTex_TexelSize.zw;
            float reach = width > 0.0 ? 0.5 * (reachTexels.x + reachTexels.y) : 0.0;

            // Texels to a pixel of the screen, so that both edges stay about a pixel soft at any size.
            vec2 texels = vec2(length(dFdx(vUv * _MainTex_TexelSize.zw)), length(dFdy(vUv * _MainTex_TexelSize.zw)));
            float soft = max(0.55 * (texels.x + texels.y), 1e-3);

            float edge = outside(vUv);
            float ink = clamp(0.5 - edge / soft, 0.0, 1.0) * vColor.a;
            float line = reach > 0.0 ? clamp(0.5 + (reach - distanceToInk(edge, reach)) / soft, 0.0, 1.0) : 0.0;
            line *= lineColor.a * vColor.a;

            float alpha = ink + line * (1.0 - ink);
            if (alpha <= 0.0) discard;
            vec3 color = (vColor.rgb * ink + lineColor.rgb * line * (1.0 - ink)) / alpha;
            fragColor = vec4(color, alpha) * _Color;
        }
        """;
}
