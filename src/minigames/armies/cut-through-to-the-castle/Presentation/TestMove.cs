namespace VazUza;

/// <summary>A body that moves itself forward at three units a second, for trying a level out.</summary>
public sealed class TestMove : Component
{
    public const float Speed = 3;

    [NotSaved]
    public Body? rig;

    protected override void OnFirstFrame() => rig = GetComponent<Body>();

    protected override void OnFrame() => rig?.MoveTo(Transform.Position + Vector3.Forward * (Speed * Time.Delta));
}
