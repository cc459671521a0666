namespace Krin.Engine.Rendering;

/// <summary>
/// A directional light that shines along its transform's forward axis. The strongest one is the sun and may cast shadows;
/// the next one fills in. A scene without any is lit by a default sun.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1, 0.97f, 0.9f, 1);
    public float Intensity { get; set; } = 1;
    public LayerMask CullingMask { get; set; } = LayerMask.All;
    public ShadowQuality Shadows { get; set; } = ShadowQuality.Soft;

    /// <summary>How much of this light a shadow takes away, from 0 to 1.</summary>
    public float ShadowStrength { get; set; } = 1;

    public ShadowResolution ShadowResolution { get; set; } = ShadowResolution.FromQuality;

    /// <summary>How the light took part in baking the lightmaps.</summary>
    public LightBakingOutput BakingOutput { get; set; }

    protected override void OnEnable() => RenderScene.Instance.Lights.Add(this);

    protected override void OnDisable() => RenderScene.Instance.Lights.Remove(this);
}
