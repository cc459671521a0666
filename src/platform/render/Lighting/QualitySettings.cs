namespace Krin.Engine.Rendering;

/// <summary>What the picture may cost. A record, so that a copy (<c>with { }</c>) saves it and equality compares it.</summary>
public sealed record QualitySettings
{
    /// <summary>The best shadows that any light may have.</summary>
    public ShadowQuality Shadows { get; set; } = ShadowQuality.Soft;

    /// <summary>How far from the camera shadows are drawn.</summary>
    public float ShadowDistance { get; set; } = 80;

    public ShadowResolution ShadowResolution { get; set; } = ShadowResolution.Medium;

    /// <summary>Kept for those who save and restore it: one shadow map, fitted to the view, serves for any number.</summary>
    public int ShadowCascades { get; set; } = 1;

    /// <summary>Samples to a pixel; 0 and 1 leave edges hard.</summary>
    public int AntiAliasing { get; set; } = 4;

    /// <summary>How many of the largest levels of every mipmapped texture are left out: 0 draws them at full size.</summary>
    public int TextureLimit { get; set; }
}

public enum ShadowQuality
{
    None,
    Hard,
    Soft,
}

public enum ShadowResolution
{
    FromQuality = -1,
    Low,
    Medium,
    High,
    VeryHigh,
}
