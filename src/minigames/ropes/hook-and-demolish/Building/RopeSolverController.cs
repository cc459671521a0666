namespace RedeDudIrorevev;

/// <summary>The rope and the three targets that its ends hang on: the truck's end and the hook's two.</summary>
public sealed class RopeSolverController : Component
{
    private const float PullCompliance = 0;

    public RopeSolver? solver;
    public Rope? rope;
    public Transform? ropeFollowCarTargetTran;
    public Transform? ropeFollowHookTargetTran;
    public Transform? ropeFollowHookTargetTran2;

    /// <summary>The attachment of the rope's end at the hook.</summary>
    [NotSaved]
    public RopeAttachment? hookEnd;

    /// <summary>
    /// Ties the hook's end of the rope to the piece that the hook holds, where the hook is, so that once the piece
    /// breaks off the rope drags it toward the truck.
    /// </summary>
    public void HangOn(Transform piece, Vector3 point)
    {
        if (hookEnd is null)
            return;
        (hookEnd.Target, hookEnd.Offset) = (piece, piece.InverseTransformPoint(point));
        (hookEnd.Kind, hookEnd.Compliance) = (AttachmentKind.Dynamic, PullCompliance);
    }

    /// <summary>Lays the rope from the truck's target to the hook's, and hangs its ends there.</summary>
    public void Lay()
    {
        if (rope is null || ropeFollowCarTargetTran is null || ropeFollowHookTargetTran is null)
            return;
        var end = ropeFollowHookTargetTran2 ?? ropeFollowHookTargetTran;
        rope.Build(ropeFollowCarTargetTran.Position, end.Position);
        rope.Attach(0, ropeFollowCarTargetTran);
        hookEnd = rope.Attach(rope.ParticleCount - 1, end);
        // The reel at the truck takes in and pays out the rope.
        (rope.CursorPosition, rope.CursorTowardEnd) = (0, true);
    }
}
