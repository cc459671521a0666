namespace VazUza;

/// <summary>On the warrior's parent: carries it forward along its own forward axis.</summary>
public sealed class CurrentPlayerParentMove : Component
{
    /// <summary>Units a second: the warrior's running speed on the ground, its jump speed in the air, 0 when stopped.</summary>
    public float speed;

    protected override void OnFrame() => Transform.Position += Transform.Forward * (speed * Time.Delta);
}
