namespace RedeDudIrorevev;

/// <summary>The rope and the three targets that its ends hang on: the truck's end and the hook's two.</summary>
public sealed class RopeSolverController : Component
{
    public RopeSolver? solver;
    public Rope? rope;
    public Transform? ropeFollowCarTargetTran;
    public Transform? ropeFollowHookTargetTran;
    public Transform? ropeFollowHookTargetTran2;

    /// <summary>Lays the rope from the truck's target to the hook's, and hangs its ends there.</summary>
    public void Lay()
    {
        if (rope is null || ropeFollowCarTargetTran is null || ropeFollowHookTargetTran is null)
            return;
        var hookEnd = ropeFollowHookTargetTran2 ?? ropeFollowHookTargetTran;
        rope.Build(ropeFollowCarTargetTran.Position, hookEnd.Position);
        rope.Attach(0, ropeFollowCarTargetTran);
        rope.Attach(rope.ParticleCount - 1, hookEnd);
        // The reel at the truck takes in and pays out the rope.
        (rope.CursorPosition, rope.CursorTowardEnd) = (0, true);
    }
}
