/*
 * Draws outlines by blitting the camera's picture through a material whose keywords, colours and
 * thresholds come from the public fields. UpdateShader copies the fields into the material, on the
 * first frame and whenever it is called; Draw only blits, so a changed field shows nothing until
 * UpdateShader runs again.
 */
namespace DezeveRera.lib_Veldrin.ImageEffects;

/// <summary>Lines where depth or the facing of surfaces jumps.</summary>
[Requires(typeof(Camera))]
public class OutlineImageEffect : ImageEffect
{
    /// <summary>The screen height at which the thickness is in pixels.</summary>
    private const float ReferenceHeight = 1280;
    /// <summary>
    /// Applied to the depth thresholds but not to those for normals: the default depth maximum of
    /// 0.25 reaches the material as 0.00025.
    /// </summary>
    private const float DepthThresholdScale = 0.001f;

    public Color edgeColor = Color.White;
    public Color edgeNormalColor = Color.White;
    public bool iScaleWithResolusion = true;
    public float thickness = 1;
    public float thickness2 = 1;
    public bool useDepth = true;
    public bool useNormals;
    public float minDepthThreshold;
    public float maxDepthThreshold = 0.25f;
    public float minNormalsThreshold;
    public float maxNormalsThreshold = 0.25f;

    [NotSaved]
    public Camera? _camera;

    public override bool AfterOpaque => true;

    /// <summary>Gives the material the fields; the scripts call it after changing them.</summary>
    public void UpdateShader()
    {
        if (material == null)
            return;
        material.SetKeyword("OUTLINE_USE_DEPTH", useDepth);
        material.SetKeyword("OUTLINE_USE_NORMALS", useNormals);
        material.SetColor("_EdgeColor", edgeColor);
        material.SetColor("_EdgeNormalColor", edgeNormalColor);
        // Scales with screen height but is held to at least 1: a thickness of 1 gives 1.5 at a
        // height of 1920, and 1 at 640, where the product is 0.5. The unscaled choice below has no
        // such floor.
        thickness2 = MathF.Max(1, thickness * Screen.Height / ReferenceHeight);
        material.SetFloat("_Thickness", iScaleWithResolusion ? thickness2 : thickness);
        material.SetVector(
            "_DepthThresholds",
            new Vector4(minDepthThreshold * DepthThresholdScale, maxDepthThreshold * DepthThresholdScale, 0, 0)
        );
        material.SetVector("_NormalsThresholds", new Vector4(minNormalsThreshold, maxNormalsThreshold, 0, 0));
    }

    protected override void OnFirstFrame() => UpdateShader();

    protected override void Draw(Material material, RenderTexture source, RenderTexture destination)
    {
        _camera ??= GetComponent<Camera>();
        Graphics.Blit(source, destination, material);
    }
}
