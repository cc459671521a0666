namespace xqhorde;

/// <summary>Holds the map's fog settings and pushes them to the shaders after each camera has drawn.</summary>
public sealed class EngineHeightFog : Component
{
    public FogData m_fogData = new();

    public static EngineHeightFog? Instance => SoleInstance<EngineHeightFog>.Current;

    /// <summary>The switch takes effect at once; the other values follow after the next camera.</summary>
    public void EnableFog(bool enable)
    {
        m_fogData._FogEnabled = enable;
        PushSwitch();
    }

    protected override void OnCreate()
    {
        SoleInstance<EngineHeightFog>.Claim(this, SingletonOptions.Latest);
        Camera.Rendered += OnCameraRendered;
    }

    protected override void OnDestroy()
    {
        Camera.Rendered -= OnCameraRendered;
        SoleInstance<EngineHeightFog>.Release(this, SingletonOptions.Latest);
    }

    private void OnCameraRendered(Camera camera)
    {
        if (!IsRunning)
            return;
        PushSwitch();
        if (m_fogData._FogEnabled)
            m_fogData.PushSettings(Shader.Globals);
    }

    private void PushSwitch() => Shader.Globals.SetFloat(FogShaderParams._FogEnabled, m_fogData._FogEnabled ? 1 : 0);
}
