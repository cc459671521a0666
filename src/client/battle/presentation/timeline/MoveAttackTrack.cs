using Krin.Base;
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>Carries the caster's model to its first target along an authored curve, or back to where it stood.</summary>
public sealed class MoveAttackTrack : BattleTrack
{
    public override EngineObject? Bind(SkillContext skill)
    {
        base.Bind(skill);
        return skill.Action?.role?.GetRoleTransform();
    }
}

public sealed class MoveAttackClip : BattleClip<MoveAttackBehaviour>;

/// <summary>The authored part of one move: which way it runs, its curve and the animator trigger of each way.</summary>
[Saveable]
public sealed class MoveAttackConfig
{
    public enum MoveType
    {
        Forward = 0,
        Backward = 1,
    }

    public string[] m_AnimStr = ["Move", "Return"];

    /// <summary>How far along the way from the caster to the target the model stands; it may overshoot.</summary>
    public Curve moveCurve = Curve.EaseInOut(0, 0, 1, 1);
    public MoveType moveType;
    public bool AnimTrigger;
}

/// <summary>
/// Moves and sizes the caster's model between its own place and size and the target's, both taken when the skill
/// begins, so a node moved by something else meanwhile is put back where it stood.
/// </summary>
public sealed class MoveAttackBehaviour : BattleBehaviour
{
    public MoveAttackConfig moveAttackConfig = new();
    public FoucesInfo dest_camera = new(DefaultFocusWeight, DefaultFocusRadius);

    [NotSaved]
    public Vector3 orgPos;

    [NotSaved]
    public Vector3 targetPos;

    [NotSaved]
    public Vector3 orgSize;

    [NotSaved]
    public Vector3 targeSize;

    private const float DefaultFocusWeight = 1;
    private const float DefaultFocusRadius = 0.5f;

    public Vector3 OrgPos
    {
        get => orgPos;
        set => orgPos = value;
    }

    public Vector3 TargetPos
    {
        get => targetPos;
        set => targetPos = value;
    }

    private BattleActorNode? Source => skill.CasterNode;
    private BattleActorNode? Dest => skill.Targets is [var first, ..] ? first : null;
    private bool IsBackward => moveAttackConfig.moveType == MoveAttackConfig.MoveType.Backward;

    public override void OnGraphStart(ClipRun run)
    {
        if (Source is not { } source)
        {
            orgPos = Vector3.Zero;
            return;
        }
        orgPos = source.Transform.Position;
        orgSize = source.Card?.Transform.LocalScale ?? Vector3.One;
        if (Dest is { } dest)
        {
            targetPos = dest.Transform.Position;
            targeSize = (dest.Card?.Transform.LocalScale ?? Vector3.One) / (dest.Card?.config?.size ?? 1);
        }
        else
            targetPos = Vector3.Zero;
    }

    public override void OnPlay(ClipRun run, FrameInfo frame)
    {
        skill.Camera?.SetFocuse(Dest, dest_camera);
        FireTrigger();
        if (!IsBackward)
            FaceTarget();
    }

    public override void OnProcess(ClipRun run, FrameInfo frame, EngineObject? bound)
    {
        float t = IsBackward ? 1 - run.Progress : run.Progress;
        Place(moveAttackConfig.moveCurve.Evaluate(t));
    }

    public override void OnPause(ClipRun run, FrameInfo frame)
    {
        if (IsBackward)
        {
            Place(0);
            skill.CasterCard?.SetDrityRotation(Quaternion.Identity);
        }
        if (dest_camera is { weight: 0, radius: 0 })
            (dest_camera.weight, dest_camera.radius) = (DefaultFocusWeight, DefaultFocusRadius);
    }

    /// <summary>Stands the model at <paramref name="along"/> of the way from its own place and size to the target's.</summary>
    private void Place(float along)
    {
        if (Source is null || Dest is null || !Config.EnableMoveAttackBehaviour || skill.CasterCard is not { } card)
            return;
        card.SetDrityPosition(orgPos + (targetPos - orgPos) * along);
        card.SetDrityScale(orgSize + (targeSize - orgSize) * along);
    }

    private void FireTrigger()
    {
        if (!moveAttackConfig.AnimTrigger || skill.CasterCard?.animator is not { } animator)
            return;
        string trigger = moveAttackConfig.m_AnimStr[(int)moveAttackConfig.moveType];
        animator.SetTrigger(trigger);
        Log.Error("AnimationTriggerBehaviour:" + animator.Name + " >>>> Tigger:" + trigger);
    }

    /// <summary>The model turns toward the target for the run in, and faces its slot's way again once back.</summary>
    private void FaceTarget()
    {
        if (skill.CasterCard is not { } card || Source is not { } source || Dest is not { } dest)
            return;
        card.SetDrityRotation(
            Quaternion.Inverse(source.Transform.Rotation)
                * ParticleUtility.GetRotation(source.Transform.Position, dest.Transform.Position)
        );
    }
}
