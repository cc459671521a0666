using VodiveVirovaMiniGame;
using Rope = VodiveVirovaMiniGame.Rope;

namespace VodiveVirovaDollMiniGame;

/// <summary>
/// On the doll board the padlock rides on the rope that it locks, at a height a little above the plugs: from the hand
/// that holds the rope, at the first point of the rope that comes down that far, so that it goes where its rope goes
/// as the plugs move. It keeps its depth in front of the dolls and is drawn where that point shows on the screen.
/// </summary>
public sealed class PadlockHold : Component
{
    public Rope? rope;

    /// <summary>The height in the world at which the padlock rides on its rope.</summary>
    public float height;

    protected override void OnLateFrame() => Follow();

    public void Follow()
    {
        if (
            rope is not { IsAlive: true } locked
            || locked.ropeActor.Attachments is not { Count: > 0 } held
            || GetComponentInParent<VodiveVirovaGame>()?.gameController?._main is not { } camera
        )
            return;
        var actor = locked.ropeActor;
        var from = held[0].Particle;
        var step = from < actor.ParticleCount / 2 ? 1 : -1;
        var on = actor.GetPosition(from);
        for (var particle = from; particle >= 0 && particle < actor.ParticleCount; particle += step)
        {
            on = actor.GetPosition(particle);
            if (on.Y <= height)
                break;
        }
        on.Y = height;
        // The padlock's figure need not stand around its own origin: its middle is what goes onto the rope.
        var middle = GetComponent<MeshRenderer>()?.Bounds.Center ?? Transform.Position;
        var (eye, forward) = (camera.Transform.Position, camera.Transform.Forward);
        var (depth, onDepth) = (Vector3.Dot(middle - eye, forward), Vector3.Dot(on - eye, forward));
        if (onDepth > 0)
            Transform.Position += eye + (on - eye) * (depth / onDepth) - middle;
    }
}
