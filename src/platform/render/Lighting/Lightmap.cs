namespace Krin.Engine.Rendering;

/// <summary>Baked light. A renderer that names one is lit by its colour, looked up with the mesh's second UV set.</summary>
public sealed record Lightmap(Texture? Color, Texture? Direction = null, Texture? ShadowMask = null);

public enum LightmapsMode
{
    NonDirectional,
    Directional,
}

public enum LightBakeType
{
    Realtime,
    Mixed,
    Baked,
}

public enum MixedLightingMode
{
    IndirectOnly,
    Subtractive,
    ShadowMask,
}

/// <summary>What baking recorded about one light.</summary>
[Saveable]
public record struct LightBakingOutput(
    bool IsBaked,
    LightBakeType BakeType,
    MixedLightingMode MixedLightingMode,
    int ProbeOcclusionLightIndex = 0,
    int OcclusionMaskChannel = 0
);
