namespace DezeveRera.lib_Veldrin.ImageEffects;

/// <summary>Has its camera render a depth texture, for effects that read it.</summary>
[Requires(typeof(Camera))]
public class SetCameraDepth : Component
{
    public bool RenderDepth = true;
    public DepthTextures depthTextureMode;

    public void OnValidate()
    {
        if (GetComponent<Camera>() is not { } camera)
            return;
        camera.DepthTextures = RenderDepth ? camera.DepthTextures | DepthTextures.Depth : depthTextureMode;
    }

    protected override void OnEnable() => OnValidate();
}
