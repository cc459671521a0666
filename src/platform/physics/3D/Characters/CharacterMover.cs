namespace Krin.Engine.Physics;

/// <summary>
/// An upright capsule that goes where it is told as far as the world lets it: it slides along walls and climbs
/// steps and slopes. It knows no gravity, and may be rescaled between any two moves.
/// </summary>
public sealed class CharacterMover : CapsuleCollider
{
    /// <summary>The highest ledge that it walks up, in world units.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest slope that it walks up, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45;

    /// <summary>The gap that it keeps from everything.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    public Blocked Blocked { get; private set; }

    /// <summary>Whether the last move was stopped from below.</summary>
    public bool IsGrounded => Blocked.HasFlag(Blocked.Below);

    /// <summary>How fast the last move really went.</summary>
    public Vector3 Velocity { get; private set; }

    public Blocked Move(Vector3 move)
    {
        if (!Sane.Accepts(this, move) || !IsPresentNow())
            return Blocked.None;

        var start = Pose.Position;
        var walk = new CharacterWalk(this);
        walk.Go(move);
        Transform.Position = walk.Position;
        Blocked = walk.Blocked;
        Velocity = Time.Delta > 0 ? (walk.Position - start) / Time.Delta : Vector3.Zero;

        if (walk.Hits.Count > 0)
        {
            foreach (var listener in Owner.GetComponents<ICharacterHit>())
                walk.Hits.ForEach(hit => Log.Guard(() => listener.OnCharacterHit(hit)));
        }
        return Blocked;
    }
}
