namespace Krin.Engine.Physics;

public enum AttachmentKind
{
    /// <summary>The target holds the particle and feels nothing.</summary>
    Static,

    /// <summary>The particle and the body at the target pull on each other.</summary>
    Dynamic,
}

/// <summary>Holds one particle of a rope at a point fixed to a transform.</summary>
public sealed class RopeAttachment
{
    internal RopeAttachment(Rope rope, int particle) => (Rope, Particle) = (rope, particle);

    public Rope Rope { get; }

    /// <summary>Its place along the rope; it moves along when the rope gains or loses particles before it.</summary>
    public int Particle { get; internal set; }

    /// <summary>None lets the particle go.</summary>
    public Transform? Target { get; set; }

    /// <summary>In the target's own space.</summary>
    public Vector3 Offset { get; set; }

    public AttachmentKind Kind { get; set; } = AttachmentKind.Static;

    /// <summary>Zero holds rigidly; larger values let the particle stray under load, in metres per newton.</summary>
    public float Compliance { get; set; }

    /// <summary>The pull, in newtons, above which the attachment lets go for good.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    public bool Enabled { get; set; } = true;

    /// <summary>
    /// The target is moved in every physics step, along a path of its own: the particle is held where the target
    /// stands in each step, not where a move made once a frame would be spread to.
    /// </summary>
    public bool MovesInSteps { get; set; }

    /// <summary>The pull it bore in the last step, in newtons.</summary>
    public float Force { get; internal set; }

    /// <summary>It was removed, or its particle was, or it broke.</summary>
    public bool IsGone { get; internal set; }

    internal bool IsHolding => Enabled && !IsGone && Target != null && Target.Owner.IsActiveInTree;

    internal bool IsRigid => IsHolding && Kind == AttachmentKind.Static && Compliance == 0;

    internal Vector3 TargetPoint => Target!.TransformPoint(Offset);

    private bool isPointUnusable;
    private (Transform? Target, Vector3 Offset, Vector3 Point)? lastRead;
    private int jumpFrame = -1;
    private Vector3 jump;

    /// <summary>
    /// Where it holds its particle now. A target that has become no usable number (a transform set to NaN, or sent
    /// far off) holds nothing, so that it cannot spread to every particle; a line is logged when it goes bad.
    /// </summary>
    internal bool TryTargetPoint(out Vector3 point)
    {
        point = TargetPoint;
        var isUsable = Sane.Is(point);
        if (!isUsable && !isPointUnusable)
        {
            Log.Warning(
                $"Rope '{Rope.Name}' lets particle {Particle} go while the point that holds it, {point}, is no usable number."
            );
        }
        isPointUnusable = !isUsable;
        return isUsable;
    }

    /// <summary>
    /// Where a target that moves once a frame holds its particle in this physics step. A long frame runs several
    /// steps, and its target's move since the last frame's steps is spread over them, as a short frame's would be:
    /// taken whole in the first, it jerks the rope. A frame of one step holds at the target itself.
    /// </summary>
    internal Vector3 SpreadOverFrame(Vector3 point)
    {
        if (Time.Frame != jumpFrame)
        {
            jumpFrame = Time.Frame;
            jump =
                lastRead is { } last && last.Target == Target && last.Offset == Offset ? point - last.Point : default;
        }
        lastRead = (Target, Offset, point);
        return point - jump * (1 - Time.ShareOfFrameSteps);
    }
}
