/*
 * Gives the fog code one spelling for each global it shares with the shaders. EngineHeightFog
 * writes _FogEnabled on its own, and FogData.PushSettings writes the rest. The strings must match
 * the shaders' property names exactly, so a rename here has to be made there too.
 */
namespace xqhorde;

/// <summary>The global shader values through which the map's shaders read the fog.</summary>
public static class FogShaderParams
{
    public const string _FogEnabled = "_FogEnabled";
    public const string _FogIntensity = "_FogIntensity";
    public const string _FogStartColor = "_FogStartColor";
    public const string _FogEndColor = "_FogEndColor";
    public const string _HeightFogIntensity = "_HeightFogIntensity";
    public const string _HeightFogStart = "_HeightFogStart";
    public const string _HeightFogEnd = "_HeightFogEnd";
    public const string _HeightFogFalloff = "_HeightFogFalloff";
    public const string _DistanceFogIntensity = "_DistanceFogIntensity";
    public const string _DistanceFogStart = "_DistanceFogStart";
    public const string _DistanceFogEnd = "_DistanceFogEnd";
    public const string _DistanceFogFalloff = "_DistanceFogFalloff";
    public const string _DirectionalIntensity = "_DirectionalIntensity";
    public const string _DirectionalColor = "_DirectionalColor";
    public const string _DirectionalFalloff = "_DirectionalFalloff";
    public const string _NoiseIntensity = "_NoiseIntensity";
    public const string _NoiseMin = "_NoiseMin";
    public const string _NoiseMax = "_NoiseMax";
    public const string _NoiseScale = "_NoiseScale";
    /// <summary>
    /// Written as a four-component vector whose last two components are zero.
    /// </summary>
    public const string _NoiseSpeed = "_NoiseSpeed";
    public const string _NoiseDistanceEnd = "_NoiseDistanceEnd";
    /// <summary>
    /// Written as a float, 0 for Multiple and 1 for Additive.
    /// </summary>
    public const string _FogMode = "_FogMode";
}
