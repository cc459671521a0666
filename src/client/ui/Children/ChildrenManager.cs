namespace Krin.Script;

/// <summary>Keeps a list of children, shows them by the page, and can hide their container while it holds at most one.</summary>
[Patchable]
public class ChildrenManager : Component
{
    public Transform? parentTrans;
    public bool autoHide;
    public int PageItemCount = 9;
    public List<Transform> m_ChildrenList = [];

    public void Add(SceneObject child)
    {
        child.Transform.SetParent(Transform, keepWorldPose: false);
        m_ChildrenList.Add(child.Transform);
        Show();
    }

    public void Remove(SceneObject child)
    {
        child.Transform.Parent = null;
        m_ChildrenList.Remove(child.Transform);
        Hide();
    }

    /// <summary>The children stay where they are.</summary>
    public void Clear()
    {
        m_ChildrenList.Clear();
        Hide();
    }

    public void Show()
    {
        if (parentTrans != null && autoHide && m_ChildrenList.Count > 1)
            parentTrans.Owner.SetActive(true);
    }

    public void Hide()
    {
        if (parentTrans != null && autoHide && m_ChildrenList.Count <= 1)
            parentTrans.Owner.SetActive(false);
    }

    /// <summary>Pages count from 1.</summary>
    public void ShowPage(int page)
    {
        for (int i = 0; i < m_ChildrenList.Count; i++)
            m_ChildrenList[i].Owner.SetActive(page == 1 + (PageItemCount == 0 ? 0 : i / PageItemCount));
    }

    protected override void OnCreate() => Hide();
}
