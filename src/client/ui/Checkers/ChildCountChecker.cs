namespace Krin.UI;

/// <summary>Raises true when its active children come to number more than a threshold, and false when they fall back.</summary>
[Patchable]
public class ChildCountChecker : Component
{
    public HasExtraChild m_OnHasExtraChild = new();

    /// <summary>The count at the last crossing; at first that of all children, active or not.</summary>
    public int m_PreChildCount;
    public int m_ChildCheckCount = 1;

    protected override void OnFirstFrame() => m_PreChildCount = Transform.ChildCount;

    protected override void OnLateFrame()
    {
        int active = 0;
        for (int i = 0; i < Transform.ChildCount && active <= m_ChildCheckCount; i++)
            active += Transform.GetChild(i).Owner.IsActive ? 1 : 0;
        bool above = active > m_ChildCheckCount;
        if (above == m_PreChildCount > m_ChildCheckCount)
            return;
        m_PreChildCount = active;
        m_OnHasExtraChild.Invoke(above);
    }

    public class HasExtraChild : EventList<bool>;
}
