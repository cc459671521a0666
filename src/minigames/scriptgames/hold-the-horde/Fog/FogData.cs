/*
 * Carries the fog values from the map's settings to the shaders. EngineHeightFog owns an instance
 * and calls PushSettings after a camera has drawn, but only while it is running and _FogEnabled is
 * set. The switch itself travels separately, so with the fog off the other globals keep whatever
 * was last pushed. A new setting needs a field here, a name in FogShaderParams and a line in
 * PushSettings.
 */
namespace xqhorde;

/// <summary>The fog's settings, each pushed to the global shader value of its own name.</summary>
[Saveable]
public sealed class FogData
{
    /// <summary>
    /// Setting this field directly reaches the shaders only after the next rendered camera, whereas
    /// EngineHeightFog.EnableFog also pushes it at once.
    /// </summary>
    public bool _FogEnabled;
    /// <summary>
    /// Starts at 0, unlike the height, distance, directional and noise intensities, which start at
    /// 1.
    /// </summary>
    public float _FogIntensity;
    public Color _FogStartColor = Color.White;
    public Color _FogEndColor = Color.White;
    public float _HeightFogIntensity = 1;
    public float _HeightFogStart;
    public float _HeightFogEnd = 100;
    public float _HeightFogFalloff = 1;
    public float _DistanceFogIntensity = 1;
    public float _DistanceFogStart;
    public float _DistanceFogEnd = 120;
    public float _DistanceFogFalloff = 1;
    public float _DirectionalIntensity = 1;
    public Color _DirectionalColor = new(1, 0.8f, 0.8f, 1);
    public float _DirectionalFalloff = 1;
    public float _NoiseIntensity = 1;
    public float _NoiseMin;
    public float _NoiseMax = 1;
    public float _NoiseScale = 10;
    public Vector2 _NoiseSpeed = new(0.1f, 0.1f);
    public float _NoiseDistanceEnd = 80;
    public FogMode _FogMode = FogMode.Multiple;

    /// <summary>Every value but the switch, in the order the shaders expect them.</summary>
    public void PushSettings(PropertyBlock globals)
    {
        // Two values change shape on the way. The noise speed is widened to four components, so
        // the default goes out as (0.1, 0.1, 0, 0), and the mode goes out as a float, so Additive
        // becomes 1.
        globals
            .SetFloat(FogShaderParams._FogIntensity, _FogIntensity)
            .SetColor(FogShaderParams._FogStartColor, _FogStartColor)
            .SetColor(FogShaderParams._FogEndColor, _FogEndColor)
            .SetFloat(FogShaderParams._HeightFogIntensity, _HeightFogIntensity)
            .SetFloat(FogShaderParams._HeightFogStart, _HeightFogStart)
            .SetFloat(FogShaderParams._HeightFogEnd, _HeightFogEnd)
            .SetFloat(FogShaderParams._HeightFogFalloff, _HeightFogFalloff)
            .SetFloat(FogShaderParams._DistanceFogIntensity, _DistanceFogIntensity)
            .SetFloat(FogShaderParams._DistanceFogStart, _DistanceFogStart)
            .SetFloat(FogShaderParams._DistanceFogEnd, _DistanceFogEnd)
            .SetFloat(FogShaderParams._DistanceFogFalloff, _DistanceFogFalloff)
            .SetFloat(FogShaderParams._DirectionalIntensity, _DirectionalIntensity)
            .SetColor(FogShaderParams._DirectionalColor, _DirectionalColor)
            .SetFloat(FogShaderParams._DirectionalFalloff, _DirectionalFalloff)
            .SetFloat(FogShaderParams._NoiseIntensity, _NoiseIntensity)
            .SetFloat(FogShaderParams._NoiseMin, _NoiseMin)
            .SetFloat(FogShaderParams._NoiseMax, _NoiseMax)
            .SetFloat(FogShaderParams._NoiseScale, _NoiseScale)
            .SetVector(FogShaderParams._NoiseSpeed, new Vector4(_NoiseSpeed.X, _NoiseSpeed.Y, 0, 0))
            .SetFloat(FogShaderParams._NoiseDistanceEnd, _NoiseDistanceEnd)
            .SetFloat(FogShaderParams._FogMode, (float)_FogMode);
    }
}
