/*
 * Turns the colour and height views into the picture of the jelly, in one pass over the plane.
 * Heights of overlapping blobs are already summed in the height view, so cutting them at one
 * threshold melts neighbours into a single body. The slope between nearby heights then stands in
 * for a surface normal, which gives the light and the shine.
 */
namespace Krin.Content.EatTheSmallerBlobs;

/// <summary>
/// The liquid plane's material: where the height view is high enough there is jelly, of the colour view's colour,
/// lit as a surface whose slope the height gives, with a rim and a shine.
/// </summary>
internal static class Jelly
{
    /// <summary>
    /// Two mounds of raw height 0.02 show how blobs join: alone each gives 0.12 after the gain,
    /// under the 0.17 where the body begins, and is discarded; together they give 0.24, a body of
    /// about 0.78, so a bridge appears between them. Each read builds a new material, so a caller
    /// that wants to share one must keep it.
    /// </summary>
    public static Material Material =>
        new(
            new Shader(
                "Dadoveridoz/Jelly",
                new ShaderPass(
                    """
                    uniform sampler2D _ColorTex;
                    uniform sampler2D _HeightTex;
                    uniform vec4 _HeightTex_TexelSize;

                    // Heights come in as a tenth of a blob's scale; this makes the mound's top about one.
                    const float Gain = 6.0;
                    const float Edge = 0.22;
                    const float Soft = 0.05;

                    float heightAt(vec2 uv) { return texture(_HeightTex, uv).r * Gain; }

                    void main()
                    {
                        float h = heightAt(vUv);
                        float body = smoothstep(Edge - Soft, Edge + Soft, h);
                        if (body <= 0.001)
                            discard;
                        vec2 step = _HeightTex_TexelSize.xy * 2.0;
                        float dx = heightAt(vUv + vec2(step.x, 0.0)) - heightAt(vUv - vec2(step.x, 0.0));
                        float dy = heightAt(vUv + vec2(0.0, step.y)) - heightAt(vUv - vec2(0.0, step.y));
                        vec3 normal = normalize(vec3(-dx * 3.0, -dy * 3.0, 1.0));
                        vec3 toLight = normalize(vec3(-0.45, 0.6, 0.75));
                        vec3 colour = texture(_ColorTex, vUv).rgb;
                        float lit = 0.62 + 0.45 * max(dot(normal, toLight), 0.0);
                        float shine = pow(max(dot(reflect(-toLight, normal), vec3(0.0, 0.0, 1.0)), 0.0), 18.0);
                        float rim = 1.0 - smoothstep(Edge, Edge + 0.25, h);
                        vec3 jelly = colour * lit * (1.0 - 0.35 * rim) + vec3(shine * 0.55);
                        fragColor = vec4(jelly, body * 0.96);
                    }
                    """
                )
                {
                    State = RenderState.Flat,
                }
            )
            {
                // The texture names must match the shader's uniforms; both start empty and need
                // the two views' images before the jelly can show. Alpha peaks at 0.96, so the
                // plane belongs in the transparent queue, after the solid floor it covers.
                Defaults = new PropertyBlock()
                    .SetColor(Engine.Rendering.Material.ColorProperty, Color.White)
                    .SetTexture("_ColorTex", null)
                    .SetTexture("_HeightTex", null),
                RenderQueue = RenderQueue.Transparent,
            }
        )
        {
            Name = "Jelly",
        };
}
