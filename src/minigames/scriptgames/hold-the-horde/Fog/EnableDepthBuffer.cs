namespace xqhorde;

/// <summary>Has a camera make the depth texture that depth-based effects read.</summary>
public sealed class EnableDepthBuffer : Component
{
    public Camera? m_camera;

    protected override void OnFirstFrame()
    {
        m_camera ??= GetComponent<Camera>();
        if (m_camera is { DepthTextures: DepthTextures.None })
            m_camera.DepthTextures = DepthTextures.Depth;
    }
}
