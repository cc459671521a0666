namespace ArcShooter;

/// <summary>Leaves an effect where it was when switched off, as a spent blast leaves its smoke.</summary>
public sealed class LifeToEnd : Component
{
    public Template? explosionPrefab;

    protected override void OnDisable()
    {
        if (explosionPrefab is null || Transform.Parent is not { IsAlive: true } parent || !parent.Owner.IsActiveInTree)
            return;
        var made = explosionPrefab.Instantiate(Transform.Position, Quaternion.Identity, parent);
        made.Transform.LocalScale = Vector3.Zero;
    }
}
