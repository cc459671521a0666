using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Moves the caster's model out toward its first target, or back to its slot, along an eased curve.</summary>
public sealed class MoveAttackTrack : BattleTrack
{
    public override EngineObject? Bind(SkillContext skill)
    {
        base.Bind(skill);
        return skill.Action?.role?.GetRoleTransform();
    }
}

public sealed class MoveAttackClip : BattleClip<MoveAttackBehaviour>;

/// <summary>The settings of one move: which way, how it eases and how close to the target it stops.</summary>
public sealed class MoveAttackBehaviour : BattleBehaviour
{
    public enum MoveType
    {
        forward = 0,
        back = 1,
    }

    public MoveType moveType;
    public Ease moveCurve = Ease.InOutQuad;
    public float stopShort = 0.9f;
    public bool toCenter;

    private Vector3 from;
    private Vector3 to;
    private bool ready;

    public override void OnPlay(ClipRun run, FrameInfo frame)
    {
        if (skill.CasterCard is not { } card || skill.CasterNode is not { } node)
            return;
        var home = node.Transform.Position;
        var ahead = Ahead(node, home);
        (from, to) = moveType == MoveType.forward ? (home, ahead) : (card.Transform.Position, home);
        ready = true;
        if (moveType == MoveType.forward && skill.Targets is [var first, ..])
            card.SetDrityRotation(
                Quaternion.Inverse(node.Transform.Rotation)
                    * ParticleUtility.GetRotation(home, first.Transform.Position)
            );
    }

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        if (!ready || skill.CasterCard is not { } card)
            return;
        card.SetDrityPosition(Vector3.Lerp(from, to, moveCurve.Evaluate(run.Progress)));
    }

    public override void OnPause(ClipRun run, FrameInfo frame)
    {
        if (ready && LeftByPlayback(frame))
            Land();
    }

    /// <summary>A skill cut short still leaves the model standing where the move ends, so a back move always gets home.</summary>
    public override void OnGraphStop(ClipRun run)
    {
        if (ready && moveType == MoveType.back)
            Land();
    }

    private void Land()
    {
        if (skill.CasterCard is not { } card)
            return;
        card.SetDrityPosition(to);
        if (moveType == MoveType.back)
            card.SetDrityRotation(Quaternion.Identity);
    }

    private Vector3 Ahead(BattleActorNode node, Vector3 home)
    {
        if (toCenter && node.manager?.center is { } centre)
            return centre.Position;
        if (skill.Targets is not [var first, ..])
            return home;
        var target = first.Transform.Position;
        return home + (target - home) * stopShort;
    }
}
