namespace Krin.Base;

/// <summary>Gives its object back to the shared pool a while after it was enabled.</summary>
[Patchable]
public sealed class AutoReleaseToPool : Component
{
    /// <summary>Seconds from enabling to release.</summary>
    public float m_Delay;

    [NotSaved]
    public bool m_isInDelayRelease;

    public void AutoRelease()
    {
        m_isInDelayRelease = false;
        GameObjectPool.Release(Owner);
    }

    /// <summary>Does nothing while a release is pending.</summary>
    public void ScheduleRelease()
    {
        if (!m_isInDelayRelease)
            CallLater(nameof(AutoRelease), m_Delay);
        m_isInDelayRelease = true;
    }

    protected override void OnEnable() => ScheduleRelease();
}
