/*
 * Bakes two colour gradients into 256 x 1 textures and hands them to the material with the
 * distances, heights and switches. UpdateShader does this on the first frame and again when
 * called; Draw only blits, so a changed fog setting has no effect before the next call. The class
 * owns both tables: a new one replaces and destroys the old, and OnDestroy destroys the last.
 */
namespace DezeveRera.lib_Veldrin.ImageEffects;

/// <summary>Fog by distance from the camera and by height, coloured by two gradients.</summary>
[Requires(typeof(Camera))]
public class FogImageEffect : ImageEffect
{
    private const int TableWidth = 256;

    public bool useDistance = true;
    public Gradient? distanceGradient;
    public float near;
    public float far = 100;
    public float distanceFogIntensity = 1;
    public bool useDistanceFogOnSky;
    public bool useHeight;
    public Gradient? heightGradient;
    public float low;
    public float high = 10;
    public float heightFogIntensity = 1;
    public bool useHeightFogOnSky;
    public float distanceHeightBlend = 0.5f;

    [NotSaved]
    public Camera? _camera;

    [NotSaved]
    public Texture? _lutDepth;

    [NotSaved]
    public Texture? _lutHeight;

    public override bool AfterOpaque => true;

    /// <summary>Gives the material the fields; the scripts call it after changing them.</summary>
    public void UpdateShader()
    {
        // Nothing is baked or set without a material, so one assigned after the first frame needs
        // another call.
        if (material == null)
            return;
        _lutDepth = Table(distanceGradient, _lutDepth);
        material.SetTexture("_DistanceLUT", _lutDepth);
        material.SetFloat("_Near", near);
        material.SetFloat("_Far", far);
        material.SetFloat("_UseDistanceFog", useDistance ? 1 : 0);
        material.SetFloat("_UseDistanceFogOnSky", useDistanceFogOnSky ? 1 : 0);
        material.SetFloat("_DistanceFogIntensity", distanceFogIntensity);
        _lutHeight = Table(heightGradient, _lutHeight);
        material.SetTexture("_HeightLUT", _lutHeight);
        material.SetFloat("_LowWorldY", low);
        material.SetFloat("_HighWorldY", high);
        material.SetFloat("_UseHeightFog", useHeight ? 1 : 0);
        material.SetFloat("_UseHeightFogOnSky", useHeightFogOnSky ? 1 : 0);
        material.SetFloat("_HeightFogIntensity", heightFogIntensity);
        material.SetFloat("_DistanceHeightBlend", distanceHeightBlend);
    }

    protected override void OnCreate() => _camera = GetComponent<Camera>();

    protected override void OnFirstFrame() => UpdateShader();

    protected override void OnDestroy()
    {
        _lutDepth?.Destroy();
        _lutHeight?.Destroy();
    }

    protected override void Draw(Material material, RenderTexture source, RenderTexture destination)
    {
        Graphics.Blit(source, destination, material);
    }

    /// <summary>A new table of the gradient, in place of the old one; without a gradient the old one stays.</summary>
    private static Texture? Table(Gradient? gradient, Texture? old)
    {
        if (gradient is null)
            return old;
        // The old texture is gone after this, so the caller must store the result and bind it to
        // the material again.
        old?.Destroy();
        // Dividing by 255 makes column 0 sample the gradient at 0 and column 255 at exactly 1;
        // dividing by 256 would stop short of the end colour.
        var table = Texture.Paint(TableWidth, 1, (x, _) => gradient.Evaluate(x / (TableWidth - 1f)));
        (table.Wrap, table.Filter) = (TextureWrap.Clamp, TextureFilter.Bilinear);
        table.Apply();
        return table;
    }
}
