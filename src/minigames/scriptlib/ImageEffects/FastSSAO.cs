/*
 * Runs one material over the picture in four blits: pass 0 at full size, pass 1 down to half and
 * then quarter size, and pass 2 over the source with the quarter-size result bound as _BlurTex.
 * The sealed classes add no drawing of their own; they differ in AfterOpaque and in the required
 * camera.
 */
namespace DezeveRera.lib_Veldrin.ImageEffects;

/// <summary>Darkens creases and corners: an occlusion pass, two blurs while shrinking, and their product.</summary>
public abstract class OcclusionEffect : ImageEffect
{
    private const float RadiusScale = 0.5f;
    private const float AreaBias = 0.1f;

    public float Intensity = 1;
    public float BlurAmount = 1;
    public float Radius = 1;
    public float Area = 1;
    public bool FastMode;

    protected override void Draw(Material material, RenderTexture source, RenderTexture destination)
    {
        material.SetFloat("_Intensity", Intensity);
        material.SetFloat("_BlurAmount", BlurAmount);
        material.SetFloat("_Radius", Radius * RadiusScale);
        material.SetFloat("_Area", Area + AreaBias);
        material.SetKeyword("FAST", FastMode);
        var full = RenderTexture.Borrow(source.Width, source.Height, hasDepth: false, source.Format);
        // Integer division would turn a side of 1 into 0, hence the floor of 1; 1920 x 1080 gives
        // 960 x 540, then 480 x 270.
        var half = RenderTexture.Borrow(
            Math.Max(source.Width / 2, 1),
            Math.Max(source.Height / 2, 1),
            false,
            source.Format
        );
        var quarter = RenderTexture.Borrow(
            Math.Max(source.Width / 4, 1),
            Math.Max(source.Height / 4, 1),
            false,
            source.Format
        );
        Graphics.Blit(source, full, material, pass: 0);
        Graphics.Blit(full, half, material, pass: 1);
        Graphics.Blit(half, quarter, material, pass: 1);
        full.Return();
        half.Return();
        // Pass 2 still reads quarter, so it is returned only after the last blit.
        material.SetTexture("_BlurTex", quarter);
        Graphics.Blit(source, destination, material, pass: 2);
        quarter.Return();
    }
}

/// <summary>Occlusion over the whole picture.</summary>
[Requires(typeof(Camera))]
public sealed class FastSSAOO_Transparent : OcclusionEffect;

/// <summary>Occlusion of solid things, before see-through ones are drawn.</summary>
public sealed class FastSSAO : OcclusionEffect
{
    public override bool AfterOpaque => true;
}
