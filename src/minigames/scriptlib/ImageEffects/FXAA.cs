/*
 * Copies both tuning fields into the material on each draw, so a change shows at the next one,
 * then draws the picture once through it.
 */
namespace DezeveRera.lib_Veldrin.ImageEffects;

/// <summary>Smooths jagged edges of the finished picture.</summary>
[Requires(typeof(Camera))]
public sealed class FXAA : ImageEffect
{
    public float Sharpness = 4;
    public float Threshold = 0.2f;

    protected override void Draw(Material material, RenderTexture source, RenderTexture destination)
    {
        material.SetFloat("_Sharpness", Sharpness);
        material.SetFloat("_Threshold", Threshold);
        Graphics.Blit(source, destination, material);
    }
}
