using VodiveVirovaMiniGame;
using Rope = VodiveVirovaMiniGame.Rope;

namespace VodiveVirovaDollMiniGame;

/// <summary>
/// On the doll board a bomb hangs beside the hand that holds its rope, and its cord runs from the top of the bomb to
/// that rope's held end, following the doll as it sways, so that a person sees which rope the bomb is on.
/// </summary>
public sealed class BombCord : Component
{
    /// <summary>From the bomb's centre to the top of its shell, where the cord is tied.</summary>
    private const float TiedAbove = 0.15f;

    public Rope? rope;

    /// <summary>The cord, a rod one unit long that runs up from its own origin, under the unscaled bomb.</summary>
    public Transform? cord;

    protected override void OnLateFrame() => Follow();

    public void Follow()
    {
        if (rope is null || cord is null || rope.ropeActor.Attachments is not { Count: > 0 } held)
            return;
        var from = Transform.Position + Vector3.UnitY * TiedAbove;
        var to = rope.ropeActor.GetPosition(held[0].Particle);
        var along = to - from;
        cord.Position = from;
        cord.Rotation = along.LengthSquared() > 0 ? Quaternion.FromTo(Vector3.UnitY, along) : Quaternion.Identity;
        cord.LocalScale = new Vector3(1, along.Length(), 1);
    }
}
