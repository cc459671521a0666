namespace Krin.UI;

/// <summary>A listener for <see cref="ChildCountChecker"/> that runs a UI camera only while it has something to show.</summary>
[Patchable]
public class CanvasWithMeshChecker : Component
{
    public SceneObject m_UICameraGameObject = null!;

    public void OnHasExtraChild(bool hasChild) => m_UICameraGameObject.SetActive(hasChild);
}
