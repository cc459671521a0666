using Krin.Engine.Rendering;

namespace Krin.UI;

/// <summary>From the first change of scene on, runs a plain background camera exactly while there is no main camera.</summary>
[Patchable]
public class BackGroundCameraChecker : Component
{
    public Camera m_SolidCamera = null!;
    public bool m_SolidCameraAcitve;
    public Camera? m_MainCamera;
    public bool m_bStart;

    private Scene? firstScene;

    protected override void OnFirstFrame() => (m_SolidCameraAcitve, firstScene) = (true, Scenes.Active);

    protected override void OnFrame()
    {
        m_bStart |= Scenes.Active != firstScene;
        if (!m_bStart)
            return;
        if (m_MainCamera == null)
            m_MainCamera = Camera.Main;
        bool needed = m_MainCamera == null || !m_MainCamera.Owner.IsActiveInTree;
        if (needed != m_SolidCameraAcitve)
            m_SolidCamera.Owner.SetActive(m_SolidCameraAcitve = needed);
    }
}
