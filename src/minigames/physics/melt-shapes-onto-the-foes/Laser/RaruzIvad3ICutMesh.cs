namespace RaruzIvad3I;

/// <summary>A cut object: its stamp melts what it stands on, and it goes back to the pool a moment after it is shown.</summary>
public sealed class RaruzIvad3ICutMesh : Component
{
    public const float Lifetime = 0.05f;

    protected override void OnEnable() => StartRoutine(Routine.After(Lifetime, Push));

    private void Push() => this.InScope<RaruzIvad3IPoolManager>()?.PushObj(Owner);
}
