/*
 * Builds the material for a full-screen pass that tints a ring on the ground over the finished
 * picture. For each pixel the shader finds the place in the scene, measures its flat distance to
 * the centre, ignoring height, and blends in a colour near the radius. A radius of zero, or a
 * pixel near the far plane, leaves the picture unchanged.
 */
namespace Krin.Content.DefendTheLanes;

/// <summary>The scan's material: a bright ring on the ground around the scan's centre, at the scan's radius.</summary>
internal static class Scan
{
    /// <summary>
    /// The ring fades inwards and ends sharply: at radius 10 the band is 0 at 8.8, half at 9.4,
    /// full at 10 and nothing beyond. At its strongest it covers 70% of the picture.
    /// </summary>
    public static Material Material =>
        new(
            new Shader(
                "DefendTheLanes/Scan",
                new ShaderPass(
                    """
                    uniform float _ScanRange;
                    uniform float _ScanType;
                    uniform vec4 _ScanCenter;
                    uniform float _CamFar;

                    void main()
                    {
                        vec4 picture = texture(_MainTex, vUv);
                        float away = sceneDistance(vUv);
                        vec3 place = scenePosition(vUv);
                        float reach = distance(place.xz, _ScanCenter.xz);
                        float width = 1.2;
                        float band = _ScanRange > 0.0 && away < _CamFar * 0.99
                            ? smoothstep(_ScanRange - width, _ScanRange, reach) * step(reach, _ScanRange)
                            : 0.0;
                        vec3 tint = mix(vec3(0.35, 0.85, 1.0), vec3(1.0, 0.8, 0.3), _ScanType);
                        fragColor = vec4(mix(picture.rgb, tint, band * 0.7), picture.a);
                    }
                    """
                )
            )
        )
        {
            Name = "Scan",
        };
}
