namespace xq.SlapDash;

/// <summary>Makes its template as a child of its own object at its start.</summary>
public sealed class LoadPrefab : Component
{
    public Template? m_ObjPre;

    protected override void OnFirstFrame()
    {
        if (m_ObjPre == null)
            return;
        var made = m_ObjPre.Instantiate(Transform);
        (made.Transform.LocalPosition, made.Transform.LocalScale, made.Transform.LocalRotation) = (
            Vector3.Zero,
            Vector3.One,
            Quaternion.Identity
        );
    }
}
